using System.Numerics;

namespace Zephrin.Bake;

/// <summary>A named point on the globe.</summary>
sealed record Place(string Name, double Latitude, double Longitude)
{
    const double EarthRadiusNM = 3440.06479;

    public Vector3 Direction { get; } = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(
        (float)double.DegreesToRadians(Longitude), (float)double.DegreesToRadians(Latitude), 0));

    /// <summary>Along the chord, which is as good as the arc between neighbours.</summary>
    public double DistanceNM(Place other) => Vector3.Distance(Direction, other.Direction) * EarthRadiusNM;

    public bool IsWithin(double distanceNM, Place other) => DistanceNM(other) < distanceNM;
}
