/*
 * Pins down when nodes and components come to life, are found, change scene and end, along with
 * the rules for poses and angles. Probes write their hook calls into the shared list, and Taken
 * reads and empties it, so each check sees only what happened since the last. Step runs the frame
 * in which deferred work is carried out.
 */
namespace Zephrin.Engine.Tests.Scenes;

public sealed class LifetimeTests : EngineTest
{
    readonly List<string> calls = [];

    [Fact]
    public void Hooks_run_in_order_once_the_whole_template_is_findable()
    {
        Node? seen = null;
        var template = new Template("Jet", () => new("any")
        {
            new Probe("a", calls) { Creating = () => seen = Stage.Find("Wing/Left") },
            new Node("Wing/Left") { new Probe("b", calls) },
        });

        var jet = template.Instantiate();
        Assert.Equal(("Jet(Clone)", jet.Children[0]), (jet.Name, seen));
        Assert.Equal("a created, a enabled, b created, b enabled", Taken());
        Step();
        // Both starts come before the first update.
        Assert.Equal("a start, b start, a update, b update", Taken());

        // Only marks the node. It can still be found and gets one more update; then all are
        // disabled before any is destroyed.
        jet.Destroy();
        Assert.Same(jet, Stage.Find("Jet(Clone)"));
        Step();
        Assert.Equal("a update, b update, a disabled, b disabled, a destroyed, b destroyed", Taken());
        Assert.False(seen.IsAlive());
        Assert.Null(Stage.FindComponent<Probe>());
    }

    [Fact]
    public void Searches_follow_activity_names_and_tags()
    {
        var parent = Stage.Create("Parent");
        var child = Stage.Create("Child", parent);
        child.Tag = "Light";
        var probe = child.Add(new Probe("a", calls) { Enabled = false });
        // A disabled component is still found; an inactive parent, below, hides its child from
        // each search.
        Assert.Equal((child, probe), (Stage.FindTagged("Light"), Stage.FindComponent<Component>()));

        parent.Active = false;
        Assert.Equal((null, null, null), (Stage.Find("Child"), Stage.FindTagged("Light"), Stage.FindComponent<Probe>()));

        child.Name = "Renamed";
        // Out from under the inactive parent, the child can be found again, by its new name only.
        child.SetParent(null);
        Assert.Equal((null, child), (Stage.Find("Child"), Stage.Find("Renamed")));
    }

    [Fact]
    public void A_scene_load_waits_a_frame_retires_the_old_scene_first_and_spares_kept_nodes()
    {
        Stage.RegisterScene("Next", () => [new Node("New") { new Probe("new", calls) }]);
        Stage.RegisterScene("Lobby", () => [new Node("Rooms")]);
        Stage.Create("Old").Add(new Probe("old", calls));
        Stage.Keep(Stage.Create("Kept"));
        // Both requests wait for the next Step, so until then only the old probe has been called.
        Stage.Load("Next");
        Stage.LoadOnTop("Lobby");
        Assert.Equal("old created, old enabled", Taken());

        Step();
        Assert.Equal("old disabled, old destroyed, new created, new enabled, new start, new update", Taken());
        Assert.Equal("Next", Stage.ActiveScene.Name);
        Assert.Equal(["New", "Rooms", "Kept"], Stage.AllNodes().Select(node => node.Name));

        Stage.Unload("Lobby");
        Step();
        Assert.Equal(["New", "Kept"], Stage.AllNodes().Select(node => node.Name));
    }

    [Fact]
    public void Each_scene_that_replaces_the_others_draws_the_same_numbers_whatever_came_before()
    {
        List<float> drawn = [];
        Stage.RegisterScene("Flight", () => [new Node("Dice")]);
        Stage.RegisterScene("Menu", () => [new Node("Menu")]);
        Stage.RegisterScene("Lobby", () => [new Node("Rooms")]);
        // The scene before draws no numbers in the first round and three in the second. Equal
        // results show that loading a scene restarts the sequence.
        foreach (var before in (int[])[0, 3])
        {
            Stage.Load("Menu");
            Step();
            for (var i = 0; i < before; i++)
                Rng.Range(0f, 1f);
            Stage.Load("Flight");
            Step();
            drawn.Add(Rng.Value);
        }
        // A scene loaded on top must let the sequence run on, so the third number differs.
        Stage.LoadOnTop("Lobby");
        Step();
        drawn.Add(Rng.Value);

        Assert.Equal(drawn[0], drawn[1]);
        Assert.NotEqual(drawn[1], drawn[2]);
    }

    [Fact]
    public void Failures_in_hooks_timers_and_tasks_are_logged_and_the_frame_goes_on()
    {
        var node = Stage.Create("Node");
        node.Add(new Probe("a", calls) { Updating = Fail }).After(0, Fail);
        node.Add(new Probe("b", calls));
        Background.Run(Fail).Forget();

        Step();
        // One failure each from the update, the timer and the background task.
        Assert.Equal(3, TakeUnhandled().Count);
        Assert.Contains("b update", calls);

        static void Fail() => throw new InvalidOperationException();
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_children_follow_their_parent()
    {
        var parent = new Node("Parent") { LocalPosition = new(10, 0, 0), LocalEuler = new(0, 90, 0), LocalScale = new(2) };
        var child = new Node("Child") { LocalPosition = new(14, 0, 0) };
        child.SetParent(parent);
        // The child is 4 along world x, which is the turned parent's forward; halved by its scale,
        // that is (0, 0, 2).
        Assert.Equal(0, Vector3.Distance(new(0, 0, 2), child.LocalPosition), 1e-5);
        Assert.Equal(0, Vector3.Distance(Vector3.Forward, child.Forward), 1e-5);

        parent.LocalEuler = Vector3.Zero;
        // Unturned, the same local position gives 10 in x and 2 * 2 = 4 in z.
        Assert.Equal(0, Vector3.Distance(new(10, 0, 4), child.Position), 1e-5);
        // The child is already below this parent, so the move would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// A pitch past 90 reads as its supplement, with yaw and roll turned by 180. Straight down or
    /// up, yaw and roll share an axis, so roll reads 0 and yaw takes both: 50 - 20 = 30 or 50 + 20
    /// = 70.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 360, 350, 270, 0)]
    [InlineData(120, 0, 0, 60, 180, 180)]
    [InlineData(90, 50, 20, 90, 30, 0)]
    [InlineData(-90, 50, 20, 270, 70, 0)]
    public void Euler_angles_read_back_in_their_one_form(float x, float y, float z, float readX, float readY, float readZ)
    {
        var read = Quaternion.Euler(x, y, z).EulerAngles;
        Assert.All([(read.X, readX), (read.Y, readY), (read.Z, readZ)], pair =>
        {
            Assert.InRange(pair.Item1, 0, 359.99999f);
            // Compares around the circle, so that a reading just under 360 matches 0.
            Assert.Equal(0, Scalar.DeltaAngle(pair.Item1, pair.Item2), 0.01);
        });
    }

    string Taken()
    {
        var taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }
}
