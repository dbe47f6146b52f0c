/*
 * Collects the emissive materials of a layer and gives them one glow colour. UpdateEmission does
 * this for the airport, the other aircraft and the cockpit, at the start and again after each
 * event that may change the light or bring new objects. It does not read the night flag itself and
 * passes the same colours at any hour.
 */
namespace Zephrin;

/// <summary>Lights the windows of buildings and other aircraft, and the cockpit's legends, at night.</summary>
public sealed class NightMaterials : Component
{
    static readonly Color BuildingGlow = new(0.68f, 0.58f, 0.48f);
    static readonly Color CabinGlow = new(0.68f, 0.68f, 0.68f);

    /// <summary>
    /// ApplyEmissionToLayer accepts only these names, matched exactly and with case; another name
    /// is logged as a warning and changes nothing.
    /// </summary>
    static readonly Dictionary<string, int> LayersByName = new()
    {
        ["Airport Objects"] = Layers.AirportObjects,
        ["AI Aircraft"] = Layers.AIAircraft,
        ["Cockpit"] = Layers.Cockpit,
    };

    public static void ApplyEmissionToLayer(string layerName, Color emissionColor)
    {
        if (!LayersByName.TryGetValue(layerName, out var layer))
        {
            DevConsole.Warn($"Layer not found while updating emissive materials: {layerName}");
            return;
        }

        // Renderers can share a material, and the set makes sure that each one is passed on once.
        var materials = new HashSet<Material>();
        foreach (var renderer in Stage.FindComponents<MeshRenderer>().Where(renderer => renderer.Node.Layer == layer))
        {
            // One tagged renderer does not protect its material: if an untagged renderer in the
            // layer uses it too, it still joins the set.
            if (renderer.Node.Tag == Tags.DoNotChangeThisMaterial)
                DevConsole.Info(
                    $"Skipping material change for object: {renderer.Node.Name} due to 'DoNotChangeThisMaterial' tag.");
            else
                materials.UnionWith(renderer.Materials.Where(GlowsAtNight));
        }

        MyUtils.Materials.ApplyEmissionToMaterials(materials, emissionColor);
    }

    public void UpdateEmission()
    {
        MyUtils.Log("Attempting to UpdateEmission() ...", MyUtils.DebugLevel.NoteWorthy);
        // Without a live tracker nothing is changed; a later event tries again.
        if (!SceneIlluminationTracker.instance.IsAlive())
            return;
        ApplyEmissionToLayer("Airport Objects", BuildingGlow);
        ApplyEmissionToLayer("AI Aircraft", CabinGlow);
        // The cockpit's colour comes from the active cockpit, so the layer is skipped while there
        // is none.
        if (CockpitManager.activeCockpit is { } cockpit)
            ApplyEmissionToLayer("Cockpit", cockpit.backLightColor);
    }

    protected override void OnEnabled()
    {
        GameEvents.OnDayNightChange += UpdateEmission;
        GameEvents.OnInitCompleted += UpdateEmission;
        // A newly created airport brings renderers that earlier passes could not have found.
        GameEvents.OnModularAirportCreated += UpdateEmission;
    }

    protected override void OnStart() => UpdateEmission();

    protected override void OnDisabled()
    {
        GameEvents.OnDayNightChange -= UpdateEmission;
        GameEvents.OnInitCompleted -= UpdateEmission;
        GameEvents.OnModularAirportCreated -= UpdateEmission;
    }

    // The display screens glow by day too.
    static bool GlowsAtNight(Material material) =>
        material.EmissionMap is not null && !material.Name.Contains("PFD") && !material.Name.Contains("ND");
}
