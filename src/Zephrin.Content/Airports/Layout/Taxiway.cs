namespace Zephrin.Content;

/// <summary>A straight centre line. Places on it are given in metres from <see cref="From"/>.</summary>
sealed class Taxiway(string name, TaxiwayKind kind, Vector2 from, Vector2 to)
{
    /// <summary>How far apart two places may be and still count as one.</summary>
    public const float ToleranceM = 1;

    public string Name { get; } = name;
    public TaxiwayKind Kind { get; } = kind;
    public Vector2 From { get; } = from;
    public Vector2 To { get; } = to;
    public Vector2 Direction { get; } = Vector2.Normalize(to - from);
    public float LengthM { get; } = Vector2.Distance(from, to);

    public Vector2 At(float distanceM) => From + Direction * distanceM;

    public float NearestTo(Vector2 point) => Math.Clamp(Vector2.Dot(point - From, Direction), 0, LengthM);

    public float DistanceTo(Vector2 point) => Vector2.Distance(point, At(NearestTo(point)));

    public bool RunsAlongside(Taxiway other) => MathF.Abs(Plan.Cross(Direction, other.Direction)) < 0.2f;

    /// <summary>Where along this line the other one crosses or touches it, if it does.</summary>
    public float? Meets(Taxiway other)
    {
        var sine = Plan.Cross(Direction, other.Direction);
        if (MathF.Abs(sine) < 0.05f)
            return other == this ? null : Abuts(other);

        var hereM = Plan.Cross(other.From - From, other.Direction) / sine;
        var thereM = Plan.Cross(other.From - From, Direction) / sine;
        return Holds(hereM) && other.Holds(thereM) ? Math.Clamp(hereM, 0, LengthM) : null;
    }

    bool Holds(float distanceM) => distanceM > -ToleranceM && distanceM < LengthM + ToleranceM;

    float? Abuts(Taxiway other) => other.DistanceTo(From) < ToleranceM ? 0 : other.DistanceTo(To) < ToleranceM ? LengthM : null;
}
