/*
 * Tests the helpers that turn airport models into runway ends, padding quads, sign labels, taxiway
 * markers and taxi routes. Most geometry tests build a flat runway with Runway, pass it to a
 * helper and examine the child nodes it adds or removes. The route test works on a small graph
 * parsed from text instead. Static state, such as the night flag, is shared between tests and has
 * to be put back.
 */
namespace Zephrin.Tests;

public sealed class AirportGeometryTests : EngineTest
{
    [Theory]
    [InlineData("Core_Runway_18/36", "36")]
    [InlineData("Core_Runway_36-18", "36")]
    [InlineData("Core_Runway_09/27", "27")]
    public void Each_end_is_named_for_the_heading_that_leaves_it(string name, string southEnd)
    {
        var core = Runway(name, 3000);
        RunwayUtils.CreateRunwayEndPlaceholders(core);

        // The runway lies along Z from 0 to 3000. Taking off from its southern end means heading
        // north, so that end is 36. One named 09/27 is a right angle off both numbers, and there
        // 27 goes to the south.
        var (south, north) = (core.Child("RunwayEnd_" + southEnd)!, core.Children[1]);
        Assert.Equal((Vector3.Zero, new Vector3(0, 0, 3000)), (south.Position, north.Position));
        Assert.True(south.Forward.Z > 0.99f && north.Forward.Z < -0.99f);
    }

    [Theory]
    [InlineData("Runway_09/27", "does not start with")]
    [InlineData("Core_Runway_09", "as split characters")]
    [InlineData("Core_Runway_09/18/27", "two numbers")]
    public void A_badly_named_runway_gets_no_ends(string name, string error)
    {
        var core = Runway(name, 3000);
        RunwayUtils.CreateRunwayEndPlaceholders(core);

        Assert.Empty(core.Children);
        // Bad names are reported as one logged error and not as an exception.
        Assert.Contains(error, Assert.Single(Logged(DevConsole.Level.Error)));
    }

    [Fact]
    public void Only_the_largest_surface_of_a_runway_stays_and_the_rest_vanish_at_once()
    {
        var root = Stage.Create("Airport");
        // 09/27 and 27/09 are the same runway written either way round, so the 120 long one wins.
        // 18/36 stays although it is the shortest, having no rival.
        foreach (var (name, lengthM) in ((string, float)[])[("09/27", 100), ("27/09", 120), ("18/36", 50)])
            Runway("Core_Runway_" + name, lengthM).SetParent(root);
        BlenderAirportUtils.AirportRunwayCleaner.RemoveDuplicateRunwayCores(root);

        // Checked without a Step, so the removal can't be left to the end of the frame.
        Assert.Equal(["Core_Runway_27/09", "Core_Runway_18/36"], root.Children.Select(core => core.Name));
    }

    [Fact]
    public void A_padding_quad_follows_the_axis_of_its_mesh()
    {
        var core = Runway("Core", 3000);
        core.Euler = new Vector3(0, 60, 0);
        BlenderAirportUtils.CreatePaddingQuad(core, new Material(), 230, 0.01f);

        var quad = core.Child("Core_AlignedQuad")!;
        var mesh = quad.Require<MeshRenderer>().Mesh!;
        // The quad reaches 230 beyond each edge: 3000 + 460 = 3460 long and 45 + 460 = 505 wide.
        // At 0.01 repeats per unit that gives 34.6 and 5.05, with U along the runway.
        Assert.InRange(Vector2.Distance(mesh.Uvs[2], new Vector2(34.6f, 5.05f)), 0, 0.01f);
        // Going back into the runway's own space cancels its 60 degree turn, leaving the corner at
        // 22.5 + 230 = 252.5 across and 230 before the start.
        Assert.InRange(
            Vector3.Distance(core.ToLocal(quad.ToWorld(mesh.Positions[0])), new Vector3(252.5f, -0.3f, -230)), 0, 0.1f);
        Assert.True(mesh.Normals[0].Y > 0.99f);
    }

    [Fact]
    public void A_padding_quad_is_drawn_by_day_only_so_that_the_town_lamps_under_it_show_at_night()
    {
        var core = Runway("Core", 3000);
        BlenderAirportUtils.CreatePaddingQuad(core, new Material(), 230, 0.01f);
        var quad = core.Child("Core_AlignedQuad")!.Require<MeshRenderer>();

        try
        {
            var shown = new List<bool>();
            // Night comes first to check the state after the first change, and the return to night
            // shows that the switch works both ways. No Step is needed between them.
            foreach (var night in (bool[])[true, false, true])
            {
                SceneIlluminationTracker.isNight.Value = night;
                shown.Add(quad.Enabled);
            }
            Assert.Equal([false, true, false], shown);
        }
        finally
        {
            SceneIlluminationTracker.isNight.Value = false;
        }
    }

    /// <summary>
    /// A leading TWY and the number after the dot are dropped. Names that leave no taxiway name, or
    /// have a space before TWY, give an empty label.
    /// </summary>
    [Theory]
    [InlineData("TaxiwaySign_TWY B.003", "B")]
    [InlineData("TaxiwaySign_A1.002", "A1")]
    [InlineData("TaxiwaySign_TWYK2", "K2")]
    [InlineData("TaxiwaySign_HOLDING.001", "")]
    [InlineData("TaxiwaySign_ TWYB", "")]
    public void Sign_labels(string marker, string label) => Assert.Equal(label, BlenderAirportGenerator.SignLabel(marker));

    [Fact]
    public void Markers_are_spaced_by_their_summed_distances_from_the_last_one()
    {
        // The points are out of order, so the markers only come out evenly if they are walked by
        // position.
        int[] shuffled = [0, 7, 3, 9, 1, 5, 2, 8, 4, 6];
        var mesh = new Mesh
        {
            Positions = [.. shuffled.Select(step => Vector3.Right * step)],
            Indices = [.. Enumerable.Range(0, 30).Select(index => index / 3)],
        };
        var line = Stage.Add(new Node("Line") { new MeshRenderer(mesh) });
        line.Add(new SpawnObjectsAlongMeshAsync { sourceMeshFilter = line.Get<MeshRenderer>(), spacing = 400 }).Spawn();
        RunUntil(() => SpawnObjectsAlongMeshAsync.FLAG_taxiwayLightsSpawned);

        // Distances from the last marker add up point by point: 1 + 2 = 3 is too little and adding
        // 3 makes 6, so a marker falls at 3, then at 6 and 9. Spacing by plain distance would put
        // them elsewhere.
        Assert.Equal([3f, 6, 9], line.Children.Select(marker => marker.Position.X));
    }

    [Theory]
    [InlineData(0, 3, 3, "0 1 3")]
    [InlineData(3, 0, 2, "No path found")]
    [InlineData(1, 1, 1, "No path found")]
    [InlineData(0, 3, 4, "Path too short < 4")]
    public void Taxi_routes_are_one_way_and_ties_go_to_the_lower_node(int start, int goal, int fewest, string outcome)
    {
        // An edge without a start begins at node 0. The routes through 1 and 2 are equally long,
        // and 1 wins although its edge is listed second. No edge leads back from 3, and a start
        // equal to the goal also counts as no path.
        var graph = new TaxiwayGraph(TaxiwayGraph.TaxiGraphData.Parse("""
            { "nodes": [{}, { "x": 1 }, { "y": 1 }, { "x": 1, "y": 1 }],
              "edges": [{ "to": 2 }, { "to": 1 }, { "from": 2, "to": 3 }, { "from": 1, "to": 3 }] }
            """));
        var route = Await(graph.DijkstraAsync(start, goal, fewest));

        Assert.Equal(outcome, route.IsSuccess ? string.Join(' ', route.Data!) : route.Message);
    }

    /// <summary>
    /// 45 wide, centred on X, and running from the origin towards positive Z.
    /// </summary>
    static Node Runway(string name, float lengthM) => Stage.Add(new Node(name)
    {
        new MeshRenderer(new Mesh
        {
            Positions = [new(-22.5f, 0, 0), new(22.5f, 0, 0), new(22.5f, 0, lengthM), new(-22.5f, 0, lengthM)],
            Indices = [0, 1, 2, 0, 2, 3],
        }),
    });
}
