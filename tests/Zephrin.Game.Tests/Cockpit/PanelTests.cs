/*
 * Drives the cockpit controls from the outside. Each test starts a flight for an aircraft type and
 * a spawn mode, works buttons, levers or selectors, then checks texts, lamps, poses or static
 * state. Most controls are reached through statics such as FCU, Pedestal and AutoPilot, which a
 * flight fills in, so StartFlight has to come before they are used. GAME_MODE is the exception: it
 * is assigned first, so that the flight starts under it.
 */
namespace Zephrin.Tests;

public sealed class PanelTests : CockpitTest
{
    [Fact]
    public void AnAirbusAtTheGateNeedsItsBatteryAndBareEnginesToStart()
    {
        StartFlight(AircraftID.A320, SpawnMode.Gate);
        var masters = CockpitManagerNew.instance!.EngineMasterSwitches;
        var screens = CockpitModel.Require("Canvas_Monitors");
        Assert.Equal(("OFF", false), (TextOf("BAT2"), screens.Active));
        masters.Trigger(Vector3.Zero);
        Assert.False(masters.IsOn());

        // The battery comes on in the next step, which the active screens confirm, so the second
        // refusal can only be due to the cover.
        var cover = Stage.Create("EngineCover1");
        Tap("BAT1");
        Assert.Equal(("", true), (TextOf("BAT2"), screens.Active));
        masters.Trigger(Vector3.Zero);
        Assert.False(masters.IsOn());

        cover.DestroyNow();
        masters.Trigger(Vector3.Zero);
        Assert.True(masters.IsOn());
    }

    [Fact]
    public void TheParkingBrakeHoldsTheAircraftAndCannotBeSetOnTheMove()
    {
        StartFlight(AircraftID.B737, SpawnMode.Gate);
        Assert.Equal(AxisLocks.X | AxisLocks.Z, Aerodynamics.rb.Locks);

        Tap("PARK_BRAKE");
        Aerodynamics.instance!.ForwardSpeed = 1;
        // At a forward speed of 1 this second press has to be ignored: the locks stay off and the
        // lever keeps the 72 degrees of the released brake.
        Tap("PARK_BRAKE");

        Assert.Equal(AxisLocks.None, Aerodynamics.rb.Locks);
        Assert.Equal(72, CockpitModel.Require("PARK_BRAKE").LocalEuler.X, 0.1f);
    }

    /// <summary>
    /// A row holds the local z and pitch of the thrust lever at full thrust, then of the flap lever
    /// at setting 2. For the A320 that is z 23 at -15 degrees and z 61.5 at 25 degrees.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, 23, -15, 61.5f, 25)]
    [InlineData(AircraftID.A359, -98.91f, -15, -74.3f, 0)]
    [InlineData(AircraftID.B747, -8.9f, 0, 0, 25)]
    [InlineData(AircraftID.B787, -17, -190, 0, 25)]
    public void LeversTakeTheirCockpitsPoses(AircraftID type, float thrustZ, float thrustDeg, float flapZ, float flapDeg)
    {
        StartFlight(type, SpawnMode.Air);
        Assert.Equal(0.3f, Pedestal.Thrust.GetNormalizedValue01(), 0.001f);

        Pedestal.Thrust.SetImmediatelyNormalized01(1);
        Flaps.Flaps_Adjustable.SetAndPerformActions(2);
        Run(1);

        Assert.Equal(AircraftDefinitions.Of(type).Aero.maxThrust, Pedestal.Thrust.GetValue());
        AssertPose("throttleLever", thrustZ, thrustDeg);
        AssertPose("flaps", flapZ, flapDeg);

        // With the engines off the lever can still be set to 0.5, but the bound percentage has to
        // read 0.
        ENG_handler.ENG_STATUS = ENG_handler.EngineStatus.Off;
        Pedestal.Thrust.SetImmediatelyNormalized01(0.5f);
        Assert.Equal(0, Pedestal.Thrust.bindableValuePercentage.Value);
    }

    [Fact]
    public void TheVerticalSpeedWindowPointsTowardTheSelectedAltitude()
    {
        StartFlight(AircraftID.A320, SpawnMode.Air);
        FCU.ALT.SetAndPerformActions(1500);
        Assert.Equal(("1500", "-2000"), (TextOf("FCU_ALT"), TextOf("FCU_V/S")));

        // The target moves from below the aircraft to above it, so the sign turns: 1500 gave
        // -2000, while a step down from 0 now gives 2000.
        FCU.ALT.SetAndPerformActions(6000);
        FCU.VS.SetAndPerformActions(0);
        Assert.Equal("0", TextOf("FCU_V/S"));
        FCU.VS.Decrease();
        Assert.Equal("2000", TextOf("FCU_V/S"));
    }

    /// <summary>
    /// The lamp text depends on the type, and only the A320 row replaces the heading with dashes;
    /// the B777 keeps showing 150. Without a flight plan the press changes nothing.
    /// </summary>
    [Theory]
    [InlineData(AircraftID.A320, GameMode.FlightPlan, "=", "---")]
    [InlineData(AircraftID.B777, GameMode.FlightPlan, "_", "150")]
    [InlineData(AircraftID.A320, GameMode.None, "", "150")]
    public void LateralNavigationNeedsAFlightPlan(AircraftID type, GameMode mode, string lamp, string window)
    {
        GlobalSettings.UserPrefs.GAME_MODE = mode;
        StartFlight(type, SpawnMode.Air);
        FCU.HDG.SetAndPerformActions(150);

        Tap("SW_LNAV");

        Assert.Equal((lamp, window), (TextOf("SW_LNAV"), TextOf("FCU_HDG")));
        // The lamp is lit exactly when NAV is engaged, so neither may change without the other.
        Assert.Equal(lamp != "", AutoPilot.autoPilotMode == AutoPilot.AutoPilotMode.NAV);
    }

    [Fact]
    public void TheMapLayersExcludeEachOther()
    {
        string[] lamps = ["SW_APT", "SW_VORD", "SW_NDB"];
        StartFlight(AircraftID.A320, SpawnMode.Air);
        Assert.Equal(["SW_APT"], lamps.Where(name => CockpitModel.Text(name).Enabled));

        Tap("SW_NDB");

        Assert.Equal(["SW_NDB"], lamps.Where(name => CockpitModel.Text(name).Enabled));
    }

    [Fact]
    public void ASecondFlightInheritsTheSelectedValuesAndNothingElse()
    {
        GlobalSettings.UserPrefs.GAME_MODE = GameMode.FlightPlan;
        StartFlight(AircraftID.A320, SpawnMode.Air);
        FCU.SPD.SetAndPerformActions(222);
        Flaps.Flaps_Adjustable.SetAndPerformActions(3);
        Panel.TriggerLandingLights();
        Tap("SW_AP");
        Tap("SW_LNAV");
        // Destroying the airframe must also clear the static references to its controls, or the
        // next flight could find switches of a dead cockpit.
        Airframe.DestroyNow();
        Assert.Null(Overhead.foldWingsToggleSwitch);

        StartFlight(AircraftID.B777, SpawnMode.Air);
        Assert.Equal(("222", 0), (TextOf("FCU_SPD"), Flaps.Flaps_Adjustable.GetValue()));
        Assert.Equal((false, AutoPilot.AutoPilotMode.HDG), (FCU.Toggle_AP1.IsOn(), AutoPilot.autoPilotMode));
        Assert.True(AutoPilot.instance!.Node.IsWithin(Airframe));

        // The first flight left these lights on. One press must give green here; a remembered "on"
        // would make it switch them off.
        Panel.TriggerLandingLights();
        Assert.Equal(Color.Green, CockpitModel.Text("ldg_light").Color);
    }

    [Fact]
    public void TheBeaconButtonLeavesOtherAircraftAlone()
    {
        // This beacon has no parent and so lies outside the airframe. It must stay on while the
        // second press turns the aircraft's own light off.
        var parked = AddBeacon(null);
        StartFlight(AircraftID.A320, SpawnMode.Gate);
        var own = AddBeacon(Airframe);

        Panel.TriggerBeacon();
        Panel.TriggerBeacon();

        Assert.Equal((false, true), (own._enabled, parked._enabled));
    }

    static BeaconLight AddBeacon(Node? parent) =>
        Stage.Add(new Node("Beacon") { new MeshRenderer(new Mesh("Lamp"), new Material("Lamp")) }, parent).Add<BeaconLight>();

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the absolute dot product is compared
    /// with 1. The B787's -190 degrees and a lever read as 170 give a dot product of -1, yet the
    /// pose is equal.
    /// </summary>
    static void AssertPose(string name, float z, float pitchDeg)
    {
        var lever = CockpitModel.Require(name);
        Assert.Equal(z, lever.LocalPosition.Z, 0.001f);
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Quaternion.Euler(pitchDeg, 0, 0), lever.LocalRotation)), 1e-5f);
    }
}
