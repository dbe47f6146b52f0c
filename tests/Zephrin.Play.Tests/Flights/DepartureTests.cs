/*
 * Takes aircraft from a cold gate through push-back, engine start, taxi and take-off. One test
 * hands over to the autopilot and checks that it holds speed and heading; the other flies a full
 * circuit at Istanbul and stops on the runway it left. A Pilot carries out the steps, and their
 * order matters, since each begins from the state in which the last one left the aircraft.
 */
using static Zephrin.FlightStateManager;

namespace Zephrin.Play.Tests;

public class DepartureTests : PlayTest
{
    [Theory]
    [InlineData(AircraftID.A320)]
    [InlineData(AircraftID.B777)]
    public void FliesFromAColdGateToTheAutopilot(AircraftID type)
    {
        var pilot = new Pilot(Game);
        Game.Fly(type, "LGAV", Driver.Start.Gate);
        Assert.Equal(ENG_handler.EngineStatus.Off, ENG_handler.ENG_STATUS);
        Assert.True(Aerodynamics.isPlaneTouchingGround && Pedestal.PARK_BRAKE_Toggle.IsOn());

        pilot.PushBackAndStart();
        pilot.Taxi(pilot.RouteToRunway());
        pilot.TakeOff();
        Assert.True(TAKE_OFF_COMPLETED);
        Assert.Equal(FlightPhase.TO_Inhib, phase);
        Assert.NotNull(Stage.Require("LDG_GEAR_LEVER").Get<Outline>());

        pilot.TapTwice("LDG_GEAR_LEVER");
        Assert.False(LandingGear.isGearDown());
        pilot.SetFlaps(0);

        // The panel keeps what an earlier flight left on it, so set it as a pilot would before engaging.
        FCU.ALT.SetAndPerformActions(6000);
        FCU.SPD.SetAndPerformActions(200);
        FCU.HDG.SetAndPerformActions(MyUtils.GetCurrentHeadingRounded());
        FCU.VS.SetAndPerformActions(1500);
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");
        Assert.True(FCU.Toggle_AP1.IsOn() && FCU.Toggle_ATHR.IsOn());

        Game.Wait(120);
        Assert.InRange(Aerodynamics.IAS_Knots, FCU.SPD.GetValue() - 10, FCU.SPD.GetValue() + 10);
        Assert.InRange(Scalar.DeltaAngle(Aerodynamics.Heading, FCU.HDG.GetValue()), -3, 3);
        Assert.InRange(Aerodynamics.AltitudeFeet_FromGround, 900, 20_000);
        // The slider on the screen has to follow the thrust that the autothrust sets.
        Assert.Equal(Pedestal.Thrust.GetNormalizedValue01(), Joysticks.instance!.ThrustSlider2.Value, 0.01f);
    }

    [Fact]
    public void IstanbulsEastRunwayIsLitAndFlownFromTheGateRoundTheCircuitToAStop()
    {
        const float HalfRunwayWidthM = 22, EdgeLightsAsideM = BlenderAirportGenerator.EdgeLightOffsetM;
        var pilot = new Pilot(Game);
        Game.Fly(AircraftID.A320, "LTFM", Driver.Start.Gate);
        var (start, end) = (Stage.Require("RunwayEnd_09"), Stage.Require("RunwayEnd_27"));
        var lengthM = Vector3.Distance(start.Position, end.Position);
        Assert.InRange(lengthM, 2800, 2830);
        // The lights may appear only after the flight has begun, so they are awaited before being
        // counted.
        Game.Until(() => Stage.Find("Airport Lights") != null, 30, "the airport's lights");
        var lamps = Stage.Require("Airport Lights");
        // Each lamp is four vertices in one mesh, and the first stands for it. A lamp counts if it
        // lies between the two ends along the runway and within a metre of the edge-light offset
        // on either side.
        var edgeLights = lamps.Require<MeshRenderer>().Mesh!.Positions.Chunk(4).Select(corners => lamps.ToWorld(corners[0]))
            .Count(lamp => Vector3.Dot(lamp - start.Position, start.Forward) is > 0 and var along && along < lengthM
                && MathF.Abs(MathF.Abs(Vector3.Dot(lamp - start.Position, start.Right)) - EdgeLightsAsideM) < 1);
        // Two rows spaced between 100 and 10 metres apart: for 2800 metres that is 56 to 560
        // lamps.
        Assert.InRange(edgeLights, 2 * lengthM / 100, 2 * lengthM / 10);

        // Replaces the randomly chosen runway with the one just measured, before the route to it
        // is requested.
        BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform = start;
        pilot.PushBackAndStart();
        pilot.Taxi(pilot.RouteToRunway());
        pilot.TakeOff();
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SettleAtCircuitSpeed();
        pilot.FlyDownwind();
        // The lever was tapped up after take-off, so this second pair of taps lowers the gear for
        // landing.
        pilot.TapTwice("LDG_GEAR_LEVER");
        pilot.SetFlaps(4);
        pilot.TurnFinal();
        pilot.Land();
        Game.Press(Key.R);
        pilot.Stop();

        Assert.InRange(Pilot.OffCentreM, -HalfRunwayWidthM, HalfRunwayWidthM);
        Assert.InRange(Pilot.AlongRunwayM, 0, lengthM);
    }
}
