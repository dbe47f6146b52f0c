/*
 * Drives a strobe's mesh and lamp from one endless routine that starts in OnStart. A player's
 * strobe takes its lamp and possibly its manufacturer from the aircraft, while
 * InitializeForMultiplayer turns it into a remote one, with no lamp and a larger scale. It should
 * run before OnStart, which chooses the player's setup by the same flag.
 */
namespace Zephrin;

/// <summary>Flashes its node's sprite, and the light on its first child: twice a cycle on an Airbus, once on a Boeing.</summary>
public sealed class StrobeLight2D : Component
{
    const float flashDuration = 0.06f;
    const float airbusDoubleFlashInterval = 0.06f;
    const float RemoteScale = 7;

    public bool strobeEnabled = true;
    public MeshRenderer? strobeMesh;
    public float interval = 1;
    public Manufacturer manufacturer;
    public bool strobeBelongsToPlayerAircraft = true;

    Light? strobeRealtimeLight;

    public void InitializeForMultiplayer(Manufacturer manufacturer)
    {
        strobeBelongsToPlayerAircraft = false;
        this.manufacturer = manufacturer;
        DestroyRealtimeLight();
        EnsureCorrectScaleForRemotePlayer();
    }

    public void DestroyRealtimeLight()
    {
        if (Node.Children is [var lamp, ..])
            lamp.Destroy();
    }

    public void EnsureCorrectScaleForRemotePlayer()
    {
        if (!strobeBelongsToPlayerAircraft)
            Node.WorldScale = new Vector3(RemoteScale);
    }

    protected override void OnStart()
    {
        strobeMesh ??= Node.Require<MeshRenderer>();
        if (strobeBelongsToPlayerAircraft)
            FitToPlayerAircraft();
        StartRoutine(StrobeRoutine());
        After(15, EnsureCorrectScaleForRemotePlayer);
    }

    void FitToPlayerAircraft()
    {
        // Only Boeing overrides the field; otherwise the value already set stands.
        if (AircraftManager.activeAircraft.parameters.general.manufacturer == Manufacturer.Boeing)
            manufacturer = Manufacturer.Boeing;

        strobeRealtimeLight = Node.Children[0].Get<Light>();
        strobeRealtimeLight?.RenderingLayers = 4;
        strobeRealtimeLight?.Intensity = 10;
    }

    IEnumerator<Wait> StrobeRoutine()
    {
        while (true)
        {
            // The switch is read here once a cycle, so turning it off mid-cycle lets a second
            // flash still show. While off, it is checked every frame.
            Show(strobeEnabled);
            if (!strobeEnabled)
            {
                yield return Wait.NextFrame;
                continue;
            }

            yield return Wait.Seconds(flashDuration);
            Show(false);
            if (manufacturer == Manufacturer.Airbus)
            {
                yield return Wait.Seconds(airbusDoubleFlashInterval);
                Show(true);
                yield return Wait.Seconds(flashDuration);
                Show(false);
            }

            // With the default interval an Airbus cycle waits 0.06 + 0.06 + 0.06 + 1 = 1.18
            // seconds, a Boeing one 1.06.
            yield return Wait.Seconds(interval);
        }
    }

    void Show(bool lit)
    {
        strobeMesh!.Enabled = lit;
        // The lamp may be missing or already destroyed, while the mesh must exist by now.
        strobeRealtimeLight.IfAlive()?.Enabled = lit;
    }
}
