namespace Zephrin.Bake;

/// <summary>Whole-degree reporting points, which carry routes over oceans and deserts.</summary>
static class OceanicLattice
{
    const int StepDeg = 2, SouthernmostDeg = -70, NorthernmostDeg = 88;

    public static IEnumerable<Place> Points()
    {
        for (var latitude = SouthernmostDeg; latitude <= NorthernmostDeg; latitude += StepDeg)
        {
            for (var longitude = -180; longitude < 180; longitude += LongitudeStep(latitude))
                yield return new(Name(latitude, longitude), latitude, longitude);
        }
    }

    // Where the meridians crowd together, a point's nearest neighbours would all lie on its own parallel.
    static int LongitudeStep(int latitude) => latitude switch { >= 82 => 10, >= 72 => 4, _ => StepDeg };

    /// <summary>The letter gives the quadrant, and moves inwards from 100° on: 50°N 20°W is 5020N, 50°N 120°W 50N20.</summary>
    static string Name(int latitude, int longitude)
    {
        var quadrant = latitude >= 0 ? longitude < 0 ? 'N' : 'E' : longitude < 0 ? 'W' : 'S';
        var (parallel, meridian) = (Math.Abs(latitude), Math.Abs(longitude));
        return meridian < 100 ? $"{parallel:00}{meridian:00}{quadrant}" : $"{parallel:00}{quadrant}{meridian - 100:00}";
    }
}
