/*
 * Handles overspeed, low speed and the crash. SlowUpdate runs on a timer and picks the overspeed
 * sound by manufacturer, while CheckLowSpeed runs each frame and starts AlphaFloor, which holds
 * A_FLOOR for eight seconds. CrashAircraft stages the crash once and sets crashed, which stops the
 * work in OnUpdate.
 */
namespace Zephrin;

public sealed partial class FlightStateManager
{
    public const int OVERSPEED_LIMIT_KNOTS = 310;

    const float OverspeedCheckSeconds = 2;
    const float AlphaFloorKnots = 128, AlphaFloorAboveFeet = 1000, AlphaFloorSeconds = 8;
    const float CrashFieldOfView = 14;

    static readonly Vector3 CrashViewOffset = new(700, 500, 700);

    Label Text_STALL = null!;

    public bool crashed { get; private set; }

    /// <summary>Stages the crash. The flight model ends the flight a moment later.</summary>
    public void CrashAircraft()
    {
        // Further calls are ignored, so one crash is counted once and the explosion is not
        // repeated.
        if (crashed)
            return;

        crashed = true;
        DevConsole.Info("CRASH!");
        var (aircraft, cameras) = (AircraftManager.activeAircraft_GmObj, CameraManager.instance!);
        cameras.EnablePanoramicCamera();
        VisualFX.instance.IfAlive()?.ExplosionVFX();
        Stage.Require("CanvasCrash").Require<Canvas>().Enabled = true;
        InGameCanvasManager.instance!.ShowGameButtons(false);
        InGameCanvasManager.instance.ShowHUD(false);
        // The meshes are hidden and the node is kept, because the camera below still needs the
        // aircraft's position.
        foreach (var renderer in aircraft.GetAllInChildren<MeshRenderer>())
            renderer.Enabled = false;

        var camera = cameras.MainCameraPanoramic;
        camera.SetParent(null);
        // The aircraft's height is replaced by this node's before the offset is added, so the
        // camera stands 500 above this node however high the crash was.
        camera.Position = (aircraft.Position with { Y = Node.Position.Y }) + CrashViewOffset;
        camera.LookAt(aircraft.Position);
        camera.Require<Camera>().FieldOfView = CrashFieldOfView;
        PlayerDataProvider.crashes.SaveValue(PlayerDataProvider.crashes.GetValue(BiggerValue) + 1);
    }

    public void QuitInSeconds() => TouchHandler.instance!.ExecuteQuitToMenu();

    static void SlowUpdate()
    {
        if (GeneralCockpitSoundFX.Instance.IfAlive() is not { } sounds)
            return;

        if (Aerodynamics.IAS_Knots <= OVERSPEED_LIMIT_KNOTS)
            sounds.StopOverpeedSound();
        else if (IsBoeing)
            sounds.PlayBoeingOverspeedSound();
        else
            sounds.PlayAirbusOverspeedSound();
    }

    void CheckLowSpeed()
    {
        // While the protection is active the label keeps its state and no second routine starts.
        // If the aircraft is still slow afterwards, the next check starts another eight seconds.
        if (A_FLOOR)
            return;

        // Slow through the air, as the speed tape shows it: the speed over the ground differs by the wind and the height.
        Text_STALL.Enabled = !Aerodynamics.isPlaneTouchingGround
            && Aerodynamics.AltitudeFeet_FromSeaLevel > AlphaFloorAboveFeet && Aerodynamics.IAS_Knots < AlphaFloorKnots;
        if (Text_STALL.Enabled)
            StartRoutine(AlphaFloor());
    }

    /// <summary>
    /// Pushes the thrust lever and the on-screen sliders to full together. At the end only the flag
    /// and the display text are cleared; the thrust stays where it is.
    /// </summary>
    static IEnumerator<Wait> AlphaFloor()
    {
        A_FLOOR = true;
        Pedestal.Thrust.SetImmediatelyNormalized01(1);
        Joysticks.instance.IfAlive()?.ForceThrSlidersPos01(1);
        Stage.FindComponent<AirbusPFD>()?.SetSPDmodeText("A/FLOOR");
        yield return Wait.Seconds(AlphaFloorSeconds);

        A_FLOOR = false;
        Stage.FindComponent<AirbusPFD>()?.SetSPDmodeText("");
    }
}
