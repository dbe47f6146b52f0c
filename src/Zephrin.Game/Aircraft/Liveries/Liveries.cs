namespace Zephrin;

/// <summary>
/// One type's liveries, on a node named for the type followed by "_liv". It paints the materials that all of the type's models
/// share. A livery's id is its index in <see cref="liveries"/>.
/// </summary>
public sealed partial class Liveries : Component
{
    /// <summary>Ends the name of the livery material of a traffic model's coarser levels.</summary>
    public const string DistantMaterialSuffix = "_distant";

    static readonly Color NightGlow = new(0.75f, 0.75f, 0.62f);

    public bool _supportsLiveryImport;
    public LiveryMaterial[] liveryMaterials = [];

    /// <summary>The stock liveries, followed by the imported ones.</summary>
    public List<Livery> liveries = [];

    public enum LiverySource
    {
        Stock,
        Imported,
    }

    public string aircraftType => Node.Name.Split('_')[0];

    public bool IsLiveryCustom(int liveryId) => liveries[liveryId].source == LiverySource.Imported;

    public bool IsThisPlayerAircraft() => aircraftType == GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString();

    /// <summary>Logs any failure; the task always completes normally.</summary>
    public async Task ApplyLivery(int liveryId)
    {
        MyUtils.Log($"Applying Livery i={liveryId}...", MyUtils.DebugLevel.NoteWorthy, this);
        try
        {
            await LoadAndApplyLiveryTextures(liveryId);
            ApplyEmissionIfNight();
        }
        catch (Exception exception)
        {
            MyUtils.Log($"Exception while trying to ApplyLivery(): {exception}", MyUtils.DebugLevel.Error, this);
        }
    }

    public void GetRefreshImportedLiveries()
    {
        if (!_supportsLiveryImport || !LiveryImportManager.instance.IsAlive())
            return;

        MyUtils.Log("Getting & Refreshing imported liveries!", MyUtils.DebugLevel.Important, this);
        liveries.RemoveAll(livery => livery.source == LiverySource.Imported);
        if (LiveryImportManager.instance.GetImportedLiveriesNames(aircraftType) is { } names)
        {
            MyUtils.Log($"Found {names.Count} imported liveries for current aircraft!", MyUtils.DebugLevel.Important, this);
            // A picture that cannot be read keeps its place: stored, replayed and shared ids count every file in the folder.
            foreach (var name in names)
            {
                var picture = LiveryImportManager.instance.GetAircraftLiveryTexture(aircraftType, name);
                liveries.Add(new Livery { name = name, source = LiverySource.Imported, importedTexture = picture });
                MyUtils.Log($"Added {name} livery to {Node.Name}", MyUtils.DebugLevel.Minor, this);
            }
        }

        Stage.FindComponent<MainMenu>()?.UpdateLiveriesDropdown();
    }

    public void ApplyEmissionIfNight()
    {
        foreach (var entry in liveryMaterials)
        {
            if (entry.nightTexture == null)
                continue;

            var night = SceneIlluminationTracker.isNight.Value;
            entry.material.Emission = night ? NightGlow : Color.Black;
            if (night)
                (entry.material.EmissionMap, entry.material.Emits) = (entry.nightTexture, true);
        }
    }

    public void CheckIfPlayerLiveryIsWhite()
    {
        if (IsThisPlayerAircraft() && liveryMaterials is [{ material.Texture: null }, ..])
            ApplyLivery(GlobalSettings.UserPrefs.LIVERY_ID).Forget();
    }

    /// <summary>Swaps any private copies of the livery materials on the player's model for the shared ones.</summary>
    public void ForceMaterials()
    {
        if (!IsThisPlayerAircraft() || AircraftManager.AircraftTypesToBeLoadedFromResources.Contains(aircraftType))
            return;

        MyUtils.Log($"Forcing materials on {Node.Name}...", MyUtils.DebugLevel.Important, this);
        if (!AircraftManager.activeAircraft_GmObj.IsAlive())
            return;

        foreach (var renderer in AircraftManager.activeAircraft_GmObj.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (!TakesLivery(renderer.Node))
                continue;
            renderer.Materials = [.. renderer.Materials.Select(material => GetMatchingLiveryMaterial(material.Name) ?? material)];
            DevConsole.Info(renderer.Node.Name);
        }
    }

    public Material? GetMatchingLiveryMaterial(string instancedMaterialName)
    {
        if (liveryMaterials.Length == 0)
            MyUtils.Log("No livery materials defined!", MyUtils.DebugLevel.Error, this);

        var match = liveryMaterials.Select(entry => entry.material)
            .FirstOrDefault(material => instancedMaterialName.Contains(material.Name, StringComparison.OrdinalIgnoreCase));
        if (match == null)
            return null;

        MyUtils.Log(
            $"Found matching livery material: {match.Name} for {instancedMaterialName}", MyUtils.DebugLevel.NoteWorthy, this);
        return match;
    }

    protected override void OnCreated()
    {
        // The menu brings a new set each time it loads. The first one holds the loaded textures, so it is the one that stays.
        if (Stage.Find(Node.Name) != Node)
            Node.Root.Destroy();
    }

    protected override void OnStart()
    {
        Stage.Keep(Node.Root);
        foreach (var entry in liveryMaterials)
            (entry.material.Emits, entry.material.Emission, entry.material.EmissionMap) = (true, Color.Black, null);
        GetRefreshImportedLiveries();
        Every(10, SlowUpdate, firstDelay: 4);
        GameEvents.OnReturnToMainMenu += ReleaseUnseen;
    }

    protected override void OnDestroyed() => GameEvents.OnReturnToMainMenu -= ReleaseUnseen;

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F))
            ForceMaterials();
    }

    protected override void OnDisabled() => CancelTimers();

    static bool TakesLivery(Node node) =>
        node.Tag != Tags.DoNotChangeThisMaterial && node.Layer != Layers.Cockpit
        && !(node.Name.Contains("frm") && node.Name.Contains("gear")) && IsExterior(node);

    static bool IsExterior(Node? node) =>
        node != null
        && (node.Layer == Layers.AircraftModelExterior && node.Tag != Tags.DoNotChangeThisMaterial || IsExterior(node.Parent));

    void SlowUpdate()
    {
        ApplyEmissionIfNight();
        CheckIfPlayerLiveryIsWhite();
    }

    public sealed class LiveryMaterial
    {
        public required Material material;

        /// <summary>What glows at night.</summary>
        public Texture? nightTexture;
    }

    public sealed class Livery
    {
        public required string name;

        /// <summary>A stock livery's textures, one for each livery material.</summary>
        public List<AssetReference<Texture>> textureReferences = [];

        /// <summary>The catalogue key of a smaller texture for AI aircraft, of which an airport shows dozens at once.</summary>
        public string? trafficTextureKey;

        /// <summary>The same, smaller again, for the coarser models, which are too small on screen to show the difference.</summary>
        public string? distantTrafficTextureKey;
        public LiverySource source;
        public Texture? importedTexture;
    }
}
