/*
 * Taxis each aircraft from its gate with the keys alone and judges the run from recorded samples.
 * Pilot drives the route and returns the samples, Windows cuts them into half-minute stretches,
 * and the small predicates sort and grade these. One good stretch on the straight and one in a
 * corner are enough to pass.
 */
namespace Zephrin.Play.Tests;

public class TaxiingTests : PlayTest
{
    const float Knots = 15, KnotsTolerance = 3;
    /// <summary>
    /// One press in five seconds on average, so 6. KeyPresses is a running count, hence the
    /// difference between a window's ends.
    /// </summary>
    const int MostPressesInHalfAMinute = 30 / 5;

    /// <summary>
    /// In metres: half a minute at the speed and room to settle on it, and as much of it again in a corner, most of it before
    /// the turn.
    /// </summary>
    const float StraightM = 400, BeforeCornerM = 150, AfterCornerM = 60;

    // Each family a player can pick, at airports laid out in different ways.
    [Theory]
    [InlineData(AircraftID.A320, "LGAV")]
    [InlineData(AircraftID.A321, "EGLL")]
    [InlineData(AircraftID.B737, "KSFO")]
    [InlineData(AircraftID.B787, "RJTT")]
    [InlineData(AircraftID.B787, "EGLL")]
    [InlineData(AircraftID.B777, "LGIR")]
    [InlineData(AircraftID.B777, "KSFO")]
    [InlineData(AircraftID.A330, "LTFM")]
    [InlineData(AircraftID.A359, "OMDB")]
    [InlineData(AircraftID.A351, "LTFM")]
    [InlineData(AircraftID.A380, "EGLL")]
    [InlineData(AircraftID.B747, "RJTT")]
    [InlineData(AircraftID.A346, "LGAV")]
    public void The_keys_hold_a_taxiing_speed_and_steer_round_a_corner_of_the_taxiway(AircraftID type, string icao)
    {
        var pilot = new Pilot(Game);
        Game.Fly(type, icao, Driver.Start.Gate);
        pilot.PushBackAndStart();
        var route = pilot.RouteWithAStraightAndACorner(StraightM, BeforeCornerM, AfterCornerM);
        var samples = pilot.TaxiWithKeys(route, Knots, new Pavement());
        var halfMinutes = Windows(samples, seconds: 30).ToList();

        var straight = halfMinutes.Where(window => HeadingChange(window) < 3 && Paved(window)).ToList();
        Assert.NotEmpty(straight);
        Assert.Contains(straight, window => AtSpeed(window) && window[^1].KeyPresses - window[0].KeyPresses <= MostPressesInHalfAMinute);

        // Accepts a turn of more than 75 and less than 105 degrees.
        var corners = halfMinutes.Where(window => MathF.Abs(HeadingChange(window) - 90) < 15).ToList();
        Assert.NotEmpty(corners);
        Assert.Contains(corners, window => AtSpeed(window) && Paved(window));
    }

    static IEnumerable<Pilot.TaxiSample[]> Windows(List<Pilot.TaxiSample> samples, double seconds)
    {
        // Windows start at every tenth sample and overlap. When no sample lies 30 seconds after
        // the start, later starts cannot have one either, so the search ends.
        for (var first = 0; first < samples.Count; first += 10)
        {
            var last = samples.FindIndex(first, sample => sample.Seconds >= samples[first].Seconds + seconds);
            if (last < 0)
                yield break;
            yield return [.. samples[first..(last + 1)]];
        }
    }

    /// <summary>
    /// Compares only the two ends, so a bend that is undone within the window counts as straight.
    /// </summary>
    static float HeadingChange(Pilot.TaxiSample[] window) => MathF.Abs(Scalar.DeltaAngle(window[0].HeadingDeg, window[^1].HeadingDeg));

    static bool AtSpeed(Pilot.TaxiSample[] window) => window.All(sample => MathF.Abs(sample.Knots - Knots) <= KnotsTolerance);

    static bool Paved(Pilot.TaxiSample[] window) => window.All(sample => sample.IsOnPavement);
}
