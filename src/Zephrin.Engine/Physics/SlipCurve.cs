namespace Zephrin.Engine;

/// <summary>A tyre's grip over its slip: rises to a peak, falls to a sliding value and stays there.</summary>
/// <param name="Stiffness">Scales the whole curve.</param>
public readonly record struct SlipCurve(float PeakSlip, float PeakGrip, float SlidingSlip, float SlidingGrip, float Stiffness = 1)
{
    /// <summary>The most force that the tyre can give per unit of load while it slips this much.</summary>
    internal float Limit(float slip)
    {
        if (slip <= PeakSlip)
            return PeakGrip * Stiffness;
        if (slip >= SlidingSlip)
            return SlidingGrip * Stiffness;
        return float.Lerp(PeakGrip, SlidingGrip, (slip - PeakSlip) / (SlidingSlip - PeakSlip)) * Stiffness;
    }

    /// <summary>The slip per unit of grip below the peak.</summary>
    internal float Softness => PeakSlip / MathF.Max(PeakGrip * Stiffness, 1e-6f);
}
