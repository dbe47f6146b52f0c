/*
 * Builds the navigation display with both makers' symbols in one tree, and hands a
 * NavigationDisplay component the map, the route, the rose and the parents for waypoint symbols
 * and names. Rings, Rose and Aircraft put each look's parts in a group with that look's name;
 * parts outside such groups serve both looks. The rings, heading line, rose and aircraft share an
 * origin at AircraftY, so they must move together. Most changing labels are told apart by node
 * name and are not handed over one by one.
 */
using static Zephrin.Content.Symbology;

namespace Zephrin.Content;

/// <summary>The navigation display in both makers' looks; it drops the other's groups when a flight starts.</summary>
static class NavDisplayLayout
{
    // Few units across, since the map's labels have fixed sizes and must be legible on a small screen.
    const float Units = 768, AircraftY = -262, OuterRadius = 486, InnerRadius = OuterRadius * 2 / 3;
    /// <summary>
    /// These names mark the groups in Rings, Rose and Aircraft, so a new group for one look must
    /// use the same constant.
    /// </summary>
    const string Airbus = "AirbusOnly", Boeing = "BoeingOnly";

    public static Node Build()
    {
        var route = new Stroke();
        var (symbols, names) = (new Node("Waypoint symbols"), new Node("Waypoint names"));
        var map = new Node("Map") { new Node("Route") { route }, symbols, names };
        // InPairs makes each two points a separate dash, where a plain stroke would join them all.
        var headingLine = new Stroke { Points = [.. Dashes(30, OuterRadius)], InPairs = true, Thickness = 5 };
        var (rose, aircraft) = (Rose(), Aircraft());
        // The clip spans -384 to 224 in height, which keeps the map below the rows of figures at
        // the top.
        var content = Group("Content", 0, 0,
            Rings(), Clipped(0, -80, Units, Units - 160, 0, map), Group("Heading line", 0, AircraftY).With(headingLine), rose,
            aircraft, Figures());

        var canvas = new Canvas { Space = CanvasSpace.Texture, Target = DisplayTextures.Navigation, Size = new(Units) };
        var selfTest = SelfTest(49);
        // The waypoint symbols are passed as functions, so each call makes a new node. The Boeing
        // one alternates radii of 20 and 6 every 45 degrees, which gives a four-pointed star.
        return new Node("NavDisplay") { Layer = Layers.Displays }.Holding(content, selfTest).With(canvas, new NavigationDisplay
        {
            RenderCameraND = canvas, contentParent = content, SelfTestText = selfTest, MovableContent = map, lineRenderer = route,
            waypointsNodesParent = symbols, waypointsTextParent = names, aircraftYellowIconDummy = aircraft,
            headingLine = headingLine, CircleDegreesObj = rose, OuterRingRadius = OuterRadius, InnerRingRadius = InnerRadius,
            airbusNode = () => Loop(White, 4, new(0, 13), new(13, 0), new(0, -13), new(-13, 0)),
            BoeingNode = () =>
                Loop(White, 4, [.. Every(45, 0, 315).Select(degrees => Polar(degrees, degrees % 90 == 0 ? 20 : 6))]),
            AirbusFMCFont = Font.AvionicsBold, BoeingArial = Font.SemiBold,
        });
    }

    /// <summary>
    /// Dashes are 20 long with gaps of 18. None starts later than 20 before the end, so none runs
    /// past it: from 30 to 486, the last goes from 448 to 468.
    /// </summary>
    static IEnumerable<Vector2> Dashes(float from, float to) =>
        Every(38, from, to - 20).SelectMany(y => (Vector2[])[new(0, y), new(0, y + 20)]);

    /// <summary>
    /// Ticks joins points only in pairs, so the Airbus rings come out dashed, while Line draws the
    /// Boeing ones whole. Their radii are 324 and 162, two thirds and one third of the outer ring.
    /// </summary>
    static Node Rings() => Group("Rings", 0, AircraftY,
        Group(Airbus, 0, 0,
            Ticks(White * 0.8f, 3.5f, Arc(InnerRadius, -90, 90, 41)),
            Ticks(White * 0.8f, 3.5f, Arc(InnerRadius / 2, -100, 100, 23)),
            Line(Yellow, 8, new(0, OuterRadius - 20), new(0, OuterRadius + 30)),
            Text(-335, 290, "", 38, Cyan, name: "Range_outer1"), Text(335, 290, "", 38, Cyan, name: "Range_outer2"),
            Text(-262, 110, "", 38, Cyan, name: "Range_inner1"), Text(262, 110, "", 38, Cyan, name: "Range_inner2"),
            Text(0, 230, "RANGE CHANGE", 42, Green, name: "RangeChangeText")),
        Group(Boeing, 0, 0,
            Line(White * 0.6f, 3, Arc(InnerRadius, -80, 80, 24)), Line(White * 0.6f, 3, Arc(InnerRadius / 2, -90, 90)),
            Line(White, 4, new(0, 20), new(0, OuterRadius)), Text(-16, InnerRadius - 26, "", 38, White, Anchor.Right, "Range"),
            Text(-370, -40, "", 38, Cyan, Anchor.Left, "EFIS Mode"),
            Loop(White, 4, new(0, OuterRadius), new(-14, OuterRadius + 26), new(14, OuterRadius + 26)),
            Frame(0, OuterRadius + 58, 124, 62, White, 4),
            Text(-108, OuterRadius + 58, "HDG", 32, Green), Text(108, OuterRadius + 58, "MAG", 32, Green)));

    // North is drawn at the left, a quarter turn back from the top.
    static Node Rose()
    {
        // A positive tick points outward and a negative one inward, so the Airbus marks lie
        // outside the ring and the Boeing ones inside. Figures end before 360, which would be
        // drawn over 0.
        static Node Card(string look, float tick, float figureRadius, float figureStep) => Group(look, 0, 0,
        [
            Ticks(White, 4.5f, Spokes(OuterRadius, OuterRadius + tick, Every(10, 0, 350))),
            Ticks(White, 4.5f, Spokes(OuterRadius, OuterRadius + tick / 2, Every(10, 5, 355))),
            .. Every(figureStep, 0, 359).Select(bearing =>
            {
                // Bearing 90 comes to the top and stands upright. Bearing 0 comes to the left,
                // turned a quarter anticlockwise so that its foot is towards the centre. Code that
                // turns the rose to a heading must allow for this quarter turn.
                var at = Polar(bearing - 90, figureRadius);
                var figure = Text(at.X, at.Y, $"{bearing / 10}", bearing % 30 == 0 ? 48 : 34, White);
                figure.LocalEuler = new(0, 0, 90 - bearing);
                return figure;
            }),
        ]);

        // The ring is outside both cards, so it remains whichever look is dropped.
        return Group("Rose", 0, AircraftY,
            Line(White, 4.5f, Arc(OuterRadius, 0, 360, 72)), Card(Airbus, 22, OuterRadius + 50, 10),
            Card(Boeing, -24, OuterRadius - 54, 30));
    }

    /// <summary>
    /// Each group's origin marks the aircraft's position: the point where the Airbus wings cross
    /// the body, and the tip of the Boeing triangle.
    /// </summary>
    static Node Aircraft() => Group("Aircraft", 0, AircraftY,
        Group(Airbus, 0, 0, Ticks(Yellow, 8, new(0, 24), new(0, -52), new(-38, 0), new(38, 0), new(-14, -42), new(14, -42))),
        Group(Boeing, 0, 0, Loop(White, 5, new(0, 0), new(-24, -62), new(24, -62))));

    /// <summary>
    /// The heading figure comes to a height of 282, the middle of the frame in the Boeing rings, so
    /// the two must be moved together.
    /// </summary>
    static Node Figures() => Group("Figures", 0, 0,
        Text(-372, 350, "GS", 30, White, Anchor.Left), Text(-320, 352, "0", 44, Green, Anchor.Left, "GS(Text)"),
        Text(-222, 350, "TAS", 30, White, Anchor.Left), Text(-152, 352, "0", 44, Green, Anchor.Left, "TAS(Text)"),
        Text(-372, 300, "", 38, Green, Anchor.Left, "WindSpeed (Text)"),
        Text(372, 352, "", 44, Green, Anchor.Right, "targetWaypointName (Text)"),
        Text(372, 302, "", 40, Green, Anchor.Right, "targetWaypointDistance (Text)"),
        Text(0, AircraftY + OuterRadius + 58, "", 50, White, name: "currentHeading (Text)"));
}
