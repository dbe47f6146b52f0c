/*
 * Keeps one game controller open and posts its events to Input in the engine's own buttons, axes
 * and units. GameWindow hands it the events it does not use itself; Dispatch opens a device when
 * none is held, and replaces it when it is unplugged. A device that SDL knows as a gamepad is read
 * through gamepad events, any other through raw joystick axes, buttons and hats. Open and Close
 * keep the two native handles in step and report the connection to Input.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Zephrin.Engine;

/// <summary>The gamepad or joystick in use: the first one plugged in, and when that goes, the next.</summary>
sealed unsafe class PadDevice
{
    const float StandardGravity = 9.80665f;

    /// <summary>
    /// Set while a device is held. The gamepad handle is an addition to it: it is never set alone,
    /// and stays null for a plain joystick.
    /// </summary>
    SDL_Joystick* joystick;
    SDL_Gamepad* gamepad;

    /// <summary>
    /// SDL sends joystick events for a gamepad as well. Checking this before using them keeps one
    /// press from being posted twice.
    /// </summary>
    bool IsPlainJoystick => joystick != null && gamepad == null;

    public void Dispatch(in SDL_Event e)
    {
        switch (e.Type)
        {
            // While a device is held, new arrivals are passed over; OpenAnother can find them once
            // it goes.
            case SDL_EventType.SDL_EVENT_JOYSTICK_ADDED when joystick == null:
                Open(e.jdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_JOYSTICK_REMOVED when joystick != null && SDL_GetJoystickID(joystick) == e.jdevice.which:
                Close();
                OpenAnother();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                PostGamepadAxis(e.gaxis.Axis, Normalise(e.gaxis.value));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (ToPadButton(e.gbutton.Button) is { } button)
                    PostButton(button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                // The sensor feels the push against gravity, with y up and z toward the player.
                var felt = e.gsensor.data;
                // Axes are swapped and the sign turned, so the result points along gravity in
                // units of g. A pad lying flat and still feels (0, 9.80665, 0), which gives (0, 0,
                // -1).
                Input.Post(InputEvent.PadMotion(new Vector3(-felt[0], felt[2], -felt[1]) / StandardGravity));
                break;
            case SDL_EventType.SDL_EVENT_JOYSTICK_AXIS_MOTION when IsPlainJoystick:
                PostJoystickAxis(e.jaxis.axis, Normalise(e.jaxis.value));
                break;
            case SDL_EventType.SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EventType.SDL_EVENT_JOYSTICK_BUTTON_UP:
                // The button number is cast straight to PadButton, so reordering that enum changes
                // what joystick buttons do. Numbers from Up onwards are dropped; PostHat posts the
                // directions.
                if (IsPlainJoystick && e.jbutton.button < (int)PadButton.Up)
                    PostButton((PadButton)e.jbutton.button, e.jbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_JOYSTICK_HAT_MOTION when IsPlainJoystick:
                PostHat(e.jhat.value);
                break;
        }
    }

    public void Rumble(float low, float high, float seconds)
    {
        if (joystick != null)
            SDL_RumbleJoystick(joystick, Strength(low), Strength(high), (uint)(seconds * 1000));

        // Clamped first, since a share outside 0 to 1 would not fit the range. A share of 0.25
        // gives 16383.
        static ushort Strength(float share) => (ushort)(Math.Clamp(share, 0, 1) * ushort.MaxValue);
    }

    /// <summary>
    /// Does nothing when no device is held, so it may be called twice. Clearing both handles is
    /// what lets the next arrival be opened.
    /// </summary>
    public void Close()
    {
        if (joystick == null)
            return;

        if (gamepad != null)
            SDL_CloseGamepad(gamepad);
        SDL_CloseJoystick(joystick);
        gamepad = null;
        joystick = null;
        Input.Post(InputEvent.PadConnection(false));
    }

    /// <summary>
    /// If the device cannot be opened, joystick stays null and no connection is posted. If only the
    /// gamepad part fails, the device is still used as a plain joystick.
    /// </summary>
    void Open(SDL_JoystickID id)
    {
        joystick = SDL_OpenJoystick(id);
        if (joystick == null)
            return;

        gamepad = SDL_IsGamepad(id) ? SDL_OpenGamepad(id) : null;
        if (gamepad != null)
            SDL_SetGamepadSensorEnabled(gamepad, SDL_SensorType.SDL_SENSOR_ACCEL, true);
        Input.Post(InputEvent.PadConnection(true));
    }

    void OpenAnother()
    {
        using var ids = SDL_GetJoysticks();
        if (ids is { Count: > 0 })
            Open(ids[0]);
    }

    /// <summary>
    /// A short reaches one step further down than up: -32768 / 32767 is just below -1, hence the
    /// limit.
    /// </summary>
    static float Normalise(short value) => MathF.Max(-1, (float)value / short.MaxValue);

    static void PostButton(PadButton button, bool down) =>
        Input.Post(down ? InputEvent.PadDown(button) : InputEvent.PadUp(button));

    /// <summary>
    /// A hat event carries the whole state, so all four directions are posted each time. Going from
    /// up-right to right posts Up as released and Right as down again.
    /// </summary>
    static void PostHat(byte directions)
    {
        PostButton(PadButton.Up, (directions & SDL_HAT_UP) != 0);
        PostButton(PadButton.Down, (directions & SDL_HAT_DOWN) != 0);
        PostButton(PadButton.Left, (directions & SDL_HAT_LEFT) != 0);
        PostButton(PadButton.Right, (directions & SDL_HAT_RIGHT) != 0);
    }

    /// <summary>
    /// SDL's stick y grows downwards, so it is negated to make up positive. The last arm takes the
    /// right trigger.
    /// </summary>
    static void PostGamepadAxis(SDL_GamepadAxis axis, float value) => Input.Post(axis switch
    {
        SDL_GAMEPAD_AXIS_LEFTX => InputEvent.PadMove(PadAxis.LeftX, value),
        SDL_GAMEPAD_AXIS_LEFTY => InputEvent.PadMove(PadAxis.LeftY, -value),
        SDL_GAMEPAD_AXIS_RIGHTX => InputEvent.PadMove(PadAxis.RightX, value),
        SDL_GAMEPAD_AXIS_RIGHTY => InputEvent.PadMove(PadAxis.RightY, -value),
        SDL_GAMEPAD_AXIS_LEFT_TRIGGER => InputEvent.PadMove(PadAxis.LeftTrigger, value),
        _ => InputEvent.PadMove(PadAxis.RightTrigger, value),
    });

    void PostJoystickAxis(int axis, float value)
    {
        // A stick with three axes has a throttle and no twist.
        var throttleAxis = Math.Min(3, SDL_GetNumJoystickAxes(joystick) - 1);
        // Axes 0 and 1 are tested first, so a two-axis stick, where throttleAxis is 1, still gets
        // its LeftY. With four axes, 2 is the twist and 3 the throttle; with three, 2 is the
        // throttle. The throttle's -1 to 1 becomes 1 to 0.
        if (axis == 0)
            Input.Post(InputEvent.PadMove(PadAxis.LeftX, value));
        else if (axis == 1)
            Input.Post(InputEvent.PadMove(PadAxis.LeftY, -value));
        else if (axis == throttleAxis)
            Input.Post(InputEvent.PadMove(PadAxis.Throttle, (1 - value) / 2));
        else if (axis == 2)
            Input.Post(InputEvent.PadMove(PadAxis.RightX, value));
    }

    /// <summary>
    /// Null marks a button the engine has no name for, and Dispatch then posts nothing.
    /// </summary>
    static PadButton? ToPadButton(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Back,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.Up,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.Down,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.Left,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.Right,
        _ => null,
    };
}
