/*
 * Models one wing as a chain of parts: the inner length is the body itself, the middle length
 * hangs on it and the outer on the middle, so flex adds up towards the tip. Build skins the fixed
 * box first, then hangs each moving surface on the length that PartAt picks. A surface is a part
 * with a function that turns a pose into a placement, and all its points are those of the wing at
 * rest. The box and the surfaces cut their profiles from the same section fractions, so a change
 * to one must be matched in the other.
 */
namespace Zephrin.Content;

/// <summary>Builds one wing in three lengths that flex, and cuts its slats, flaps, spoilers and aileron out of it.</summary>
sealed partial class WingBuilder
{
    /// <summary>
    /// Degrees at full travel, scaled by the pose. About a hinge line a positive angle lifts the
    /// trailing edge, so flaps take a minus sign.
    /// </summary>
    const float FlapDeg = 33, SlatDeg = 22, SpoilerDeg = 48, AileronDeg = 20;

    /// <summary>Each moving surface stops this short of its neighbours.</summary>
    const float GapM = 0.012f;

    readonly AirframeShape shape;
    readonly ModelDetail detail;
    readonly WingShape wing;
    /// <summary>
    /// -1 for the left wing and 1 for the right; it mirrors the angles that would otherwise bend or
    /// turn one wing the wrong way.
    /// </summary>
    readonly int side;
    readonly Part inner, middle, outer;

    public WingBuilder(AirframeShape shape, ModelDetail detail, Part body, int side)
    {
        (this.shape, this.detail, this.side) = (shape, detail, side);
        wing = shape.Wing(side);
        inner = body;
        // The lights and engines find these parts again by name. NameAt has no name for the inner
        // length, so its callers must rule out points inboard of the kink first.
        middle = inner.Add(NameAt(wing, wing.FlapEndX), Flex(wing.KinkX));
        outer = middle.Add(NameAt(wing, wing.TipX), Flex(wing.FlapEndX));
    }

    /// <summary>The name of the length of wing at a point outboard of the kink.</summary>
    public static string NameAt(WingShape wing, float x) => Part.Named(x <= wing.FlapEndX ? "mid wing" : "outer wing", wing.Side);

    /// <summary>The length of wing that carries whatever hangs at a distance from the centre line.</summary>
    public Part PartAt(float x) => x <= wing.KinkX ? inner : x <= wing.FlapEndX ? middle : outer;

    public void Build()
    {
        AddBox();
        AddTip();
        if (detail != ModelDetail.Far)
        {
            foreach (var x in wing.FlapTracksX)
                AddFlapTrack(x);
        }
        // Without moving parts BoxProfile leaves the section whole, so there is no gap for a
        // surface to fill.
        if (!detail.Articulated)
            return;

        // The flap is split at the kink because a part can follow only one length. PartAt counts
        // an end that lies exactly on a boundary as inboard, so these two go to inner and middle.
        AddFlap(wing.FlapStartX, wing.KinkX);
        AddFlap(wing.KinkX, wing.FlapEndX);
        AddAileron();
        Array.ForEach(wing.Slats, slat => AddSlat(slat.From, slat.To));
        AddSpoilers();
    }

    Func<AirframePose, Placement> Flex(float x)
    {
        // The outer length inherits the middle one's turn and adds the same angle: at a FlexDeg of
        // 2 it stands at 4 degrees to the body.
        var pivot = wing.At(x).Point(0.4f);
        return pose => Placement.Turn(pivot, Vector3.UnitZ, pose.FlexDeg * side);
    }

    /// <summary>The fixed structure, in runs over which the same surfaces are cut away.</summary>
    void AddBox()
    {
        var slats = detail.Articulated ? wing.Slats : [];
        float[] edges = [wing.RootX * 0.6f, wing.FlapStartX, wing.KinkX, wing.FlapEndX, wing.AileronEndX, wing.TipX];
        // Ends shared by two slats or with an edge are dropped, so that no run has zero width.
        // Cuts at 3, 5 and 9 give the runs 3 to 5 and 5 to 9.
        var cuts = edges.Concat(slats.SelectMany(slat => new[] { slat.From, slat.To })).Distinct().Order().ToArray();
        foreach (var (from, to) in cuts.Zip(cuts.Skip(1)))
        {
            // Testing the middle keeps clear of the boundaries: the run from 5 to 9 is judged at
            // 7, which lies in just one length.
            var x = (from + to) / 2;
            var behindSlat = slats.Any(slat => x > slat.From && x < slat.To);
            Skin(PartAt(x), from, to, section => BoxProfile(section, x, behindSlat));
        }
    }

    /// <summary>
    /// The run's middle x chooses the kind of cut, while each section sets where it falls, so the
    /// cut edges follow the taper.
    /// </summary>
    WingProfile BoxProfile(WingSection section, float x, bool behindSlat)
    {
        var steps = detail.Segments(14, least: 3);
        if (!detail.Articulated || x < wing.FlapStartX || x > wing.AileronEndX)
            return WingProfile.Front(steps);
        var (upperEnd, lowerEnd) = x < wing.FlapEndX
            ? (section.Ahead(WingShape.SpoilerHinge), section.Hinge)
            : (section.Ahead(0.92f), section.Ahead(0.95f));
        // The nose behind a slat starts just aft of where AddSlat ends its skin. With a share of
        // 0.15 the slat ends at 0.15 above and 0.06 below, and the box takes over at 0.165 and
        // 0.0675.
        var slat = wing.SlatShare(section);
        return behindSlat
            ? WingProfile.Nested(steps, slat * 0.15f, slat * 1.1f, slat * 0.45f, upperEnd, lowerEnd)
            : WingProfile.Front(steps, upperEnd, lowerEnd);
    }

    void AddFlap(float from, float to)
    {
        // It runs aft on its tracks first and turns down late; a tapered flap runs further at its broad end.
        var (root, tip) = (wing.At(from), wing.At(to));
        var (pivot, axis) = HingeLine(root, tip, section => section.Point(section.Ahead(0.85f)));
        var (rootRun, tipRun) = (Run(root), Run(tip));
        // The difference in run over the span, taken as a small angle: runs of 0.9 and 0.5 over 8
        // m give 0.05 radians, or 2.9 degrees.
        var skewDeg = float.RadiansToDegrees((tipRun - rootRun) / (to - from)) * side;
        var flap = PartAt(to).Add(Part.Named("flap", side), pose =>
        {
            // At a quarter flap the run is already 0.44 of its full length, but the turn only 5.8
            // of 33 degrees. A negative setting would give NaN here. The slide comes last because
            // both turns use the pivot's place at rest.
            var run = MathF.Pow(pose.Flaps, 0.6f);
            return Placement.Turn(pivot, axis, -FlapDeg * pose.Flaps * (0.6f + 0.4f * pose.Flaps))
                .Then(Placement.Turn(pivot, Vector3.UnitY, skewDeg * run))
                .Then(Placement.Slide(new Vector3(0, -0.2f, -1) * rootRun * run));
        });
        Skin(flap, from + GapM, to - GapM,
            section => WingProfile.Nested(detail.Segments(9), section.Hinge, section.Ahead(0.66f), section.Ahead(0.92f)));

        static float Run(WingSection section) => section.Chord * (1 - section.Hinge) * 0.36f;
    }

    void AddAileron()
    {
        var (pivot, axis) = HingeLine(wing.At(wing.FlapEndX), wing.At(wing.AileronEndX), at => at.Point(at.Ahead(0.9f)));
        // The axis points right on both wings, so side is what makes the ailerons oppose each
        // other: positive roll raises the right one and lowers the left.
        var aileron = outer.Add(Part.Named("aileron", side), pose => Placement.Turn(pivot, axis, AileronDeg * pose.Roll * side));
        Skin(aileron, wing.FlapEndX + GapM, wing.AileronEndX - GapM,
            section => WingProfile.Nested(detail.Segments(7), section.Hinge, section.Ahead(0.9f), section.Ahead(0.93f)));
    }

    void AddSlat(float from, float to)
    {
        var (root, tip) = (wing.At(from), wing.At(to));
        var (pivot, axis) = HingeLine(root, tip, section => section.Point(wing.SlatShare(section), 1));
        // Forward and square to the hinge line, with a drop of 0.3 for each unit forward. The next
        // line scales it to 0.52 of the mean slat chord, as the two chords are added and not
        // averaged.
        var travel = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) - Vector3.UnitY * 0.3f;
        travel *= (root.Chord * wing.SlatShare(root) + tip.Chord * wing.SlatShare(tip)) * 0.26f;
        var slat = PartAt(to).Add(Part.Named("slat", side),
            pose => Placement.Turn(pivot, axis, SlatDeg * pose.Slats).Then(Placement.Slide(travel * pose.Slats)));
        Skin(slat, from + GapM, to - GapM,
            section => WingProfile.Front(detail.Segments(7), wing.SlatShare(section), wing.SlatShare(section) * 0.4f));
    }

    void AddSpoilers()
    {
        var spoilers = wing.Spoilers;
        // The box's upper skin stops at the spoiler hinge from the flap's start, so a fixed plate
        // fills in up to the first spoiler. There must be at least one, listed from inboard.
        Skin(inner, wing.FlapStartX, spoilers[0].From, Plate);
        foreach (var (from, to) in spoilers)
        {
            var (pivot, axis) = HingeLine(wing.At(from), wing.At(to), at => at.Point(at.Ahead(WingShape.SpoilerHinge), 1));
            // Stepping back by the gap keeps a spoiler that ends at a boundary on the inboard
            // length, even if rounding puts its end slightly beyond.
            var spoiler = PartAt(to - GapM).Add(Part.Named("spoiler", side),
                pose => Placement.Turn(pivot, axis, SpoilerDeg * pose.Spoilers));
            Skin(spoiler, from + GapM, to - GapM, Plate);
        }

        static WingProfile Plate(WingSection section) =>
            WingProfile.Plate(section.Ahead(WingShape.SpoilerHinge), section.Ahead(WingShape.SpoilerEnd));
    }

    /// <summary>A canoe under the wing, whose after half droops with the flap.</summary>
    void AddFlapTrack(float x)
    {
        const float Joint = 0.45f;
        var section = wing.At(x);
        var flapChord = section.Chord * (1 - section.Hinge);
        var length = flapChord * 2.2f + 1;
        // Counted aft, hence the minus sign. A flap chord of 1.5 gives a length of 4.3, with the
        // tail 0.86 behind the trailing edge and the nose 3.44 ahead of it.
        var start = -section.Point(1).Z + length * 0.2f - length;
        var (nose, tail) = (wing.PointAt(x, start, -1), section.Point(1) + new Vector3(0, -length * 0.04f, -length * 0.2f));
        var pivot = Vector3.Lerp(nose, tail, Joint) - Vector3.UnitY * length * 0.1f;
        var after = PartAt(x).Add(Part.Named("flap track", side),
            pose => Placement.Turn(pivot, Vector3.UnitX, -FlapDeg * 0.8f * pose.Flaps * (0.7f + 0.3f * pose.Flaps)));

        var circle = Outlines.Circle(1, detail.Segments(12, least: 4));
        // Both halves share the ring at the joint, so they meet when the flap is up; they are
        // capped only where the joint can open.
        AddHalf(PartAt(x), 0, Joint);
        AddHalf(after, Joint, 1);

        void AddHalf(Part part, float from, float to) => part.Enamel.Paint(AirframeColors.WingGrey).Loft(
            Steps.Map(detail.Segments(6, least: 2), t => Ring(float.Lerp(from, to, t))),
                caps: detail.Articulated, MeshBuilder.Smooth);

        Vector3[] Ring(float t)
        {
            // Widest at the middle. The floor of 0.004 leaves the end rings about 1.2% of full
            // girth, so they never shrink to a point.
            var girth = length * MathF.Pow(MathF.Max(4 * t * (1 - t), 0.004f), 0.8f);
            var centre = Vector3.Lerp(nose, tail, t) - Vector3.UnitY * girth * 0.04f;
            return circle.Place(centre, Vector3.UnitX * girth * 0.048f, Vector3.UnitY * girth * 0.078f);
        }
    }

    /// <summary>The axis always points to the right, so the same angle lifts a trailing edge on either wing.</summary>
    (Vector3 Pivot, Vector3 Axis) HingeLine(WingSection root, WingSection tip, Func<WingSection, Vector3> pointOf) =>
        (pointOf(root), (pointOf(tip) - pointOf(root)) * side);

    void Skin(Part part, float from, float to, Func<WingSection, WingProfile> profile)
    {
        var nearRoot = from < wing.RootX * 1.4f;
        // Elsewhere one step is asked for every 2.2 m begun, so a run of 5 m asks for 3.
        var steps = detail.Segments(nearRoot ? 5 : (int)MathF.Ceiling((to - from) / 2.2f));
        part.Livery.Aerofoil(Steps.Map(steps, t => wing.At(float.Lerp(from, to, t))), profile, LiveryAtlas.OnWing);
    }
}
