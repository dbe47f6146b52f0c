/*
 * Works out one wing's sections from its plan, interpolating between root, kink and tip, and
 * divides the span among slats, spoilers, flaps and ailerons. Callers pass x as an unsigned
 * distance from the centre line; the side only mirrors the resulting nose point. The span limits
 * build on RootX, KinkX and TipX, so changing one of these moves several surfaces.
 */
namespace Zephrin.Content;

/// <summary>The left (-1) or right (1) wing's sections, and where along its span each control surface lies.</summary>
sealed class WingShape(Airframe airframe, int side)
{
    /// <summary>Where a spoiler's edges lie, in flap chords ahead of the trailing edge.</summary>
    public const float SpoilerHinge = 1.38f, SpoilerEnd = 0.7f;

    const float FlapShare = 0.26f;

    readonly WingPlan plan = airframe.Wing;

    public int Side => side;
    public float RootX => airframe.Hull.WidthM / 2;
    public float FlapStartX => RootX * 1.06f;
    public float KinkX => plan.KinkX;
    /// <summary>
    /// An A320 has its tip at 34.1 / 2 - 0.1 = 16.95 and one axle, so its flaps end at 13.05.
    /// </summary>
    public float FlapEndX => TipX * (airframe.Gear.Axles > 1 ? 0.7f : 0.77f);
    public float AileronEndX => TipX * 0.95f;
    public float TipX => airframe.SpanM / 2 - plan.TipReachM;

    /// <summary>The slats leave a gap for the inboard pylon.</summary>
    public (float From, float To)[] Slats
    {
        get
        {
            var (engine, gap) = (airframe.EnginesX[0], airframe.Nacelle.DiameterM * 0.2f);
            // The second slat starts at the kink unless the pylon gap reaches further out, as with
            // an engine at 14.8 and a kink at 14.6.
            return [(RootX * 1.5f, engine - gap), (MathF.Max(engine + gap, KinkX), FlapEndX), (FlapEndX, AileronEndX)];
        }
    }

    public (float From, float To)[] Spoilers =>
        [(float.Lerp(FlapStartX, KinkX, 0.45f), KinkX), .. Panels(KinkX, FlapEndX, airframe.Gear.Axles > 1 ? 5 : 4)];

    public IEnumerable<float> FlapTracksX => Enumerable.Range(0, plan.FlapTracks)
        .Select(i => float.Lerp(KinkX * 0.88f, FlapEndX * 0.93f, i / (plan.FlapTracks - 1f)));

    public static IEnumerable<(float From, float To)> Panels(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => (float.Lerp(from, to, (float)i / count), float.Lerp(from, to, (i + 1f) / count)));

    public float SlatShare(WingSection section) => 0.1f + 0.08f * section.Along;

    public WingSection At(float x)
    {
        var span = (x - RootX) / (TipX - RootX);
        var (inner, outer) = ((x - RootX) / (KinkX - RootX), (x - KinkX) / (TipX - KinkX));
        var chord = x < KinkX
            ? float.Lerp(plan.ChordM.Root, plan.ChordM.Kink, inner)
            : float.Lerp(plan.ChordM.Kink, plan.ChordM.Tip, outer);
        var thickness = chord * (x < KinkX ? float.Lerp(0.145f, 0.115f, inner) : float.Lerp(0.115f, 0.1f, outer));

        // The leading edge runs forward into the fuselage in a fillet.
        var glove = plan.ChordM.Root * 0.07f * MathF.Pow(Ramp.Linear(RootX * 1.5f, RootX * 0.85f, x), 2);
        // The glove moves the nose forward and is added to the chord below, so the trailing edge
        // stays put. It is zero from 1.5 root widths outward.
        var station = plan.RootStation + (x - RootX) * Ramp.Slope(plan.SweepDeg) - glove;
        // Bow grows with the square of the span share: a quarter of it halfway out, all of it at
        // the tip.
        var y = plan.RootY + (x - RootX) * Ramp.Slope(plan.DihedralDeg) + plan.BowM * span * span;
        return new(new(x * side, y, -station), chord + glove, thickness, Vector3.UnitY, x / TipX)
        {
            IncidenceDeg = x < KinkX ? float.Lerp(3.2f, 1.4f, inner) : float.Lerp(1.4f, -1, outer),
            Camber = 0.012f,
            Hinge = 1 - FlapShare * MathF.Min(chord, plan.ChordM.Kink) / (chord + glove),
        };
    }

    /// <summary>The point of the wing above or below a station.</summary>
    public Vector3 PointAt(float x, float station, float level)
    {
        var section = At(x);
        // Nose.Z is minus the nose's station, so the sum is the distance aft of the nose. Beyond
        // either edge the height comes from that edge, but the requested station is kept.
        return section.Point(Math.Clamp((station + section.Nose.Z) / section.Chord, 0, 1), level) with { Z = -station };
    }
}
