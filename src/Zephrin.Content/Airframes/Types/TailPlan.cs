namespace Zephrin.Content;

/// <summary>The fin and the tailplane, placed from the tail end so that a stretched type keeps them.</summary>
public sealed record TailPlan
{
    public required (float Root, float Tip) FinChordM { get; init; }
    public required float FinSweepDeg { get; init; }

    /// <summary>From the trailing corner of the fin's tip to the aircraft's rearmost point.</summary>
    public required float FinGapM { get; init; }

    /// <summary>The fairing ahead of the fin's root; it is a straight wedge at a curve of 1 and hollow above that.</summary>
    public required (float LengthM, float HeightM, float Curve) Fillet { get; init; }

    public required float PlaneSpanM { get; init; }

    /// <summary>The root chord is at the centre line.</summary>
    public required (float Root, float Tip) PlaneChordM { get; init; }

    public required float PlaneSweepDeg { get; init; }
    public required float PlaneY { get; init; }
    public required float PlaneGapM { get; init; }

    /// <summary>How far the tail surfaces reach behind the fuselage.</summary>
    public float OverhangM { get; init; }

    /// <summary>The height of the extra fins on the tailplane's tips.</summary>
    public float EndPlateM { get; init; }
}
