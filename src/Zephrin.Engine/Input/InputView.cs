/*
 * Turns a queue of input events into device state that can be read for one tick. `Advance` wipes
 * what belonged to the last tick, then applies events in order until `MustWait` holds one back for
 * a later tick. Mouse, fingers and wheel feed one another: the left button appears as a touch, a
 * finger can drive the pointer, and the wheel becomes a pinch. `Skip` runs the same path until the
 * queue is empty, then hides the changes.
 */
namespace Zephrin.Engine;

/// <summary>
/// The devices as one sequence of ticks sees them. Frames have one view and physics steps another, each with its own
/// copy of the events, which is how both see every press once however their rates compare.
/// </summary>
sealed class InputView
{
    const int NoFinger = -1;

    readonly Queue<InputEvent> waiting = new();
    readonly WheelPinch pinch = new();
    /// <summary>
    /// The finger that moves the pointer and works the left button, or `NoFinger` when none does.
    /// </summary>
    int pointerFinger = NoFinger;

    public ButtonSet Mouse { get; } = new();
    public ButtonSet Keys { get; } = new();
    /// <summary>
    /// Keys pressed or repeated in this tick. Only the held bits matter here, not the changes.
    /// </summary>
    public ButtonSet TypedKeys { get; } = new();
    public ButtonSet Pad { get; } = new();
    /// <summary>
    /// Indexed by `PadAxis`. A disconnect clears the entries before `Throttle`, so an axis added
    /// after it would keep its value.
    /// </summary>
    public float[] Axes { get; } = new float[Enum.GetValues<PadAxis>().Length];
    public List<Touch> Touches { get; } = [];
    public Vector2? MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public string Text { get; private set; } = "";
    public bool PadConnected { get; private set; }
    public Vector3? PadMotion { get; private set; }

    public void Enqueue(in InputEvent e) => waiting.Enqueue(e);

    public void Advance()
    {
        ForgetLastTick();
        while (waiting.TryPeek(out var next) && !MustWait(next))
            Apply(waiting.Dequeue());

        // Last tick's wheel touches are already gone, so any touch left is a real finger or the
        // mouse, and that ends the pinch.
        if (Touches.Count == 0)
            pinch.Advance(Touches);
        else
            pinch.Cancel();
    }

    /// <summary>Catches up with what is held without showing any of the presses and releases on the way.</summary>
    public void Skip()
    {
        // One pass may stop at a waiting event: press, release and press of one key take three.
        // Each pass first clears what events wait for, so it applies at least one and the loop
        // ends.
        do
        {
            Advance();
        }
        while (waiting.Count > 0);

        // Drops wheel travel not yet played, then wipes the last pass's changes. Held buttons and
        // axis values remain.
        pinch.Cancel();
        ForgetLastTick();
    }

    void ForgetLastTick()
    {
        Mouse.ForgetChanges();
        Keys.ForgetChanges();
        Pad.ForgetChanges();
        // Typed keys count for a single tick, so the held bits go too, not just the changes.
        TypedKeys.ReleaseAll();
        MouseDelta = Vector2.Zero;
        Wheel = 0;
        Text = "";

        // An ended touch has been visible for one tick and goes now, before the loop below could
        // mark it stationary. Wheel touches are added afresh by each `pinch.Advance`.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended || touch.FromWheel);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }

    // An event that would hide an earlier one of this tick (a release after its press, a move away from where the
    // press was) is left for the next, and everything behind it too, so the order holds.
    bool MustWait(in InputEvent e) => e.Kind switch
    {
        InputEventKind.MouseMove => Mouse.AnyChanged,
        InputEventKind.MouseButton => Mouse.HasChanged(e.Code) || (!e.Down && MouseDelta != Vector2.Zero),
        InputEventKind.Key => Keys.HasChanged(e.Code) || (e.Down && Text.Length > 0),
        InputEventKind.Finger => PhaseOf(e.Code) is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Ended,
        InputEventKind.FingerMove => PhaseOf(e.Code) is TouchPhase.Began,
        InputEventKind.PadButton => Pad.HasChanged(e.Code),
        InputEventKind.FocusLost => Mouse.AnyChanged || Keys.AnyChanged,
        _ => false,
    };

    void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MovePointer(e.Position);
                // Does nothing unless the left button is held, since only then is this finger in
                // the list.
                MoveTouch(Touch.MouseFinger, e.Position);
                break;
            case InputEventKind.MouseButton:
                Mouse.Set(e.Code, e.Down);
                if (e.Code == (int)MouseButton.Left)
                    SetTouch(Touch.MouseFinger, e.Down, MousePosition ?? Vector2.Zero);
                break;
            case InputEventKind.Wheel:
                // The total counts even when the UI claims the wheel; only the pinch is withheld.
                Wheel += e.Value.X;
                if (!Input.WheelClaimed)
                    pinch.Add(e.Value.X * Input.PinchPixelsPerNotch);
                break;
            case InputEventKind.Key:
                Keys.Set(e.Code, e.Down);
                // A release keeps the typed bit, so a repeat followed by a release in the same
                // tick still counts as typed.
                TypedKeys.Set(e.Code, e.Down || TypedKeys.IsDown(e.Code));
                break;
            case InputEventKind.KeyRepeat:
                TypedKeys.Set(e.Code, true);
                break;
            case InputEventKind.Text:
                Text += e.Characters;
                break;
            case InputEventKind.Finger or InputEventKind.FingerMove:
                ApplyFinger(e);
                break;
            case InputEventKind.FocusLost:
                Keys.ReleaseAll();
                Mouse.ReleaseAll();
                SetTouch(Touch.MouseFinger, false, MousePosition ?? Vector2.Zero);
                break;
            default:
                ApplyPad(e);
                break;
        }
    }

    // The first finger down also works the pointer and its left button.
    void ApplyFinger(in InputEvent e)
    {
        if (e.Down && Touches.Count == 0)
        {
            // Setting the position before `MovePointer` makes its delta zero, so a finger landing
            // far from the last pointer position does not look like a drag.
            pointerFinger = e.Code;
            MousePosition = e.Position;
        }

        if (e.Code == pointerFinger)
            MovePointer(e.Position);

        if (e.Kind == InputEventKind.FingerMove)
        {
            MoveTouch(e.Code, e.Position);
            return;
        }

        // By now the pointer has moved to the event's position, so a press or release of the left
        // button is seen where the finger is.
        SetTouch(e.Code, e.Down, e.Position);
        if (e.Code != pointerFinger)
            return;

        Mouse.Set((int)MouseButton.Left, e.Down);
        if (!e.Down)
            pointerFinger = NoFinger;
    }

    void ApplyPad(in InputEvent e)
    {
        // Any event from the pad implies a connection; only a connection event with `Down` false
        // clears it.
        PadConnected = e.Kind != InputEventKind.PadConnection || e.Down;
        switch (e.Kind)
        {
            case InputEventKind.PadButton:
                Pad.Set(e.Code, e.Down);
                break;
            case InputEventKind.PadAxis:
                Axes[e.Code] = e.Value.X;
                break;
            case InputEventKind.PadMotion:
                PadMotion = e.Value;
                break;
            case InputEventKind.PadConnection when !e.Down:
                // The throttle stays: a pulled cable must not close it.
                Array.Clear(Axes, 0, (int)PadAxis.Throttle);
                // Marks the held buttons as changed, so the game sees their releases.
                Pad.ReleaseAll();
                PadMotion = null;
                break;
        }
    }

    void MovePointer(Vector2 position)
    {
        // Moves within a tick add up: x from 10 to 13 to 18 gives 8. With no earlier position the
        // delta is zero.
        MouseDelta += position - (MousePosition ?? position);
        MousePosition = position;
    }

    void SetTouch(int finger, bool down, Vector2 position)
    {
        // A down for a finger already listed, or an up for one that is not, changes nothing. The
        // button release that arrives after `FocusLost` has lifted the mouse finger is such a
        // case.
        var index = IndexOf(finger);
        if (down && index < 0)
            Touches.Add(new Touch(finger, TouchPhase.Began, position, Vector2.Zero));
        else if (!down && index >= 0)
            Touches[index] = Touches[index] with { Phase = TouchPhase.Ended, Position = position };
    }

    void MoveTouch(int finger, Vector2 position)
    {
        // A move to the same place leaves the phase alone, so a resting finger stays `Stationary`.
        var index = IndexOf(finger);
        if (index < 0 || Touches[index].Position == position)
            return;

        var touch = Touches[index];
        Touches[index] = new Touch(finger, TouchPhase.Moved, position, touch.Delta + position - touch.Position);
    }

    /// <summary>
    /// Null for an unlisted finger matches no phase in `MustWait`, so its event is applied at once.
    /// </summary>
    TouchPhase? PhaseOf(int finger) => IndexOf(finger) is >= 0 and var index ? Touches[index].Phase : null;

    int IndexOf(int finger)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Finger == finger)
                return i;
        }

        return -1;
    }
}
