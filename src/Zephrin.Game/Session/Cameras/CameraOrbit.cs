/*
 * Circles a camera round the active aircraft on a cylinder of radius r and height thetaVertically.
 * Attach hangs the rig on the aircraft once initialisation completes. While CameraManager's mode
 * is External, and neither the flight planner nor a touch on the controls is in the way, OnUpdate
 * turns touches into changes of radius, angle and height, and UpdateCamera places the nodes from
 * those three fields.
 */
namespace Zephrin;

/// <summary>The external view. A drag sets the rate at which it circles and climbs, and a pinch its distance.</summary>
public sealed class CameraOrbit : Component
{
    /// <summary>Radians and metres a second, for each pixel between the pointer and where it went down.</summary>
    const float smoothFactorX = 0.005f, smoothFactorY = 0.05f;
    const float minRadius = 30, maxRadius = 100, minThetaY = 2, maxThetaY = 40;
    const float MetresPerPinchPixel = 0.15f;

    public static CameraOrbit? instance;

    /// <summary>In metres.</summary>
    public float r;

    /// <summary>In radians from the resting bearing.</summary>
    public float thetaHorizontally;

    /// <summary>A height in metres, in spite of its name.</summary>
    public float thetaVertically = 5;

    Vector2? startPosition;

    public required Node OrbiterHorizontally { get; init; }
    public required Node OrbiterVertically { get; init; }
    public required Node Camera { get; init; }

    /// <summary>From the nose, to the right.</summary>
    public float RestingBearingDeg { get; init; }

    static Node ObjectToLookAt => AircraftManager.activeAircraft_GmObj;

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            DevConsole.Info(MyUtils.PrintClassName(this, "red") + "instance already exists! Deleting the old and setting new!");
            instance.Node.Destroy();
        }
        instance = this;
    }

    protected override void OnStart()
    {
        GameEvents.OnInitCompleted += Attach;
        Camera.Require<Camera>().FarClip = GlobalSettings.Core.DRAW_DISTANCE;
        r = AircraftManager.activeAircraft.parameters.general.aircraftLength == Length.Long ? 60 : 30;
    }

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= Attach;

    protected override void OnUpdate()
    {
        // Without a live TouchHandler the last test compares null with false and comes out true,
        // so the view stands still.
        if (CameraManager.currentCameraMode != CameraManager.CameraMode.External || FlightPlannerFrontEnd.isFlightPlannerOnScreen
            || TouchHandler.instance.IfAlive()?.isPlayerTouchingUI() != false)
            return;

        var touches = Input.Touches;
        if (touches.Length == 2 && TouchHandler.isTouchInCameraTouchZone(touches[0])
            && TouchHandler.isTouchInCameraTouchZone(touches[1]))
            PinchZoom(touches[0], touches[1]);

        // Lifting one finger of a pinch does not start a drag, as only a new touch sets the start
        // again.
        if (touches.Length != 1)
            startPosition = null;
        else if (touches[0].Phase == TouchPhase.Began)
            startPosition = touches[0].Position;
        else if (startPosition is { } start)
            Drag(start, touches[0].Position);
        UpdateCamera();
    }

    void Attach()
    {
        Node.SetParent(ObjectToLookAt);
        (Node.LocalPosition, Node.LocalRotation) = (Vector3.Zero, Quaternion.Euler(0, RestingBearingDeg, 0));
        UpdateCamera();
    }

    void UpdateCamera()
    {
        OrbiterHorizontally.LocalPosition = new(r * MathF.Sin(thetaHorizontally), 0, r * MathF.Cos(thetaHorizontally));
        OrbiterVertically.LocalPosition = new(0, thetaVertically, 0);
        // Taking the aircraft's up keeps it level in the picture while the horizon tilts.
        Camera.LookAt(ObjectToLookAt.Position, ObjectToLookAt.Up);
    }

    void Drag(Vector2 start, Vector2 end)
    {
        // On a screen 1000 pixels wide, a drag must begin between 400 and 600, and counts only
        // while the pointer is right of 270.
        if (start.X / Screen.Width is not (> 0.4f and < 0.6f) || end.X <= 0.27f * Screen.Width)
            return;

        var offset = end - start;
        // The limit is tested before the step and only in the direction of travel, so a height
        // just past 40 can still come down. Held 100 pixels up, the drag climbs 5 m a second.
        if (offset.Y > 0 ? thetaVertically < maxThetaY : thetaVertically > minThetaY)
            thetaVertically += offset.Y * Clock.Delta * smoothFactorY;
        thetaHorizontally += offset.X * Clock.Delta * smoothFactorX;
    }

    void PinchZoom(Touch first, Touch second)
    {
        // Spreading the fingers brings the camera nearer: going from 200 to 300 pixels apart takes
        // 15 m off r, so 60 becomes 45.
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        r = Math.Clamp(r + (before - Vector2.Distance(first.Position, second.Position)) * MetresPerPinchPixel,
            minRadius, maxRadius);
    }
}
