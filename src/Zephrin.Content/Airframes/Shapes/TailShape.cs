/*
 * Places the fin and tailplane by measuring forward from the aircraft's overall length, and cuts
 * either one into aerofoil sections on request. The constructor fixes the fin's heights from the
 * fuselage crown, and the leading and trailing edge lines depend on them. Sections round off near
 * the tip while their trailing edges stay on the plan's straight lines.
 */
namespace Zephrin.Content;

/// <summary>The sections of the fin and the tailplane.</summary>
sealed class TailShape
{
    const float RudderShare = 0.3f;

    readonly Airframe airframe;
    readonly TailPlan plan;

    public TailShape(Airframe airframe, FuselageShape fuselage)
    {
        this.airframe = airframe;
        plan = airframe.Tail;
        FinTopY = airframe.GroundY + airframe.HeightM;
        FinRootY = fuselage.At(airframe.LengthM - plan.FinChordM.Root * 1.15f).Crown;
        // Must come last: FinTrailing goes through FinHeight, which needs both FinTopY and
        // FinRootY.
        FinBuriedY = fuselage.At(FinTrailing(0)).Crown - airframe.Hull.HeightM * 0.12f;
    }

    public float FinRootY { get; }
    public float FinTopY { get; }

    /// <summary>Low enough for all of the fin's foot to lie inside the tail cone.</summary>
    public float FinBuriedY { get; }

    public float FinHeight => FinTopY - FinRootY;

    /// <summary>The station of the straight leading edge at a share of the fin's height.</summary>
    public float FinLeading(float up) =>
        airframe.LengthM - plan.FinGapM - plan.FinChordM.Tip - (1 - up) * FinHeight * Ramp.Slope(plan.FinSweepDeg);

    public float FinTrailing(float up) => FinLeading(up) + float.Lerp(plan.FinChordM.Root, plan.FinChordM.Tip, up);

    public WingSection Fin(float y)
    {
        var up = (y - FinRootY) / FinHeight;
        var plain = FinTrailing(up) - FinLeading(up);
        // The ramp runs downward, so the fillet is full at the root and below it, and gone at the
        // fillet's height.
        var fillet = plan.Fillet.LengthM * MathF.Pow(Ramp.Linear(plan.Fillet.HeightM, 0, y - FinRootY), plan.Fillet.Curve);
        var rounding = 1 - Ramp.Round(1, 0.95f, up);
        var chord = plain + fillet - plain * 0.25f * rounding;
        return new(new(0, y, chord - FinTrailing(up)), chord, plain * 0.095f * (1 - 0.8f * rounding), Vector3.UnitX, up)
        {
            // Dividing by the filleted chord keeps the rudder at 0.3 of the plain chord in metres.
            Hinge = 1 - RudderShare * plain / chord,
        };
    }

    /// <summary>The tailplane at a share of its half span.</summary>
    public WingSection Plane(float along, int side)
    {
        const float DihedralDeg = 6.5f;
        var half = plan.PlaneSpanM / 2;
        var plain = float.Lerp(plan.PlaneChordM.Root, plan.PlaneChordM.Tip, along);
        var rounding = 1 - Ramp.Round(1, 0.94f, along);
        var station =
            airframe.LengthM - plan.PlaneGapM - plan.PlaneChordM.Tip - (1 - along) * half * Ramp.Slope(plan.PlaneSweepDeg);
        var nose = new Vector3(along * half * side, plan.PlaneY + along * half * Ramp.Slope(DihedralDeg), -station);
        // Moving the nose aft by what the chord loses leaves the trailing edge in place, with 40%
        // cut at the very tip.
        var trim = plain * 0.4f * rounding;
        return new(nose - Vector3.UnitZ * trim, plain - trim, plain * 0.09f * (1 - 0.8f * rounding), Vector3.UnitY, along);
    }
}
