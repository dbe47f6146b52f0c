namespace Zephrin;

/// <summary>The planner's map is the plane z = 0: longitude along x, latitude along y, 10 km to the unit.</summary>
public static class PlannerProjection
{
    public const double UnitsPerDegree = 20037508.342789244 / 180 * 0.001 / 10;

    public static readonly Vector2 HalfWorld = ToMap(90, 180).XY;

    public static Vector3 ToMap(double latitude, double longitude) =>
        new((float)(longitude * UnitsPerDegree), (float)(latitude * UnitsPerDegree), 0);

    public static Vector3 ToMap(GeoVector2d place) => ToMap(place.x, place.y);
}
