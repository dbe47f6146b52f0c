using System.Globalization;
using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>Owns the flight's four terrain maps, and is the one way between geographic and scene positions.</summary>
public sealed partial class TerrainTileHandler : Component
{
    const int HighDetail = 0, MediumDetail = 1, LowDetail = 2, VeryLowDetail = 3;
    const int FileCacheTiles = 5000;
    const int MemoryCacheTiles = 600;

    public static TerrainTileHandler? instance { get => field.IsAlive() ? field : null; private set; }

    /// <summary>The low-detail map, which is always on.</summary>
    public static TileMap? activeTerrainMap { get => field.IsAlive() ? field : null; private set; }

    /// <summary>From the finest to the widest, each with a <see cref="TileMap"/>.</summary>
    public required Node[] terrainObject { get; init; }

    public float loadedTilesFraction { get; private set; }

    /// <exception cref="FormatException">The text is not "lat,lon".</exception>
    public static GeoVector2d StringCoordsToVector2d(string text) => text.Split(',') is [var latitude, var longitude, ..]
        ? new(double.Parse(latitude, CultureInfo.InvariantCulture), double.Parse(longitude, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is not a latitude and a longitude.");

    /// <summary>Centres the scene's maps on "lat,lon". A failure is logged, so that the airport is still built.</summary>
    public static void CentreAndInitialize(string? coordinates)
    {
        try
        {
            var terrain = Stage.FindComponent<TerrainTileHandler>()
                ?? throw new InvalidOperationException("There is no terrain handler.");
            var centre = StringCoordsToVector2d(coordinates ?? "");
            foreach (var map in terrain.terrainObject)
            {
                Log("Centring terrain map " + map.Name, DebugLevel.NoteWorthy);
                map.Require<TileMap>().Centre = centre;
                Log("Terrain centre: " + coordinates, DebugLevel.Important);
            }
            terrain.Initialize();
        }
        catch (Exception exception)
        {
            Log("Could not set the terrain coordinates: " + exception.Message, DebugLevel.Error);
        }
    }

    /// <summary>Once a flight, after every map has been given its centre.</summary>
    public void Initialize()
    {
        if (Stage.ActiveScene.Name == "AircraftTest")
        {
            Destroy();
        }
        else
        {
            terrainObject[MediumDetail].Active = true;
            terrainObject[LowDetail].Active = true;
            activeTerrainMap = Map(LowDetail);
            Every(LadderIntervalSeconds, CheckAltitude, firstDelay: 0.4f);
            Map(MediumDetail).CollidersEnabled = Stage.ActiveScene.Name != "SceneTutorial";
        }

        ApplySettingsToTerrains();
    }

    public void ApplySettingsToTerrains()
    {
        try
        {
            foreach (var map in terrainObject)
                map.Require<TileMap>().Imagery = new ImageryOptions(MipMaps: false, Retina: false);
        }
        catch (InvalidOperationException exception)
        {
            DevConsole.Error($"Could not ApplySettingsToTerrains() : {exception.Message}");
        }
    }

    /// <summary>
    /// Not a number while the medium map has no tiles; 1 when it is missing, so that it cannot hold up a flight.
    /// </summary>
    public float CalculatePercentageOfLoadedTiles()
    {
        try
        {
            var tiles = terrainObject[MediumDetail].GetAllInChildren<TerrainTile>();
            loadedTilesFraction = (float)tiles.Count(tile => tile.Imagery == ImageryState.Loaded) / tiles.Count;
            Log(loadedTilesFraction, DebugLevel.Minor, this);
        }
        catch (IndexOutOfRangeException exception)
        {
            Log($"Could not CalculatePercentageOfLoadedTiles: {exception.Message}", DebugLevel.Error, this);
            loadedTilesFraction = 1;
        }

        return loadedTilesFraction;
    }

    /// <summary>Announces it on every call that finds it so.</summary>
    public bool TilesLoadedAboveThreshold()
    {
        var enough = CalculatePercentageOfLoadedTiles() > GlobalSettings.Core.TERRAIN_TILES_LOAD_THRESHOLD_REQUIRED;
        if (enough)
            GameEvents.submitEvent_OnEnoughTerrainTilesLoaded();
        return enough;
    }

    /// <summary>The place at sea level, where the world is now.</summary>
    public Vector3 GeoToWorldCoordinates(GeoVector2d geo) => (activeTerrainMap ??= Map(LowDetail)).GeoToWorld(geo);

    public GeoVector2d WorldToGeoCoordinates(Vector3 position) => Map(LowDetail).WorldToGeo(position);

    /// <summary>Whether the sea or a lake lies under the position, as the terrain draws them.</summary>
    public bool IsWaterBeneath(Vector3 position) =>
        Node.Get<TerrainStreamer>()?.IsWaterAt(WorldToGeoCoordinates(position)) ?? false;

    public GeoVector2d GetAircraftGeoCoordinates() => WorldToGeoCoordinates(AircraftManager.activeAircraft_GmObj!.Position);

    protected override void OnCreated()
    {
        instance?.Node.Destroy();
        instance = this;
        activeTerrainMap = null;
        TileCache.FileCapacity = FileCacheTiles;
        TileCache.MemoryCapacity = MemoryCacheTiles;
        Log($"FileCacheSize set to: {TileCache.FileCapacity}", DebugLevel.Important, this);
    }

    protected override void OnUpdate()
    {
        if (AircraftManager.activeAircraft_GmObj.IsAlive())
            Navigation.aircraftGeoCoordinates = GetAircraftGeoCoordinates();
    }

    protected override void OnDisabled() => CancelTimers();

    TileMap Map(int index) => terrainObject[index].Require<TileMap>();
}
