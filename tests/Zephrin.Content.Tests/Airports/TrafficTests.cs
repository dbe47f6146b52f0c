/*
 * Runs airport traffic on a simulated stage and reads back positions, states and materials:
 * aircraft parked at gates, followers taxiing along a route, remote players' aircraft, and the
 * text that guides a nose wheel onto its stop. A test first sets static state such as
 * GlobalSettings or the active player aircraft, then builds nodes through Spawn, Follow or Build,
 * and advances time with Run or RunUntil before asserting. Because that state is shared between
 * tests, Dispose puts density and ground contact back.
 */
using Zephrin.Content;
using static Zephrin.PathFollower;

namespace Zephrin.Tests;

public sealed class TrafficTests : AirportTest
{
    /// <summary>
    /// Searches the stage afresh on each read, so it reflects what has spawned so far. The name
    /// filter picks gate aircraft out of the nodes that share the tag.
    /// </summary>
    static List<Node> Parked => Stage.FindAllTagged(Tags.AIAircraft).FindAll(aircraft => aircraft.Name.Contains("[APRON]"));

    /// <summary>
    /// Density and ground contact are static and would otherwise carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        GlobalSettings.UserPrefs.AIAircraftDensity = AiAircraftDensity.Medium;
        SetPlayerOnGround(false);
        base.Dispose();
    }

    /// <summary>
    /// Matching is case-sensitive, since a320 leaves nothing, and the line break after B737 does no
    /// harm. A list that ends in a comma gives 19, the same count as no filter at all.
    /// </summary>
    [Theory]
    [InlineData("A320, B737\n", 4)]
    [InlineData("a320", 0)]
    [InlineData("A320,", 19)]
    [InlineData(null, 19)]
    public void Keywords_narrow_the_pool(string? keywords, int allowed) =>
        Assert.Equal(allowed, AIAircraftManager.GetFilteredListOfAIAircrafts(keywords).Count);

    /// <summary>
    /// Asking about gates 0 to 99 makes the number of occupied ones read directly as a percentage.
    /// The exact counts hold only while a given index and density give the same answer on each run.
    /// </summary>
    [Theory]
    [InlineData(AiAircraftDensity.Low, 32)]
    [InlineData(AiAircraftDensity.Medium, 57)]
    [InlineData(AiAircraftDensity.High, 72)]
    public void Density_sets_the_share_of_occupied_gates(AiAircraftDensity density, int percent)
    {
        GlobalSettings.UserPrefs.AIAircraftDensity = density;
        Assert.Equal(percent, Enumerable.Range(0, 100).Count(RandomGateAIrcraftSpawner.IsOccupied));
    }

    [Fact]
    public void Gates_fill_once_the_flight_has_started_but_not_beside_the_player()
    {
        Build("LGAV");
        var stands = Stage.FindAll("Front Wheel Pos");
        var player = AircraftManager.activeAircraft_GmObj = Stage.Create("Player");
        // The player takes the fourth stand, which must then stay empty; hence the upper bound of
        // one less than the number of stands.
        player.Position = stands[3].Position;
        Run(2);
        Assert.Empty(Parked);

        GlobalSettings.INIT_COMPLETED = true;
        Run(8);
        Assert.InRange(Parked.Count, 4, stands.Count - 1);
        foreach (var aircraft in Parked)
        {
            // The test matches an aircraft to its stand by distance, then checks the offset in the
            // stand's own axes: the origin lies 10 to 20 m behind the front wheel mark and within
            // 0.1 m of it sideways and in height.
            var stand = stands.MinBy(stand => Vector3.Distance(stand.Position, aircraft.Position))!;
            Assert.True(stand.ToLocal(aircraft.Position) is { X: > -0.1f and < 0.1f, Y: > -0.1f and < 0.1f, Z: > -20 and < -10 });
            Assert.InRange(Quaternion.Angle(stand.Rotation, aircraft.Rotation), 0, 0.2f);
            Assert.True(Vector3.Distance(aircraft.Position, player.Position) >= 100);
            Assert.Contains(aircraft.Require<NonPlayerAircraftManager>().currentLivery!, Generator.airportData.homeLiveries);

            // Near, middle and far: the coarser two are too small on screen to need the whole picture.
            var paints = aircraft.Child("Body")!.GetAllInChildren<MeshRenderer>().Select(model => model.Material.Texture!).ToList();
            Assert.Equal([LiveryAtlas.Size / 2, AirframeAssets.DistantPixels, AirframeAssets.DistantPixels],
                paints.Select(paint => paint.Width));
            // One name across the three widths shows that near, middle and far carry the same
            // livery.
            Assert.Single(paints.DistinctBy(paint => paint.Name));
        }
    }

    [Fact]
    public void Gates_stay_empty_for_other_players()
    {
        // INIT_COMPLETED is set as well, so an unstarted flight cannot be the reason that the gate
        // stays empty.
        GlobalSettings.MULTIPLAYER = GlobalSettings.INIT_COMPLETED = true;
        var gate = Stage.Add(new Node("Gate") { new RandomGateAIrcraftSpawner() });
        Run(3);
        Assert.Empty(Stage.FindAllTagged(Tags.AIAircraft));
        Assert.Equal(Tags.PlayerGateSpawn, gate.Tag);
    }

    /// <summary>
    /// The limit lies between the two rows: at 30 m one aircraft goes, at 40 m both stay. The count
    /// comes from the static manager list, so a removed aircraft must also leave that list.
    /// </summary>
    [Theory]
    [InlineData(30, 1)]
    [InlineData(40, 2)]
    public void Of_two_aircraft_that_stand_too_close_one_is_removed(float apartM, int left)
    {
        Spawn(Vector3.Zero);
        Spawn(Vector3.Right * apartM);
        Run(30);
        Assert.Equal(left, NonPlayerAircraftManager.nonPlayerAircraftManagers.Count);
    }

    [Fact]
    public void A_remote_aircraft_is_painted_and_lit_alone_and_moves_with_the_world()
    {
        GlobalSettings.MULTIPLAYER = true;
        var (remote, other) =
            (Stage.Add(AirframeModels.Remote(AircraftID.A320)), Stage.Add(AirframeModels.Remote(AircraftID.A320)));
        var manager = remote.Require<NonPlayerAircraftManager>();
        static Material Paint(Node aircraft) => aircraft.Child("Body")!.GetInChildren<MeshRenderer>()!.Materials[0];
        // The second aircraft is of the same type and is never painted, so a livery written to a
        // shared material would show up here.
        var stock = Paint(other).Texture;

        manager.SetLandingGear(false);
        // An index of 99 must neither throw nor keep the next call from taking effect.
        manager.ApplyLivery(99);
        manager.ApplyLivery(2);
        Run(1);
        Assert.Equal(Airlines.All[2].Name, Paint(remote).Texture!.Name);
        Assert.Same(stock, Paint(other).Texture);
        Assert.False(manager.landingGearObject!.ActiveInTree);
        manager.SetLandingGear(true);
        Assert.True(manager.landingGearObject.ActiveInTree);

        // The flag changes before the event goes out, so a handler that reads it sees night.
        SceneIlluminationTracker.isNight.Value = true;
        GameEvents.submitEvent_OnDayNightChange();
        Assert.Equal((Color.White, Airlines.All[2].Name), (Paint(remote).Emission, Paint(remote).Texture!.Name));
        Assert.NotNull(Paint(remote).EmissionMap);

        Assert.Equal(2, FIX_FLOATINGPOINT.multiplayerRemoteAircrafts.Count);
        remote.DestroyNow();
        Assert.Same(other, Assert.Single(FIX_FLOATINGPOINT.multiplayerRemoteAircrafts));
    }

    [Fact]
    public void A_follower_drives_its_route_and_starts_it_again()
    {
        // The markers run from Z 0 to 500 and the follower starts at 300. Dropping from beyond 480
        // to below 10 within three seconds is a jump to the first marker, not a drive; five
        // seconds at a speed of 14 then cover at most 70.
        var follower = Follow(markers: 6, from: 3);
        RunUntil(() => follower.instantiatedAircraft!.Position.Z > 480, withinSeconds: 30);
        RunUntil(() => follower.instantiatedAircraft!.Position.Z < 10, withinSeconds: 3);
        Run(5);
        Assert.InRange(follower.instantiatedAircraft!.Position.Z, 30, 70);
    }

    [Theory]
    [InlineData(true, 140, true)]
    [InlineData(true, -20, false)]
    [InlineData(false, 55, true)]
    public void A_follower_waits_for_what_is_ahead_of_it(bool isPlayer, float aheadM, bool waits)
    {
        // Thirty markers make a route of 2,900 m, so the follower cannot reach its end and restart
        // during this test.
        var follower = Follow(markers: 30, from: 0);
        Run(8.5);
        var place = follower.instantiatedAircraft!.Position + Vector3.Forward * aheadM;
        var obstacle = isPlayer ? AircraftManager.activeAircraft_GmObj = Stage.Create("Player") : Spawn(place);
        obstacle.Position = place;
        SetPlayerOnGround(true);
        Run(1);
        Assert.Equal(waits ? AIAircraftstate.Stopping : AIAircraftstate.Taxiing, follower.aIAircraftstate);

        // With the obstacle 500 m to the side, the follower must resume by itself and be back at
        // full taxi speed within 15 seconds.
        obstacle.Position += Vector3.Right * 500;
        Run(15);
        Assert.Equal((AIAircraftstate.Taxiing, 14), (follower.aIAircraftstate, follower.currentSpeed));
    }

    /// <summary>
    /// The distance to go is passed as negative Z. Advice starts somewhere between 50 and 29 m and
    /// is given in whole metres, so 2.4 reads 2m. At 1.5 m the speed decides: 1 kt still gets STOP,
    /// 0 gets OK. A wheel 2 m to the right is sent left.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0, null)]
    [InlineData(0, 29, 5, "29m")]
    [InlineData(0, 2.4f, 5, "2m")]
    [InlineData(0, 1.5f, 1, "<color=#ff4040>STOP</color>")]
    [InlineData(0, 1.5f, 0, "<color=#00ff80>OK</color>")]
    [InlineData(2, 20, 5, " <<")]
    [InlineData(-2, 20, 5, " >>")]
    public void The_guidance_talks_the_nose_wheel_onto_the_stop(float rightM, float toGoM, float knots, string? advice)
    {
        var jetway = StandTemplate.Stand.Build().GetInChildren<JetwayIK>()!;
        Assert.Equal(advice, jetway.AdviceAt(new(rightM, 0, -toGoM), knots));
    }

    /// <summary>
    /// Writes the static property through reflection, which is why the target object is null.
    /// </summary>
    static void SetPlayerOnGround(bool value) =>
        typeof(Aerodynamics).GetProperty(nameof(Aerodynamics.isPlaneTouchingGround))!.SetValue(null, value);

    static Node Spawn(Vector3 position) =>
        new Template("AI", () => AirframeModels.Traffic(AircraftID.A320)).Instantiate(position, Quaternion.Identity);

    /// <summary>
    /// Marker index times 100 is its Z, so a position shows directly how far along the route the
    /// follower is. Awaiting Initialize completes the set-up before a test reads
    /// instantiatedAircraft.
    /// </summary>
    static PathFollower Follow(int markers, int from)
    {
        Stage.Create("AI Aircrafts");
        Node[] route =
            [.. Enumerable.Range(0, markers).Select(index =>
                Stage.Add(new Node("Marker") { LocalPosition = new(0, 0, index * 100) }))];
        var follower = Stage.Create("Airport").Add<PathFollower>();
        Await(follower.Initialize(from, "A320", route, pathID: 1));
        return follower;
    }
}
