/*
 * Steers the aircraft to the selected altitude and holds it there. At each tick with the autopilot
 * on, HoldAltitude gets a rate from ChooseVerticalSpeed, limits how fast that command changes and
 * passes it through TargetVerticalVelocityFPM to TargetPitchAngle, which writes the pitch input.
 * Filters, integrals and previous values live on between ticks, so ResetPitchController has to run
 * when the chain pauses. Integrate and Limit also serve the speed controller.
 */
namespace Zephrin;

// Three nested loops: altitude error to vertical speed, vertical speed to pitch angle, pitch angle to pitch input.
public sealed partial class AutoPilot
{
    /// <summary>
    /// FPM for each foot of error: 100 feet asks for 400 FPM, and a limit of 1500 is reached at 375
    /// feet.
    /// </summary>
    const float altitudeToVerticalSpeedGain = 4;
    /// <summary>
    /// Stands in when the selector reads 0, which as a limit would allow no climb or descent at
    /// all.
    /// </summary>
    const float defaultCaptureVerticalSpeedFPM = 1500;
    const float altitudeCaptureDirectionGuardFeet = 8;
    const float altitudeCaptureRecoveryFPM = 200;
    const float verticalSpeedCommandSlewFPMPerSecond = 1200;
    const float altitudeResidualIntegralBandFeet = 40;
    const float altitudeResidualIntegralGain = 0.9f;
    const float maxAltitudeResidualVerticalSpeedFPM = 120;
    const float NearlyLevelFPM = 250;

    // Gains here are in degrees of pitch.
    const float verticalSpeedFeedForwardGain = 0.0025f;
    const float verticalSpeedErrorToPitchGain = 0.0022f;
    const float verticalSpeedIntegralGain = 0.00065f;
    const float verticalSpeedTrendDampingGain = 0.0144f;
    const float bankPitchCompensationGain = 0.16f;
    const float verticalSpeedFilterFactor = 0.17f;
    const float verticalSpeedIntegralActiveBandFPM = 200;
    /// <summary>
    /// At 24 ticks a second this drains about a fifth of the integral each second.
    /// </summary>
    const float integralCaptureLeakPerCycle = 0.991f;
    const float maxTargetPitchAngleDegrees = 15;
    /// <summary>
    /// Divided by the integral gain this gives the bound on the integral itself, about 9231
    /// FPM-seconds.
    /// </summary>
    const float maxIntegralPitchCorrectionDegrees = 6;
    const float maxBankPitchCompensationDegrees = 8;

    const float pitchHoldGain = 0.026f;
    const float pitchRateDamping = 0.096f;
    const float pitchInputLimit = 0.12f;
    const float turningPitchInputLimit = 0.24f;
    const float FullyTurningBankDegrees = 35;
    const float pitchInputStepLimit = 0.015f;

    float actualALT;
    float altitudeErrorIntegral;
    float lastCommandedVerticalSpeedFPM;
    bool hasCommandedVerticalSpeed;
    bool wasInAltitudeCapture;
    float filteredFPM;
    bool hasFilteredFPM;
    float verticalSpeedErrorIntegral;
    float lastPitchAngleDegrees;
    bool hasPitchAngle;

    static float MeasuredFPM => MyUnitConversions.ToFeetPerMinute(Aerodynamics.VerticalVelocityMS);

    /// <summary>One pitch step toward that vertical speed.</summary>
    public void TargetVerticalVelocityFPM(float targetFPM, bool inAltitudeCapture)
    {
        var trend = Smooth(ref filteredFPM, ref hasFilteredFPM, MeasuredFPM, verticalSpeedFilterFactor);
        var error = targetFPM - filteredFPM;
        if (GlobalSettings.Developer.releaseDebugLevel == MyUtils.DebugLevel.Minor)
            MyUtils.Log("FPMdifference = " + error, MyUtils.DebugLevel.Minor, this);

        // A large error while levelling off would wind the integral up into an overshoot, so it leaks instead.
        if (inAltitudeCapture && MathF.Abs(error) >= verticalSpeedIntegralActiveBandFPM)
            verticalSpeedErrorIntegral *= integralCaptureLeakPerCycle;
        else
            Integrate(ref verticalSpeedErrorIntegral, error, maxIntegralPitchCorrectionDegrees / verticalSpeedIntegralGain);

        // Aiming for 1000 FPM at a filtered 800, with the trend at 10 per tick, a bank of 25° and
        // an empty integral: 2.5 + 0.44 - 0.144 + 4, so about 6.8°. The bank term makes up for
        // lift lost in a turn.
        var pitch = verticalSpeedFeedForwardGain * targetFPM
            + verticalSpeedErrorToPitchGain * error
            + verticalSpeedIntegralGain * verticalSpeedErrorIntegral
            - verticalSpeedTrendDampingGain * trend
            + MathF.Min(bankPitchCompensationGain * MathF.Abs(RollDegrees), maxBankPitchCompensationDegrees);
        TargetPitchAngle(Limit(pitch, maxTargetPitchAngleDegrees));
    }

    public void ResetPitchController()
    {
        altitudeErrorIntegral = verticalSpeedErrorIntegral = 0;
        lastCommandedVerticalSpeedFPM = filteredFPM = lastPitchAngleDegrees = 0;
        // With the flags cleared, the next tick starts from measured values instead of the zeros
        // set above.
        hasCommandedVerticalSpeed = hasFilteredFPM = hasPitchAngle = wasInAltitudeCapture = false;
    }

    void HoldAltitude()
    {
        actualALT = Aerodynamics.AltitudeFeet_FromSeaLevel;
        // Positive when the aircraft is below the selected altitude.
        var errorFeet = FCU.ALT.GetValue() - actualALT;

        // The selector gives only the rate; the direction is always toward the selected altitude.
        var limitFPM = FCU.VS.GetValue() == 0 ? defaultCaptureVerticalSpeedFPM : Math.Abs(FCU.VS.GetValue());

        // 1200 FPM per second over 24 ticks lets the command move by 50 FPM a tick.
        const float slewPerTick = verticalSpeedCommandSlewFPMPerSecond * autopilotUpdateDeltaTime;
        var wanted = ChooseVerticalSpeed(errorFeet, limitFPM);
        // The first command starts from the present rate, so engaging in a 600 FPM climb asks for
        // between 550 and 650 instead of jumping.
        var previous = hasCommandedVerticalSpeed ? lastCommandedVerticalSpeedFPM : MeasuredFPM;
        lastCommandedVerticalSpeedFPM = Scalar.MoveTowards(previous, wanted, slewPerTick);
        hasCommandedVerticalSpeed = true;

        // Capture begins where the error alone asks for less than the limit: inside 375 feet at
        // 1500 FPM, inside 500 at 2000. The sound plays on entry only.
        var inCapture = altitudeToVerticalSpeedGain * MathF.Abs(errorFeet) < limitFPM;
        if (inCapture && !wasInAltitudeCapture)
            CockpitSounds.instance.IfAlive()?.play_Boeing_AltitudeLevelOff();
        wasInAltitudeCapture = inCapture;

        TargetVerticalVelocityFPM(lastCommandedVerticalSpeedFPM, inCapture);
    }

    float ChooseVerticalSpeed(float errorFeet, float limitFPM)
    {
        var measured = MeasuredFPM;
        // Close in and nearly level, the proportional part is too weak to remove a small lasting
        // error. 10 feet low for 3 seconds adds 27 FPM, and the share stops growing at 120.
        // Outside that band the sum is dropped, so it cannot carry over into a later approach.
        if (MathF.Abs(errorFeet) < altitudeResidualIntegralBandFeet && MathF.Abs(measured) < NearlyLevelFPM)
            Integrate(ref altitudeErrorIntegral, errorFeet, maxAltitudeResidualVerticalSpeedFPM / altitudeResidualIntegralGain);
        else
            altitudeErrorIntegral = 0;

        var residualFPM = altitudeResidualIntegralGain * altitudeErrorIntegral;
        var wanted = Limit(altitudeToVerticalSpeedGain * errorFeet + residualFPM, limitFPM);

        // Drifting away from the altitude calls for a firm return.
        if (errorFeet > altitudeCaptureDirectionGuardFeet && measured < 0)
            return MathF.Max(wanted, altitudeCaptureRecoveryFPM);
        // 20 feet too high and still climbing, the gain alone asks for -80 FPM, and this makes it
        // -200. The guard of 8 feet keeps small wobbles from causing that.
        if (errorFeet < -altitudeCaptureDirectionGuardFeet && measured > 0)
            return MathF.Min(wanted, -altitudeCaptureRecoveryFPM);

        return wanted;
    }

    void TargetPitchAngle(float targetDegrees)
    {
        var pitch = PitchDegrees;
        // Degrees per tick, and 0 on the first tick, where there is no earlier angle to compare
        // with.
        var rate = hasPitchAngle ? pitch - lastPitchAngleDegrees : 0;
        (lastPitchAngleDegrees, hasPitchAngle) = (pitch, true);

        // More input is allowed in a bank: 0.12 with wings level, 0.18 at 17.5° and 0.24 at 35°.
        var limit = Scalar.Lerp(pitchInputLimit, turningPitchInputLimit, MathF.Abs(RollDegrees) / FullyTurningBankDegrees);
        // A nose below its target needs negative input. At 3° with a target of 5° and no rate this
        // gives -0.052, which the step limit reaches from zero in four ticks. The rate term
        // opposes the motion under way.
        var wanted = Limit(pitchRateDamping * rate - pitchHoldGain * (targetDegrees - pitch), limit);
        Aerodynamics.PitchInput = Scalar.MoveTowards(Aerodynamics.PitchInput, wanted, pitchInputStepLimit);
    }

    /// <summary>
    /// Limiting the sum itself, not just its effect, lets it unwind as soon as the error changes
    /// sign. An error of 10 held for 24 ticks adds 10.
    /// </summary>
    static void Integrate(ref float integral, float error, float limit) =>
        integral = Limit(integral + error * autopilotUpdateDeltaTime, limit);

    /// <summary>
    /// The magnitude must not be negative, or Math.Clamp throws because its minimum exceeds its
    /// maximum.
    /// </summary>
    static float Limit(float value, float magnitude) => Math.Clamp(value, -magnitude, magnitude);
}
