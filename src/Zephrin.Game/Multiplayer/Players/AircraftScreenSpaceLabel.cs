/*
 * Shows one fact at a time about a remote aircraft and keeps the text above it on the screen. Bind
 * supplies the carrier that the figures come from and the aircraft to follow; OnStart fills in a
 * missing target from the node's grandparent. Each late update then removes the label if the
 * aircraft is gone, or else refreshes the text and moves it to the projected point.
 */
namespace Zephrin;

/// <summary>Floats over another aircraft and says in turn who, what, where to, how high and fast, and how far.</summary>
public sealed class AircraftScreenSpaceLabel : Component
{
    const float LabelModeDurationSeconds = 2, MetersPerSecondToKnots = 1.9438446f, HeightM = 15;

    Label? labelText;
    Canvas? parentCanvas;
    Node? targetAircraft, labelRoot;
    PlayerNetworkSyncManager? syncManager;
    /// <summary>
    /// No turn number is negative, so -1 forces the text to be written at the next update.
    /// </summary>
    long shownTurn = -1;

    PlayerNetworkSyncManager? Carrier => syncManager.IfAlive();

    public void Bind(PlayerNetworkSyncManager carrier, Node? aircraft = null, Node? root = null) =>
        (syncManager, targetAircraft, labelRoot, shownTurn) = (carrier, aircraft, root, -1);

    public string GetCallsignText() => Carrier is { } carrier
        ? $"{carrier.GetAircraftCallsign()} - {carrier.GetPlayerRank()}"
        : PlayerNetworkSyncManager.DefaultCallsign;

    public string GetAircraftIdText() => Carrier?.GetAircraftIdString() ?? "AIRCRAFT";

    public string GetAircraftFlightPlanText() => Carrier?.GetFPlanString() ?? "";

    public string GetAltitudeText() => $"{Carrier?.GetAircraftAltitudeFeet() ?? 0} ft";

    /// <summary>
    /// Without a carrier the speed is 0; 100 m/s reads as 194 kt.
    /// </summary>
    public string GetSpeedText() =>
        $"{(Carrier?.GetAircraftVelocityMagnitudeMetersPerSecond() ?? 0) * MetersPerSecondToKnots:0} kt";

    public string GetAltitudeAndSpeedText() => $"{GetAltitudeText()} / {GetSpeedText()}";

    public string GetDistanceText() => $"{Carrier?.GetDistanceFromLocalPlayerNM() ?? 0:0.0} NM";

    /// <summary>All labels turn together, and keep their figures until the next turn.</summary>
    public void UpdateLabelText()
    {
        // At 7.3 s the turn is 3. With a flight plan that picks altitude and speed out of five
        // texts; without one it picks the distance out of four.
        var turn = (long)(Clock.Game / LabelModeDurationSeconds);
        if (labelText is null || turn == shownTurn)
            return;

        shownTurn = turn;
        string[] texts = GetAircraftFlightPlanText() is { Length: > 0 } plan
            ? [GetCallsignText(), GetAircraftIdText(), plan, GetAltitudeAndSpeedText(), GetDistanceText()]
            : [GetCallsignText(), GetAircraftIdText(), GetAltitudeAndSpeedText(), GetDistanceText()];
        labelText.Text = texts[turn % texts.Length];
    }

    public void SetLabelScreenPosition(Vector2 point) => Node.MoveToPixel(point);

    protected override void OnStart()
    {
        labelText = Node.GetInChildren<Label>();
        parentCanvas = Node.GetInParents<Canvas>();
        targetAircraft ??= Node.Parent?.Parent;
        UpdateLabelText();
    }

    protected override void OnLateUpdate()
    {
        // The label cleans up after itself, so whoever destroys the aircraft need not know of it.
        // The root given to Bind goes as a whole.
        if (!targetAircraft.IsAlive())
        {
            (labelRoot ?? Node).Destroy();
            return;
        }

        if (CameraManager.activeCameraComponent.IfAlive() is not { } camera)
            return;

        UpdateLabelText();
        var point = camera.WorldToScreen(targetAircraft.Position + Vector3.Up * HeightM);
        // A point behind the camera can still project onto the screen, so the canvas is hidden
        // unless the depth is positive.
        var isAhead = point.Z > 0;
        parentCanvas?.Enabled = isAhead;
        if (isAhead)
            SetLabelScreenPosition(point.XY);
    }
}
