/*
 * Draws what lies on the moving map: selected runways, nearby stations and airports, and the
 * flight plan's route. Each drawing starts by building a new NavigationMap around the aircraft's
 * present position, then deletes the old symbols and places new ones through that map.
 * FollowAircraft comes last and turns and slides the finished content under the aircraft symbol.
 * Between drawings it keeps using the same FlightMap, so the symbols and the aircraft are
 * projected from one centre.
 */
namespace Zephrin;

public sealed partial class NavigationDisplay
{
    // The widest zoom level at which each kind of thing is still drawn.
    const int RunwaysUpToLevel = 1;
    const int WaypointsUpToLevel = 2;
    const int BeaconsUpToLevel = 3;
    const int AirportsUpToLevel = 4;

    const float BeaconFontSize = 33;
    const float AirportFontSize = 40;
    const float WaypointFontSize = 42;
    const float RunwayFontSize = 45;

    /// <summary>
    /// A placeholder that lets FollowAircraft project before the first drawing; ApplyZoomLevelToMap
    /// replaces it each time the display is drawn.
    /// </summary>
    NavigationMap FlightMap = new(default, 1);

    public void DrawNavigationDisplay()
    {
        MyUtils.Log("Drawing Navigation Display...", MyUtils.DebugLevel.NoteWorthy, this);
        ApplyZoomLevelToMap();
        ClearRoute();
        DrawRunway("arrival", FlightPlanTracker.arrivalAirportICAO, FlightPlanTracker.selectedArrivalRunway);
        DrawRunway("departure", FlightPlanTracker.departureAirportICAO, FlightPlanTracker.selectedDepartureRunway);
        // Without the station list the drawing ends here: the runways above are in place, but the
        // old route is gone and no new one is drawn.
        if (Navigation.navAids is null)
        {
            MyUtils.Log("Navigation.navAids == null!", MyUtils.DebugLevel.Error, this);
            return;
        }

        // One text covers both layers, so airports win when both switches are on.
        if (!CockpitModel.IsAirbus)
            EFIS_Mode_Text.Text = EFIS.APT.IsOn() ? "ARPT" : EFIS.VORD.IsOn() ? "STA" : "";

        DrawStations(Navigation.navAids);
        DrawRoute();
        FollowAircraft();
    }

    /// <summary>
    /// Must run before anything is placed, since positions come from the map it creates. A ring of
    /// 200 units labelled 40 NM, for example, gives 5 units per nautical mile.
    /// </summary>
    void ApplyZoomLevelToMap()
    {
        MyUtils.Log("---- ZOOM LEVEL ND: " + zoomScaleLevel, MyUtils.DebugLevel.Minor, this);

        // The scale follows from the range written at the ring, so that distances can be read off the display.
        var unitsPerNM = CockpitModel.IsAirbus
            ? OuterRingRadius / Zoom.rangeNM_outercircle
            : InnerRingRadius / Zoom.rangeNM_innercircle;
        FlightMap = new NavigationMap(Navigation.aircraftGeoCoordinates, unitsPerNM);
    }

    /// <summary>
    /// Clears more than the route: runway, station and airport labels hang under the same text
    /// parent. The children are copied to a list first, because destroying them while walking the
    /// live collections could upset the loop.
    /// </summary>
    void ClearRoute()
    {
        MyUtils.Log("Deleting waypoints from previous flight plan!...", MyUtils.DebugLevel.Minor, this);
        foreach (var drawn in waypointsNodesParent.Children.Concat(waypointsTextParent.Children).ToList())
            drawn.DestroyNow();
        lineRenderer.Points = [];
    }

    void DrawRunway(string role, string icao, string ident)
    {
        if (string.IsNullOrEmpty(ident) || zoomScaleLevel > RunwaysUpToLevel)
            return;

        // First throws InvalidOperationException when no runway end matches, and an unknown
        // airport can surface as a missing key. Both are logged and cost only this runway; other
        // exceptions pass through.
        try
        {
            var end = AirportManager.GetAirportData(icao).GetRunwayEndsByIdent(ident).First();
            DrawRunwayNode(new GeoVector2d(end.lat, end.lon), ident);
        }
        catch (Exception exception) when (exception is KeyNotFoundException or InvalidOperationException)
        {
            MyUtils.Log($"Could not draw selected {role} runway on ND!", MyUtils.DebugLevel.Error, this);
        }
    }

    void DrawRunwayNode(GeoVector2d place, string name)
    {
        DevConsole.Info("Drawing runway node: " + name);
        DrawLabel(place, name, "° " + name, Color.White, RunwayFontSize);
    }

    void DrawStations(List<Navigation.NavAid> navAids)
    {
        if (EFIS.VORD.IsOn())
            DrawBeacons(navAids, "VOR");

        if (EFIS.APT.IsOn() && zoomScaleLevel <= AirportsUpToLevel)
        {
            foreach (var airport in Navigation.navAids_availableAirports.Where(IsNearby))
                DrawNode(PlaceOf(airport), airport.associated_airport, "APT");
        }

        if (EFIS.NDB.IsOn())
            DrawBeacons(navAids, "NDB");
    }

    /// <summary>
    /// Matches on part of the type, so a combined type such as VOR-DME counts as a VOR.
    /// </summary>
    void DrawBeacons(List<Navigation.NavAid> navAids, string kind)
    {
        if (zoomScaleLevel > BeaconsUpToLevel)
            return;

        foreach (var beacon in navAids.Where(aid => IsNearby(aid) && aid.type.Contains(kind)))
            DrawNode(PlaceOf(beacon), beacon.ident, kind);
    }

    void DrawNode(GeoVector2d place, string ident, string kind)
    {
        var look = aircraftTypeSettings;
        var (mark, fontSize) = kind == "APT" ? (look.AirportMark, AirportFontSize) : ("°", BeaconFontSize);
        DrawLabel(place, $"{kind}_{ident}", $"{mark} {ident}", kind == "NDB" ? Color.Cyan : look.StationColor, fontSize);
    }

    void DrawRoute()
    {
        var flyingAPlan = FlightPlannerFrontEnd.flightplanFetched && GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan;
        if (!flyingAPlan || FlightPlannerFrontEnd.instance?.flightPlanWaypoints is not { } plan)
            return;

        var points = new List<Vector2>();
        // Begins one point before finalWaypointIndex so that the line has a leg leading to it:
        // index 3 starts at point 2, and index 0 is held at 0. The line is drawn at every zoom
        // level, the symbols and names only up to level 2.
        for (var i = Math.Max(0, FlightPlanTracker.finalWaypointIndex - 1); i < plan.Count; i++)
        {
            var place = new GeoVector2d(plan[i].X, plan[i].Y);
            points.Add(FlightMap.Project(place));
            if (zoomScaleLevel <= WaypointsUpToLevel)
                DrawFPlanWaypoint(place, plan[i].Ident, plan[i].Alt, IsWaypointAirport(i, plan.Count));
        }

        lineRenderer.Points = points.ToArray();
    }

    static bool IsWaypointAirport(int index, int count) => index == 0 || index == count - 1;

    void DrawFPlanWaypoint(GeoVector2d place, string ident, int altitudeFeet, bool isAirport)
    {
        var look = aircraftTypeSettings;
        // Both limits are exclusive: 12000 is written under the name, while 500 and 30000 are left
        // out.
        var text = altitudeFeet is > 500 and < 30000 ? $"  {ident}\n\t<color=magenta>{altitudeFeet}</color>" : "  " + ident;
        DrawLabel(place, ident, text, isAirport ? look.StationColor : look.waypointTextColor, WaypointFontSize);

        var symbol = CockpitModel.IsAirbus ? airbusNode() : BoeingNode();
        foreach (var graphic in symbol.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Color = look.waypointTextColor;
        Place(symbol, waypointsNodesParent, place);
    }

    void DrawLabel(GeoVector2d place, string name, string text, Color color, float fontSize)
    {
        var label = new Label
        {
            Text = text, Font = LookFont, FontSize = fontSize, Color = color, Alignment = Anchor.Left, Wraps = false,
        };
        Place(new Node(name) { label }, waypointsTextParent, place);
    }

    /// <summary>
    /// Symbols must be direct children of their parent, because FollowAircraft turns just those
    /// back upright. The position is local, so it holds only while that parent lies at the origin
    /// of the movable content.
    /// </summary>
    void Place(Node symbol, Node parent, GeoVector2d place)
    {
        symbol.LocalPosition = new Vector3(FlightMap.Project(place), 0);
        parent.Add(symbol);
    }

    /// <summary>
    /// The search box grows with the range: level 0 takes stations less than 1 degree away in
    /// latitude and in longitude, level 3 those less than 4.
    /// </summary>
    bool IsNearby(Navigation.NavAid aid) => FlightMap.IsWithin(PlaceOf(aid), degrees: zoomScaleLevel + 1);

    static GeoVector2d PlaceOf(Navigation.NavAid aid) => new(aid.latitude_deg, aid.longitude_deg);
}
