/*
 * Switches between the views of the aircraft. A mode method places its camera where needed and
 * calls Show, which records the mode, node and camera and hands over to LookThrough, where the
 * other screen cameras are turned off before the new one is turned on. toggleCamera walks the
 * modes in the order given by NextView, and airport views fall back to the cockpit when their
 * camera is missing. LendView and EnablePanoramicCamera bypass Show, so ResumeView can return to
 * the recorded mode.
 */
namespace Zephrin;

public sealed partial class CameraManager
{
    /// <summary>A camera over a terminal, which an airport has one or more of.</summary>
    public const string LookoutCamera = "Apron Lookout Camera";

    const string TowerCamera = "Main Camera Tower", SpottingCamera = "Plane-Spotting Camera";
    const float CockpitShadowsM = 3.5f, WingShadowsM = 40, OutsideShadowsM = 100;
    const int CockpitFrameRate = 30;
    const float TowerCeilingFeet = 2500;
    const float PanoramicFieldOfView = 60;

    static readonly Quaternion WingviewFrontRotation = Quaternion.Euler(90, 165, 80);

    const float SpotterBehindStandM = 150, SpotterBesideStandM = 45, SpotterAboveStandM = 35;
    const float ParkedKnots = 3, NearStandM = 60;

    /// <summary>
    /// The current mode's shadow distance, remembered because LendView changes the rendered one.
    /// </summary>
    float modeShadowsM;
    /// <summary>
    /// The spotter last placed and its own local position before any move, from which every runway
    /// placement is worked out.
    /// </summary>
    Node? spotterHome;
    Vector3 spotterHomeLocal;

    static Zephrin.Aircraft.Parameters.GeneralParams General => AircraftManager.activeAircraft.parameters.general;

    static float BellyDistance => General.aircraftLength == Length.Long ? 22 : 10;

    /// <summary>
    /// A zero vector means the aircraft type sets no position; a long aircraft then gets (0, -4,
    /// -22), any other (0, -4, -10).
    /// </summary>
    static Vector3 BellyPosition =>
        General.bellyCameraPosition == Vector3.Zero ? new(0, -4, -BellyDistance) : General.bellyCameraPosition;

    public void toggleCamera()
    {
        // Cleared before the switch because cameraModeTower reads it: the next tower view is then
        // chosen for the player's own aircraft.
        multiplayerFocusCameraOnRemoteAircraft = false;
        // The free-look tower view hides the HUD, so leaving it this way must bring it back.
        InGameCanvasManager.instance.IfAlive()?.ShowHUD(true);
        // NextView only picks the method; the second pair of brackets runs it. The lines below
        // therefore see the new mode.
        NextView()();

        SetAmbientPitch(currentCameraMode is CameraMode.External or CameraMode.Tower or CameraMode.BellyBack ? 1.35f : 1);
        // The cockpit sets its own lower frame rate, so each other view has to restore the
        // player's setting.
        if (currentCameraMode != CameraMode.Cockpit)
            App.TargetFrameRate = GlobalSettings.Graphics.FRAMERATE;
        GameEvents.submitEvent_OnCameraChange();
    }

    public void resetCameraTransform()
    {
        cameraModeCockpit();
        MainCameraCockpit.LocalRotation = CockpitCameraDefaultTransform;
    }

    public void cameraModeCockpit()
    {
        Show(CameraMode.Cockpit, MainCameraCockpit, CockpitShadowsM);
        Stage.Find("Camera For RenderTexture")?.Get<Camera>()?.Enabled = true;
        App.TargetFrameRate = CockpitFrameRate;
        MyUtils.Log("Camera mode cockpit, forcing targetFrameRate = 30!", MyUtils.DebugLevel.Important);
        SetAmbientPitch(1);
        GameEvents.submitEvent_OnCameraChange();
    }

    public void cameraModeWingViewRear() => ShowWing(CameraMode.WingRear, General.wingviewRearPos, wingviewRearRotation);

    public void cameraModeWingViewFront() => ShowWing(CameraMode.WingFront, General.wingviewFrontPos, WingviewFrontRotation);

    public void cameraModeExternal() => Show(CameraMode.External, CameraOrbit.instance!.Camera, OutsideShadowsM);

    /// <summary>
    /// Straight down from 400 above the aircraft. The far near-clip suits that height, and shadows
    /// are off.
    /// </summary>
    public void CameraModeTopDown() =>
        ShowPanoramic(CameraMode.TopDown, new(0, 400, 0), new(90, 0, 0), nearClip: 10, shadowDistance: 0);

    public void CameraModeBellyBack() => ShowBelly(CameraMode.BellyBack, BellyPosition, yaw: 0);

    /// <summary>
    /// Same height as the rear belly view, but ahead of the aircraft and turned to look back at it.
    /// </summary>
    public void CameraModeBellyFront() => ShowBelly(CameraMode.BellyFront, new(0, BellyPosition.Y, BellyFrontZ()), yaw: 180);

    public void cameraModePlaneSpotting() => ShowAirportCamera(CameraMode.PlaneSpotting, Stage.Find(SpottingCamera));

    public void cameraModeTower() =>
        ShowAirportCamera(CameraMode.Tower,
            TowerViewpoint(multiplayerFocusCameraOnRemoteAircraft ? null : Aircraft, Aerodynamics.isPlaneTouchingGround));

    /// <summary>
    /// The control tower; but for an aircraft on the ground, whichever of the tower and the lookouts over the terminals
    /// is nearest, since at an airport with several rows of terminals the tower cannot see past the nearer ones.
    /// </summary>
    public static Node? TowerViewpoint(Node? aircraft, bool onGround)
    {
        var tower = Stage.Find(TowerCamera);
        if (!aircraft.IsAlive() || !onGround)
            return tower;

        var place = aircraft.Position;
        // Compares horizontal distance only, so a tall tower is not penalised. OfType drops a
        // missing tower, and lookouts come first, so they win a tie.
        return Stage.FindAll(LookoutCamera).Append(tower).OfType<Node>()
            .MinBy(viewpoint => Vector2.Distance(viewpoint.Position.XZ, place.XZ)) ?? tower;
    }

    public void CameraModeTowerFreeLook()
    {
        // Checked here so that a missing tower leaves the present view alone; ShowAirportCamera
        // would switch to the cockpit instead.
        if (Stage.Find(TowerCamera) is null)
        {
            Notice.Show("Tower camera not found",
                "You are too far from an airport or this airport doesn't currently have a tower camera.");
            return;
        }

        ShowAirportCamera(CameraMode.TowerFreeLook, Stage.Find(TowerCamera));
        InGameCanvasManager.instance.IfAlive()?.ShowHUD(false);
    }

    public void MultiPlayerFocusCameraOn(Node aircraft)
    {
        (multiplayerRemoteAircraftToFocusOn, multiplayerFocusCameraOnRemoteAircraft) = (aircraft, true);
        cameraModeTower();
    }

    /// <summary>Shows the free camera without making it a mode: for the start-up and a crash.</summary>
    public void EnablePanoramicCamera() => LookThrough(MainCameraPanoramic);

    /// <summary>Looks through a camera that is no mode, the walker's, until <see cref="ResumeView"/>.</summary>
    public void LendView(Node view)
    {
        LookThrough(view);
        // Changes only the rendered distance, not modeShadowsM. From the cockpit it goes from 3.5
        // to 100, and ResumeView sets 3.5 again.
        RenderQuality.ShadowDistance = OutsideShadowsM;
    }

    public void ResumeView()
    {
        // Does nothing until a mode has been shown, or when its node is gone.
        if (activeCameraTransform.IsAlive())
            Show(currentCameraMode, activeCameraTransform, modeShadowsM);
    }

    public void DeactivateAllCameras()
    {
        // Cameras that draw into a target are skipped, so instrument pictures and the like keep
        // running. Each listener goes off with its camera, leaving LookThrough to turn on the new
        // view's.
        foreach (var camera in Stage.FindComponents<Camera>().Where(camera => camera.Target is null))
        {
            camera.Enabled = false;
            camera.Node.Get<SoundListener>()?.Enabled = false;
        }
    }

    static void SetAmbientPitch(float pitch) => Stage.Find("cockpit_ambient")?.Get<SoundSource>()?.Pitch = pitch;

    /// <summary>On some types the usual place is inside the nose gear; there the camera moves behind it.</summary>
    static float BellyFrontZ()
    {
        const float ClearanceM = 3;
        var noseGearZ = Aircraft.ToLocal(Aerodynamics.instance!.wheel_leftF.Node.Position).Z;
        // With a distance of 10 and the gear at 11, the gap of 1 is under 3, so the camera goes to
        // 8. With the gear at 16 it stays at 10.
        return MathF.Abs(BellyDistance - noseGearZ) < ClearanceM ? noseGearZ - ClearanceM : BellyDistance;
    }

    /// <summary>
    /// Types without wing views go from the cockpit straight to the external view, and the tower is
    /// skipped from 2500 feet up. Both tower modes end in the last arm, which returns to the
    /// cockpit, or to the rear wing view while a replay plays.
    /// </summary>
    Action NextView() => currentCameraMode switch
    {
        CameraMode.Cockpit => General.supportsWingview ? cameraModeWingViewRear : cameraModeExternal,
        CameraMode.WingRear => cameraModeWingViewFront,
        CameraMode.WingFront => cameraModeExternal,
        CameraMode.External => CameraModeTopDown,
        CameraMode.TopDown => CameraModeBellyBack,
        CameraMode.BellyBack => CameraModeBellyFront,
        CameraMode.BellyFront => cameraModePlaneSpotting,
        CameraMode.PlaneSpotting =>
            Aerodynamics.AltitudeFeet_FromSeaLevel < TowerCeilingFeet ? cameraModeTower : cameraModeCockpit,
        _ => Replay.instance is { IsGone: false, PLAYING_REPLAY: true } ? cameraModeWingViewRear : cameraModeCockpit,
    };

    void ShowWing(CameraMode mode, Vector3 position, Quaternion rotation)
    {
        (wingviewObject.LocalPosition, wingviewObject.LocalRotation) = (position, rotation);
        Show(mode, MainCameraWingView, WingShadowsM);
    }

    void ShowBelly(CameraMode mode, Vector3 position, float yaw)
    {
        ShowPanoramic(mode, position, new(0, yaw, 0), nearClip: 0.5f, OutsideShadowsM);
        // Must follow ShowPanoramic, since activeCameraComponent refers to this camera only once
        // Show has run.
        activeCameraComponent!.FieldOfView = PanoramicFieldOfView;
    }

    void ShowPanoramic(CameraMode mode, Vector3 position, Vector3 euler, float nearClip, float shadowDistance)
    {
        // The parent is set first, so the position and angles below are in the aircraft's own axes
        // and the camera travels with it.
        MainCameraPanoramic.SetParent(Aircraft);
        (MainCameraPanoramic.LocalPosition, MainCameraPanoramic.LocalEuler) = (position, euler);
        Show(mode, MainCameraPanoramic, shadowDistance);
        // The top-down and belly views share this camera, so each must set its own near clip: 10
        // for one, 0.5 for the others.
        activeCameraComponent!.NearClip = nearClip;
    }

    void ShowAirportCamera(CameraMode mode, Node? viewpoint)
    {
        // A missing viewpoint and one without a camera both lead to the cockpit.
        if (viewpoint?.Get<Camera>() is { } camera)
        {
            if (mode == CameraMode.PlaneSpotting)
                PlaceSpotter(camera.Node);
            Show(mode, camera.Node, OutsideShadowsM);
        }
        else
        {
            cameraModeCockpit();
        }
    }

    /// <summary>
    /// Beside the runway the spotter sees a parked aircraft across the terminal or past the aircraft at the next stand,
    /// so at a stand it watches from the apron behind the aircraft, above the tails. Otherwise it stands beside the
    /// runway, on the aircraft's side of it.
    /// </summary>
    void PlaceSpotter(Node spotter)
    {
        // The parent's axes decide the side of the runway, so without a parent or a live aircraft
        // the spotter stays put.
        if (!Aircraft.IsAlive() || spotter.Parent is not { } runway)
            return;
        // Recorded only when the node changes and before it is moved; recording it again would
        // take a mirrored or stand position for its home.
        if (spotter != spotterHome)
            (spotterHome, spotterHomeLocal) = (spotter, spotter.LocalPosition);

        if (IsAtStand())
        {
            // Flattened and then normalized, so pitch and bank alter neither distance nor height.
            // For an aircraft at the origin facing +Z, the spotter stands at (45, 35, -150).
            var back = -Aircraft.Forward with { Y = 0 };
            var right = Aircraft.Right with { Y = 0 };
            spotter.Position = Aircraft.Position + (SpotterBehindStandM * back.Normalized + SpotterBesideStandM * right.Normalized)
                + Vector3.Up * SpotterAboveStandM;
            return;
        }

        var side = runway.ToLocal(Aircraft.Position).X;
        var home = spotterHomeLocal;
        // Mirrors the home position when the aircraft is on the other side: home X of -80 and an
        // aircraft at 200 give 80. Within 1 of the centre line the side is unclear, so home is
        // used. Starting from home makes repeated calls agree.
        spotter.LocalPosition = MathF.Abs(side) > 1 && MathF.Sign(side) != MathF.Sign(home.X) ? home with { X = -home.X } : home;
    }

    /// <summary>
    /// On the ground, slower than 3 knots and within 60 of a stand marker. The scene is searched
    /// last, only if the cheaper tests pass.
    /// </summary>
    static bool IsAtStand() =>
        Aerodynamics.isPlaneTouchingGround && Aerodynamics.GS_Knots < ParkedKnots
        && Stage.FindAll("Front Wheel Pos").Any(stand => Vector3.Distance(stand.Position, Aircraft.Position) < NearStandM);

    void Show(CameraMode mode, Node view, float shadowDistance)
    {
        (currentCameraMode, activeCameraTransform, activeCameraComponent) = (mode, view, LookThrough(view));
        RenderQuality.ShadowDistance = modeShadowsM = shadowDistance;
    }

    Camera LookThrough(Node view)
    {
        // The map has a camera of its own, and its panels would be left standing over the new view.
        FlightPlannerFrontEnd.instance.IfAlive()?.Close();
        // Has to come before the new camera is enabled, or it would be turned off along with the
        // rest.
        DeactivateAllCameras();
        var camera = view.Require<Camera>();
        camera.Enabled = camera.IsMain = true;
        view.GetOrAdd<SoundListener>().Enabled = true;
        return camera;
    }
}
