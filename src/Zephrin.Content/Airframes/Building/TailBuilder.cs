/*
 * Skins the fin and both halves of the tailplane into the body's livery mesh, with end plates
 * where the airframe has them. Build runs AddFin once and then lofts each tailplane half through
 * sections along its span. AddFin stacks strips of fin by height through Skin, and when the detail
 * is articulated it cuts the rudder out as a child part that turns with pose.Yaw.
 */
namespace Zephrin.Content;

/// <summary>Builds the fin with its rudder, and the tailplane.</summary>
sealed class TailBuilder(AirframeShape shape, ModelDetail detail, Part body)
{
    const float RudderDeg = 25;

    readonly TailShape tail = shape.Tail;
    readonly int steps = detail.Segments(12, least: 3);

    public void Build()
    {
        AddFin();
        foreach (var side in AirframeShape.Sides)
        {
            float[] spans = detail.Fittings ? [0, 0.5f, 0.94f, 0.97f, 0.99f, 1] : [0, 0.94f, 1];
            var sections = Array.ConvertAll(spans, along => tail.Plane(along, side));
            body.Livery.Aerofoil(sections, _ => WingProfile.Front(steps), LiveryAtlas.OnTailplane);
            if (shape.Airframe.Tail.EndPlateM > 0)
                AddEndPlate(tail.Plane(0.96f, side), shape.Airframe.Tail.EndPlateM);
        }
    }

    void AddFin()
    {
        var (rudderFoot, rudderHead) = (tail.FinRootY + 0.02f, tail.FinTopY - tail.FinHeight * 0.05f);
        var filletTop = tail.FinRootY + shape.Airframe.Tail.Fillet.HeightM;
        // Rows lie close together through the fillet, where the section changes with height, then
        // one stands 0.2 above it and the last at the rudder's head.
        float[] blade =
            [.. Steps.Map(detail.Segments(7), t => float.Lerp(rudderFoot, filletTop, t)), filletTop + 0.2f, rudderHead];
        Skin(body, [tail.FinBuriedY, rudderFoot], _ => WingProfile.Front(steps));
        // The easing crowds rows toward the tip: t = 0.5 is already three quarters of the way up.
        Skin(body, Steps.Map(detail.Segments(4), t => float.Lerp(rudderHead, tail.FinTopY, t * (2 - t))),
            _ => WingProfile.Front(steps));
        if (!detail.Articulated)
        {
            Skin(body, blade, _ => WingProfile.Front(steps));
            return;
        }

        Skin(body, blade, section => WingProfile.Front(steps, section.Ahead(0.92f), section.Ahead(0.92f)));
        // The axis joins the hinge points at foot and head, so it leans with the fin.
        var (foot, head) = (Hinge(rudderFoot), Hinge(rudderHead));
        var rudder = body.Add("Rudder panel", pose => Placement.Turn(foot, head - foot, -RudderDeg * pose.Yaw));
        Skin(rudder, [rudderFoot, rudderHead],
            section => WingProfile.Nested(detail.Segments(7), section.Hinge, section.Ahead(0.9f), section.Ahead(0.9f)));

        Vector3 Hinge(float y) => tail.Fin(y).Point(tail.Fin(y).Ahead(0.9f));
    }

    void AddEndPlate(WingSection tip, float height)
    {
        // Starting 0.7 ahead of the tip with 0.8 more chord, the plate overhangs the trailing edge
        // by 0.1.
        WingSection waist = new(tip.Nose + Vector3.UnitZ * 0.7f, tip.Chord + 0.8f, 0.22f, Vector3.UnitX, 0.4f);
        foreach (var rise in (float[])[height * 0.68f, -height * 0.32f])
        {
            // Per unit of rise the nose moves back 0.62 and the chord loses 0.5, so the trailing
            // edge sweeps back 0.12.
            var nose = waist.Nose + new Vector3(0, rise, -MathF.Abs(rise) * 0.62f);
            var end = waist with { Nose = nose, Chord = waist.Chord - MathF.Abs(rise) * 0.5f, ThicknessM = 0.08f, Along = 1 };
            body.Livery.Aerofoil([waist, end], _ => WingProfile.Front(steps), LiveryAtlas.OnWinglet);
        }
    }

    /// <summary>
    /// Paint is looked up from the point's place on the fin, so the livery runs on unbroken from
    /// fin to rudder.
    /// </summary>
    void Skin(Part part, float[] heights, Func<WingSection, WingProfile> profile) => part.Livery.Aerofoil(
        Array.ConvertAll(heights, tail.Fin), profile, (section, at, right) =>
            shape.Atlas.Fin(right ? 1 : -1).Uv(section.Point(at.X)));
}
