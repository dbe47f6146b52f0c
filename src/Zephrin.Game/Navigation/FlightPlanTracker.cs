/*
 * Tracks progress along the planned route and can move the aircraft to its end. A repeating timer
 * runs SlowUpdate, which advances finalWaypointIndex when a waypoint is near and then refreshes
 * the name, distance, heading and angle in static fields. SkipToDestination checks height, speed
 * and route before Skip sets the index to the last point and teleports the aircraft to the one
 * before it. The static fields outlive the component, so Reset clears them on the return to the
 * main menu.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Follows the planner's route in flight and publishes the next waypoint for the displays and the autopilot.</summary>
public sealed class FlightPlanTracker : Component
{
    const float FirstTickSeconds = 2, TickSeconds = 1.2f;
    const float PassingDistanceNM = 3, MilesPerDegree = 60, MilesPerMetre = 0.000539957f;
    /// <summary>
    /// Mind the units: the limit of 220 is in knots, but the speed after the skip is in metres per
    /// second, about 428 knots.
    /// </summary>
    const float SkipAboveFeet = 10_000, SkipAboveKnots = 220, SpeedAfterSkipMS = 220;
    const float ArrivalFeetPerNM = 500, LowestArrivalFeet = 8000, HighestArrivalFeet = 35_000;
    const int SkipOverlaySeconds = 10, TimeZoneDelaySeconds = 7;

    public static FPlanState PlanState;

    /// <summary>The place in the route of the point being flown to; 0 is the departure airport.</summary>
    public static int finalWaypointIndex = 1;

    public static string nextWaypointName = "", nextWaypointDistance = "";

    /// <summary>Between -360 and 360: its readers normalise it.</summary>
    public static float nextWaypointHeading;

    /// <summary>From the nose, positive to the left.</summary>
    public static float angleToWaypoint;

    public static string selectedDepartureRunway = "", selectedArrivalRunway = "";
    public static string departureAirportICAO = "", arrivalAirportICAO = "";

    public enum FPlanState { InitGate, InitApproach }

    /// <summary>
    /// Looked up afresh on each use, so a new plan takes effect at once. Without a live planner the
    /// route is empty, and callers must check Count before indexing.
    /// </summary>
    static IReadOnlyList<MyRouteFinder.Point> Route =>
        FlightPlannerFrontEnd.instance.IfAlive()?.flightPlanWaypoints ?? (IReadOnlyList<MyRouteFinder.Point>)[];

    public static void Reset()
    {
        MyUtils.Log("Resetting FlightPlanTracker states because we returned to main menu!", Important);
        (PlanState, finalWaypointIndex) = (FPlanState.InitGate, 1);
        nextWaypointName = nextWaypointDistance = "";
        (nextWaypointHeading, angleToWaypoint) = (0, 0);
        selectedDepartureRunway = selectedArrivalRunway = departureAirportICAO = arrivalAirportICAO = "";
    }

    /// <summary>On a flat grid of degrees, so away from the equator east and west count for more than they are.</summary>
    public static float DistanceToWaypointNM(int index)
    {
        var aircraft = Navigation.aircraftGeoCoordinates;
        // One degree counts as 60 NM, so a gap of 0.05 degrees is 3 NM, the passing distance.
        return Vector2.Distance(new((float)aircraft.x, (float)aircraft.y), Route[index].ToVector2()) * MilesPerDegree;
    }

    public static void UpdateWptTargetHeading(int index)
    {
        // The floating origin keeps the aircraft so near the scene's origin that a position serves as a direction.
        var nose = AircraftManager.activeAircraft_GmObj!.Forward.XZ;
        var toWaypoint = ScenePosition(Route[index]).XZ;
        // The first argument is the cross product of the two directions, the second their dot
        // product. With the nose at (0, 1) and a waypoint at (-1, 0) they are 1 and 0, which gives
        // +90: to the left.
        angleToWaypoint = Scalar.RadToDeg
            * MathF.Atan2(nose.X * toWaypoint.Y - nose.Y * toWaypoint.X, Vector2.Dot(nose, toWaypoint));
        // Left is positive, so the angle is subtracted. On heading 30 with the waypoint 90 to the
        // left, the result is -60, the same direction as 300; % keeps the sign.
        nextWaypointHeading = (Aerodynamics.Heading - angleToWaypoint) % 360;
    }

    /// <summary>
    /// At 500 feet per NM with limits of 8000 and 35,000, 20 NM gives 10,000 feet, 10 NM is raised
    /// from 5000 to 8000, and 100 NM is cut from 50,000 to 35,000.
    /// </summary>
    public static float ComputeTargetAltitude(float distanceNM, float feetPerNM, float minimumFeet, float maximumFeet) =>
        Math.Clamp(distanceNM * feetPerNM, minimumFeet, maximumFeet);

    public void SlowUpdate()
    {
        if (GameState.state != GameState.State.InFlight || GlobalSettings.UserPrefs.GAME_MODE != GameMode.FlightPlan
            || finalWaypointIndex >= Route.Count)
            return;

        MyUtils.Log($"nextWaypointIndex={finalWaypointIndex} -- nextwaypname = {Route[finalWaypointIndex].Ident}", Minor, this);
        // At most one waypoint is passed per tick. The last one is never passed, so the index
        // stays valid and guidance keeps pointing at the destination.
        if (DistanceToWaypointNM(finalWaypointIndex) < PassingDistanceNM && finalWaypointIndex < Route.Count - 1)
        {
            finalWaypointIndex++;
            MyUtils.Log("\n REACHED WAYPOINT!! Going to next wpt target", Important, this);
            RedrawDisplay();
        }

        // Read after the index may have moved, so the displays never show the waypoint just
        // passed.
        nextWaypointName = Route[finalWaypointIndex].Ident;
        nextWaypointDistance = FormattableString.Invariant($"{DistanceToWaypointNM(finalWaypointIndex):F1} nm");
        UpdateWptTargetHeading(finalWaypointIndex);
    }

    /// <summary>
    /// Height is checked before speed, and only the first failure is shown. A route with fewer than
    /// two points is ignored without a message, since Skip needs both a last point and one before
    /// it.
    /// </summary>
    public void SkipToDestination()
    {
        if (Aerodynamics.AltitudeFeet_FromSeaLevel < SkipAboveFeet)
            Notice.Show("CANNOT SKIP", "You must be at least 10,000 feet above sea level to skip to destination waypoint.");
        else if (Aerodynamics.IAS_Knots < SkipAboveKnots)
            Notice.Show("CANNOT SKIP", "You must be flying at least 220 knots IAS to skip to destination waypoint.");
        else if (Route.Count >= 2)
            Skip().Forget();
    }

    protected override void OnEnabled()
    {
        GameEvents.OnGETRequestResponse += TimeZoneDB.UpdateSkyUTCoffset;
        GameEvents.OnReturnToMainMenu += Reset;
    }

    protected override void OnStart() => Every(TickSeconds, SlowUpdate, FirstTickSeconds);

    protected override void OnDisabled()
    {
        GameEvents.OnGETRequestResponse -= TimeZoneDB.UpdateSkyUTCoffset;
        GameEvents.OnReturnToMainMenu -= Reset;
        CancelTimers();
    }

    static Vector3 ScenePosition(MyRouteFinder.Point point) =>
        TerrainTileHandler.instance!.GeoToWorldCoordinates(point.ToGeoVector2d());

    static void RedrawDisplay() => NavigationDisplay.instance.IfAlive()?.DrawNavigationDisplay();

    async Task Skip()
    {
        // Not awaited, so the teleport happens while the loading screen is being shown.
        MyUtils.UI.CreateLoadingScreen("SKIPPING TO DESTINATION", "Teleporting to destination waypoint...", SkipOverlaySeconds)
            .Forget();
        MyUtils.Log("Skipping to destination waypoint!", Important, this);
        finalWaypointIndex = Route.Count - 1;
        // The aircraft is put at the second-last point, leaving the final leg to fly. On a
        // two-point route that is the departure airport.
        Teleport(ScenePosition(Route[^2]), ScenePosition(Route[^1]));
        RedrawDisplay();

        // By then the arrival airport has become the current one.
        await Delay.Real(TimeZoneDelaySeconds);
        Stage.FindComponent<TimeZoneDB>()?.WebRequestForUTCoffset();
    }

    void Teleport(Vector3 fix, Vector3 airport)
    {
        // Measured level in scene metres; the length of this leg decides the arrival height.
        var lastLegM = Vector2.Distance(fix.XZ, airport.XZ);
        var feet = ComputeTargetAltitude(lastLegM * MilesPerMetre, ArrivalFeetPerNM, LowestArrivalFeet, HighestArrivalFeet);
        MyUtils.Log($"Teleporting to destination waypoint at altitude: {feet} ft / distance to airport KM : {lastLegM / 1000}",
            Important, this);

        var body = Aerodynamics.rb;
        // The height above sea level is converted for the floating origin before it is used as a
        // scene coordinate. Rotation is left alone, so the aircraft flies on in the direction its
        // nose already had, with any spin stopped.
        body.Position = fix with { Y = FIX_FLOATINGPOINT.GetShiftedAircraftAltitude(MyUnitConversions.FeetToMeters(feet)) };
        (body.Velocity, body.AngularVelocity) = (body.Node.Forward * SpeedAfterSkipMS, Vector3.Zero);
    }
}
