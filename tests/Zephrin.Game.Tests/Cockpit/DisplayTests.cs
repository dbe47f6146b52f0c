/*
 * Checks the flight, navigation, engine and memo displays by the text, position and visibility of
 * their nodes. Two builders at the end assemble display trees with only the parts they need, and
 * StartFlight adds those trees to the cockpit as extras. Tests then work switches or write
 * readings and look at the labels. The navigation tests also fill static route and airport data,
 * which they take back before asserting where they can, so that a failure does not carry it into
 * other tests.
 */
using static Zephrin.FlightStateManager;

namespace Zephrin.Tests;

public sealed class DisplayTests : CockpitTest
{
    [Fact]
    public void TheAirbusAnnunciationsFollowTheSwitchesAndRecoverFromARollOut()
    {
        var pfd = BuildAirbusDisplay();
        StartFlight(AircraftID.A320, SpawnMode.Air, pfd.Node);
        // The order of this array sets the order of the expected texts. Shown reads the labels
        // afresh on each call and skips the disabled ones.
        Label[] modes = [pfd.speedMode, pfd.altMode, pfd.headingMode];
        IEnumerable<string> Shown() => modes.Where(mode => mode.Enabled).Select(mode => mode.Text);

        Tap("SW_SPD");
        Assert.Equal(["SPD"], Shown());
        // The box round a new mode is still there after the 1.1 seconds of the tap, and gone three
        // seconds later.
        Assert.True(pfd.speedMode.Node.Require<Image>().Enabled);
        Run(3);
        Assert.False(pfd.speedMode.Node.Require<Image>().Enabled);

        Enter(FlightPhase.LandingRollout);
        // ROLLOUT takes the heading label. Engaging the autopilot after the phase has moved on
        // must bring HDG back in its place.
        Assert.Equal(["SPD", "ROLLOUT"], Shown());
        Enter(FlightPhase.Cruise);
        Tap("SW_AP");
        Assert.Equal(["SPD", "ALT", "HDG"], Shown());
    }

    [Fact]
    public void ClimbingAndBankingRightDropsTheHorizonAndRaisesItsRightEnd()
    {
        var pfd = BuildAirbusDisplay();
        StartFlight(AircraftID.A320, SpawnMode.Air, pfd.Node);
        (Aerodynamics.instance!.PitchAngleDegrees, Aerodynamics.instance.RollAngleDegrees) = (10, 20);
        SenseHeight(12344.5f);
        Step();

        var ladder = pfd.artificialHorizon.Ladder;
        Assert.True(ladder.Position.Y < 0 && ladder.Right.Y > 0);
        // The half foot is dropped: 12344.5 reads as 12344, not 12345.
        Assert.Equal("12344", pfd.altitude.Text);
    }

    [Fact]
    public void MemoLinesKeepTheirOrderAndCloseUp()
    {
        var left = new Node("Left") { TextNodes("1", "2", "3", "4") };
        var right = new Node("Right") { TextNodes("1", "2", "3", "4") };
        var memo = new Node("Memo") { left, right, new ECAM { leftSide_parent = left, rightSide_parent = right } };
        StartFlight(AircraftID.A320, SpawnMode.Gate, memo);
        static string Read(Node column) => string.Join('|', column.GetAllInChildren<Label>().Select(row => row.Text));

        // The lights are switched on in an order of their own, while the expected rows follow the
        // fixed order of the memo.
        Panel.TriggerLandingLights();
        Panel.TriggerSeatbeltSign();
        Enter(FlightPhase.Landing_Inhib);
        // Four rows are joined by three bars, so the bar at the end stands for an empty fourth
        // row.
        Assert.Equal("PARK BRK|LDG LT|LDG INHIB|", Read(right));
        Assert.Equal("SEAT BELTS|GND SPLRS ARM|LDG GEAR DN|SIGNS ON", Read(left));

        Tap("PARK_BRAKE");
        Enter(FlightPhase.Cruise);
        // With the brake released and the landing phase over, LDG LT moves from the second row to
        // the first and leaves no gap.
        Assert.Equal(("SEAT BELTS|||", "LDG LT|||"), (Read(left), Read(right)));
    }

    /// <summary>
    /// Lever and fan are given different values, 75.5 and 88.24, so the text shows which of them
    /// the display follows.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, "75.5%")]
    [InlineData(AircraftID.B737, "88.2")]
    public void TheEngineDisplayShowsTheLeverOnAnAirbusAndTheFanOnABoeing(AircraftID type, string n1)
    {
        StartFlight(type, SpawnMode.Air);
        Assert.Equal(CockpitModel.IsAirbus ? "XX" : "0.0", TextOf("N1_2"));

        ENG_handler.N1 = 88.24f;
        Pedestal.Thrust.SetImmediatelyNormalized01(0.755f);
        Run(0.5);

        Assert.Equal(n1, TextOf("N1_2"));
    }

    /// <summary>
    /// The third row places the aircraft at 179.9 degrees and the airport one degree further on,
    /// which wraps to -179.1. It must still appear 30 miles ahead and not on the far side of the
    /// world.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, 23, 30, 600)]
    [InlineData(AircraftID.B737, 23, 10, 400)]
    [InlineData(AircraftID.A320, 179.9, 30, 600)]
    public void AnAirportAheadAtTheLabelledRangeLiesOnThatRing(AircraftID type, double longitude, float rangeNM, float ringRadius)
    {
        // At latitude 60 a degree of longitude is 60 x cos 60 = 30 nautical miles, so 30 miles are
        // 1 degree and 10 miles a third of one.
        var east = Mercator.WrapLongitude(longitude + rangeNM / 30);
        var airport = new Navigation.NavAid { associated_airport = "TEST", latitude_deg = 60, longitude_deg = (float)east };
        Navigation.navAids ??= [];
        Navigation.navAids_availableAirports.Add(airport);
        Navigation.aircraftGeoCoordinates = new GeoVector2d(60, longitude);
        var display = BuildNavigationDisplay();
        StartFlight(type, SpawnMode.Air, display.Node);
        Navigation.navAids_availableAirports.Remove(airport);

        // The heading is set after StartFlight, which zeroes it. Facing east puts the airport
        // straight ahead, so the offset has no sideways part and its length is the ring radius.
        Sense(nameof(Aerodynamics.Heading), 90f);
        Run(0.2);

        var label = display.waypointsTextParent.Child("APT_TEST")!;
        var offset = label.Position - display.aircraftYellowIconDummy.Position;
        Assert.Equal(0, offset.X, 1f);
        Assert.Equal(ringRadius, offset.Y, 3f);
        // The label must stay upright even though the heading turns the map.
        Assert.Equal(1, label.Up.Y, 1e-4f);
    }

    /// <summary>
    /// Waypoint symbols are gone from level 3 and beacon labels from level 4, while the route line
    /// keeps its points at each level tested.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(4, 0, 0)]
    public void WiderRangesDrawLessButAlwaysTheRoute(int level, int waypoints, int beacons)
    {
        Navigation.aircraftGeoCoordinates = new GeoVector2d(38, 23);
        Navigation.navAids = [new() { ident = "NEAR", type = "VOR-DME", latitude_deg = 39, longitude_deg = 23 }];
        var display = BuildNavigationDisplay();
        StartFlight(AircraftID.A320, SpawnMode.Air, display.Node);
        Tap("SW_VORD");
        FlightPlannerFrontEnd.instance = new FlightPlannerFrontEnd();
        for (var i = 0; i < 4; i++)
            FlightPlannerFrontEnd.instance.flightPlanWaypoints.Add(new MyRouteFinder.Point(i, "P", 38, 23 + i));
        (FlightPlannerFrontEnd.flightplanFetched, FlightPlanTracker.finalWaypointIndex) = (true, 2);
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.FlightPlan;

        // The map is redrawn within this call, so the route data can be cleared straight
        // afterwards, before the checks.
        display.SetZoomLevel(level);
        FlightPlannerFrontEnd.instance = null;
        (FlightPlannerFrontEnd.flightplanFetched, FlightPlanTracker.finalWaypointIndex) = (false, 1);

        Assert.Equal(3, display.lineRenderer.Points.Length);
        Assert.Equal(waypoints, display.waypointsNodesParent.Children.Count);
        Assert.Equal(beacons, display.waypointsTextParent.Children.Count(label => label.Name == "VOR_NEAR"));
    }

    /// <summary>
    /// The colour is passed as a word because attribute arguments must be constants, and is turned
    /// into a Color below.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, "MAGENTA")]
    [InlineData(AircraftID.B737, "CYAN")]
    public void TheRouteNamesItsAirportsBesideTheAirportLayer(AircraftID type, string colour)
    {
        Navigation.aircraftGeoCoordinates = new GeoVector2d(38, 23);
        Navigation.navAids ??= [];
        // The same airport is put in the airport layer and in the route, which must give two
        // labels: APT_DEPT for the layer and DEPT for the route.
        var departure = new Navigation.NavAid { ident = "DEPT", associated_airport = "DEPT", latitude_deg = 38, longitude_deg = 23 };
        Navigation.navAids_availableAirports.Add(departure);
        var display = BuildNavigationDisplay();
        StartFlight(type, SpawnMode.Air, display.Node);
        Assert.True(EFIS.APT.IsOn());
        FlightPlannerFrontEnd.instance = new FlightPlannerFrontEnd();
        FlightPlannerFrontEnd.instance.flightPlanWaypoints.AddRange(
            [new(0, "DEPT", 38, 23), new(1, "MID", 38, 23.2) { Alt = 9000 }, new(2, "ARRV", 38, 23.4) { Alt = 9000 }]);
        (FlightPlannerFrontEnd.flightplanFetched, FlightPlanTracker.finalWaypointIndex) = (true, 1);
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.FlightPlan;

        display.SetZoomLevel(0);
        FlightPlannerFrontEnd.instance = null;
        (FlightPlannerFrontEnd.flightplanFetched, FlightPlanTracker.finalWaypointIndex) = (false, 1);
        Navigation.navAids_availableAirports.Remove(departure);

        var expected = colour == "CYAN" ? Color.Cyan : Color.Magenta;
        Label LabelOf(string name) => display.waypointsTextParent.Child(name)!.Get<Label>()!;
        Assert.NotNull(display.waypointsTextParent.Child("APT_DEPT"));
        Assert.Equal(("  DEPT", expected), (LabelOf("DEPT").Text, LabelOf("DEPT").Color));
        // ARRV has an altitude and so gets a second line, in magenta on both aircraft types,
        // whereas DEPT has none and stays on one line.
        Assert.Equal(("  ARRV\n\t<color=magenta>9000</color>", expected), (LabelOf("ARRV").Text, LabelOf("ARRV").Color));
        Assert.NotEqual(expected, LabelOf("MID").Color);
    }

    [Fact]
    public void ACockpitWithoutAClockSaysSo()
    {
        StartFlight(AircraftID.A320, SpawnMode.Air);
        CockpitModel.Require("chrono_UTC").DestroyNow();
        // The first Avionics started while the clock was there, so a second one is added after its
        // removal to look for it anew.
        Airframe.Add(new Node("Spare avionics")).Add<Avionics>();
        Run(1);

        Assert.Contains(Logger.Lines(), line => line.EndsWith("No chrono LED found in this cockpit! This may be ok."));
    }

    static AirbusPFD BuildAirbusDisplay()
    {
        var root = new Node("PFD");
        var horizon = new Node("Horizon", root);
        // Image and label share a node, which lets a test find the box of a mode through the node
        // of its label.
        Label Text(string text = "") => root.Add(new Node("Text") { new Image() }).Add(new Label { Text = text });
        return root.Add(new AirbusPFD
        {
            RenderCameraPFD = root.Add(new Canvas()),
            artificialHorizon = horizon.Add(new ArtificialHorizon { Ladder = new Node("Ladder", horizon), UnitsPerDegree = 5 }),
            altitude = Text(), airspeed = Text(), headingMode = Text(), headingModeArmed = Text(), altMode = Text("ALT"),
            speedMode = Text(), AP1 = Text(), ATHR = Text(), stallTape = Text(),
            contentParent = new Node("Content", root), SelfTestParent = new Node("Self test", root),
            airspeedTape = new Node("Tape", root), blueAirspeedTriangle = new Node("Triangle", root),
        });
    }

    static NavigationDisplay BuildNavigationDisplay()
    {
        var root = new Node("ND")
        {
            TextNodes("targetWaypointName (Text)", "targetWaypointDistance (Text)", "currentHeading (Text)"),
            TextNodes("GS(Text)", "TAS(Text)", "WindSpeed (Text)"),
            new Node("AirbusOnly") { TextNodes("Range_outer1", "Range_outer2", "Range_inner1", "Range_inner2") },
            new Node("AirbusOnly") { TextNodes("RangeChangeText") },
            new Node("BoeingOnly") { TextNodes("Range", "EFIS Mode") },
        };
        var map = new Node("Map", root);
        return root.Add(new NavigationDisplay
        {
            RenderCameraND = root.Add(new Canvas { Space = CanvasSpace.World }),
            contentParent = map, MovableContent = map, SelfTestText = new Node("Self test", root),
            lineRenderer = map.Add(new Stroke()), headingLine = new Node("Heading", root).Add(new Stroke()),
            waypointsNodesParent = new Node("Symbols", map), waypointsTextParent = new Node("Labels", map),
            aircraftYellowIconDummy = new Node("Aircraft", root) { LocalPosition = new Vector3(0, -300, 0) },
            CircleDegreesObj = new Node("Rose", root), OuterRingRadius = 600, InnerRingRadius = 400,
            airbusNode = () => new Node("Diamond"), BoeingNode = () => new Node("Star"),
            AirbusFMCFont = Font.AvionicsMono, BoeingArial = Font.Avionics,
        });
    }
}
