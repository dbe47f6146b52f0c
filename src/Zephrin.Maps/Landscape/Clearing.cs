using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>
/// The ground an airport needs: level under it, and low under its approaches. An airport's model is built in metres
/// whatever the map's scale at its latitude, so this works in map units from the airport's reference point.
/// </summary>
sealed class Clearing
{
    /// <summary>Beyond this the ceiling is above any mountain.</summary>
    public const float InfluenceM = 32_000;

    const float BelowPavementM = 1;
    const float VergeM = 45;
    const float SideSlope = 0.3f;

    // Half the slope of a 3° approach, well past the point where a flight that starts in the air begins.
    const float ApproachSlope = 0.026f;
    const float ApproachLengthM = 11_000;
    const float ApproachHalfWidthM = 300;
    const float ApproachSplay = 0.1f;
    const float OverrunM = 400;
    const float LightsLengthM = 900;

    // A lane with straight sides would show as a straight cutting through any hills, lit along one wall at sunset.
    const float MeanderM = 500;
    const float MeanderOnsetM = 800;
    const float MeanderWavelengthM = 2300, SecondMeanderWavelengthM = 890;

    readonly Vector2[] outline;
    readonly (Vector2 Middle, Vector2 Along, float HalfLengthM)[] runways;

    public Clearing(Airfield airfield)
    {
        Place = new GeoVector2d(airfield.Latitude, airfield.Longitude);
        LevelM = airfield.ElevationM - BelowPavementM;
        outline = airfield.Outline();
        runways = [.. airfield.Runways.Select(runway => (From: airfield.ToLocal(runway.From), To: airfield.ToLocal(runway.To)))
            .Select(ends =>
                ((ends.From + ends.To) / 2, Vector2.Normalize(ends.To - ends.From), (ends.To - ends.From).Length() / 2))];
    }

    public GeoVector2d Place { get; }

    public float LevelM { get; }

    /// <summary>From the edge of the level ground; negative on it.</summary>
    [MethodImpl(PerSample.Optimised)]
    public float DistanceTo(Vector2 point)
    {
        var (isInside, nearestSquared) = (false, float.MaxValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[i + 1 == outline.Length ? 0 : i + 1]);
            var (offset, edge) = (point - from, to - from);
            var along = Scalar.Clamp01(Vector2.Dot(offset, edge) / edge.LengthSquared());
            nearestSquared = MathF.Min(nearestSquared, (offset - edge * along).LengthSquared());

            // From inside, a ray to the east crosses an odd number of edges.
            var straddles = (point.Y < from.Y) != (point.Y < to.Y);
            isInside ^= straddles && Vector2.Cross(edge, offset) * edge.Y > 0;
        }

        return (isInside ? -1 : 1) * MathF.Sqrt(nearestSquared) - VergeM;
    }

    /// <summary>From the lanes in which the approach lights stand.</summary>
    [MethodImpl(PerSample.Optimised)]
    public float DistanceToLights(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var (middle, along, halfLengthM) in runways)
        {
            var beyond = MathF.Abs(Vector2.Dot(point - middle, along)) - halfLengthM - LightsLengthM;
            nearest = MathF.Min(nearest, MathF.Max(beyond, MathF.Abs(Vector2.Cross(point - middle, along)) - VergeM));
        }

        return nearest;
    }

    /// <summary>
    /// Lowers a height to what is safe. The <paramref name="slackM"/> is the longest edge of the mesh that the height is
    /// for: a triangle reaches that far from its corner, and must not rise through the pavement on the way.
    /// </summary>
    [MethodImpl(PerSample.Optimised)]
    public float Limit(float heightM, Vector2 point, float distanceM, float slackM)
    {
        var above = heightM - LevelM;
        if (above <= 0)
            return heightM;

        var ceiling = MathF.Max(distanceM - slackM, 0) * SideSlope;
        foreach (var (middle, along, halfLengthM) in runways)
        {
            var (run, across) = (Vector2.Dot(point - middle, along), Vector2.Cross(point - middle, along));
            var beyond = MathF.Max(MathF.Abs(run) - halfLengthM - OverrunM - slackM, 0);
            var aside = MathF.Abs(across) - ApproachHalfWidthM - beyond * ApproachSplay - Meander(run, across, beyond) - slackM;
            var outside = MathF.Max(aside, 0) + MathF.Max(beyond - ApproachLengthM, 0);
            ceiling = MathF.Min(ceiling, beyond * ApproachSlope + outside * SideSlope);
        }

        return LevelM + Squeeze(above, ceiling);
    }

    /// <summary>How much wider than its least the lane is on one side, nothing at the runway's end.</summary>
    [MethodImpl(PerSample.Optimised)]
    static float Meander(float run, float across, float beyond)
    {
        if (beyond <= 0)
            return 0;

        var phase = across > 0 ? 0 : 2.1f;
        var wander = 0.5f + 0.3f * MathF.Sin(run * (MathF.Tau / MeanderWavelengthM) + phase)
            + 0.2f * MathF.Sin(run * (MathF.Tau / SecondMeanderWavelengthM) + 2 * phase);
        return MeanderM * wander * beyond / (beyond + MeanderOnsetM);
    }

    /// <summary>Presses what is above half the ceiling into the other half, so that hills keep their shape.</summary>
    static float Squeeze(float height, float ceiling)
    {
        var knee = ceiling / 2;
        return height <= knee ? height : knee + knee * (height - knee) / height;
    }
}
