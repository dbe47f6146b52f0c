using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Builds the airport of its record when enabled, and destroys it when disabled.</summary>
public sealed partial class BlenderAirportGenerator : Component
{
    public const string AssetHolderPath = "Modular Airport Asset Holder";

    const float TerrainSettleSeconds = 1.5f;

    public static BlenderAirportUtils.InstantiatedAirportUsefulData instantiatedAirport;

    /// <summary>Replaced at every enable of a flight that was started from the menu.</summary>
    public required AirportData airportData;

    public bool terrainInitialized;

    /// <summary>Cancelled by a disable, which ends every step of that build that is still waiting.</summary>
    CancellationTokenSource build = new();

    AssetHandle<Node>? model;
    bool holdsWorldStill;

    /// <summary>
    /// Forked as the build begins, so that what the frames of a long build happen to draw cannot change which runway a
    /// seeded run starts on.
    /// </summary>
    Random? runwayDraw;

    public static BlenderAirportGenerator? Instance { get => field.IfAlive(); private set; }

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = this;
        else
            Node.Destroy();
    }

    protected override void OnEnabled()
    {
        if (Instance != this)
            return;

        instantiatedAirport = default;
        grassTilingLevel = GrassTilingLevel.Uninitialized;
        runwayDraw = Rng.Fork();
        build = new();
        RunStep(Initialize);
        GameEvents.OnModularAirportCreated += OnAirportCreated;
        GameEvents.OnInitCompleted += OnInitCompleted;
    }

    protected override void OnDisabled()
    {
        if (Instance is { } owner && owner != this)
            return;

        if (instantiatedAirport.rootObject is { } root)
            MyUtils.Log("Disabling BlenderAirportGenerator and destroying airport: " + root.Name, Important, this);
        else
            MyUtils.Log("Disabling BlenderAirportGenerator but no airport to destroy.", NoteWorthy, this);

        // Destruction waits for the end of the frame, and the next build's searches must not find this airport.
        instantiatedAirport.rootObject.IfAlive()?.Active = false;
        build.Cancel();
        model?.Release();
        Modular.ModularAirportAssetHolder.ReleaseGrassTextures();
        CancelTimers();
        HoldWorldStill(false);
        instantiatedAirport = default;
        GameEvents.OnModularAirportCreated -= OnAirportCreated;
        GameEvents.OnInitCompleted -= OnInitCompleted;
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.B))
            CombineMeshes();
    }

    /// <summary>Starts a step of the current build without waiting for it.</summary>
    void RunStep(Func<CancellationToken, Task> step)
    {
        Run(build.Token).Forget();

        async Task Run(CancellationToken cancellation)
        {
            try
            {
                await step(cancellation);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                // The airport is no longer wanted.
            }
        }
    }

    async Task Initialize(CancellationToken cancellation)
    {
        if (GlobalSettings.MULTIPLAYER)
            await WaitForRoom(cancellation);
        if (GlobalSettings.Developer.GAME_STARTED_NORMALLY_FROM_MENU)
            airportData = AirportManager.GetAirportData();

        // The model's pose is worked out before it loads, so the origin must not move in between.
        HoldWorldStill(true);
        try
        {
            await Construct(cancellation);
        }
        finally
        {
            if (!cancellation.IsCancellationRequested)
                HoldWorldStill(false);
        }
    }

    async Task WaitForRoom(CancellationToken cancellation)
    {
        ShowStatus("Waiting for room data...");
        MyUtils.Log("Waiting for RoomStateManager.Instance to fetch room properties before initializing airport.", NoteWorthy, this);
        await MyUtils.WaitUntil(() =>
            cancellation.IsCancellationRequested || RoomStateManager.Instance.IfAlive()?.RoomPropertiesFetched == true);
        cancellation.ThrowIfCancellationRequested();
    }

    async Task Construct(CancellationToken cancellation)
    {
        holdingPointsSpawned = [];
        controlTowersSpawned = false;
        if (Modular.ModularAirportAssetHolder.Instance is null)
            Packaged.Instantiate(AssetHolderPath);
        if (!terrainInitialized)
        {
            SetTerrainCoordinates();
            await Delay.Real(TerrainSettleSeconds);
            cancellation.ThrowIfCancellationRequested();
            terrainInitialized = true;
        }

        Every(GrassCheckSeconds, SlowUpdate, firstDelay: 1);
        ShowStatus($"Loading airport: {airportData.ICAO}...");
        var loading = model = Catalogue.Instantiate(airportData.airportModelReference?.Key ?? "", Node, Placement());
        await loading;
        cancellation.ThrowIfCancellationRequested();
        if (loading.Result is { } root)
            HandleAirportModelInstantiated(root);
        else
            MyUtils.Log($"Could not instantiate airport {airportData.ICAO}. Status = Failed: {loading.Error}", Error, this);
    }

    (Vector3, Quaternion) Placement()
    {
        var onMap = TerrainTileHandler.instance!.GeoToWorldCoordinates(TerrainTileHandler.StringCoordsToVector2d(airportData.geoCoordinates));
        var mapHeight = Vector3.Up * TerrainTileHandler.activeTerrainMap!.Node.LocalPosition.Y;
        return (onMap + airportData.offsetXYZ - mapHeight, Quaternion.Euler(0, 180, 0));
    }

    void SetTerrainCoordinates()
    {
        MyUtils.Log("Setting the terrain coordinates from the airport record...", NoteWorthy, this);
        TerrainTileHandler.CentreAndInitialize(airportData.geoCoordinates);
    }

    void HoldWorldStill(bool still)
    {
        if (still || holdsWorldStill)
            FIX_FLOATINGPOINT.WORLD_SHIFTING = !still;
        holdsWorldStill = still;
    }

    static void ShowStatus(string status) => Stage.FindComponent<InGameLoadingScreen>()?.txt_loadingStatus.Text = status;
}
