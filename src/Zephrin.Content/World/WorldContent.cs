using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The ground and the air of a flight.</summary>
public static class WorldContent
{
    /// <summary>The cameras see 150 km at most; the widest map keeps tiles ready beyond that for a fast aircraft.</summary>
    const float SightM = 155_000;
    const float CruiseRangeM = 200_000;

    const int CreditOrder = -10;
    const float CreditRadius = 4;

    /// <summary>The roots that a flight scene needs for its terrain, wind and local time.</summary>
    public static IEnumerable<Node> FlightNodes()
    {
        var terrain = Terrain();
        yield return terrain;
        yield return new Node("Atmosphere") { new AtmosphericSimulation() };
        yield return new Node("Time zone") { new TimeZoneDB() };
        yield return Credit(terrain.Require<TerrainStreamer>());
    }

    /// <summary>Its maps stay off until the handler has been initialised.</summary>
    public static Node Terrain()
    {
        RoadLayer[] roads =
            [new("Roads", RoadClass.Street, Tags.MapStreet), new("Motorways", RoadClass.Motorway, Tags.MapMotorway)];
        var high = Map("Map [HighDetail]", new TileMap { FinestZoom = 15 });
        var medium = Map("Map [MediumDetail]", new TileMap { FinestZoom = 14, RoadLayers = roads });
        var low = Map("Map [LowDetail]", new TileMap { FinestZoom = 12, Range = SightM });
        var veryLow = Map("Map [VeryLowDetail]", new TileMap { FinestZoom = TerrainStreamer.RootZoom, Range = CruiseRangeM });
        Node[] maps = [high.Node, medium.Node, low.Node, veryLow.Node];
        return new Node("TERRAIN")
        {
            maps,
            new TerrainTileHandler { terrainObject = maps },
            new TerrainStreamer
            {
                Maps = [veryLow, low, medium, high],
                BaseMap = low,
                Airfields = ReadAirfields(),
                Focus = () => AircraftManager.activeAircraft_GmObj,
                IsSnowbound = () => GlobalSettings.UserPrefs.PRECIPITATION == GlobalSettings.Weather.PrecipitationType.Snow,
                Client = CreateClient(Settings.Current),
            },
        };
    }

    static TileMap Map(string name, TileMap map) => new Node(name) { Active = false, Layer = Layers.MapTerrain }.Add(map);

    // An iterator, so that the files are read on the worker that first needs them.
    static IEnumerable<Airfield> ReadAirfields()
    {
        foreach (var airfield in Airfield.ReadAll(AssetFiles.Path("airports")))
            yield return airfield;
    }

    static TileClient? CreateClient(Settings settings)
    {
        var servers = new TileServers
        {
            Elevation = Reachable(settings.ElevationTiles),
            Imagery = Reachable(settings.ImageryTiles),
            Roads = Reachable(settings.RoadTiles),
        };
        return servers == new TileServers()
            ? null
            : new TileClient(servers, new TileCache(Path.Combine(App.DataFolder, "tiles")));
    }

    static string Reachable(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Web.MayContact(uri) ? address : "";

    // On a faint plate of its own, or the cockpit's painted legends read through it.
    static Node Credit(TerrainStreamer terrain) =>
        Page("Canvas_MapCredit", CreditOrder,
            Row("Credit", Caption(Earth.Credit).FontSize(9).Tint(Color.White.WithAlpha(0.8f)).Ref(out Label line))
                .Padded(6, 1)
                .With(new Image { Color = Theme.Smoke.WithAlpha(0.55f), CornerRadius = CreditRadius })
                .Pin(Anchor.BottomRight, 2))
        .With(new MapCredit { Terrain = terrain, Line = line });
}
