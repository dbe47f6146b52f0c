/*
 * Builds two trees of particle emitters for other code to place and start. Tyre smoke is created
 * with its emitter off, and the TyreSmokeDensity beside it resets the rate from ground speed at
 * each physics step. The explosion gets its flames and smoke from Billow and hangs under one
 * inactive node, so nothing burns until that node is activated.
 */
namespace Zephrin.Content;

/// <summary>Smoke and fire.</summary>
public static class AircraftEffects
{
    static readonly Material Fire = new("Fire")
    {
        Texture = ParticleEmitter.SoftPuff,
        Blending = Blending.Alpha,
        Unlit = true,
    };

    public static Node TyreSmoke() => new("TyreBurnoutSmoke")
    {
        new ParticleEmitter
        {
            // The density component sets only the rate, so emission has to be switched on
            // separately.
            Emitting = false,
            Lifetime = 1.8f,
            StartSize = 2.2f,
            EndSizeFactor = 4.5f,
            Speed = 1.5f,
            Spread = 1,
            Gravity = -0.6f,
            ShapeSize = new(0.8f, 0, 0),
            StartColor = new(0.85f, 0.87f, 0.92f, 0.55f),
        },
        new TyreSmokeDensity(),
    };

    /// <summary>For the flight scene. A crash moves it to the aircraft and activates its first child.</summary>
    public static Node Explosion()
    {
        var flames = Billow(burst: 60, lifetime: 1.8f, speed: 36, new(1, 0.85f, 0.35f), new(0.85f, 0.16f, 0, 0.05f));
        var smoke = Billow(burst: 12, lifetime: 7, speed: 20, new(0.08f, 0.07f, 0.07f, 0.8f), new(0.2f, 0.2f, 0.2f, 0));
        flames.Material = Fire;
        smoke.Velocity = new(0, 30, 0);
        var blast = new Node("Blast")
        {
            new Node("Fireball") { flames },
            new Node("Smoke") { smoke },
            new Light { Kind = LightKind.Point, Color = new(1, 0.55f, 0.2f), Range = 200, Intensity = 3 },
        };
        blast.Active = false;
        return new Node("Explosion") { blast };
    }

    /// <summary>
    /// Longer-lived puffs swell more: 1.8 s gives an end factor of 2.04, 7 s gives 3.6.
    /// </summary>
    static ParticleEmitter Billow(int burst, float lifetime, float speed, Color from, Color to) => new()
    {
        StartBurst = burst,
        Rate = burst / 3f,
        Lifetime = lifetime,
        StartSize = 20,
        EndSizeFactor = 1.5f + lifetime * 0.3f,
        Speed = speed,
        Spread = 1,
        Drag = 0.7f,
        Gravity = -5,
        ShapeRadius = 10,
        StartColor = from,
        EndColor = to,
    };
}
