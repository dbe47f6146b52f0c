namespace Zephrin.Maps;

/// <summary>An area between two parallels and two meridians, in degrees. Longitudes may run past ±180.</summary>
public readonly record struct GeoBounds(double South, double West, double North, double East)
{
    public static GeoBounds World { get; } = new(-90, -180, 90, 180);

    public GeoBounds Grown(double degrees) => new(South - degrees, West - degrees, North + degrees, East + degrees);

    /// <summary>The south-west corners of the one-degree cells that the area touches.</summary>
    public IEnumerable<(int South, int West)> DegreeCorners()
    {
        for (var south = (int)Math.Floor(Math.Max(South, -90)); south < Math.Min(North, 90); south++)
        {
            for (var west = (int)Math.Floor(West); west < East; west++)
                yield return (south, west);
        }
    }
}
