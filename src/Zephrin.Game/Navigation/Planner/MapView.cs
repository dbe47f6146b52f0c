using static Zephrin.FlightPlannerFrontEnd;

namespace Zephrin;

/// <summary>
/// Moves the planner's camera: a drag holds on to the ground and the wheel zooms about the pointer. Zooming changes the
/// field of view; beyond the widest one the camera backs away until the whole Earth fits.
/// </summary>
public sealed class MapView(Camera camera)
{
    public const float CameraDistance = 800;

    const float ZoomPerNotch = 1.45f;
    const float ZoomRatePerSecond = 14, CoastDecayPerSecond = 6, FlingSmoothing = 0.5f;
    const float SmallestNotches = 0.002f, SlowestCoastPxPerSecond = 5;

    float pendingNotches;
    Vector2 zoomPixel, coastPxPerSecond;
    bool isDragging;

    /// <summary>The height of what is seen, in map units.</summary>
    public float Span => SpanAt(camera.FieldOfView) * Remoteness;

    /// <summary>1 unless the camera has backed away.</summary>
    public float Remoteness => -Node.LocalPosition.Z / CameraDistance;

    public Vector2 Centre => Node.LocalPosition.XY;

    Node Node => camera.Node;

    float UnitsPerPixel => Span / Screen.Height;

    static float WholeEarthSpan =>
        2 * MathF.Max(PlannerProjection.HalfWorld.Y, PlannerProjection.HalfWorld.X * Screen.Height / Screen.Width);

    // The map's own labels let the wheel through; panels and dialogs do not.
    static bool IsPointerOnMap => Canvas.Of(Pointers.UnderMouse) is null or { Space: CanvasSpace.World };

    public void GlideTo(Vector2 point, float seconds)
    {
        Halt();
        Tween.MoveLocal(Node, new Vector3(point, -CameraDistance), seconds).Eased(Ease.InOutCubic).InRealTime();
    }

    public void FollowGestures()
    {
        if (Input.Touches is [{ FromWheel: false }, _] && MyUtils.Cameras.PinchZoom(camera, MIN_MAP_FOV, MAX_MAP_FOV))
        {
            isDragging = false;
            return;
        }

        Drag();
        Zoom();
    }

    static float SpanAt(float fieldOfView) => 2 * CameraDistance * MathF.Tan(fieldOfView / 2 * Scalar.DegToRad);

    void Halt()
    {
        Tween.CancelAll(Node);
        (pendingNotches, coastPxPerSecond) = (0, Vector2.Zero);
    }

    void Drag()
    {
        if (Input.Touches is not [{ FromWheel: false } touch, ..])
        {
            isDragging = false;
            Coast();
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            isDragging = !Pointers.AreOverUi;
            if (isDragging)
                Halt();
        }
        else if (isDragging && Clock.RealDelta > 0)
        {
            Slide(touch.Delta);
            coastPxPerSecond = Vector2.Lerp(coastPxPerSecond, touch.Delta / Clock.RealDelta, FlingSmoothing);
        }
    }

    void Coast()
    {
        if (coastPxPerSecond.Length() < SlowestCoastPxPerSecond)
            return;
        coastPxPerSecond *= MathF.Exp(-CoastDecayPerSecond * Clock.RealDelta);
        Slide(coastPxPerSecond * Clock.RealDelta);
    }

    void Zoom()
    {
        if (Input.Wheel != 0 && IsPointerOnMap)
        {
            Tween.CancelAll(Node);
            pendingNotches += Input.Wheel;
            zoomPixel = Input.MousePosition;
        }
        if (MathF.Abs(pendingNotches) < SmallestNotches)
            return;

        var notches = pendingNotches * (1 - MathF.Exp(-ZoomRatePerSecond * Clock.RealDelta));
        pendingNotches -= notches;
        var fromMiddle = zoomPixel - Screen.Size / 2;
        var held = Centre + fromMiddle * UnitsPerPixel;
        SetSpan(Span / MathF.Pow(ZoomPerNotch, notches));
        MoveTo(held - fromMiddle * UnitsPerPixel);
    }

    void SetSpan(float span)
    {
        var fieldOfView = 2 * MathF.Atan(span / 2 / CameraDistance) * Scalar.RadToDeg;
        camera.FieldOfView = Math.Clamp(fieldOfView, MIN_MAP_FOV, MAX_MAP_FOV);
        var remoteness = MathF.Max(MathF.Min(span, WholeEarthSpan) / SpanAt(MAX_MAP_FOV), 1);
        Node.LocalPosition = new(Centre, -CameraDistance * remoteness);
    }

    void Slide(Vector2 pixels) => MoveTo(Centre - pixels * UnitsPerPixel);

    // The poles stay at the window's edges. Sideways the map may go farther, since panels cover its sides.
    void MoveTo(Vector2 point)
    {
        var reach = new Vector2(
            PlannerProjection.HalfWorld.X * Scalar.InverseLerp(WholeEarthSpan, SpanAt(MAX_MAP_FOV), Span),
            MathF.Max(PlannerProjection.HalfWorld.Y - Span / 2, 0));
        Node.LocalPosition = new(Vector2.Clamp(point, -reach, reach), Node.LocalPosition.Z);
    }
}
