/*
 * Turns SDL's queued events into the engine's input, size, pause and close signals. PumpEvents
 * first brings SDL's text input in line with the game's wish, then drains the queue through
 * Dispatch, which picks one branch for an event and leaves the rest to the gamepad code. Mouse and
 * finger positions come out in pixels with y pointing up, so they rely on the size last given to
 * Screen. Finger down, move and up handling share one slot list, which keeps a finger's number
 * steady while it touches.
 */
using SDL;
using static SDL.SDL3;

namespace Zephrin.Engine;

public sealed unsafe partial class GameWindow
{
    // The system's finger ids are arbitrary 64-bit numbers; the game's are the small slots of this list.
    readonly List<SDL_FingerID?> fingers = [];

    /// <summary>Hands what has happened to <see cref="Input"/> and <see cref="Screen"/>. Call before each frame.</summary>
    public void PumpEvents()
    {
        FollowTextFocus();
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Dispatch(e);
    }

    /// <summary>
    /// takingText holds what SDL was last told, so SDL is called only when the focus has changed
    /// since the previous pump.
    /// </summary>
    void FollowTextFocus()
    {
        if (takingText == Input.TextFocus)
            return;

        takingText = Input.TextFocus;
        if (takingText)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    void Dispatch(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                PublishSize();
                break;
            // The guard lets through only a real change of the minimised state. Maximising a
            // window that was visible already falls to the default branch, where the gamepad code
            // ignores it.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when wasMinimised != IsMinimised:
                wasMinimised = IsMinimised;
                App.NotifyPause(wasMinimised);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.Post(InputEvent.FocusLost());
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Post(InputEvent.MouseMove(ToPixels(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PostButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Wheel(e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PostKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(InputEvent.Text(e.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostFinger(e.tfinger);
                break;
            default:
                Pad.Dispatch(e);
                break;
        }
    }

    /// <summary>
    /// SDL gives window coordinates with y down from the top. With a density of 2 and a screen 1440
    /// pixels high, (100, 50) becomes (200, 1340).
    /// </summary>
    Vector2 ToPixels(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        return new Vector2(x * density, Screen.Height - y * density);
    }

    void PostButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? known = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (known is not { } button)
            return;

        // The move goes first, so that the button acts where the click happened even if no motion
        // event came before it.
        Input.Post(InputEvent.MouseMove(ToPixels(e.x, e.y)));
        Input.Post(e.down ? InputEvent.MouseDown(button) : InputEvent.MouseUp(button));
    }

    static void PostKey(in SDL_KeyboardEvent e)
    {
        var key = KeyMap.From(e.scancode);
        if (key == Key.None)
            return;

        // A repeat also has its down flag set, so it is tested first; otherwise a held key would
        // post KeyDown again and again.
        if (e.repeat)
            Input.Post(InputEvent.KeyRepeat(key));
        else
            Input.Post(e.down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
    }

    void PostFinger(in SDL_TouchFingerEvent e)
    {
        // A trackpad reports fingers too, but it already works the mouse and the wheel.
        if (SDL_GetTouchDeviceType(e.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // Touch positions are fractions of the window with y down: (0.25, 0.1) on 1920 by 1080
        // becomes (480, 972).
        var position = new Vector2(e.x * Screen.Width, (1 - e.y) * Screen.Height);
        if (e.type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            Input.Post(InputEvent.FingerDown(TakeFingerSlot(e.fingerID), position));
            return;
        }

        // A finger whose landing was not recorded has no slot, and its moves and lift are dropped.
        var slot = fingers.IndexOf(e.fingerID);
        if (slot < 0)
            return;

        if (e.type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
        {
            Input.Post(InputEvent.FingerMove(slot, position));
            return;
        }

        // Lifting and cancelling both end here. The slot is emptied rather than removed, because
        // removal would renumber the fingers after it.
        fingers[slot] = null;
        Input.Post(InputEvent.FingerUp(slot, position));
    }

    /// <summary>
    /// Gives the lowest empty slot, growing the list only when none is empty. With slots 0, 1 and 2
    /// taken, lifting finger 1 makes the next finger 1 again.
    /// </summary>
    int TakeFingerSlot(SDL_FingerID id)
    {
        if (!fingers.Contains(null))
            fingers.Add(null);

        var slot = fingers.IndexOf(null);
        fingers[slot] = id;
        return slot;
    }
}
