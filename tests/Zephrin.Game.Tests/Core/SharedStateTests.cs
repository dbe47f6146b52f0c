/*
 * Covers state that outlives a single object: the floating origin, game events and state, scene
 * changes, loaded assets, the log, merged meshes and timed hooks. Much of it is static, so tests
 * set flags and references by hand and Dispose puts the flags back. Scene changes take effect on
 * the next Step, which is why some checks stand before it and others after it.
 */
namespace Zephrin.Game.Tests.Core;

public sealed class SharedStateTests : EngineTest
{
    /// <summary>
    /// These statics would otherwise leak into the next test. They are reset before the base class
    /// tears down the engine.
    /// </summary>
    public override void Dispose()
    {
        (GlobalSettings.INIT_COMPLETED, GlobalSettings.MULTIPLAYER, FIX_FLOATINGPOINT.WORLD_SHIFTING) = (false, false, true);
        FIX_FLOATINGPOINT.worldShifting = Vector3.Zero;
        GameState.state = GameState.State.InMainMenu;
        base.Dispose();
    }

    [Fact]
    public void The_origin_shifts_beyond_a_kilometre_and_takes_the_world_along()
    {
        var (terrain, cloud, remote, departed) =
            (Stage.Create("TERRAIN"), Stage.Create("Cloud"), Stage.Create("A"), Stage.Create("B"));
        cloud.Tag = Tags.MovableForFloatingFix;
        var aircraft = AircraftManager.activeAircraft_GmObj = Stage.Create("Aircraft");
        // A kinematic body and disabled aerodynamics leave the aircraft where the test puts it, so
        // only the origin shift can move it.
        aircraft.Add(new Body { Kinematic = true });
        aircraft.Add(new Aerodynamics { Enabled = false });
        Stage.Create("Origin").Add<FIX_FLOATINGPOINT>();
        (GlobalSettings.INIT_COMPLETED, GlobalSettings.MULTIPLAYER) = (true, true);

        // The distance here is exactly 1000 (600, 800, 1000), which is not yet beyond the limit,
        // so no shift may follow.
        aircraft.Position = new(600, 0, 800);
        Run(5);
        FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.AddRange([departed, remote]);
        departed.Destroy();
        (aircraft.Position, FIX_FLOATINGPOINT.WORLD_SHIFTING) = (new(1200, 300, 0), false);
        Run(5);
        Assert.Equal(Vector3.Zero, FIX_FLOATINGPOINT.worldShifting);

        FIX_FLOATINGPOINT.WORLD_SHIFTING = true;
        Run(5);
        // The previous run shifted by (-1200, -300, 0) and put the aircraft at zero. This position
        // adds (50, -20, -1100), so the total is (-1150, -320, -1100), and the real altitude is 0
        // + 320.
        aircraft.Position = new(-50, 20, 1100);
        Run(5);
        Assert.All([FIX_FLOATINGPOINT.worldShifting, terrain.Position, cloud.Position, remote.Position],
            moved => Assert.Equal(new(-1150, -320, -1100), moved));
        Assert.Equal((Vector3.Zero, 320), (aircraft.Position, FIX_FLOATINGPOINT.GetRealAircraftAltitude()));
        // The destroyed aircraft must have been removed from the list, not just skipped.
        Assert.Equal([remote], FIX_FLOATINGPOINT.multiplayerRemoteAircrafts);
    }

    [Fact]
    public void Listeners_are_called_in_order_until_one_throws()
    {
        List<string> heard = [];
        Action first = () => heard.Add("first"), faulty = () => throw new InvalidOperationException();
        // A multicast delegate calls its entries in order and an exception ends the round, so
        // "last" is not reached. The doubled entry shows that duplicates are kept.
        var listeners = first + first + faulty + (() => heard.Add("last"));
        GameEvents.OnGearIsDownLocked += listeners;
        Assert.Throws<InvalidOperationException>(GameEvents.submitEvent_OnGearIsDownLocked);
        // Removing the same combined delegate takes out all four entries. If one stayed, the next
        // event would throw or add a line.
        GameEvents.OnGearIsDownLocked -= listeners;
        GameEvents.submitEvent_OnGearIsDownLocked();
        Assert.Equal(["first", "first"], heard);
    }

    [Fact]
    public void The_game_state_follows_the_events_across_scenes_and_quitting_releases_the_aircraft()
    {
        Stage.RegisterScene(SceneNames.Menu, () => []);
        Catalogue.AddTemplate("A320", () => new("any"));
        Stage.Create("State").Add<GameState>();
        Step();
        // The surviving state object is the first one; this later duplicate must be gone by the
        // end of the test.
        Stage.Create("A second boot screen's state").Add<GameState>();
        var aircraft = Await(MyAssetsManager.LoadAssetAsync("A320", MyAssetsManager.AssetType.PlayerAircraft));
        GameEvents.submitEvent_InitCompleted();
        Assert.Equal((GameState.State.InFlight, true), (GameState.state, aircraft.IsValid));

        MyUtils.SceneManagement.QuitToMenu();
        Step();
        Assert.Equal((GameState.State.InMainMenu, false, true),
            (GameState.state, aircraft.IsValid, MyUtils.SceneManagement.isSceneMenu()));
        // The state object has to survive the scene change with its subscription intact, or this
        // event would leave the state at InMainMenu.
        GameEvents.submitEvent_InitCompleted();
        Assert.Equal(GameState.State.InFlight, GameState.state);
        Assert.Equal("State", Assert.Single(Stage.FindComponents<GameState>()).Node.Name);
    }

    [Fact]
    public void A_restart_forgets_the_flight_before_the_scene_comes_again()
    {
        var builds = 0;
        Stage.RegisterScene(SceneNames.Flight, () => { builds++; return []; });
        Stage.Load(SceneNames.Flight);
        Step();
        Catalogue.AddTemplate("A320", () => new("any"));
        Stage.Create("State").Add<GameState>();
        var aircraft = Await(MyAssetsManager.LoadAssetAsync("A320", MyAssetsManager.AssetType.PlayerAircraft));
        GameEvents.submitEvent_InitCompleted();
        GlobalSettings.INIT_COMPLETED = true;

        MyUtils.SceneManagement.RestartCurrentScene();
        // Checked before the Step: the flags and the aircraft must be cleared at once, while the
        // scene is rebuilt only in the next frame.
        Assert.Equal((false, GameState.State.InMainMenu, false),
            (GlobalSettings.INIT_COMPLETED, GameState.state, aircraft.IsValid));
        Step();
        Assert.Equal((2, SceneNames.Flight), (builds, MyUtils.SceneManagement.GetActiveSceneName()));
    }

    [Fact]
    public void Overlapping_loads_of_a_reference_share_the_asset_and_an_unknown_key_only_fails()
    {
        Catalogue.Add("Grass", () => "green");
        var reference = new AssetReference<string>("Grass");
        // Both loads are started before either is awaited, so the second meets the first still
        // under way.
        var loads = Task.WhenAll(MyAssetsManager.LoadAssetAsync(reference), MyAssetsManager.LoadAssetAsync(reference));
        Assert.All(Await(loads), asset => Assert.Equal("green", asset));
        Assert.False(Await(MyAssetsManager.LoadAssetAsync("Concorde", MyAssetsManager.AssetType.Other)).Succeeded);
    }

    [Fact]
    public void Waiting_polls_in_real_time_while_the_game_is_paused()
    {
        MyUtils.PauseGame();
        Await(MyUtils.WaitUntil(() => Clock.Real > 1.2));
        // The condition holds from 1.2 s on, but it is only looked at on each poll, and the one
        // that finds it true comes at 1.5 s. Game time stays at 0.
        Assert.Equal((1.5, 0), (Math.Round(Clock.Real, 2), Clock.Game));
    }

    [Fact]
    public void The_log_keeps_the_last_lines_and_never_minor_ones()
    {
        for (var i = 0; i <= Logger.MaxLogEntries; i++)
            MyUtils.Log(i, MyUtils.DebugLevel.NoteWorthy, this);
        MyUtils.Log("quiet", MyUtils.DebugLevel.Minor);

        var lines = Logger.Lines();
        Assert.Equal((2000, "[NoteWorthy]  SharedStateTests: 1", "[NoteWorthy]  SharedStateTests: 2000"),
            (lines.Length, lines[0], lines[^1]));
        Assert.DoesNotContain("quiet", Logged(DevConsole.Level.Info));
    }

    [Fact]
    public void Merging_by_prefix_keeps_geometry_in_place_and_a_refused_merge_hides_nothing()
    {
        Material brick = new("brick"), glass = new("glass");
        var root = Stage.Create("Airport");
        root.Position = new(100, 0, 0);
        // The buildings stand at x 0, 10 and 20 in the world and are not children of the root,
        // which is at x 100. That offset must not show in the merged box, which ends at 20 + 1 =
        // 21.
        foreach (var (i, material) in new[] { brick, glass, brick }.Index())
            Stage.Add(new Node($"building:{i}") { new MeshRenderer(Triangle(), material) }).Position = new(i * 10, 0, 0);
        // A mesh without geometry leaves nothing to merge, so the call must be refused and the
        // node stay visible.
        var bare = Stage.Add(new Node("sign") { new MeshRenderer(new Mesh(), brick) });

        MyUtils.SceneObjects.CombineObjectsByStartingWith("building:", root, castShadows: true);
        MyUtils.SceneObjects.CombineObjectsByStartingWith("sign", root, castShadows: false);
        Step();

        var merged = Assert.Single(root.Children).Require<MeshRenderer>();
        // One entry per distinct material in order of first use: the third building shares the
        // first one's brick.
        Assert.Equal([brick, glass], merged.Materials);
        Assert.Equal(new Box(Vector3.Zero, new(21, 1, 0)), merged.Bounds);
        Assert.Empty(MyUtils.SceneObjects.FindObjectsStartingWith("building:"));
        Assert.True(bare.ActiveInTree);

        static Mesh Triangle() => new() { Positions = [Vector3.Zero, Vector3.Up, Vector3.Right], Indices = [0, 1, 2] };
    }

    [Fact]
    public void Only_overridden_rate_hooks_run_and_disabling_drops_pending_delays()
    {
        var panel = Stage.Create("Panel").Add<Panel>();
        panel.ClearAfter(2);
        Run(1);
        panel.Enabled = false;
        Run(2);
        // One second at 10 Hz, counting both ends, gives 11 calls. Had the delay of 2 s outlived
        // the disabling, it would have set the count to 0.
        Assert.Equal(11, panel.Ticks);
    }

    sealed class Panel : AugmentedBehaviour
    {
        public int Ticks { get; private set; }

        public void ClearAfter(float seconds) => Delay(seconds, () => Ticks = 0);

        protected override void SlowUpdate10Hz() => Ticks++;
    }
}
