/*
 * Handles the taps on the flight's buttons: brake, camera, tilt calibration, flight planner,
 * start, simulation rate, restart and quit. Most methods pass the tap straight to the object that
 * does the work, and where that object is looked up with a null-conditional the tap does nothing
 * while it is absent. Quitting takes two steps: quitToMenu only asks, and its Quit button runs
 * ExecuteQuitToMenu, which does the teardown.
 */
namespace Zephrin;

public sealed partial class TouchHandler
{
    public void PlaySeatbeltFX() => GeneralCockpitSoundFX.Instance.IfAlive()?.PlaySeatbeltFX();

    public void ApplyBrake()
    {
        DevConsole.Info("Applied brake");
        Aerodynamics.instance?.SetGroundBrake(true);
    }

    public void DeactivateBrake()
    {
        DevConsole.Info("Deactivating brake!");
        Aerodynamics.instance?.SetGroundBrake(false);
    }

    public void ButtonClick_ToggleCamera()
    {
        DevConsole.Info($"Trying to toggle camera on CameraManager guid: {CameraManager.instance!.guid}");
        CameraManager.instance.toggleCamera();
    }

    public void ButtonClick_ResetCamera() => CameraManager.instance!.resetCameraTransform();

    public void Calibrate()
    {
        MyUtils.Device.calibrateAccelerometer();
        InGameCanvasManager.instance!.TiltControlsUI.Destroy();
    }

    public void ToggleGPS() => Stage.FindComponent<FlightPlannerFrontEnd>()?.ToggleFlightPlannerCanvas();

    public void SkipToDestination() => Stage.FindComponent<FlightPlanTracker>()?.SkipToDestination();

    public void TapToStart()
    {
        Clock.Scale = 1;
        InGameCanvasManager.instance!.ShowHUD(true);
        MyUtils.Device.calibrateAccelerometer();
        if (MyUtils.SceneManagement.GetActiveSceneName() == SceneNames.LandingTutorial)
            Stage.Find(Init.TutorialCanvas)?.Require<Tutorial>().Enabled = true;
    }

    public void restartScene() => MyUtils.SceneManagement.RestartCurrentScene();

    public void ToggleSimulationRate(Node caller)
    {
        // A reference into the settings, so assigning rate below changes the stored
        // SIMULATION_RATE itself and not a local copy.
        ref var rate = ref GlobalSettings.Core.SIMULATION_RATE;
        if (GlobalSettings.MULTIPLAYER)
        {
            Notice.Show("Cannot change simulation rate", "Simulation rate cannot be changed in multiplayer mode.");
        }
        else
        {
            // Cycles 1, 2, 4 and back to 1; any other stored value also falls back to 1.
            rate = rate switch { 1 => 2, 2 => 4, _ => 1 };
            caller.GetInChildren<Label>()!.Text = rate == 1 ? "Simulation rate: normal" : $"Simulation rate: {rate}x";
        }
        // Runs on both paths, so in multiplayer the clock is set to the rate already stored.
        Clock.Scale = rate;
    }

    public void quitToMenu() => ModalManager.Show("Quit?", "Are you sure you want to quit to main menu?",
        [new ModalButton { Text = "Quit", Callback = ExecuteQuitToMenu }, new ModalButton { Text = "No" }]);

    public void ExecuteQuitToMenu()
    {
        // The room is shut down and the banner removed before the scene is left, which is the last
        // step.
        if (GlobalSettings.MULTIPLAYER)
            RoomStateManager.ShutdownRunnerWrapper();
        GoogleAdManager.DestroyBanner();
        Stage.Require("Canvas_QUITTING_TO_MENU").Require<Canvas>().Enabled = true;
        Stage.FindComponent<ECAM>()?.Destroy();
        Stage.FindComponent<Avionics>()?.Destroy();
        MyUtils.SceneManagement.QuitToMenu();
    }
}
