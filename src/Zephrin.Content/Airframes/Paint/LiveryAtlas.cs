using SkiaSharp;

namespace Zephrin.Content;

/// <summary>
/// The layout of a type's one texture. The fuselage and the fin are plain side views, so a livery is drawn once in metres;
/// the fuselage is cut in two lengths to double its resolution.
/// </summary>
sealed class LiveryAtlas(AirframeShape shape)
{
    public const int Size = 2048;

    // Span runs left to right and the chord downward, on all but the nacelle, which is a side view.
    public static readonly SKRect WingTop = new(1128, 1352, 2040, 1656);
    public static readonly SKRect WingBottom = new(1128, 1672, 2040, 1848);
    public static readonly SKRect Nacelle = new(16, 1872, 624, 2032);
    public static readonly SKRect Winglet = new(656, 1872, 1104, 2032);
    public static readonly SKRect Tailplane = new(1136, 1872, 2032, 2032);

    const float StripHeight = 336, FinWidth = 560, FinBottom = 1856;

    /// <summary>Each view reaches this far past what is mapped, so that filtering never picks up a neighbour.</summary>
    const float MarginM = 0.25f;

    /// <summary>Ahead of the main gear's doors and behind the forward cargo door, as neither may straddle it.</summary>
    public float SplitStation => shape.Airframe.Gear.MainStation - shape.Airframe.Gear.MainTyreM * 2;

    public IEnumerable<SideView> Views =>
        AirframeShape.Sides.SelectMany(side => new[] { Fuselage(0, side), Fuselage(float.MaxValue, side), Fin(side) });

    public SideView Fuselage(float station, int side)
    {
        var aft = station > SplitStation;
        var top = ((side < 0 ? 0 : 2) + (aft ? 1 : 0)) * StripHeight;
        var min = new Vector2(aft ? SplitStation : 0, shape.Airframe.Hull.HeightM * -0.55f);
        var max = new Vector2(aft ? shape.Fuselage.Length : SplitStation, shape.Fuselage.HighestY);
        return new(new(0, top, Size, top + StripHeight), min - new Vector2(MarginM), max + new Vector2(MarginM), side);
    }

    /// <summary>
    /// The skin's paint, from the side view that holds a station. The belly is nearly level, so a side view would draw
    /// whatever crosses its lowest few centimetres out into a smear across it: below the turn of the barrel's bilge the
    /// paint is taken from the bilge instead, and a line that runs down into the belly crosses it square. The wing-root
    /// fairing's floor lies below the barrel's bilge, so it is painted across as well.
    /// </summary>
    public UvMap OnFuselage(float station, int side)
    {
        const float BilgeAngle = 2.55f;
        var (view, fuselage) = (Fuselage(station, side), shape.Fuselage);
        return (point, _, _) =>
            view.Uv(point with { Y = MathF.Max(point.Y, (fuselage.At(-point.Z) with { Fairing = 0 }).Point(BilgeAngle).Y) });
    }

    public SideView Fin(int side)
    {
        var (tail, left) = (shape.Tail, side < 0 ? 0 : FinWidth);
        var min = new Vector2(-tail.Fin(tail.FinBuriedY).Nose.Z, tail.FinBuriedY);
        var max = new Vector2(shape.Airframe.LengthM, tail.FinTopY);
        var pixels = new SKRect(left, StripHeight * 4, left + FinWidth, FinBottom);
        return new(pixels, min - new Vector2(MarginM), max + new Vector2(MarginM), side) { IsFin = true };
    }

    public static Vector2 OnWing(WingSection section, Vector2 point, bool upper) =>
        Uv(upper ? WingTop : WingBottom, section.Along, point.X);

    public static Vector2 OnWinglet(WingSection section, Vector2 point, bool upper) => Uv(Winglet, section.Along, point.X);

    public static Vector2 OnTailplane(WingSection section, Vector2 point, bool upper) => Uv(Tailplane, section.Along, point.X);

    public static UvMap OnNacelle(Vector3 intake, Nacelle nacelle) => (position, _, _) =>
        Uv(Nacelle, (intake.Z - position.Z) / nacelle.CowlM, 0.5f - (position.Y - intake.Y) / nacelle.DiameterM);

    public static Vector2 Uv(SKRect region, float right, float down) =>
        new((region.Left + region.Width * right) / Size, 1 - (region.Top + region.Height * down) / Size);
}
