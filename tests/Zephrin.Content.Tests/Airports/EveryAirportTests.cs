/*
 * Checks the airport records against known runway positions, then builds each airport and tests
 * whether aircraft could use it. The main test reads a layout from the record, builds the scene
 * from the same code, and passes the layout, stands and building corners to helpers that cover
 * runways, taxi routes, clearances, traffic and tower views. Layout geometry is two-dimensional,
 * so world positions are reduced to X and Z before they are compared with it. The helpers read the
 * airport and stage that Build left in static state, so Build must come first.
 */
using NetTopologySuite.Geometries.Prepared;
using Zephrin.Content;
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class EveryAirportTests : AirportTest
{
    const float StripHalfWidthM = 150;
    /// <summary>
    /// Half of the 80 m span that the parked outlines below assume.
    /// </summary>
    const float WidestHalfSpanM = 40;

    /// <summary>
    /// One case per file in the airports folder, named by the file name without its extension, so a
    /// new record is tested without a change here.
    /// </summary>
    public static TheoryData<string> Codes =>
        [.. Directory.GetFiles(AssetFiles.Path("airports")).Select(path => Path.GetFileNameWithoutExtension(path))];

    [Fact]
    public void Sixty_seven_airports_are_registered() => Assert.Equal(67, AirportManager.AvailableAirports.Count);

    /// <summary>Where OurAirports' runway table of 2026 puts the ends that were furthest astray, and a runway that was missing.</summary>
    [Theory]
    [InlineData("RJTT", "34R", 35.53969, 139.805142)]
    [InlineData("EDDB", "24R", 52.378409, 13.530214)]
    [InlineData("KLAX", "07L", 33.935556, -118.422089)]
    [InlineData("KLAX", "24L", 33.95047, -118.399063)]
    [InlineData("KSFO", "10R", 37.626298, -122.393124)]
    [InlineData("KSFO", "01L", 37.607898, -122.38295)]
    [InlineData("LEBL", "06L", 41.293244, 2.067251)]
    [InlineData("LTFM", "09", 41.253693, 28.766272)]
    [InlineData("LTFM", "27", 41.254063, 28.800018)]
    public void A_runway_end_lies_where_the_public_table_puts_it(string icao, string ident, double latitude, double longitude)
    {
        var airfield = Airfield.Read(AssetFiles.Path($"airports/{icao}.json"));
        var end = airfield.Runways.SelectMany(runway => new[] { runway.From, runway.To }).Single(end => end.Ident == ident);
        // Only the coordinates are replaced, and both points go through the same projection, so
        // the distance is in metres on the airfield's own plane.
        var surveyed = airfield.ToLocal(end with { Latitude = latitude, Longitude = longitude });
        Assert.InRange(Vector2.Distance(airfield.ToLocal(end), surveyed), 0, 30);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_generator_builds_an_airport_that_can_be_used(string icao)
    {
        var layout = new AirportLayout(Airfield.Read(AssetFiles.Path($"airports/{icao}.json")));
        Build(icao);
        // The marker is a child of the stand, and the helpers need the stand's own position and
        // rotation.
        var stands = Stage.FindAll("Front Wheel Pos").ConvertAll(start => start.Parent!);
        var buildings = BuildingCorners();

        RunwayEndsMatchTheRecord();
        Assert.InRange(stands.Count, 12, 60);
        StandsReachEveryRunwayEnd(layout, stands);
        NothingStandsInTheWay(layout, stands, buildings);
        Assert.True(
            Plan.Area(layout.Airfield.Outline()).Contains(layout.Pavement.Whole), "Pavement lies outside the level ground.");

        TrafficTaxisOnThePavement(layout);
        TheTowerSeesTheNearStands(stands);
        TheTowerViewSeesEveryStandFromTheGround(stands);
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    static void RunwayEndsMatchTheRecord()
    {
        Assert.Equal(Generator.airportData.runways.Length, Airport.RunwayStartPoints!.Count);
        foreach (var runway in Generator.airportData.runways)
        {
            var marker = Stage.Require("RunwayEnd_" + runway.ident);
            var ends = Array.ConvertAll(runway.runwayEnds, end =>
                TerrainTileHandler.instance!.GeoToWorldCoordinates(new(end.lat, end.lon)).XZ);
            // The marker belongs at the first recorded end and must face the second. A dot product
            // of 0.9999 allows a heading error of about 0.8 degrees.
            Assert.InRange(Vector2.Distance(marker.Position.XZ, ends[0]), 0, 15);
            Assert.True(
                Vector2.Dot(marker.Forward.XZ, (ends[1] - ends[0]).Normalized) > 0.9999f, $"{runway.ident} points astray.");
            Assert.InRange(marker.Position.Y - Generator.airportData.offsetXYZ.Y, 0, 0.1f);
            // The larger of the two axes is tested, which bounds a square: an end at (4800, -4800)
            // passes although it is almost 6.8 km from the origin.
            Assert.True(
                MathF.Max(MathF.Abs(ends[0].X), MathF.Abs(ends[0].Y)) < 4900, $"{runway.ident} is off the ground collider.");
        }
    }

    static void StandsReachEveryRunwayEnd(AirportLayout layout, List<Node> stands)
    {
        // Three things are proved in turn: the taxi graph's edges lie on pavement, each stand has
        // a paved line to its nearest graph node, and from that node the graph leads to every
        // runway start.
        var graph = new TaxiwayGraph(TaxiwayGraph.TaxiGraphData.Parse(Await(Load(layout.Airfield.Icao + "_taxigraph"))));
        var markers = graph.SpawnPlaceholderTransforms([.. Enumerable.Range(0, graph.nodes.Length)], Airport.rootObject!, "");
        var points = Array.ConvertAll(markers, marker => marker.Position.XZ);
        // A negative buffer shrinks the pavement, so a line that is covered stays at least 5 m
        // inside the edge.
        var paved = PreparedGeometryFactory.Prepare(layout.Pavement.Whole.Buffer(-5));
        Assert.All(graph.edges, edge =>
            Assert.True(paved.Covers(Plan.Line(points[edge.from], points[edge.to])), $"{edge.taxiway} is unpaved."));

        int Nearest(Vector2 point) => Enumerable.Range(0, points.Length).MinBy(index => Vector2.Distance(points[index], point));
        foreach (var stand in stands)
        {
            // The search starts from a point StopToLaneM behind the stop, where an aircraft would
            // join the lane, and not from the stand itself, which could be nearer to a node of
            // another lane.
            var entry = Nearest(stand.ToWorld(Vector3.Back * Stand.StopToLaneM).XZ);
            Assert.True(
                paved.Covers(Plan.Line(stand.Position.XZ, points[entry])), $"The stand at {stand.Position} has no way out.");

            var reached = Reachable(graph, entry);
            foreach (var end in Airport.RunwayStartPoints!)
            {
                // The nearest node always exists, so without the 15 m limit a runway that the
                // graph does not touch would pass by way of some distant node.
                var lineUp = Nearest(end.Position.XZ);
                Assert.InRange(Vector2.Distance(points[lineUp], end.Position.XZ), 0, 15);
                Assert.True(reached.Contains(lineUp), $"{end.Name} cannot be reached.");
            }
        }
    }

    void TrafficTaxisOnThePavement(AirportLayout layout)
    {
        const int Seconds = 40;
        // A position needs 3 m of pavement around it, less than the 5 m asked of the graph's
        // edges, which leaves some room for cutting corners.
        var paved = PreparedGeometryFactory.Prepare(layout.Pavement.Whole.Buffer(-3));
        List<Node> Taxiing() => Stage.FindAllTagged(Tags.AIAircraft);
        RunUntil(() => Taxiing().Count > 0, withinSeconds: 15);
        var starts = Taxiing().ToDictionary(aircraft => aircraft, aircraft => aircraft.Position);

        var farthestM = 0f;
        for (var second = 0; second < Seconds; second++)
        {
            Run(1);
            foreach (var aircraft in Taxiing())
            {
                Assert.True(paved.Covers(Plan.Spot(aircraft.Position.XZ)), $"{aircraft.Name} has left the pavement.");
                Assert.Equal(Levels.PavementM, aircraft.Position.Y - Airport.rootObject!.Position.Y, tolerance: 0.01f);
                // Aircraft can appear after the first look. TryAdd records where such a one was
                // first seen and leaves existing starts alone; without it the lookup below would
                // throw.
                starts.TryAdd(aircraft, aircraft.Position);
                farthestM = MathF.Max(farthestM, Vector3.Distance(starts[aircraft], aircraft.Position));
            }
        }
        // The other checks in the loop would also pass for parked aircraft, so at least one must
        // get more than 100 m from its start.
        Assert.True(farthestM > 100, "Nothing taxied.");
    }

    static void NothingStandsInTheWay(AirportLayout layout, List<Node> stands, List<Vector2> buildings)
    {
        // Building corners and nose wheel positions are first held to the same clearances as
        // points; whole aircraft outlines follow below.
        foreach (var point in buildings.Concat(stands.Select(stand => stand.Position.XZ)))
        {
            Assert.DoesNotContain(layout.Runways, runway => runway.Axis.DistanceTo(point) < StripHalfWidthM);
            Assert.DoesNotContain(layout.Network.Taxiways, way => way.DistanceTo(point) < WidestHalfSpanM);
        }

        // The largest aircraft is 80 m across and reaches from 6 m ahead of its nose wheel to 68 m behind it.
        var outlines = stands.ConvertAll(stand => BuildingShell.Rectangle(-WidestHalfSpanM, WidestHalfSpanM, -68, 6)
            .Select(corner => stand.Position.XZ + (stand.Rotation * corner.AtHeight(0)).XZ).ToArray());
        // Each outline is 80 m wide and 74 m long, turned with its stand. The corner arrays are
        // kept beside the polygons because the runway distance is measured corner by corner.
        var parked = outlines.ConvertAll(outline => Plan.Area(outline));
        foreach (var (aircraft, outline) in parked.Zip(outlines))
        {
            Assert.DoesNotContain(layout.Runways, runway => outline.Any(corner => runway.Axis.DistanceTo(corner) < StripHalfWidthM));
            Assert.True(layout.Pavement.Whole.Covers(aircraft));
            // A polygon intersects itself, so exactly one match means that no other parked
            // aircraft overlaps this one.
            Assert.Single(parked, aircraft.Intersects);
            Assert.DoesNotContain(buildings, corner => aircraft.Contains(Plan.Spot(corner)));
        }
    }

    /// <summary>
    /// The tower view's line to the top of the fuselage at each stand within half a kilometre passes over the terminals.
    /// Farther stands may face away behind their own concourse.
    /// </summary>
    static void TheTowerSeesTheNearStands(List<Node> stands)
    {
        const float NearM = 500;
        var eye = Stage.Require("Main Camera Tower").Position;
        var walls = TerminalWalls();
        // Distance is measured in three dimensions from the camera to the fuselage point, so the
        // camera's height counts towards the 500 m.
        var fuselages = stands.Select(Fuselage).Where(fuselage => Vector3.Distance(eye, fuselage) < NearM).ToList();
        Assert.All(fuselages, fuselage =>
            Assert.False(walls.Any(wall => Crosses(eye, fuselage, wall)), $"A terminal hides the stand at {fuselage}."));
    }

    /// <summary>Behind other rows of terminals the tower cannot see a stand, but the view chosen for it can.</summary>
    static void TheTowerViewSeesEveryStandFromTheGround(List<Node> stands)
    {
        var walls = TerminalWalls();
        Assert.All(stands.Select(Fuselage), fuselage =>
        {
            // The viewpoint is chosen for a node, so a bare one is placed at the fuselage point to
            // stand in for an aircraft. The wall list was gathered before these nodes were added.
            var eye = CameraManager.TowerViewpoint(Stage.Add(new Node("Parked") { LocalPosition = fuselage }), onGround: true)!;
            Assert.False(walls.Any(wall => Crosses(eye.Position, fuselage, wall)), $"The view from {eye.Name} is hidden.");
        });
    }

    /// <summary>
    /// For an unturned stand at (100, 0, 200) this gives (100, 4.5, 188): 4.5 m up and 12 m behind
    /// the nose wheel.
    /// </summary>
    static Vector3 Fuselage(Node stand) => stand.ToWorld(new Vector3(0, 4.5f, -12));

    /// <summary>
    /// Each run of three indices is one triangle, so the vertices are looked up in index order and
    /// cut into threes. Distinct or sorting here would break the triangles apart.
    /// </summary>
    static List<Vector3[]> TerminalWalls() => [.. Stage.FindComponents<MeshRenderer>()
        .Where(renderer => renderer.Node.Name == "aeroway:terminal")
        .SelectMany(renderer => renderer.Mesh!.Indices.Select(index => renderer.Node.ToWorld(renderer.Mesh.Positions[index])))
        .Chunk(3)];

    /// <summary>Whether the segment from a to b passes through the triangle.</summary>
    static bool Crosses(Vector3 a, Vector3 b, Vector3[] triangle)
    {
        // Solves for the point where the line meets the triangle's plane, as weights u and v along
        // two edges and a fraction t along the segment. For the triangle (0,0,0), (2,0,0), (0,2,0)
        // and a segment from (0.5,0.5,-1) to (0.5,0.5,1), the determinant is -8, u and v are 0.25
        // and t is 0.5, so they cross.
        var (edge1, edge2, along) = (triangle[1] - triangle[0], triangle[2] - triangle[0], b - a);
        var p = Vector3.Cross(along, edge2);
        var determinant = Vector3.Dot(edge1, p);
        // A determinant near zero means that the segment runs parallel to the triangle or the
        // triangle has no area; dividing by it would give meaningless weights.
        if (MathF.Abs(determinant) < 1e-9f)
            return false;
        var offset = a - triangle[0];
        var u = Vector3.Dot(offset, p) / determinant;
        var q = Vector3.Cross(offset, edge1);
        var v = Vector3.Dot(along, q) / determinant;
        var t = Vector3.Dot(edge2, q) / determinant;
        // Points on the triangle's rim count as hits, but t excludes both ends of the segment, so
        // a wall that merely touches the eye or the target does not hide it.
        return u >= 0 && v >= 0 && u + v <= 1 && t > 0 && t < 1;
    }

    /// <summary>
    /// Every mesh vertex counts as a corner, whatever its height. Towers are added by their node
    /// position, and Distinct drops the repeats that stacked vertices leave once the height is
    /// gone.
    /// </summary>
    static List<Vector2> BuildingCorners() => [.. Stage.FindComponents<MeshRenderer>()
        .Where(renderer => renderer.Node.Name.StartsWith("aeroway:") || renderer.Node.Name.StartsWith("building:"))
        .SelectMany(renderer => renderer.Mesh!.Positions.Select(position => renderer.Node.ToWorld(position).XZ))
        .Concat(Stage.FindAll("aeroway:tower").Select(tower => tower.Position.XZ))
        .Distinct()];

    static HashSet<int> Reachable(TaxiwayGraph graph, int start)
    {
        HashSet<int> reached = [start];
        var frontier = new Stack<int>(reached);
        // Add returns false for a node already reached, so it both filters and marks. Each node is
        // pushed at most once, and the search ends even when taxiways form loops.
        while (frontier.TryPop(out var node))
            graph.adjacency[node].Where(reached.Add).ToList().ForEach(frontier.Push);
        return reached;
    }

    static async Task<string> Load(string key) => (await Catalogue.Load<string>(key)).Result!;
}
