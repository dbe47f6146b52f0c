/*
 * Keeps a grip for each finger that holds a control, and turns the frame's touches into calls on
 * that control. Route finds what the mouse is over, then Deliver drops the grips that cannot go
 * on, turns the wheel, and presses or follows each touch before the focused text field reads the
 * keys. Take adds a grip and Release removes it, and both keep the control's IsHeld in step with
 * the list. Faces move last, so they already show this frame's presses and releases.
 */
namespace Zephrin.Engine;

/// <summary>Routes the mouse, the fingers and the keyboard to controls, once a frame and before the game reads them.</summary>
public static class Pointers
{
    // A press that wanders this far, in canvas units, becomes a drag of the list around it.
    const float DragThreshold = 8;

    record struct Grip(int Finger, Control Control, Vector2 Start);

    static readonly List<Grip> Grips = [];
    static readonly List<Control> Animating = [];

    /// <summary>The hit area under the mouse.</summary>
    public static Node? UnderMouse { get; private set; }

    /// <summary>The mouse or a finger is over the UI, or is dragging a control.</summary>
    public static bool AreOverUi { get; private set; }

    internal static Control? Hovered { get; private set; }

    internal static void Route()
    {
        UnderMouse = UiQuery.HitAt(Input.MousePosition);
        AreOverUi = UnderMouse is not null || Grips.Count > 0;
        Hovered = Grips.Count == 0 ? Responder(UnderMouse) : null;
        Animate(Hovered);
        DevConsole.Guard(Deliver);
        // A control stays listed until its face is back at rest, so one that the pointer has left
        // still fades.
        Animating.RemoveAll(static control => control.AnimateFace());
    }

    internal static void Reset()
    {
        Grips.Clear();
        Animating.Clear();
        (UnderMouse, Hovered, AreOverUi) = (null, null, false);
    }

    static void Deliver()
    {
        ReleaseLostGrips();
        TurnWheel();
        foreach (var touch in Input.Touches)
        {
            if (touch.FromWheel)
                continue;
            var hit = UiQuery.HitAt(touch.Position);
            AreOverUi |= hit is not null;
            if (touch.Phase == TouchPhase.Began)
                Press(touch, hit);
            else if (GripOf(touch.Finger) is >= 0 and var grip)
                Follow(grip, touch, hit);
        }
        TextField.Focused?.ReadKeyboard();
    }

    static void TurnWheel()
    {
        Input.WheelClaimed = UnderMouse is not null;
        if (Input.Wheel != 0 && UiQuery.Owner<ScrollView>(UnderMouse) is { Responds: true } scroll)
            scroll.Turn(Input.Wheel);
    }

    static void Press(Touch touch, Node? hit)
    {
        var control = Responder(hit);
        // The edit ends before the new control hears of its press, so EditEnded handlers run
        // first.
        if (TextField.Focused is { } field && field != control)
            field.EndEdit();
        if (control is { IsHeld: false })
            Take(touch, control);
    }

    static void Follow(int index, Touch touch, Node? hit)
    {
        var (_, control, start) = Grips[index];
        if (touch.Phase == TouchPhase.Ended)
        {
            // Releasing first makes OnReleased precede OnClicked, and a control that stops
            // responding in its release gets no click.
            Release(index);
            if (Responder(hit) == control)
                control.OnClicked();
        }
        else if (!control.KeepsDrags && ListDraggedBy(control, Vector2.Distance(start, touch.Position)) is { } scroll)
        {
            // The pressed control gets its release but no click. The list takes hold at the
            // present position, so it does not jump by the distance already dragged.
            Release(index);
            Take(touch, scroll);
        }
        else
        {
            control.OnHeld(touch.Position);
        }
    }

    /// <summary>
    /// The threshold is scaled to pixels: at a canvas scale of 2 it takes more than 16. Without a
    /// canvas the comparison with null is false, and nothing scrolls.
    /// </summary>
    static ScrollView? ListDraggedBy(Control control, float pixels) =>
        pixels > DragThreshold * Canvas.Of(control.Node)?.Scale
        && UiQuery.Owner<ScrollView>(control.Node) is { IsHeld: false, Range: > 0 } scroll ? scroll : null;

    static void Take(Touch touch, Control control)
    {
        Grips.Add(new(touch.Finger, control, touch.Position));
        control.IsHeld = true;
        Animate(control);
        control.OnPressed(touch.Position);
    }

    static void Release(int index)
    {
        var control = Grips[index].Control;
        Grips.RemoveAt(index);
        control.IsHeld = false;
        if (control.IsAlive())
            control.OnReleased();
    }

    // Judged once a frame, so a panel that is hidden and shown again within one call keeps its press.
    static void ReleaseLostGrips()
    {
        // Runs backwards because Release removes the entry at i.
        for (var i = Grips.Count - 1; i >= 0; i--)
        {
            if (!Grips[i].Control.Responds || Canvas.Of(Grips[i].Control.Node) is not { IsShown: true }
                || !IsDown(Grips[i].Finger))
                Release(i);
        }
    }

    /// <summary>
    /// A finger lifted this frame is still among the touches, as Ended, so it counts as down and
    /// Follow can deliver its click.
    /// </summary>
    static bool IsDown(int finger)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Finger == finger)
                return true;
        }
        return false;
    }

    static int GripOf(int finger)
    {
        var index = Grips.Count - 1;
        while (index >= 0 && Grips[index].Finger != finger)
            index--;
        return index;
    }

    static Control? Responder(Node? hit) => UiQuery.Owner<Control>(hit) is { Responds: true } control ? control : null;

    static void Animate(Control? control)
    {
        if (control is not null && !Animating.Contains(control))
            Animating.Add(control);
    }
}
