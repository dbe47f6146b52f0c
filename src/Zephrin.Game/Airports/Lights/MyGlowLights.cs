/*
 * Gathers light markers into glow meshes, and sees to it that the meshes show at the right hours
 * and go when they are far away. Two paths end in CreateLights: the airport event starts a routine
 * that waits for the taxiway lights, and a timer looks for road and motorway markers every 30
 * seconds. Further timers remove distant meshes, refresh visibility and reset the road layers. No
 * list of the meshes is kept: visibility and removal find them by the GlowLights tag.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>
/// Turns thousands of light markers into a few glow meshes, shows them at night and drops those left far behind.
/// </summary>
public sealed partial class MyGlowLights : Component
{
    const float FarthestM = 40_000;

    public required Material material_AirportLights { get; init; }
    public required Material material_CityLightsYellow { get; init; }
    public required Material material_CityLightsOrange { get; init; }

    public static void UpdateGlowLightsVisibility()
    {
        foreach (var lights in Stage.FindAllTagged(Tags.GlowLights))
            lights.Get<MeshRenderer>()?.Enabled = SceneIlluminationTracker.isNight.Value;
    }

    public void CheckAndRemoveFarawayGlowLights()
    {
        if (AircraftManager.activeAircraft_GmObj.IfAlive() is not { } aircraft)
            return;

        foreach (var lights in Stage.FindAllTagged(Tags.GlowLights))
        {
            if (Vector3.Distance(lights.Position, aircraft.Position) <= FarthestM)
                continue;
            MyUtils.Log("Destroying faraway glow lights: " + lights.Name, NoteWorthy, this);
            lights.Destroy();
        }
    }

    protected override void OnEnabled() => GameEvents.OnModularAirportCreated += OnAirportCreated;

    protected override void OnStart()
    {
        Every(30, CheckForRoadLightsAndSpawn, firstDelay: 4);
        Every(40, CheckAndRemoveFarawayGlowLights, firstDelay: 6);
        Every(180, () => StartRoutine(ResetRoadsLayers()), firstDelay: 120);
        Every(35, UpdateGlowLightsVisibility, firstDelay: 5);
        SceneIlluminationTracker.isNight.OnChanged += OnNightChanged;
        // The event tells only of changes, so the present state is applied once by hand.
        OnNightChanged(SceneIlluminationTracker.isNight.Value);
    }

    protected override void OnDisabled()
    {
        GameEvents.OnModularAirportCreated -= OnAirportCreated;
        CancelTimers();
    }

    /// <summary>
    /// Pairs with the subscription in OnStart, so night changes are still followed while this is
    /// disabled, unlike the airport event.
    /// </summary>
    protected override void OnDestroyed() => SceneIlluminationTracker.isNight.OnChanged -= OnNightChanged;

    /// <summary>
    /// Spreads the work over frames: 450 nodes at 200 per frame give a pause after the 200th, the
    /// 400th and the last. The closing pause comes even for an empty list.
    /// </summary>
    static IEnumerable<Wait> DestroyInBatches(IReadOnlyList<Node> nodes, int perFrame)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            nodes[i].Destroy();
            if ((i + 1) % perFrame == 0)
                yield return Wait.NextFrame;
        }
        yield return Wait.NextFrame;
    }

    void OnNightChanged(bool night)
    {
        MyUtils.Log($"isNight changed to {night}, updating the glow light meshes.", Important, this);
        UpdateGlowLightsVisibility();
    }

    /// <summary>The lights are given relative to this node, so that a world shift while they are gathered does no harm.</summary>
    Node CreateLights(string name, IReadOnlyList<GlowLight> lights, Material material)
    {
        var node = GlowSprites.Create(name, lights, material);
        node.Tag = Tags.GlowLights;
        // Airport lights get no visibility pass of their own after creation, so without this they
        // could be wrong for up to 35 seconds.
        node.Require<MeshRenderer>().Enabled = SceneIlluminationTracker.isNight.Value;
        return Stage.Add(node, Node);
    }
}
