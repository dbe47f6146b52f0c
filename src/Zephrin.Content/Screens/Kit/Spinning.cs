namespace Zephrin.Content;

/// <summary>Turns its node clockwise in real time.</summary>
sealed class Spinning : Component
{
    const float DegreesPerSecond = 300;

    protected override void OnUpdate() => Node.Rotate(new(0, 0, -DegreesPerSecond * Clock.RealDelta));
}
