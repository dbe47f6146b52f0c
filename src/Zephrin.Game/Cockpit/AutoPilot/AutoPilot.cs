namespace Zephrin;

/// <summary>
/// Flies to the values on the <see cref="FCU"/>. Every gain assumes the tick's exact period: rates of change are
/// per tick, not per second. Positive roll input banks right; positive pitch input lowers the nose.
/// </summary>
public sealed partial class AutoPilot : Component
{
    const float autopilotUpdateDeltaTime = 1f / 24;
    const float autopilotRollFactor = 0.012f;
    const float TurnBankDegrees = 18;
    const float RollOutHeadingErrorDegrees = 20;
    const float HeadingErrorPerBankDegree = 4.5f;

    public static AutoPilot? instance;

    /// <summary>Below this height over the airport, autopilot and autothrust switch themselves off.</summary>
    public static int AutoPilotEnableThresholdFeet = 30;

    /// <summary>Written only by the FCU's LNAV switch.</summary>
    public static AutoPilotMode autoPilotMode;

    float aircraftRollEffect;
    float currentHDG;
    float targetHDG;

    public enum AutoPilotMode
    {
        HDG,
        NAV,
    }

    static bool IsTooLow => HeightFeet < AutoPilotEnableThresholdFeet;

    // With no airport the height above it is whatever was measured last, perhaps on another flight's runway.
    static float HeightFeet => BlenderAirportGenerator.Instance is null
        ? Aerodynamics.AltitudeFeet_FromSeaLevel
        : Aerodynamics.AltitudeFeet_FromGround;

    static float PitchDegrees => Aerodynamics.instance.IfAlive()?.PitchAngleDegrees ?? 0;

    static float RollDegrees => Aerodynamics.instance.IfAlive()?.RollAngleDegrees ?? 0;

    /// <summary>One roll step toward that bank angle.</summary>
    public void TargetRollAngle(float targetAngle) =>
        Aerodynamics.RollInput = aircraftRollEffect * autopilotRollFactor * (targetAngle - RollDegrees);

    protected override void OnCreated()
    {
        if (instance.IsAlive())
            Destroy();
        else
            instance = this;
    }

    protected override void OnStart()
    {
        aircraftRollEffect = AircraftManager.activeAircraft.parameters.aeroParams.RollEffect;
        GameEvents.submitEvent_OnAutoPilotToggle();
        GameEvents.submitEvent_OnAutoThrustToggle();
        Every(autopilotUpdateDeltaTime, SlowUpdate27Hz, firstDelay: 0.5f);
    }

    protected override void OnDisabled() => CancelTimers();

    void SlowUpdate27Hz()
    {
        HoldSpeed();
        if (!FCU.Toggle_AP1.IsOn())
        {
            ResetPitchController();
            return;
        }

        // The switch may refuse; then we fly on and ask again at the next tick.
        if (IsTooLow)
        {
            FCU.Toggle_AP1.Trigger(Vector3.Zero);
            ResetPitchController();
        }

        HoldHeading();
        HoldAltitude();
    }

    void HoldHeading()
    {
        currentHDG = Aerodynamics.Heading;
        targetHDG = autoPilotMode == AutoPilotMode.NAV ? FlightPlanTracker.nextWaypointHeading : FCU.HDG.GetValue();
        var error = Navigation.GetRelativeAngle(currentHDG, targetHDG);
        TargetRollAngle(MathF.Abs(error) > RollOutHeadingErrorDegrees
            ? MathF.CopySign(TurnBankDegrees, error)
            : error / HeadingErrorPerBankDegree);
    }

    /// <summary>Moves a smoothed value toward a measurement, or starts it there. Returns its change in this tick.</summary>
    static float Smooth(ref float filtered, ref bool hasStarted, float measured, float factor)
    {
        var previous = hasStarted ? filtered : measured;
        filtered = previous + (measured - previous) * factor;
        hasStarted = true;
        return filtered - previous;
    }
}
