/*
 * Checks the moving parts and effects of a loaded aircraft over time: gear, doors, bogies, flaps
 * animation, rain on the windscreen, pushback tug, lights and tyre smoke. Tests of moving parts
 * mostly go through LoadInTheAir, which holds the body still, while those that need speed or
 * ground contact call Load and Place. They then trigger an action, run the clock to chosen moments
 * and compare the part's position with its expected value. Settings and events touched here are
 * static, so tests that change the weather or subscribe undo it themselves.
 */
namespace Zephrin.Tests;

public class AircraftSystemsTests : TestFlight
{
    static MovableSurfaces Parts => AircraftManager.activeAircraft.movableSurfaces;

    static MovableSurfacesManager Manager => MovableSurfacesManager.instance!;

    /// <summary>
    /// Times count from the first pull of the lever. At 10 s the doors are open and a second pull
    /// is ignored; at 12.9 s the legs are down and the doors are told to close, but no lock is
    /// reported; at 13.1 s there is exactly one.
    /// </summary>
    [Fact]
    public void TheGearOpensItsDoorsRefusesTheLeverInTransitAndLocksAfterThirteenSeconds()
    {
        LoadInTheAir(AircraftID.A330);
        var locks = 0;
        void CountLock() => locks++;
        GameEvents.OnGearIsDownLocked += CountLock;

        LandingGear.LandingGearLever_Toggle!.PerformStateActions();
        Run(10);
        LandingGear.LandingGearLever_Toggle.PerformStateActions();
        Assert.True(LandingGear.isGearDown());
        Assert.All(Parts.gearDoors, door => Assert.Equal(1, door.currentSurfacePosition01, 0.015f));

        Run(2.9);
        Assert.Equal(0, locks);
        Assert.All(Parts.gearDoors, door => Assert.Equal(0, door.targetSurfacePosition01));
        Assert.All(Parts.gear, leg => Assert.Equal(1, leg.currentSurfacePosition01, 0.015f));
        Run(0.2);
        // The event is static, so a handler left attached would outlive this test.
        GameEvents.OnGearIsDownLocked -= CountLock;
        Assert.Equal(1, locks);
    }

    [Fact]
    public void BogiesComeBackLevelWhenATiltIsInterrupted()
    {
        LoadInTheAir(AircraftID.A330);
        var bogie = Parts.tiltedGears[0].transform;
        var level = bogie.LocalRotation;
        // Cancels pending gear timers so that the two calls below are what moves the bogie.
        LandingGear.instance!.CancelTimers();
        Manager.TiltGear();
        Run(0.7);
        // An angle between 1 and 15 degrees proves that the tilt is under way when UnTiltGear
        // interrupts it.
        Assert.InRange(Quaternion.Angle(level, bogie.LocalRotation), 1, 15);
        Manager.UnTiltGear();
        Run(1.1);
        Assert.Equal(0, Quaternion.Angle(level, bogie.LocalRotation), 0.1f);
    }

    [Fact]
    public void AFastSurfaceComesToRest()
    {
        LoadInTheAir(AircraftID.BelugaXL);
        Run(2);
        // Read before two further steps and then compared without tolerance, so a surface that
        // still jitters about its centre of 0.5 fails.
        var settled = Parts.miscSurfaces.aileronL.currentSurfacePosition01;
        Step(2);
        Assert.Equal(0.5f, settled, 0.015f);
        Assert.Equal(settled, Parts.miscSurfaces.aileronL.currentSurfacePosition01);
    }

    /// <summary>
    /// The direction differs by type: the B737max goes from 1 to 0 while the A320neo goes from 0 to
    /// 1, and some stop short of 1. Fifty seconds leave time for the value to settle within 0.01.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, 0, 0)]
    [InlineData(AircraftID.A320neo, 0, 1)]
    [InlineData(AircraftID.A351, 0, 0.85f)]
    [InlineData(AircraftID.B737max, 1, 0)]
    [InlineData(AircraftID.B742, 0, 0.87f)]
    public void AnAnimatedGearRunsBetweenItsTypesOwnValues(AircraftID id, float start, float downInFlight)
    {
        LoadInTheAir(id);
        var animator = Aircraft.Descendant(AircraftDefinitions.Of(id).AnimatorNode!)!.Require<Animator>();

        // The A320 writes no start value: its gear damps away from the model's own, a little in the first frames.
        Assert.Equal(start, animator.Get(AnimatedAircraftConfig.GearParameter), id == AircraftID.A320 ? 0.15f : 0);
        LandingGear.instance!.set_GearDOWN();
        Run(50);
        Assert.Equal(downInFlight, animator.Get(AnimatedAircraftConfig.GearParameter), 0.01f);
    }

    [Theory]
    [InlineData(AircraftID.A320, false)]
    [InlineData(AircraftID.A321, true)]
    [InlineData(AircraftID.A320neo, false)]
    [InlineData(AircraftID.B777, true)]
    [InlineData(AircraftID.B779, true)]
    [InlineData(AircraftID.B787, true)]
    public void SomeTypesStartTheirFlapsClipFromTheBeginning(AircraftID id, bool retracts)
    {
        LoadInTheAir(id);
        var animator = Aircraft.Descendant(AircraftDefinitions.Of(id).AnimatorNode!)!.Require<Animator>();
        // Any value other than 0 would do here. After InitAnimator runs again, types that write a
        // start value read 0 and the others keep 0.7.
        animator.Set(AnimatedAircraftConfig.FlapsParameter, 0.7f);
        Aircraft.Require<AnimatedAircraftConfig>().InitAnimator();
        Assert.Equal(retracts ? 0 : 0.7f, animator.Get(AnimatedAircraftConfig.FlapsParameter));
    }

    [Theory]
    [InlineData(10, 1, 1)]
    [InlineData(150, 3.5f, 4)]
    public void OnTheWindscreenTheAirflowDrawsTheDropsOutAndBlowsThemUpTheGlass(float knots, float least, float most)
    {
        GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.Rain;
        try
        {
            var panes = new[] { new ParticleEmitter(), new ParticleEmitter() };
            // The panes and the rain setting are in place before Load adds VisualFX to the
            // aircraft.
            Stage.Add(new Node("Windshield_Raindrops") { new Node("Left") { panes[0] }, new Node("Right") { panes[1] } });
            Load(AircraftID.A320, SpawnMode.Air);
            Place(Body.Position, 0, new(0, 0, knots * MetresPerSecondPerKnot));
            Run(2.5);
            Assert.All(panes, pane => Assert.InRange(pane.Stretch, least, most));
            // The expected result comes from the row's speed: at 10 kt the drops must not be blown
            // upwards, at 150 kt they must.
            Assert.All(panes, pane => Assert.Equal(knots > 100, pane.Velocity.Y > 0.1f));
        }
        finally
        {
            // The setting is static and TestFlight.Dispose does not touch it, so it is put back
            // here even when an assertion fails.
            GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.None;
        }
    }

    [Fact]
    public void InTheRainTheStreaksOnBothPanesTurnWithTheSpeed()
    {
        GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.Rain;
        try
        {
            var panes = new[] { new ParticleEmitter(), new ParticleEmitter() };
            Stage.Add(new Node("Windshield_Raindrops") { new Node("Left") { panes[0] }, new Node("Right") { panes[1] } });
            Load(AircraftID.A320, SpawnMode.Air);
            Place(Body.Position, 0, new(0, 0, 60 * MetresPerSecondPerKnot));
            Run(2.5);
            // A pane without a start rotation counts as -1 and fails, so both panes must have been
            // turned.
            Assert.All(panes, pane => Assert.InRange(pane.StartRotation ?? -1, 40, 80));
        }
        finally
        {
            GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.None;
        }
    }

    [Fact]
    public void TheTugBringsTheAircraftToRestAndLeaves()
    {
        Load(AircraftID.A320);
        // Subtracting the clearance of the lowest tyre puts the aircraft exactly on the slab.
        Place(new(0, Body.Position.Y - HeightM, 0), 0, Vector3.Zero);
        FlightStateManager.instance = new FlightStateManager();
        FlightStateManager.PUSHBACK = true;
        var tug = Stage.Create("Tug").Add<PushBack>();
        Run(8);
        // The nose points along positive Z, so the tug has to stay about 2 m ahead of the front
        // wheel while the aircraft travels backwards.
        Assert.InRange(tug.Node.Position.Z - Model.wheel_leftF.Node.Position.Z, 1.5f, 2.5f);
        Assert.True(Body.Position.Z < -10);

        tug.StopPushback();
        Run(6.5);
        // Taken 6.5 seconds after the stop; from here the aircraft may drift no more than 5 cm
        // while the tug disappears.
        var parked = Body.Position;
        Run(5);
        Assert.False(tug.IsAlive());
        Assert.InRange(Vector3.Distance(parked, Body.Position), 0, 0.05f);
    }

    [Fact]
    public void TheLightsFollowTheirSwitchesAndTheTyresSmokeOnTouchdown()
    {
        Load(AircraftID.B737);
        var effects = VisualFX.instance!;
        var strobes = Aircraft.GetAllInChildren<StrobeLight2D>();
        Assert.Equal([false, false], strobes.Select(strobe => strobe.strobeEnabled));
        effects.SetStrobeLight(true);
        // Waits for a moment when both strobe meshes are lit instead of testing one fixed frame.
        RunUntil(() => strobes.All(strobe => strobe.strobeMesh is { Enabled: true } && strobe.manufacturer == Manufacturer.Boeing), 2);

        // The landing light takes precedence: with both switches on the range is 1000, with taxi
        // alone 500.
        foreach (var (landing, taxi, range) in new[] { (true, true, 1000f), (false, true, 500), (false, false, 0) })
        {
            (AircraftManager.Lights.landingLightEnabled, AircraftManager.Lights.taxiLightEnabled) = (landing, taxi);
            effects.ConfigureSpotlight();
            // A light that is switched off counts as 0, whatever range it still holds.
            Assert.Equal(range, effects.SpotLight!.Enabled ? effects.SpotLight.Range : 0);
        }

        var smoke = Model.wheel1.Node.GetInChildren<ParticleEmitter>()!;
        Assert.False(smoke.Emitting);
        // Half a metre above the slab gives a real touchdown. The smoke must be there after 1
        // second and gone after 2.5.
        Place(new(0, Body.Position.Y - HeightM + 0.5f, 0), 0, Vector3.Zero);
        Run(1);
        Assert.True(smoke.Emitting);
        Run(1.5);
        Assert.False(smoke.Emitting);
    }

    /// <summary>
    /// The kinematic body neither falls nor flies off, so gear and surfaces can be watched for as
    /// long as 50 seconds without the slab or the airflow interfering.
    /// </summary>
    void LoadInTheAir(AircraftID id)
    {
        Load(id, SpawnMode.Air);
        Body.Kinematic = true;
        Step(2);
    }
}
