/*
 * Flies the landing challenge for three pairs of aircraft and airport, from the advice on approach
 * speed to the saved records. A Pilot does the flying: gear, flaps, touchdown and stop, in that
 * order. The score is read during the roll-out, because the points leave the screen once that
 * phase ends. A theory checks the approach needle by numbers alone.
 */
using static Zephrin.FlightStateManager;

namespace Zephrin.Play.Tests;

public class ArrivalTests : PlayTest
{
    [Theory]
    [InlineData(AircraftID.A320, "LGAV")]
    [InlineData(AircraftID.B737, "EGLL")]
    [InlineData(AircraftID.A380, "LGAV")]
    public void AChallengeIsAdvisedScoredAndRecorded(AircraftID type, string icao)
    {
        var pilot = new Pilot(Game);
        Game.Fly(type, icao, Driver.Start.Challenge);
        // Saved values outlive a flight, so the end is compared with what stood here before the
        // landing.
        var (landings, smoothest) = (PrefsKeys.LANDINGS.GetValuefromPrefs(), PrefsKeys.SMOOTHEST_LANDING.GetValuefromPrefs());
        Assert.True(Driver.Sees("Your approach speed is high. Decrease speed."));

        // The air start's own retraction holds the lever for a while, and a landing on retracted gear is no test.
        Game.Until(() => !LandingGear.instance!.lGear_Touch_Safety, 14, "the gear lever to come free");
        pilot.TapTwice("LDG_GEAR_LEVER");
        Assert.True(LandingGear.isGearDown());
        pilot.SetFlaps(4);
        pilot.Land();
        Game.Step();
        Assert.Equal(FlightPhase.LandingRollout, phase);
        Assert.InRange(Pilot.OffCentreM, -20, 20);
        Assert.InRange(instance!.CalculateLandingScore().stars, 4, 5);
        Assert.True(Driver.Sees(" Points") && Driver.Sees("Vertical speed at touchdown: -"));
        Assert.Equal(70, Pedestal.Spoilers.GetValue());

        Game.Press(Key.R);
        Assert.True(ENG_handler.instance!.REVERSE_THRUST_ON);
        pilot.Stop();
        Game.Until(() => phase == FlightPhase.TO_Inhib, 25, "the roll-out to end");
        Assert.True(Driver.Sees("Landing performance"));
        Assert.False(Driver.Sees(" Points"));
        Assert.Equal(0, Pedestal.Spoilers.GetValue());
        Assert.Equal(landings + 1, PrefsKeys.LANDINGS.GetValuefromPrefs());
        // Vertical speeds are negative, and nearer zero is smoother. After an earlier best of -2
        // the record must be at least -2; after -6 it must have improved to -4 or better.
        Assert.InRange(PrefsKeys.SMOOTHEST_LANDING.GetValuefromPrefs(), MathF.Max(smoothest, -4), -0.01f);
    }

    /// <summary>
    /// The first row's 1000 / 290 is about 3.45 miles, so the first four rows vary the height at
    /// one distance. At 100 feet the needle is at -190, and zero distance gives the same.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000 / 290f, -136)]
    [InlineData(1500, 3.45f, -95.5f)]
    [InlineData(3000, 3.45f, -84)]
    [InlineData(100, 3.45f, -190)]
    [InlineData(0, 0, -190)]
    public void TheNeedleShowsHeightForDistance(float feet, float miles, float height) =>
        Assert.Equal(height, NeedleHeight(feet, miles), 0.1f);
}
