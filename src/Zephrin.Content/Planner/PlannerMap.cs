/*
 * Builds the planner's map as a scene tree of its own, and fills in the fields of the
 * FlightPlannerFrontEnd that refer to it. Build first makes the camera, render texture and
 * symbols, then the map content that holds them, and last the root with the components that work
 * on both. The content starts hidden and the camera disabled, so nothing shows until other code
 * turns them on. Depth runs along z away from the camera, which stands at negative z.
 */
namespace Zephrin.Content;

/// <summary>The planner's own corner of the scene: the map, what stands on it, and the camera that looks at it.</summary>
static class PlannerMap
{
    /// <summary>A country or two, with the airports' names showing.</summary>
    const float FirstFieldOfViewDeg = 7;

    /// <summary>The shape of the cockpits' chart screens.</summary>
    const int ChartWidth = 480, ChartHeight = 370;

    /// <summary>Before the tiles, and behind the route.</summary>
    const float DiagramDepth = 0.2f;

    public static Node Build(FlightPlannerFrontEnd planner, Node zoomTip)
    {
        planner.MapCamera = new()
        {
            Enabled = false, FieldOfView = FirstFieldOfViewDeg, Mask = Layers.Mask(Layers.FlightPlanner), Order = 10,
            Background = CameraBackground.Color, BackgroundColor = Theme.Night, NearClip = 100,
        };
        planner.flightPlanRenderTexture = new(ChartWidth, ChartHeight);
        // Must come before the content below, which takes lineRenderer and aircraftIcon from the
        // planner.
        FurnishWithSymbols(planner);

        // Made ahead of the tree because MapTiles and AirportDiagramMaker are also given these
        // nodes to fill.
        var (tiles, diagram) = (new Node("Tiles"), new Node("Airport diagram"));
        // The finest tiles, at level 12, lie at 0.5 - 12 * 0.02 = 0.26, so 0.2 is just in front of
        // them, and the route at 0 is in front of both.
        diagram.LocalPosition = new(0, 0, DiagramDepth);
        var content = new Node("Map")
        {
            MapTile.Sheet("World", GeoBounds.World, null, 0).Ref(out planner.WorldMapMeshRenderer),
            tiles,
            diagram,
            new Node("Route") { planner.lineRenderer },
            new Node("Waypoints") { new MapLabelSpacer { Planner = planner } }.Ref(out planner.waypointsParent),
            new Node("Aircraft icons") { planner.aircraftIcon }.Ref(out planner.AircraftIconsParent),
        };
        // Covers only what is in the tree by now; tiles added later get their layer in
        // MapTile.Sheet.
        content.SetLayerOfTree(Layers.FlightPlanner);

        var camera = new Node("MapCamera") { planner.MapCamera };
        camera.LocalPosition = new(0, 0, -MapView.CameraDistance);
        return new("[FlightPlanner]")
        {
            content.Hidden(),
            camera,
            new FlightPlannerUIHandler
            {
                text_ZoomInTip = zoomTip, MapCamera = planner.MapCamera, mapRenderTexture = planner.flightPlanRenderTexture,
            },
            planner,
            new MapTiles { View = planner.View, World = planner.WorldMapMeshRenderer, Holder = tiles },
            new AirportDiagramMaker
            {
                airportContents = diagram, identLabel = new("RunwayIdent", MapSymbols.RunwayIdent),
                runwayMaterial = Ink(Theme.Night), taxiwayMaterial = Ink(Theme.Faint),
            },
        };
    }

    static void FurnishWithSymbols(FlightPlannerFrontEnd planner)
    {
        planner.lineRenderer = new() { Color = Symbology.Magenta };
        // This and the route label are handed over as builders, while the aircraft icon below is
        // built at once because Build places it in the tree.
        planner.waypointMapItem = new("waypointMapItem", MapSymbols.AirportLabel);
        planner.FlightPlanNodeParentObj = new("FlightPlanNode", MapSymbols.RouteLabel);
        (planner.testAirportIcon, planner.remoteAircraftIconSprite) = (MapSymbols.Airport, MapSymbols.RemoteAircraft);
        planner.buildSprite = MapSymbols.Sprite;
        planner.aircraftIcon = MapSymbols.Sprite("AircraftIcon", MapSymbols.OwnAircraft, Color.White);
    }

    static Material Ink(Color color) => new("Diagram") { Color = color, Unlit = true, Fogged = false };
}
