namespace Zephrin;

/// <summary>Sweeps its node about its own forward axis, 0 to 40 degrees from where it rests.</summary>
public sealed class Wiper : Component
{
    Quaternion rest;

    protected override void OnCreated() => rest = Node.LocalRotation;

    protected override void OnPhysicsStep()
    {
        var degrees = ((float)Math.Sin(0.6 * Clock.Game) + 1) * 20;
        Node.LocalRotation = rest * Quaternion.AngleAxis(degrees, Vector3.Forward);
    }
}
