namespace Zephrin.Engine;

/// <summary>An on-screen stick that springs back to its centre. Each axis runs from -1 to 1.</summary>
public sealed class Joystick : Control
{
    /// <summary>Rests in the middle of the joystick's widget and reaches its edge at full deflection.</summary>
    public required Widget Knob { get; init; }

    /// <summary>1 for an axis that moves, 0 for one that is locked.</summary>
    public Vector2 Axes { get; init; } = Vector2.One;

    public Vector2 Value { get; private set; }
    public float Horizontal => Value.X;
    public float Vertical => Value.Y;

    internal override bool KeepsDrags => true;

    Vector2 Travel => Vector2.Max((Node.Require<Widget>().Rect.Size - Knob.Rect.Size) / 2, Vector2.One);

    /// <summary>Deflects the stick for keys or a gamepad, until the next call. A pointer holding it has priority.</summary>
    public void Drive(Vector2 deflection)
    {
        if (!IsHeld)
            Deflect(Interactable ? Vector2.Clamp(deflection * Axes, -Vector2.One, Vector2.One) : Vector2.Zero);
    }

    internal override void OnPressed(Vector2 point) => OnHeld(point);

    internal override void OnHeld(Vector2 point)
    {
        if (UiQuery.ToLocal(Node, point) is { } local)
            Deflect(WithinCircle((local - Node.Require<Widget>().Rect.Center) / Travel * Axes));
    }

    internal override void OnReleased() => Deflect(Vector2.Zero);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Value = Knob.Offset = Vector2.Zero;
    }

    void Deflect(Vector2 value)
    {
        if (value == Value)
            return;
        Value = value;
        Knob.Offset = WithinCircle(value) * Travel;
    }

    static Vector2 WithinCircle(Vector2 value) => value / Math.Max(value.Length(), 1);
}
