namespace Zephrin.Content;

/// <summary>A tyre smokes by how fast it meets the ground, so one that stands at the gate does not.</summary>
sealed class TyreSmokeDensity : Component
{
    const float PuffsPerSecondPerKnot = 0.7f;

    ParticleEmitter smoke = null!;

    protected override void OnCreated() => smoke = Node.Require<ParticleEmitter>();

    protected override void OnPhysicsStep() => smoke.Rate = Aerodynamics.GS_Knots * PuffsPerSecondPerKnot;
}
