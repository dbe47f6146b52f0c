namespace Zephrin.Content;

/// <summary>
/// A fuselage's outline at one station. Angles are in radians about the waist, from the crown down the right side.
/// </summary>
readonly record struct FuselageSection(float Station, float Top, float Bottom, float HalfWidth, float Waist)
{
    /// <summary>How fully the wing-root fairing swells the belly here, from 0 to 1.</summary>
    public float Fairing { get; init; }

    /// <summary>See <see cref="Hull.Squareness"/>.</summary>
    public float Squareness { get; init; } = 2;

    public float Crown => Waist + Radius(0);

    /// <summary>The upper lobe, and the straight flank that joins it to the barrel.</summary>
    (float Y, float Radius, float FlankAngle, float FlankFrom, float FlankTo) Lobe { get; init; }

    public FuselageSection WithLobe(float top, float radius)
    {
        if (top <= Top)
            return this;

        // The flank faces the direction in which barrel and lobe reach equally far.
        var y = top - radius - Waist;
        var (low, high) = (0f, MathF.PI);
        for (var i = 0; i < 20; i++)
        {
            var middle = (low + high) / 2;
            var lobeReachesFurther = y * MathF.Cos(middle) + radius > Vector2.Dot(BarrelPointFacing(middle), Direction(middle));
            (low, high) = lobeReachesFurther ? (middle, high) : (low, middle);
        }
        var (onLobe, onBarrel) = (new Vector2(0, y) + Direction(low) * radius, BarrelPointFacing(low));
        return this with { Lobe = (y, radius, low, MathF.Atan2(onLobe.X, onLobe.Y), MathF.Atan2(onBarrel.X, onBarrel.Y)) };
    }

    public Vector3 Point(float angle)
    {
        var offset = Direction(angle) * Radius(MathF.Abs(angle));
        return new(offset.X, Waist + offset.Y, -Station);
    }

    public float AngleOf(float x, float y) => MathF.Atan2(x, y - Waist);

    public bool Holds(float x, float y) => new Vector2(x, y - Waist).Length() < Radius(AngleOf(MathF.Abs(x), y));

    public float Radius(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        if (angle < Lobe.FlankFrom)
            return Lobe.Y * cos + MathF.Sqrt(MathF.Max(0, Lobe.Radius * Lobe.Radius - Lobe.Y * sin * Lobe.Y * sin));
        if (angle < Lobe.FlankTo)
            return (Lobe.Y * MathF.Cos(Lobe.FlankAngle) + Lobe.Radius) / MathF.Cos(angle - Lobe.FlankAngle);
        if (HalfWidth <= 0)
            return 0;

        var barrel = Squareness == 2
            ? 1 / new Vector2(sin / HalfWidth, cos / HalfHeight(cos)).Length()
            : MathF.Pow(MathF.Pow(MathF.Abs(sin) / HalfWidth, Squareness) + MathF.Pow(MathF.Abs(cos) / HalfHeight(cos), Squareness),
                -1 / Squareness);
        return Fairing > 0 ? float.Lerp(barrel, FairingRadius(sin, cos), Fairing * Ramp.Smooth(1.5f, 1.95f, angle)) : barrel;
    }

    /// <summary>The fairing is a rounded box a little wider and deeper than the barrel.</summary>
    float FairingRadius(float sin, float cos)
    {
        const float Squareness = 2.9f;
        var (across, down) = (MathF.Abs(sin) / (HalfWidth * 1.05f), MathF.Abs(cos) / ((Waist - Bottom) * 1.09f));
        return MathF.Pow(MathF.Pow(across, Squareness) + MathF.Pow(down, Squareness), -1 / Squareness);
    }

    float HalfHeight(float cos) => cos > 0 ? Top - Waist : Waist - Bottom;

    Vector2 BarrelPointFacing(float angle)
    {
        var axes = new Vector2(HalfWidth, HalfHeight(MathF.Cos(angle)));
        return axes * Vector2.Normalize(axes * Direction(angle));
    }

    static Vector2 Direction(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));
}
