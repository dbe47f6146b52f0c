/*
 * Checks components that build scenery from points, map text and a picture, and a marker that
 * resizes with distance. Each test puts its input on the stage, steps the engine so that the
 * component can work, and then reads the nodes or meshes it produced. The expected numbers follow
 * from the input, so a change in spacing, centring or scale shows up directly.
 */
namespace Zephrin.Tests;

public sealed class AuthoringToolTests : EngineTest
{
    static readonly Material Plain = new("Plain");

    /// <summary>
    /// Gates come every 100 units, and one that would fall on the end point is left out: a length
    /// of 300 gives 100 and 200 but not 300, and zero gives none.
    /// </summary>
    [Theory]
    [InlineData(350, new float[] { 100, 200, 300 })]
    [InlineData(300, new float[] { 100, 200 })]
    [InlineData(0, new float[0])]
    public void Gates_are_spaced_along_a_line_and_keep_clear_of_its_points(float length, float[] expected)
    {
        var line = new LineWithGates
        {
            linePoints = [Point(Vector3.Zero), Point(Vector3.Forward * length)],
            gateModel = new("Gate", () => new Node("Gate")),
            verticalOffset = 5,
        };
        // The parent is scaled by 3 so that the world scale of 1 expected below proves the gates
        // do not inherit it.
        Stage.Add(new Node("Line") { LocalScale = new(3) }).Add(line);
        Step();

        Assert.Equal(expected, line.spawnedGates.Select(gate => MathF.Round(gate.Position.Z)));
        Assert.All(line.spawnedGates, gate => Assert.Equal(
            (180, 5, 1), (MathF.Round(gate.Euler.Y), MathF.Round(gate.Position.X), MathF.Round(gate.WorldScale.X, 3))));

        line.Enabled = false;
        line.Enabled = true;
        Assert.Empty(line.Node.Children);
    }

    [Fact]
    public void Map_lines_become_strips_that_face_up_around_the_middle_of_all_lines()
    {
        const string Document = """
            { "features": [
              { "properties": { "aeroway": "runway", "width": "45" },
                  "geometry": { "type": "LineString", "coordinates": [[0, 0], [0.01, 0]] } },
              { "properties": { "aeroway": "taxiway" },
                  "geometry": { "type": "LineString", "coordinates": [[0, 0], [0.01, 0], [0.02, 0]] } },
              { "geometry": { "type": "LineString", "coordinates": [[0, 0], [0.04, 0]] } },
              { "properties": { "aeroway": "runway" }, "geometry": { "type": "Point", "coordinates": [9, 9] } } ] }
            """;
        var tool = Stage.Create("Map")
            .Add(new FromBlenderTest { geoJsonFile = Document, runwayMaterial = Plain, taxiwayMaterial = Plain });
        Step();

        var strips = tool.Node.Children.Select(strip => strip.Require<MeshRenderer>().Mesh!).ToList();
        // One segment makes two triangles, so the two-segment taxiway has 4; having no width of
        // its own, it gets 10.
        Assert.Equal([("runway", 45, 2), ("taxiway", 10, 4)],
            strips.Select(strip => (strip.Name, Scalar.RoundToInt(strip.Bounds.Size.Z), strip.TriangleCount)));
        // The line without properties makes no strip but still counts towards the middle, which is
        // therefore at 0.02 degrees. That puts the runway's start 2226.4 m to the west, and the
        // Point at 9, 9 does not shift it.
        Assert.Equal(-2226.4f, strips[0].Bounds.Min.X, tolerance: 0.1f);
        Assert.All(strips.SelectMany(strip => strip.Normals), normal => Assert.True(normal.Y > 0.99f));
    }

    [Fact]
    public void A_blueprint_gives_a_quad_for_each_dark_pixel()
    {
        var picture = Texture.Generate(4, 4, (x, row) => x == 0 || row == 3 ? Color.Black : Color.White);
        var tool = Stage.Create("Plan").Add(new FlatMeshFromBlueprint { blueprint = picture, widthScale = 2 });
        Step();

        var mesh = tool.Node.Require<MeshRenderer>().Mesh!;
        // Column 0 and row 3 share a pixel, so 4 + 4 - 1 = 7 are dark, giving 14 triangles. Only X
        // is doubled, and row 3 lies along the negative Z edge.
        Assert.Equal((14, new Box(new(-4, 0, -2), new(4, 0, 2))), (mesh.TriangleCount, mesh.Bounds));
        Assert.Contains(new Vector3(4, 0, -2), mesh.Positions);
        Assert.DoesNotContain(new Vector3(4, 0, 2), mesh.Positions);
    }

    [Fact]
    public void Taxiway_lines_follow_their_points()
    {
        var (points, holders) = (Stage.Create("Taxiway Points"), Stage.Create("Mesh Holders"));
        points.Add([Point(new(5, 0, 0)), Point(new(5, 0, 10))]);
        Stage.Create("Tool").Add(new MeshCreator { yellow = Plain });
        Step(2);
        // A point added later yields a second holder that spans only the new stretch, 30 - 10 =
        // 20, and leaves the first at 10.
        points.Add(Point(new(5, 0, 30)));
        Step(2);

        var sizes = holders.Children.Select(holder => holder.Require<MeshRenderer>().Mesh!.Bounds.Size);
        Assert.Equal([(0.5f, 10), (0.5f, 20)], sizes.Select(size => (MathF.Round(size.X, 3), Scalar.RoundToInt(size.Z))));
    }

    [Fact]
    public void A_runway_marker_grows_with_distance_and_leaves_the_landing_challenge_when_near()
    {
        var holder = Stage.Create("Holder");
        var marker = Stage.Create("Marker", holder).Add<RunwayMarker2D>();
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.LandingChallenge;
        // The target is 1000 units away, 800 along X and 600 up. The size goes to the holder and
        // the turn to the marker itself.
        marker.Face(new(800, 600, 0));
        Step();
        Assert.Equal(15, holder.LocalScale.X, tolerance: 0.001f);
        Assert.InRange(Quaternion.Angle(marker.Node.Rotation, Quaternion.Euler(90, 90, 0)), 0, 0.1f);

        marker.Face(new(700, 0, 0));
        GlobalSettings.UserPrefs.GAME_MODE = default;
        Step();
        Assert.True(marker.IsGone);
    }

    static Node Point(Vector3 position) => Stage.Add(new Node("Point") { LocalPosition = position });
}
