/*
 * Runs a flashing routine that switches a mesh, and optionally a red point light, on and off
 * together. The _enabled flag is the only link between the public methods and the routine, which
 * tests it once a cycle.
 */
namespace Zephrin;

/// <summary>Flashes its node's mesh. It starts flashing by itself, whatever the cockpit's switch shows.</summary>
public sealed class BeaconLight : Component
{
    public float toggleDuration = 0.05f;
    public float intervalDuration = 2;
    public bool _enabled = true;
    public bool CreateRealtimeLight;

    MeshRenderer _meshRenderer = null!;
    Light? _realtimeBeaconPointLight;
    Routine? flashing;

    /// <summary>A beacon that is still flashing carries on in its rhythm.</summary>
    public void EnableBeacon()
    {
        _enabled = true;
        if (flashing is not { IsRunning: true })
            flashing = StartRoutine(ToggleRenderer());
    }

    /// <summary>
    /// Only clears the flag: a flash under way finishes, and the routine ends at its next test.
    /// Enabling again before then keeps the same routine.
    /// </summary>
    public void DisableBeacon() => _enabled = false;

    protected override void OnCreated() => _meshRenderer = Node.Require<MeshRenderer>();

    protected override void OnStart()
    {
        if (CreateRealtimeLight)
        {
            _realtimeBeaconPointLight = Node.Add(new Light
            {
                Kind = LightKind.Point,
                Color = Color.Red,
                Range = 20,
                Intensity = 1,
                Mask = Layers.Mask(Layers.AircraftModelExterior),
            });
        }

        // Comes after the light is made, so that it starts dark too.
        Show(false);
        if (_enabled)
            EnableBeacon();
    }

    IEnumerator<Wait> ToggleRenderer()
    {
        // The random delay puts beacons that start together out of step.
        yield return Wait.Seconds(Rng.Range(0.2f, 2));
        while (_enabled)
        {
            Show(true);
            yield return Wait.Seconds(toggleDuration);
            Show(false);
            yield return Wait.Seconds(intervalDuration);
        }
    }

    void Show(bool lit)
    {
        _meshRenderer.Enabled = lit;
        _realtimeBeaconPointLight?.Enabled = lit;
    }
}
