/*
 * Engages the autopilot and autothrust in the air, levels off, and then asks for a turn and a
 * climb together at a steady speed. The flight is held to its targets over several samples before
 * the primary display is compared with the real values. Six pairs of aircraft and clock rate run
 * the same steps, so waits meant in game time are divided by the rate.
 */
namespace Zephrin.Play.Tests;

/// <summary>The autopilot in the whole game, with wind, origin shifts and flight phases about it.</summary>
public class AutoPilotTests : PlayTest
{
    const int StartFeet = 3000, TargetFeet = 6000, TargetKnots = 250;

    // In game seconds: enough to level off first, and then to turn, climb and settle.
    const double FirstLevelSeconds = 120, SettleSeconds = 200;

    [Theory]
    [InlineData(AircraftID.A320, 4), InlineData(AircraftID.B737, 4), InlineData(AircraftID.A380, 4)]
    [InlineData(AircraftID.B779, 4), InlineData(AircraftID.A320, 1), InlineData(AircraftID.B747, 1)]
    public void It_turns_climbs_and_holds_and_the_displays_say_so(AircraftID type, int rate)
    {
        Engage(type);
        Clock.Scale = rate;
        FCU.ALT.SetAndPerformActions(StartFeet);
        FCU.SPD.SetAndPerformActions(TargetKnots);
        var level = () => MathF.Abs(Aerodynamics.AltitudeFeet_FromSeaLevel - StartFeet) < 50;
        // At rate 4 the 120 game seconds become a limit of 30.
        Game.Until(level, FirstLevelSeconds / rate, "the first level");

        // Wraps past north: 300 becomes 30.
        var heading = (FCU.HDG.GetValue() + 90) % 360;
        FCU.HDG.SetAndPerformActions(heading);
        FCU.ALT.SetAndPerformActions(TargetFeet);
        Game.Wait(SettleSeconds / rate);
        // Ten samples a second apart, so merely passing through the targets is not enough.
        for (var second = 0; second < 10; second++)
        {
            Game.Wait(1);
            Assert.Equal(TargetFeet, Aerodynamics.AltitudeFeet_FromSeaLevel, 50f);
            // The difference is taken round the circle, so 359 and 1 are 2 degrees apart, not 358.
            Assert.Equal(0, Scalar.DeltaAngle(heading, Aerodynamics.Heading), 2f);
            Assert.Equal(TargetKnots, Aerodynamics.IAS_Knots, 10f);
        }

        var display = Stage.FindComponent<PrimaryFlightDisplay>()!;
        Assert.Equal(Aerodynamics.AltitudeFeet_FromSeaLevel, int.Parse(display.altitude.Text), 5f);
        Assert.Equal(Aerodynamics.IAS_Knots, int.Parse(display.airspeed.Text), 2f);
        // The two kinds of display keep the speed mode in different fields; the cast throws for a
        // third kind.
        var speedMode = display is AirbusPFD airbus ? airbus.speedMode : ((BoeingPFD)display).FMA_Left;
        Assert.Equal((true, "SPD"), (speedMode.Enabled, speedMode.Text));
        Game.ThrowIfUnhandled();
    }

    static void Engage(AircraftID type)
    {
        Game.Fly(type, "LGAV", Driver.Start.Air);

        // The panel keeps what an earlier flight left on it.
        FCU.VS.SetAndPerformActions(2500);
        FCU.HDG.SetAndPerformActions(MyUtils.GetCurrentHeadingRounded());
        Game.Tap("SW_AP");
        Game.Tap("SW_SPD");
    }
}
