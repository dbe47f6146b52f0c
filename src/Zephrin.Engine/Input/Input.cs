using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>
/// What the player is doing. Read from a physics step it tells what changed since the last step, from anywhere else
/// since the last frame; either way each press and release shows exactly once. Positions are pixels, y up.
/// </summary>
public static class Input
{
    public const float DefaultPinchPixelsPerNotch = 150;

    const float StickDeadZone = 0.08f;

    // How far the mouse at the window's edge tips the imagined device, in g.
    const float TiltAtEdge = 0.6f;

    static InputView frames = new();
    static InputView steps = new();
    static InputView view = frames;

    /// <summary>Set by the UI while a text field has the keyboard; key bindings then read as released.</summary>
    public static bool TextFocus { get; set; }

    /// <summary>Set by the UI while the pointer is over something that scrolls; the wheel then makes no pinch.</summary>
    public static bool WheelClaimed { get; set; }

    /// <summary>How far one notch of the wheel spreads the two fingers. Each view sets what suits its zoom.</summary>
    public static float PinchPixelsPerNotch { get; set; } = DefaultPinchPixelsPerNotch;

    public static Vector2 MousePosition => view.MousePosition ?? ScreenCentre;

    public static Vector2 MouseDelta => view.MouseDelta;

    /// <summary>Notches turned, positive away from the player.</summary>
    public static float Wheel => view.Wheel;

    /// <summary>Fingers in the order they came down. The held left button is one; the turning wheel is two.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(view.Touches);

    /// <summary>The characters typed. They came after any key that <see cref="WasTyped"/> reports.</summary>
    public static string Text => view.Text;

    public static bool Shift => view.Keys.IsDown((int)Key.Shift);

    /// <summary>The Control key, or Command on a Mac.</summary>
    public static bool Control => view.Keys.IsDown((int)Key.Control);

    public static bool PadConnected => view.PadConnected;

    /// <summary>
    /// Gravity in g, x to the right and y away from the player; lying flat is (0, 0, -1). It comes from a gamepad's
    /// motion sensor, or else from the mouse's offset from the window's centre.
    /// </summary>
    public static Vector3 Acceleration => view.PadMotion ?? TiltFromMouse();

    static Vector2 ScreenCentre => Screen.Size / 2;

    /// <summary>Queues an event for the next frame and the next physics step. Main thread only.</summary>
    public static void Post(in InputEvent e)
    {
        frames.Enqueue(e);
        steps.Enqueue(e);
    }

    public static bool IsDown(MouseButton button) => view.Mouse.IsDown((int)button);

    public static bool WasPressed(MouseButton button) => view.Mouse.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => view.Mouse.WasReleased((int)button);

    public static bool IsDown(Key key) => !TextFocus && view.Keys.IsDown((int)key);

    public static bool WasPressed(Key key) => !TextFocus && view.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => !TextFocus && view.Keys.WasReleased((int)key);

    /// <summary>Pressed or auto-repeated, whether or not a text field has the keyboard. For editing keys.</summary>
    public static bool WasTyped(Key key) => view.TypedKeys.IsDown((int)key);

    public static bool IsDown(PadButton button) => view.Pad.IsDown((int)button);

    public static bool WasPressed(PadButton button) => view.Pad.WasPressed((int)button);

    public static bool WasReleased(PadButton button) => view.Pad.WasReleased((int)button);

    /// <summary>The axis, exactly zero while a stick or trigger rests.</summary>
    public static float Axis(PadAxis axis)
    {
        var raw = view.Axes[(int)axis];
        if (axis == PadAxis.Throttle)
            return raw;

        return MathF.Sign(raw) * MathF.Max(0, MathF.Abs(raw) - StickDeadZone) / (1 - StickDeadZone);
    }

    internal static void BeginFrame()
    {
        view = frames;
        frames.Advance();

        // No steps run in a pause, and what was clicked during it must not happen when it ends.
        if (Clock.Scale == 0)
            steps.Skip();
    }

    internal static void BeginStep()
    {
        view = steps;
        steps.Advance();
    }

    internal static void EndStep() => view = frames;

    internal static void Reset()
    {
        frames = new InputView();
        steps = new InputView();
        view = frames;
        TextFocus = false;
        WheelClaimed = false;
        PinchPixelsPerNotch = DefaultPinchPixelsPerNotch;
    }

    static Vector3 TiltFromMouse()
    {
        var offset = (MousePosition - ScreenCentre) / Vector2.Max(ScreenCentre, Vector2.One);
        var tilt = Vector2.Clamp(offset, -Vector2.One, Vector2.One) * TiltAtEdge;
        return new Vector3(tilt, -MathF.Sqrt(1 - tilt.LengthSquared()));
    }
}
