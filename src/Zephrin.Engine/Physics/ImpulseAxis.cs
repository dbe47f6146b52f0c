namespace Zephrin.Engine;

/// <summary>One direction at one point of a body, with the body's response to a unit impulse along it.</summary>
readonly record struct ImpulseAxis(Vector3 Direction, Vector3 Leverage, Vector3 Push, Vector3 Turn)
{
    /// <summary>The speed that a unit impulse adds along the axis.</summary>
    public float Give { get; } = Vector3.Dot(Direction, Push) + Vector3.Dot(Leverage, Turn);

    public float SpeedOf(Body body) => Vector3.Dot(body.Velocity, Direction) + Vector3.Dot(body.AngularVelocity, Leverage);

    /// <summary>What the speed would be without an impulse that has already been applied.</summary>
    public float SpeedWithout(Body body, float impulse) => SpeedOf(body) - Give * impulse;

    public void Apply(Body body, float impulse)
    {
        body.Velocity += Push * impulse;
        body.AngularVelocity += Turn * impulse;
    }

    public void Replace(Body body, ref float impulse, float replacement)
    {
        Apply(body, replacement - impulse);
        impulse = replacement;
    }
}
