/*
 * Flies each aircraft type on autopilot through a right-angle turn and a 3,000 ft climb, at normal
 * and fourfold time, and checks that it then holds its targets steadily. The test loads the
 * aircraft, hands it over through Engage, and records a state per step with Fly, first while
 * settling and then while holding. Check prints and limits the figures drawn from those lists.
 */
using Xunit.Abstractions;

namespace Zephrin.Tests;

public class AutoPilotFleetTests(ITestOutputHelper output) : TestFlight
{
    const int StartFeet = 3000;
    const int TargetFeet = 6000;
    const int TargetKnots = 250;
    const int TargetHeading = 90;

    public static IEnumerable<object[]> FleetAtBothRates =>
        Enum.GetValues<AircraftID>().SelectMany(id => new[] { new object[] { id, 1 }, [id, 4] });

    /// <summary>
    /// The switches are static; left on, they would still be engaged for the next test.
    /// </summary>
    public override void Dispose()
    {
        FCU.Toggle_AP1.stateObservable.Value = FCU.Toggle_ATHR.stateObservable.Value = false;
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(FleetAtBothRates))]
    public void TurnsClimbsAndThenHoldsWithoutHunting(AircraftID id, int rate)
    {
        // Replaces the 50 frames a second that the base constructor sets, so it comes before Load.
        Time.FramesPerSecond = 30;
        Load(id, SpawnMode.Air);
        LandingGear.instance!.force_GearUP();
        Place(new(0, MyUnitConversions.FeetToMeters(StartFeet), 0), 0, new(0, 0, 220 * MetresPerSecondPerKnot));
        Thrust(0.5f);
        Engage();
        // Time is scaled only after loading and engaging, so both rates start from the same state.
        Clock.Scale = rate;

        var settling = Fly(seconds: 200);
        var holding = Fly(seconds: 100);

        // The manoeuvre is a quarter turn and a climb of 3,000 ft, not whatever was left to do.
        Check("Start off the quarter turn, degrees", MathF.Abs(Scalar.DeltaAngle(TargetHeading - 90, settling[0].Heading)), 1);
        Check("Start off 3,000 ft, ft", MathF.Abs(settling[0].Feet - StartFeet), 20);
        Check("Overshoot, ft", settling.Max(state => state.Feet) - TargetFeet, 150);
        Check("Altitude error, ft", holding.Max(state => MathF.Abs(state.Feet - TargetFeet)), 50);
        Check("Heading error, degrees", holding.Max(state => MathF.Abs(state.Heading - TargetHeading)), 2);
        Check("Speed error, kt", holding.Max(state => MathF.Abs(state.Knots - TargetKnots)), 10);
        Check("Speed swing, kt", holding.Max(state => state.Knots) - holding.Min(state => state.Knots), 3);
        Check("Pitch swing, degrees", holding.Max(state => state.Pitch) - holding.Min(state => state.Pitch), 1);
        Check("Bank, degrees", holding.Max(state => MathF.Abs(state.Roll)), 1);
    }

    /// <summary>
    /// The targets are set first and the two switches last, so the autopilot has its full set of
    /// targets when it comes on.
    /// </summary>
    static void Engage()
    {
        Aircraft.Add<AutoPilot>();
        AutoPilot.autoPilotMode = AutoPilot.AutoPilotMode.HDG;
        FCU.ALT.SetValueOnly(TargetFeet);
        FCU.SPD.SetValueOnly(TargetKnots);
        FCU.HDG.SetValueOnly(TargetHeading);
        FCU.VS.SetValueOnly(2500);
        FCU.Toggle_AP1.stateObservable.Value = FCU.Toggle_ATHR.stateObservable.Value = true;
    }

    /// <summary>
    /// The length is in game time, so a run at rate 4 covers as much flight as one at rate 1.
    /// </summary>
    static List<(float Feet, float Heading, float Knots, float Pitch, float Roll)> Fly(float seconds)
    {
        var states = new List<(float, float, float, float, float)>();
        for (var end = Clock.Game + seconds; Clock.Game < end;)
        {
            Step();
            states.Add((Aerodynamics.AltitudeFeet_FromSeaLevel, Aerodynamics.Heading, Aerodynamics.IAS_Knots,
                Model.PitchAngleDegrees, Model.RollAngleDegrees));
        }

        return states;
    }

    /// <summary>
    /// Only the upper limit is tested, so callers take the absolute value where the sign matters;
    /// an overshoot below zero passes.
    /// </summary>
    void Check(string what, float value, float most)
    {
        output.WriteLine($"{what}: {value:0.##}");
        Assert.True(value <= most, $"{what} was {value}, more than {most}.");
    }
}
