namespace Zephrin;

/// <summary>Runs the emitter on or below its node at cruise altitude by day.</summary>
public sealed class Contrails : Component
{
    public int altitudeThresholdFeetASL = 26_000;

    ParticleEmitter? contrailsParticleSystem;

    protected override void OnEnabled() => GameEvents.OnInitCompleted += Refresh;

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= Refresh;

    protected override void OnStart()
    {
        Every(20, Refresh, firstDelay: 0.5f);
        contrailsParticleSystem = Node.GetInChildren<ParticleEmitter>();

        // The terrain moves with every origin shift, and takes the trail along.
        contrailsParticleSystem?.Space = Stage.Find("TERRAIN");
        Refresh();
    }

    void Refresh()
    {
        if (Aerodynamics.isPlaneTouchingGround || contrailsParticleSystem is not { } trail)
            return;

        DevConsole.Info("Updating Contrails...");
        var altitudeFeet = Aerodynamics.AltitudeFeet_FromSeaLevel;
        trail.Emitting = altitudeFeet > altitudeThresholdFeetASL && !SceneIlluminationTracker.isNight.Value;
        if (!trail.Emitting)
            return;

        trail.StartSize = Scalar.Remap(altitudeFeet, 26_000, 40_000, 2, 8);
        MyUtils.Log($"Set Contrail particle start size = {trail.StartSize}", MyUtils.DebugLevel.NoteWorthy);
    }
}
