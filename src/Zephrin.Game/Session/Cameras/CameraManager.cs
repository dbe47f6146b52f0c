/*
 * Finds the cockpit, wing, panoramic and orbit cameras, then shakes and aims them during the
 * flight. FindCameras runs in the background from OnStart, waiting first for the Pedestal and then
 * for the CameraOrbit, and leaves the cockpit camera active. Each frame OnUpdate replaces an
 * active camera that has been destroyed, lets Shake jolt the cockpit and wing cameras about their
 * stored resting places, and lets Aim turn the active one as currentCameraMode asks. That mode is
 * static, and CameraOrbit reads it too.
 */
namespace Zephrin;

/// <summary>Owns the views of a flight. It sits on the cockpit's root.</summary>
public sealed partial class CameraManager : Component
{
    const float WingFieldOfView = 48;
    const float TouchdownShakeSeconds = 1.5f, shakeAmount = 0.002f, RumbleAboveKnots = 10;

    /// <summary>Divided by the distance in metres, the field of view that keeps the aircraft at one size.</summary>
    const float TrackingZoom = 7500;

    public static CameraManager? instance;

    public readonly Guid guid = Guid.NewGuid();

    readonly List<Camera> availableCamerasList = [];
    Node wingviewObject = null!;
    Quaternion CockpitCameraDefaultTransform, wingviewRearRotation;
    Vector3 originalCamPosCockpit, originalCamPosWing;
    float shakeDuration;
    Node? multiplayerRemoteAircraftToFocusOn;
    bool multiplayerFocusCameraOnRemoteAircraft;

    public enum CameraMode
    {
        Cockpit, WingRear, WingFront, External, Tower, BellyBack, BellyFront, TopDown, PlaneSpotting, TowerFreeLook,
    }

    public static CameraMode currentCameraMode { get; set; }
    public static Node? activeCameraTransform { get; private set; }
    public static Camera? activeCameraComponent { get; private set; }

    public Node MainCameraCockpit { get; private set; } = null!;
    public Node MainCameraWingView { get; private set; } = null!;
    public Node MainCameraPanoramic { get; private set; } = null!;

    /// <summary>How far the runway has jolted the pilot's head from its place.</summary>
    public Vector3 CockpitShake { get; private set; }

    static Node Aircraft => AircraftManager.activeAircraft_GmObj;

    public Camera? GetActiveCameraComponent() => activeCameraTransform.IfAlive()?.Get<Camera>();

    public Node GetCameraCockpitObject() => MainCameraCockpit;

    public IReadOnlyList<Camera> GetAvailableCameras() => availableCamerasList;

    /// <summary>
    /// Replaces the time left instead of adding to it, so a short call cuts a longer shake off
    /// early.
    /// </summary>
    public void ShakeCameraOnce(float seconds) => shakeDuration = seconds;

    public void SetFarClippingToAllCameras(int drawDistance)
    {
        foreach (var camera in availableCamerasList)
            camera.FarClip = drawDistance;
    }

    /// <summary>From the tower, in metres; -1 without a tower or an aircraft.</summary>
    public float GetCameraDistanceFromRemoteAircraft(Node? aircraft) =>
        aircraft.IsAlive() && Stage.Find(TowerCamera) is { } tower ? Vector3.Distance(tower.Position, aircraft.Position) : -1;

    protected override void OnCreated()
    {
        instance.IfAlive()?.Node.Destroy();
        instance = this;
    }

    protected override void OnEnabled() => GameEvents.OnTouchdown += OnTouchdown;

    protected override void OnDisabled() => GameEvents.OnTouchdown -= OnTouchdown;

    protected override void OnStart()
    {
        wingviewObject = Packaged.Instantiate("Aircraft/window_wingview", Aircraft);
        wingviewRearRotation = wingviewObject.LocalRotation;
        FindCameras().Forget();
    }

    protected override void OnUpdate()
    {
        // Shake and Aim use cameras that FindCameras fills in, so they rely on that having
        // happened by the time this flag is set.
        if (!GlobalSettings.INIT_COMPLETED)
            return;

        // The airport's cameras go with the airport.
        if (!activeCameraComponent.IsAlive())
            cameraModeCockpit();
        Shake();
        Aim(activeCameraComponent!);
    }

    /// <summary>
    /// The field of view shrinks as the distance grows: 7500 / 500 m gives 15 degrees, and 1000 m
    /// gives 7.5. With the limits of plane spotting, 13 to 35, the size stays constant only between
    /// about 214 m and 577 m.
    /// </summary>
    static void Track(Camera camera, Node target, float minFieldOfView = 0, float maxFieldOfView = float.MaxValue)
    {
        camera.Node.LookAt(target.Position);
        var distance = Vector3.Distance(camera.Node.Position, target.Position);
        camera.FieldOfView = Math.Clamp(TrackingZoom / distance, minFieldOfView, maxFieldOfView);
    }

    void OnTouchdown() => ShakeCameraOnce(TouchdownShakeSeconds);

    async Task FindCameras()
    {
        if (!await this.WaitFor<Pedestal>())
            return;

        MainCameraCockpit = Enlist("Main Camera Cockpit");
        MainCameraWingView = Enlist("Main Camera WingView");
        MainCameraPanoramic = Enlist("Main Camera Panoramic");
        (CockpitCameraDefaultTransform, originalCamPosCockpit) =
            (MainCameraCockpit.LocalRotation, MainCameraCockpit.LocalPosition);
        originalCamPosWing = MainCameraWingView.LocalPosition;
        EnablePanoramicCamera();
        // The orbit camera is not in the list yet, so it keeps the full draw distance that
        // CameraOrbit gives it.
        SetFarClippingToAllCameras(GlobalSettings.Core.DRAW_DISTANCE / 2);
        MainCameraWingView.Require<Camera>().FieldOfView = WingFieldOfView;
        if (!await this.WaitFor<CameraOrbit>())
            return;

        availableCamerasList.Add(CameraOrbit.instance!.Camera.Require<Camera>());
        MySkyManager.AddAdditionalCameras(availableCamerasList);
        MainCameraCockpit.Add<CameraInertia>();
        (activeCameraTransform, activeCameraComponent) = (MainCameraCockpit, MainCameraCockpit.Require<Camera>());
    }

    Node Enlist(string name)
    {
        var node = Stage.Require(name);
        availableCamerasList.Add(node.Require<Camera>());
        return node;
    }

    void Shake()
    {
        if (shakeDuration > 0)
        {
            // Full strength until the last second, then a fade to nothing: with 0.5 s left the
            // amount is 0.001. A touchdown's 1.5 s thus holds for half a second first.
            var amount = shakeAmount * MathF.Min(shakeDuration, 1);
            Displace(Rng.InUnitSphere() * amount, Rng.InUnitSphere() * amount);
            shakeDuration -= Clock.Delta;
        }
        else if (Aerodynamics.isPlaneTouchingGround
            && MyUnitConversions.ToKnots(Aerodynamics.instance!.ForwardSpeed) is > RumbleAboveKnots and var knots)
        {
            var amount = shakeAmount * knots;
            // The random part reaches 1 at most, so the upward 1.5 keeps the cockpit's jolt above
            // its resting place. At 100 knots the amount is 0.2, which lifts the head by 0.0004 to
            // 0.002.
            Displace((Rng.InUnitSphere() + Vector3.Up * 1.5f) * amount / 250, Rng.InUnitSphere() * amount / 160);
        }
    }

    /// <summary>
    /// Offsets are added to the stored resting places, not to the current ones, so that random
    /// jolts do not pile up into a drift.
    /// </summary>
    void Displace(Vector3 cockpit, Vector3 wing)
    {
        CockpitShake = cockpit;
        MainCameraCockpit.LocalPosition = originalCamPosCockpit + cockpit;
        MainCameraWingView.LocalPosition = originalCamPosWing + wing;
    }

    /// <summary>
    /// Modes without a case get no aiming here; CameraOrbit places the external camera itself.
    /// </summary>
    void Aim(Camera camera)
    {
        switch (currentCameraMode)
        {
            case CameraMode.Tower:
                // IfAlive turns a destroyed aircraft into null, so the tower goes back to the
                // player's own.
                var remote = multiplayerFocusCameraOnRemoteAircraft ? multiplayerRemoteAircraftToFocusOn.IfAlive() : null;
                Track(camera, remote ?? Aircraft);
                break;
            case CameraMode.PlaneSpotting:
                Track(camera, Aircraft, minFieldOfView: 13, maxFieldOfView: 35);
                break;
            case CameraMode.TowerFreeLook:
                MyUtils.Cameras.OrbitCameraXY(camera.Node, camera.Node, sensitivity: 0.2f, minPitch: -45, maxPitch: 45);
                MyUtils.Cameras.PinchZoom(camera, minFOV: 7, maxFOV: 70);
                break;
        }
    }
}
