/*
 * Shows altitude, speed, climb, thrust, flaps, autopilot mode and next waypoint. Two timers begun
 * in OnStart do the polling: SlowUpdate25Hz for the numbers and the climb arrow, SlowUpdate for
 * the waypoint and the speed's colour. The rest is driven by events subscribed in OnEnabled and
 * dropped in OnDisabled, and by bindings on the flaps and thrust labels. The speed field links the
 * two timers: the fast one stores it and the slow one picks a colour from it.
 */
namespace Zephrin;

/// <summary>Fills the strip of read-outs that stays on screen in every view.</summary>
public sealed class HUDManager : Component
{
    const float FirstUpdateSeconds = 2;
    const float ArrowFullSizeMS = 10, ArrowLongest = 1.45f, ArrowShortest = 0.1f, ArrowThickness = 0.4f;

    /// <summary>
    /// Rounded indicated airspeed in knots from the latest fast update; zero until the first one,
    /// which would colour as yellow.
    /// </summary>
    float speed;

    /// <summary>All that the HUD setting hides.</summary>
    public required CanvasGroup Readouts { get; init; }
    public required Label altitude { get; init; }
    public required Label aboveGroundAltitude { get; init; }
    public required Label HUD_speed { get; init; }
    public required Label altitude_FPM { get; init; }

    /// <summary>Points along its own x axis, which is what is scaled.</summary>
    public required Node AltitudeChangeArrow { get; init; }
    public required Label nextWaypoint { get; init; }
    public required Label autoPilotMode { get; init; }
    public required Button AutoPilotModeButton { get; init; }
    public required Label thrust { get; init; }
    public required Label flaps { get; init; }

    static bool HasFlightPlan => GlobalSettings.UserPrefs.GAME_MODE == GameMode.FlightPlan;

    /// <summary>The tracker's heading runs from -180 to 360; the pilot reads it as 0 to 359.</summary>
    public static int CompassDegrees(float heading) => Scalar.RoundToInt(Scalar.Repeat(heading, 360)) % 360;

    /// <summary>
    /// The arms are tried from the top, so each needs only its upper bound: 119 is yellow, 120 and
    /// 250 are green, 251 and 299 yellow, 300 and above red.
    /// </summary>
    public static Color SpeedColor(float knots) => knots switch
    {
        < 120 => Color.Yellow,
        <= 250 => Color.Green,
        < 300 => Color.Yellow,
        _ => Color.Red,
    };

    protected override void OnEnabled()
    {
        GameEvents.OnAircraftInstantiated += OnAircraftInstantiated;
        GameEvents.OnInitCompleted += ShowFirstValues;
        GameEvents.OnEngineStatusChange += OnEngineStatusChange;
        GameEvents.OnHeadingModeChange += ShowAutoPilotMode;
    }

    /// <summary>
    /// Mirrors OnEnabled line for line: a handler left subscribed would be called on a disabled
    /// HUD, and one subscribed twice would run twice.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEvents.OnAircraftInstantiated -= OnAircraftInstantiated;
        GameEvents.OnInitCompleted -= ShowFirstValues;
        GameEvents.OnEngineStatusChange -= OnEngineStatusChange;
        GameEvents.OnHeadingModeChange -= ShowAutoPilotMode;
        CancelTimers();
    }

    protected override void OnStart()
    {
        // An interval of 0.04 seconds gives 25 updates a second; both timers wait 2 seconds before
        // their first run.
        Every(0.04f, SlowUpdate25Hz, FirstUpdateSeconds);
        Every(1.5f, SlowUpdate, FirstUpdateSeconds);

        ShowAutoPilotMode();
        AutoPilotModeButton.Clicked += SwitchAutoPilotMode;
        // Without a flight plan there is nothing for LNAV to follow, so the button goes.
        if (!HasFlightPlan)
            AutoPilotModeButton.Node.Destroy();

        flaps.Bind("Flaps: ", Flaps.Flaps_Adjustable.bindableValuePercentage, "%");
        thrust.Bind("Thrust: ", Pedestal.Thrust.bindableValuePercentage, "%");
    }

    /// <summary>
    /// Only flips the LNAV toggle; the label is written by ShowAutoPilotMode, which listens for the
    /// heading mode to change.
    /// </summary>
    static void SwitchAutoPilotMode()
    {
        if (FCU.Toggle_LNAV.IsOn())
            FCU.Toggle_LNAV.SetOff();
        else
            FCU.Toggle_LNAV.SetOn();
    }

    static IEnumerator<Wait> Initialize_HUDMarkers()
    {
        // The aircraft and the camera need not be ready together, so this waits for both before
        // handing them to the marker layer.
        yield return Wait.Until(() =>
            AircraftManager.activeAircraft_GmObj.IsAlive() && CameraManager.activeCameraTransform.IsAlive());
        if (Stage.FindComponent<MarkerLayer>() is { } markers)
            (markers.Player, markers.Camera) = (AircraftManager.activeAircraft_GmObj, CameraManager.activeCameraComponent);
    }

    void OnAircraftInstantiated() => StartRoutine(Initialize_HUDMarkers());

    // An air start can be over before the timers begin.
    void ShowFirstValues()
    {
        SlowUpdate25Hz();
        SlowUpdate();
    }

    /// <summary>
    /// Writes to the same label that OnStart binds to the thrust percentage.
    /// </summary>
    void OnEngineStatusChange() => (thrust.Text, thrust.Color) = ($"Engines: {ENG_handler.ENG_STATUS}", Color.White);

    void ShowAutoPilotMode() => autoPilotMode.IfAlive()?.Text = AutoPilot.autoPilotMode.ToString();

    void SlowUpdate25Hz()
    {
        Readouts.Alpha = GlobalSettings.UserPrefs.HUD_ON ? 1 : 0;
        altitude.SetNumber(Scalar.RoundToInt(Aerodynamics.AltitudeFeet_FromSeaLevel));
        // Held at zero, since the measured height can dip slightly below the ground.
        aboveGroundAltitude.SetNumber(Math.Max(Scalar.RoundToInt(Aerodynamics.AltitudeFeet_FromGround), 0));
        // The height above ground is shown only while an airport is loaded.
        aboveGroundAltitude.Enabled = AirportManager.IsAirportLoaded();
        speed = Aerodynamics.IAS_Knots_Rounded;
        HUD_speed.SetNumber(speed);
        ShowClimb(Aerodynamics.VerticalVelocityMS);
    }

    void ShowClimb(float metresPerSecond)
    {
        // Within 1 m/s of level flight, about 200 feet a minute, the number is hidden so that it
        // does not flicker around zero.
        altitude_FPM.Enabled = MathF.Abs(metresPerSecond) > 1;
        if (altitude_FPM.Enabled)
        {
            // A climb of 5 m/s is about 984 feet a minute and is shown as 1000 after rounding.
            var feetPerMinute = (int)MyUnitConversions.ToFeetPerMinute(metresPerSecond);
            altitude_FPM.SetNumber(MyUnitConversions.RoundToNearestHundred(feetPerMinute), after: " fpm");
        }

        // A climb of 10 m/s gives length 1, and from 14.5 m/s up it stays at 1.45. A descent gives
        // a negative length, which flips the arrow.
        var length = Math.Clamp(metresPerSecond / ArrowFullSizeMS, -ArrowLongest, ArrowLongest);
        var isShown = !Aerodynamics.isPlaneTouchingGround && MathF.Abs(length) >= ArrowShortest;
        // A zero scale makes the arrow vanish on the ground and below 1 m/s, where the length is
        // under 0.1.
        AltitudeChangeArrow.LocalScale = isShown ? new(length, ArrowThickness, 1) : Vector3.Zero;
    }

    void SlowUpdate()
    {
        // CompassDegrees wraps the heading first, so -90 reads as 270, and takes the remainder
        // again after rounding, so 359.7 reads as 0 and not 360.
        nextWaypoint.Text = HasFlightPlan
            ? $"{FlightPlanTracker.nextWaypointName}\n{FlightPlanTracker.nextWaypointDistance} "
                + $"{CompassDegrees(FlightPlanTracker.nextWaypointHeading)}°"
            : "-";
        HUD_speed.Color = SpeedColor(speed);
    }
}
