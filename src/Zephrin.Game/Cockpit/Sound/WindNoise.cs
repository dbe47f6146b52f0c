/*
 * Keeps a wind loop running from the start and sets its volume in each physics step from the
 * indicated airspeed.
 */
namespace Zephrin;

/// <summary>Makes the looping source on its node louder with airspeed.</summary>
public sealed class WindNoise : Component
{
    const float SilentKnots = 200;
    const float LoudestKnots = 300;
    const float LoudestVolume = 0.8f;

    SoundSource audioSource = null!;

    protected override void OnCreated()
    {
        audioSource = Node.Require<SoundSource>();
        // Silent before OnStart begins the loop, so no wind is heard until a physics step sets the
        // volume.
        audioSource.Volume = 0;
    }

    protected override void OnStart() => audioSource.PlayLooping();

    /// <summary>
    /// At 250 knots, halfway between the limits, the volume is 0.5 * 0.8 = 0.4.
    /// </summary>
    protected override void OnPhysicsStep() =>
        audioSource.Volume = Scalar.InverseLerp(SilentKnots, LoudestKnots, (int)Aerodynamics.IAS_Knots) * LoudestVolume;
}
