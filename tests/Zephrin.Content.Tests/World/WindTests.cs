/*
 * Pins the wind down at three levels: the formula for height, the gusts that
 * `AtmosphericSimulation` makes over time, and the readings it publishes. The inputs are static,
 * so each test sets those it varies and takes the rest from the reset in `WorldTest`.
 */
using Wind = Zephrin.GlobalSettings.Weather.Wind;

namespace Zephrin.Tests;

public sealed class WindTests : WorldTest
{
    /// <summary>
    /// Speed holds at 60 knots over the last two heights while turbulence climbs again from 3.65 to
    /// 4.85, so turbulence doesn't simply fall with height.
    /// </summary>
    [Theory]
    [InlineData(-20, 5, 15)]
    [InlineData(3281, 15, 10)]
    [InlineData(20_000, 38, 6.76)]
    [InlineData(36_000, 60, 3.65)]
    [InlineData(39_370, 60, 4.85)]
    public void WindGrowsAndSteadiesWithHeight(float feet, float knots, float turbulence)
    {
        (Wind.SpeedKnots, Wind.turbulencePercent, Aerodynamics.AltitudeFeet_FromGround) = (10, 10, feet);

        var wind = AtmosphericSimulation.ComputeWindAndTurbulenceByAltitude();

        Assert.Equal(knots, wind.WindSpeed, tolerance: 0.02f);
        Assert.Equal(turbulence, wind.Turbulence, tolerance: 0.02f);
    }

    [Fact]
    public void GustsNeverBlowBackwardsAndWrapThroughNorth()
    {
        (Wind.SpeedKnots, Wind.turbulencePercent, Wind.AngleDegrees) = (4, 20, 358);
        Stage.Create("Wind").Add(new AtmosphericSimulation());
        List<float> speeds = [], angles = [];

        for (var second = 0; second < 120; second++)
        {
            Run(1);
            speeds.Add(AtmosphericSimulation.GetCurrentWindSpeedKnots());
            angles.Add(AtmosphericSimulation.GetCurrentWindAngleDegrees());
        }

        Assert.Equal(0, speeds.Min());
        Assert.InRange(speeds.Max(), 6, 32);
        // The direction may stray by 30° from 358: down to 328, or up to 388, which wraps to 28.
        Assert.All(angles, angle => Assert.True(angle is >= 0 and <= 28 or >= 328 and <= 360, $"{angle}"));
        Assert.Contains(angles, angle => angle < 28);
    }

    [Fact]
    public void TheWindIsReportedWhileItsModelLives()
    {
        (Wind.SpeedKnots, Wind.AngleDegrees) = (24, 270);
        var wind = Stage.Create("Wind").Add(new AtmosphericSimulation());

        Run(2.2);
        // At ground level half the set wind blows, so 24 knots read as 12.
        Assert.Equal("12kts 270° W", $"{AtmosphericSimulation.WindInfoText} {wind.GetWindDirection()}");
        Assert.Equal((630 - Aerodynamics.Heading) % 360, AtmosphericSimulation.windRelativeToAircraftAngle);
        // These angles lie on the edges between sectors, where the tie goes to N or E and not to
        // the diagonal.
        foreach (var (degrees, word) in new[] { (22.5f, "N"), (67.5f, "E"), (337.5f, "N") })
        {
            wind.currentWindAngleDegrees = degrees;
            Assert.Equal(word, wind.GetWindDirection());
        }

        wind.DestroyNow();
        Assert.Equal(0, AtmosphericSimulation.GetCurrentWindSpeedKnots());
    }
}
