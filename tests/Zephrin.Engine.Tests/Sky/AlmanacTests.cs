/*
 * Checks computed sun and moon directions against known sky positions, then checks that a running
 * Sky component turns the Sun node to match. The first two tests use Almanac alone; the last goes
 * through the stage and simulated time.
 */
namespace Zephrin.Tests;

public sealed class AlmanacTests : EngineTest
{
    // At a solstice's noon the sun stands at 90° - latitude ± 23.44°; at an equinox it rises due east.
    [Theory]
    [InlineData("2025-06-21 12:02", 51.48, 0, 61.96, 180)]
    [InlineData("2025-12-21 11:58", 51.48, 0, 15.08, 180)]
    [InlineData("2025-06-21 01:57", -33.87, 151.21, 32.69, 0)]
    [InlineData("2025-03-20 14:17", 37.62, -122.38, 0, 90)]
    [InlineData("2025-06-21 22:46", 69.65, 18.96, 3.09, 0)]
    [InlineData("2025-12-21 22:22", 37.94, 23.94, -75.5, 0)]
    public void TheSunStandsWhereTheAlmanacPutsIt(string utc, double latitude, double longitude, float elevation, float bearing)
    {
        var sun = new Almanac(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), latitude, longitude).Sun;
        // Pitch is negated because a positive X turn points forward downwards. London in June
        // gives 90 - 51.48 + 23.44 = 61.96.
        Assert.InRange(Vector3.Angle(sun, Quaternion.Euler(-elevation, bearing, 0) * Vector3.Forward), 0, 0.5f);
    }

    [Fact]
    public void TheMoonCoversTheSunAtAnEclipse()
    {
        var almanac = new Almanac(new(2024, 4, 8, 18, 18, 0), 25.3, -104.1);
        Assert.InRange(Vector3.Angle(almanac.Sun, almanac.Moon), 0, 2);
    }

    [Fact]
    public void TheSunNodeFollowsLocalTimeAcrossMidnight()
    {
        var sky = Stage.Create("Sky").Add(new Sky
        {
            Latitude = 51.48,
            UtcOffset = 1,
            Date = new(2025, 6, 20),
            TimeOfDay = 23,
            TimeRuns = true,
            DayLengthMinutes = 0.4f,
        });
        // A day of 0.4 minutes is 24 seconds, one per hour, so 14 seconds lead from 23:00 to 13:00
        // on the next date. With the offset of 1 that is noon UTC, when the sun stands at 61.96.
        Run(14);
        Assert.Equal(new(2025, 6, 21), sky.Date);
        Assert.Equal(13, sky.TimeOfDay, 0.05f);
        Assert.Equal(61.96f, Stage.Require("Sun").LocalEuler.X, 0.2f);
    }
}
