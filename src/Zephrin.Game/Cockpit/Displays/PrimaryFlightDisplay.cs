/*
 * Connects a flight display to the game's events and fills in the read-outs that both makes share.
 * While enabled, it passes autopilot, autothrust, heading mode and aircraft state events to
 * handlers that the derived class must supply, and handles camera changes itself. The derived
 * class also has to schedule ShowFlightState, as nothing here calls it.
 */
namespace Zephrin;

/// <summary>What the Airbus and Boeing displays share: horizon, read-outs, and the events behind their annunciations.</summary>
public abstract class PrimaryFlightDisplay : Component
{
    protected const string SpeedText = "SPD";
    /// <summary>
    /// Also serves as a marker: BoeingPFD compares its label with this text to tell whether the
    /// rollout is what it shows.
    /// </summary>
    protected const string RolloutText = "ROLLOUT";

    /// <summary>Whatever draws the display into its texture; it runs only in the cockpit view.</summary>
    public required Component RenderCameraPFD { get; init; }

    public required ArtificialHorizon artificialHorizon { get; init; }
    public required Label altitude { get; init; }
    public required Label airspeed { get; init; }

    protected static bool FollowsFlightPlan => AutoPilot.autoPilotMode == AutoPilot.AutoPilotMode.NAV;

    protected static bool IsRollingOut => FlightStateManager.phase == FlightStateManager.FlightPhase.LandingRollout;

    /// <summary>
    /// An override has to call this one, or none of the handlers will be reached; the same goes for
    /// OnDisabled, which undoes each subscription and stops the timers.
    /// </summary>
    protected override void OnEnabled()
    {
        GameEvents.OnAutoPilotToggle += OnAutoPilotToggle;
        GameEvents.OnAutoThrustToggle += OnAutoThrustToggle;
        GameEvents.OnHeadingModeChange += OnHeadingModeChange;
        GameEvents.OnAircraftStateChange += OnAircraftStateChange;
        GameEvents.OnCameraChange += OnCameraChange;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnAutoPilotToggle -= OnAutoPilotToggle;
        GameEvents.OnAutoThrustToggle -= OnAutoThrustToggle;
        GameEvents.OnHeadingModeChange -= OnHeadingModeChange;
        GameEvents.OnAircraftStateChange -= OnAircraftStateChange;
        GameEvents.OnCameraChange -= OnCameraChange;
        CancelTimers();
    }

    protected abstract void OnAutoPilotToggle();

    protected abstract void OnAutoThrustToggle();

    protected abstract void OnHeadingModeChange();

    protected abstract void OnAircraftStateChange();

    /// <summary>
    /// With no live aircraft it returns early, and the horizon and read-outs keep their last
    /// values.
    /// </summary>
    protected void ShowFlightState()
    {
        if (Aerodynamics.instance.IfAlive() is not { } aircraft)
            return;

        artificialHorizon.Show(aircraft.PitchAngleDegrees, aircraft.RollAngleDegrees);
        altitude.SetNumber(Scalar.RoundToInt(Aerodynamics.AltitudeFeet_FromSeaLevel));
        airspeed.SetNumber(Aerodynamics.IAS_Knots_Rounded);
    }

    protected static void Show(Label annunciation, string text)
    {
        annunciation.Text = text;
        annunciation.Enabled = true;
    }

    /// <summary>
    /// Stops only the rendering outside the cockpit view; the timer and the event handlers go on
    /// updating the labels.
    /// </summary>
    void OnCameraChange() => RenderCameraPFD.Enabled = CameraManager.currentCameraMode == CameraManager.CameraMode.Cockpit;
}
