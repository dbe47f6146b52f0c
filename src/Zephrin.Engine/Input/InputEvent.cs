namespace Zephrin.Engine;

/// <summary>One thing the player did, as handed to <see cref="Input.Post"/>. Positions are pixels, y up.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind, int Code = 0, bool Down = false, Vector3 Value = default, string Characters = "")
{
    public Vector2 Position => new(Value.X, Value.Y);

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.MouseMove, Value: new(position, 0));

    public static InputEvent MouseDown(MouseButton button = MouseButton.Left) =>
        new(InputEventKind.MouseButton, (int)button, true);

    public static InputEvent MouseUp(MouseButton button = MouseButton.Left) => new(InputEventKind.MouseButton, (int)button);

    /// <summary>Positive is away from the player: scroll up, zoom in.</summary>
    public static InputEvent Wheel(float notches) => new(InputEventKind.Wheel, Value: new(notches, 0, 0));

    public static InputEvent KeyDown(Key key) => new(InputEventKind.Key, (int)key, true);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.Key, (int)key);

    public static InputEvent KeyRepeat(Key key) => new(InputEventKind.KeyRepeat, (int)key);

    public static InputEvent Text(string characters) => new(InputEventKind.Text, Characters: characters);

    public static InputEvent FingerDown(int finger, Vector2 position) =>
        new(InputEventKind.Finger, finger, true, new(position, 0));

    public static InputEvent FingerMove(int finger, Vector2 position) =>
        new(InputEventKind.FingerMove, finger, Value: new(position, 0));

    public static InputEvent FingerUp(int finger, Vector2 position) =>
        new(InputEventKind.Finger, finger, false, new(position, 0));

    public static InputEvent PadDown(PadButton button) => new(InputEventKind.PadButton, (int)button, true);

    public static InputEvent PadUp(PadButton button) => new(InputEventKind.PadButton, (int)button);

    public static InputEvent PadMove(PadAxis axis, float value) =>
        new(InputEventKind.PadAxis, (int)axis, Value: new(value, 0, 0));

    /// <summary>Gravity as the gamepad feels it, in the frame of <see cref="Input.Acceleration"/>.</summary>
    public static InputEvent PadMotion(Vector3 acceleration) => new(InputEventKind.PadMotion, Value: acceleration);

    public static InputEvent PadConnection(bool connected) => new(InputEventKind.PadConnection, Down: connected);

    /// <summary>Lets go of every key and mouse button, whose releases would go to another window.</summary>
    public static InputEvent FocusLost() => new(InputEventKind.FocusLost);
}
