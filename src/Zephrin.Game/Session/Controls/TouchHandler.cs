/*
 * Reads the pointer and turns it into camera movement and cockpit input. OnPhysicsStep sorts the
 * touch into pinch, new press, hold or release, while OnUpdate turns the cockpit camera every
 * frame. SingleTouch begins a touch: it records startPosition, casts a ray, triggers or selects
 * the control it hits, and takes hold of an autopilot knob if it hit one. From then on
 * startPosition and swipeObject decide what a held pointer does: with a knob held Swipe turns it,
 * otherwise Look turns the view. EndTouch clears both.
 */
namespace Zephrin;

/// <summary>
/// Turns touches on the 3-D view into looking around, zooming, tapping controls and turning the autopilot's knobs.
/// </summary>
public sealed partial class TouchHandler : Component
{
    /// <summary>The view turns a degree a second for this many pixels between the pointer and where it went down.</summary>
    const float LookPixelsPerDegree = 5.5f;
    const float MinFieldOfView = 35, MaxFieldOfView = 115;

    /// <summary>A notch of the wheel moves the orbiting camera about 5 m.</summary>
    const float OrbitPinchPixelsPerNotch = 35;

    public static TouchHandler? instance;

    public readonly Guid guid = Guid.NewGuid();

    /// <summary>Where the touch on the 3-D view went down, while it lasts.</summary>
    Vector2? startPosition;
    Graphic SwipeLeftRightImage = null!, ClickHalo = null!;

    /// <summary>The control that is outlined and waits for its confirming tap.</summary>
    public Node? tappedObject { get; private set; }

    /// <summary>The name of the autopilot knob that the touch is turning; empty when none.</summary>
    public string swipeObject { get; private set; } = "";

    static CameraManager.CameraMode View => CameraManager.currentCameraMode;

    static Node MainCamera => CameraManager.instance!.MainCameraCockpit;

    public static bool isTouchInCameraTouchZone(Touch touch) => IsInCameraZone(touch.Position);

    /// <summary>A pointer is down on a screen, or holds one of its controls. A stick moved by keys does not count.</summary>
    public bool isPlayerTouchingUI() =>
        Input.Touches.Length > 0 && Pointers.AreOverUi && Canvas.Of(Pointers.UnderMouse)?.Space != CanvasSpace.World;

    /// <summary>
    /// Keeps one outline at a time: a different object loses its outline first, while selecting the
    /// same one again leaves the selection in place.
    /// </summary>
    public void SelectObjectForTrigger(Node hit)
    {
        if (tappedObject != hit)
            UnSelectObjectForTrigger();
        tappedObject = hit;
        OutlinedObjects.OutlineObject(hit, Color.Green);
    }

    public void UnSelectObjectForTrigger()
    {
        // The selected node may have been destroyed since it was tapped, so the outline is removed
        // only from a living one; the reference is dropped either way.
        if (tappedObject.IsAlive())
            OutlinedObjects.RemoveOutline(tappedObject);
        tappedObject = null;
    }

    protected override void OnCreated()
    {
        // The newest handler wins: an earlier one that is still alive is destroyed with its whole
        // node before instance is replaced, so that two do not answer the same touch.
        if (instance.IsAlive())
        {
            DevConsole.Info($"Destroying TouchHandler with guid:{instance.guid}");
            instance.Node.Destroy();
        }

        instance = this;
        MyUtils.Log($"New TouchHandler: {guid}", MyUtils.DebugLevel.Minor);
    }

    protected override void OnStart()
    {
        SwipeLeftRightImage = Stage.Require("SwipeLeft/Right").Require<Graphic>();
        ClickHalo = Stage.Require("ClickHalo").Require<Graphic>();
    }

    /// <summary>
    /// The pinch scale belongs to Input and not to this component, so the orbit value must not be
    /// left behind.
    /// </summary>
    protected override void OnDisabled() => Input.PinchPixelsPerNotch = Input.DefaultPinchPixelsPerNotch;

    protected override void OnUpdate()
    {
        if (!GlobalSettings.INIT_COMPLETED || FlightPlannerFrontEnd.isFlightPlannerOnScreen)
            return;

        Input.PinchPixelsPerNotch =
            View == CameraManager.CameraMode.External ? OrbitPinchPixelsPerNotch : Input.DefaultPinchPixelsPerNotch;
        // A held knob or a second finger blocks looking, so the view stays still while a knob is
        // turned or a pinch is made.
        if (View == CameraManager.CameraMode.Cockpit && Input.Touches.Length == 1 && swipeObject == "" && !isPlayerTouchingUI())
            Look(MainCamera);
    }

    protected override void OnPhysicsStep()
    {
        if (WalkAround.Active)
            return;

        // Two touches are tested first, so that a pinch is not also taken as a press or a swipe.
        // The last branch runs in each step without a pointer and clears what the last touch left.
        if (Input.Touches.Length == 2)
            Pinch(Input.Touches[0], Input.Touches[1]);
        else if (Input.WasPressed(MouseButton.Left))
            SingleTouch();
        else if (Input.IsDown(MouseButton.Left))
            Swipe();
        else
            EndTouch();
    }

    /// <summary>
    /// The middle 60 percent of the width: on a screen 1000 pixels wide, X must lie between 200 and
    /// 800.
    /// </summary>
    static bool IsInCameraZone(Vector2 point) => point.X > Screen.Width * 0.2f && point.X < Screen.Width - Screen.Width * 0.2f;

    static CockpitInteractables.Adjustable? KnobNamed(string name) => name switch
    {
        "FCU_SPD" => FCU.SPD,
        "FCU_HDG" => FCU.HDG,
        "FCU_ALT" => FCU.ALT,
        "FCU_V/S" => FCU.VS,
        _ => null,
    };

    void Look(Node camera)
    {
        if (startPosition is { } start && IsInCameraZone(start) && Input.MousePosition - start is { X: not 0 } offset)
        {
            // Measured from where the touch began and not from the last frame, so a pointer held
            // still off its start keeps turning the view. At 55 pixels to the side that is 10
            // degrees a second, whatever the frame rate.
            var degrees = offset * Clock.Delta / LookPixelsPerDegree;
            camera.Rotate(new(0, degrees.X, 0));
            camera.Rotate(new(-degrees.Y, 0, 0));
        }
        // Turning about two axes in succession builds up roll; clearing Z keeps the horizon level.
        camera.LocalEuler = camera.LocalEuler with { Z = 0 };
    }

    void Pinch(Touch first, Touch second)
    {
        if (View is CameraManager.CameraMode.Cockpit or CameraManager.CameraMode.TopDown
            && !isPlayerTouchingUI() && !FlightPlannerFrontEnd.isFlightPlannerOnScreen
            && isTouchInCameraTouchZone(first) && isTouchInCameraTouchZone(second)
            && CameraManager.instance.IfAlive()?.GetActiveCameraComponent() is { } camera)
            MyUtils.Cameras.PinchZoom(camera, MinFieldOfView, MaxFieldOfView);
    }

    void SingleTouch()
    {
        // A new press can follow the last one with no released step between them, so the old start
        // and knob are dropped here.
        EndTouch();
        var pressed = UiQuery.HitAt(Input.MousePosition);
        // Leaves startPosition null, so a press that began on the interface neither looks around
        // nor turns a knob while it is held.
        if (FlightPlannerFrontEnd.isFlightPlannerOnScreen || pressed is not null)
            return;

        // Set before the ray is cast, so a touch that hits nothing can still look around.
        startPosition = Input.MousePosition;
        if (Camera.Main is not { } camera || !Physics.Raycast(camera.ScreenRay(Input.MousePosition), out var hit))
            return;

        MyUtils.Log("--->< collider hit name:" + hit.Node.Name, MyUtils.DebugLevel.Minor);
        // An object marked with this component needs two taps whatever it is, and is triggered at
        // the point that was hit; named controls below use the node's own position.
        if (hit.Node.Get<CockpitInteractableObject>() is { } marked)
        {
            if (Confirm(hit.Node))
                marked.Trigger(hit.Point);
            return;
        }

        // A hit on anything that is not a control drops the selection. A control that needs no
        // confirmation triggers at once, without Confirm being called.
        if (CockpitInteractable.FindByColliderName(hit.Node.Name) is not { } control)
            UnSelectObjectForTrigger();
        else if (!control.requiresConfirmationTap || Confirm(hit.Node))
            control.Trigger(hit.Node.Position);
        // Called for every name that gets this far; one that is not a knob leaves swipeObject
        // empty and the swipe hints hidden.
        TakeKnob(hit.Node.Name);
    }

    /// <summary>True on the second tap in a row; the first only selects.</summary>
    bool Confirm(Node hit)
    {
        var isSecondTap = hit == tappedObject;
        if (isSecondTap)
            UnSelectObjectForTrigger();
        else
            SelectObjectForTrigger(hit);
        return isSecondTap;
    }

    /// <summary>
    /// Takes hold of the knob with this name, or lets go when there is none, which is how EndTouch
    /// releases it by passing an empty name.
    /// </summary>
    void TakeKnob(string name)
    {
        var knob = KnobNamed(name);
        swipeObject = knob is null ? "" : name;
        SwipeLeftRightImage.Enabled = ClickHalo.Enabled = knob is not null;
        if (knob is not null)
            ClickHalo.Node.MoveToPixel(Input.MousePosition);
        if (knob == FCU.SPD)
            Haptics.Pulse(HapticFeedbackType.SelectionChange);
    }

    void Swipe()
    {
        // Each physics step with the pointer held turns the knob one step. Only the side counts,
        // not the distance: from a start at X 300, both 310 and 500 increase and 290 decreases.
        if (KnobNamed(swipeObject) is not { } knob || startPosition is not { } start || Input.MousePosition.X == start.X)
            return;

        Haptics.Pulse(HapticFeedbackType.SelectionChange);
        if (Input.MousePosition.X > start.X)
            knob.Increase();
        else
            knob.Decrease();
    }

    void EndTouch()
    {
        startPosition = null;
        if (swipeObject != "")
            TakeKnob("");
    }
}
