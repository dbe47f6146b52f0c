/*
 * Works the thrust lever to hold the selected airspeed. HoldSpeed runs at each autopilot tick and
 * either calls TargetSpeedKnots or clears the filter and integral, so a later engagement starts
 * from the airspeed measured then.
 */
namespace Zephrin;

public sealed partial class AutoPilot
{
    // Gains are in lever travel, 0 to 1, for each knot or degree.
    const float autothrustBaseThrust = 0.45f;
    const float speedErrorToThrustGain = 0.025f;
    const float speedIntegralGain = 0.003f;
    const float speedAccelerationDampingGain = 0.08f;
    const float pitchThrustFeedForwardGain = 0.015f;
    const float bankThrustFeedForwardGain = 0.006f;
    const float LeastPitchThrust = -0.25f;
    const float MostPitchThrust = 0.35f;
    const float MostBankThrust = 0.25f;
    const float iasFilterFactor = 0.213f;
    /// <summary>
    /// In knot-seconds: at the gain of 0.003 the integral can move the lever by at most 0.09.
    /// </summary>
    const float maxSpeedIntegralKnots = 30;
    const float autothrustMinNormalized = 0.08f;
    const float autothrustMaxNormalized = 1;
    /// <summary>
    /// Per tick: at 24 ticks a second the lever can rise by about 0.5 a second and fall by about
    /// 0.7.
    /// </summary>
    const float autothrustStepUpLimit = 0.0208f;
    const float autothrustStepDownLimit = 0.0292f;

    float filteredIASKnots;
    bool hasFilteredIAS;
    float speedErrorIntegral;

    /// <summary>One step of the thrust lever toward that indicated airspeed.</summary>
    public void TargetSpeedKnots(float targetSpeedKnots)
    {
        var acceleration = Smooth(ref filteredIASKnots, ref hasFilteredIAS, Aerodynamics.IAS_Knots, iasFilterFactor);
        var error = targetSpeedKnots - filteredIASKnots;
        Integrate(ref speedErrorIntegral, error, maxSpeedIntegralKnots);

        // In level flight at steady speed, 10 knots too slow asks for 0.45 + 0.25 = 0.70 plus the
        // integral's share. From 0.50 the lever then goes to 0.5208 in this tick. Gaining speed
        // lowers the demand before the target is reached.
        var wanted = autothrustBaseThrust
            + speedErrorToThrustGain * error
            + speedIntegralGain * speedErrorIntegral
            - speedAccelerationDampingGain * acceleration
            + Math.Clamp(pitchThrustFeedForwardGain * PitchDegrees, LeastPitchThrust, MostPitchThrust)
            + MathF.Min(bankThrustFeedForwardGain * MathF.Abs(RollDegrees), MostBankThrust);
        wanted = Math.Clamp(wanted, autothrustMinNormalized, autothrustMaxNormalized);

        var lever = Pedestal.Thrust.GetNormalizedValue01();
        var step = wanted > lever ? autothrustStepUpLimit : autothrustStepDownLimit;
        Pedestal.Thrust.SetImmediatelyNormalized01(Scalar.MoveTowards(lever, wanted, step));
    }

    public void ResetAutoThrustController()
    {
        filteredIASKnots = speedErrorIntegral = 0;
        hasFilteredIAS = false;
    }

    void HoldSpeed()
    {
        var engaged = FCU.Toggle_ATHR.IsOn();
        if (engaged && !IsTooLow)
        {
            TargetSpeedKnots(FCU.SPD.GetValue());
            return;
        }

        // Triggered only when engaged, because the same call on a switch that is off could turn it
        // on.
        if (engaged)
            FCU.Toggle_ATHR.Trigger(Vector3.Zero);
        ResetAutoThrustController();
    }
}
