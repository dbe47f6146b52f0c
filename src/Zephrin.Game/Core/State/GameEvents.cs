/*
 * Connects the parts of the game that notice a change with those that react to it, through static
 * events and one submit method for each. Code outside this class can subscribe but cannot raise an
 * event itself, hence the submit methods. Each call runs the listeners synchronously on the
 * caller's thread and returns after the last one; with no listeners it does nothing. Shared state
 * therefore has to be up to date before the submit call. The submit names vary in prefix and
 * spelling, so look for callers by way of the event they raise.
 */
namespace Zephrin;

/// <summary>
/// Moments that components announce to each other. They carry no data: listeners read the shared state. Listeners run
/// in the order they subscribed, outlive scenes unless they unsubscribe, and end the raise if they throw.
/// </summary>
public static class GameEvents
{
    public static event Action? OnAircraftInstantiated;
    public static event Action? OnEnoughTerrainTilesLoaded;
    /// <summary>
    /// GameState sets its state to InFlight in its own listener, so a listener that subscribed
    /// before it still reads the old state here.
    /// </summary>
    public static event Action? OnInitCompleted;
    /// <summary>
    /// The counterpart of OnInitCompleted: GameState goes back to InMainMenu when it hears this.
    /// </summary>
    public static event Action? OnReturnToMainMenu;
    /// <summary>
    /// Separate from OnReturnToMainMenu: GameState does not listen to this one, so raising it alone
    /// leaves the state unchanged.
    /// </summary>
    public static event Action? OnMainMenuEnter;
    public static event Action? OnTouchdown;
    public static event Action? OnEngineAvail;
    public static event Action? OnEngineStatusChange;
    public static event Action? OnReverseThrustActivated;
    public static event Action? OnGearIsDownLocked;
    public static event Action? OnGearToggle;
    public static event Action? OnParkingBrakeToggle;
    public static event Action? OnPushbackToggle;
    public static event Action? OnAircraftStateChange;
    public static event Action? OnLandingLightsToggle;
    public static event Action? OnAircraftLightsChange;
    public static event Action? OnWorldShift;
    public static event Action? OnThrustChange;
    public static event Action? OnCameraChange;
    public static event Action? OnDayNightChange;
    public static event Action? OnTimeChange;
    /// <summary>
    /// The API check and the loading of a plan have separate pairs of events, so a listener that
    /// waits for either result has to subscribe to both success and failure.
    /// </summary>
    public static event Action? OnFlightPlanAPICheckOK;
    public static event Action? OnFlightPlanAPICheckFAIL;
    public static event Action? OnFlightPlanLoadSuccess;
    public static event Action? OnFlightPlanLoadFail;
    public static event Action? OnGETRequestResponse;
    public static event Action? OnRemoteConfigFetched;
    public static event Action? OnAutoPilotToggle;
    public static event Action? OnAutoThrustToggle;
    public static event Action? OnHeadingModeChange;
    /// <summary>
    /// Raised by MyAssetsManager once the cockpit has its systems and its position, but before
    /// activeCockpitHandle is set. Listeners can use the node, but should not expect the new handle
    /// yet.
    /// </summary>
    public static event Action? OnCockpitAssetLoaded;
    public static event Action? OnModularAirportCreated;
    public static event Action? OnModularAirportDestroyed;
    public static event Action? OnMetarsUpdated;

    public static void submitEvent_OnEnoughTerrainTilesLoaded() => OnEnoughTerrainTilesLoaded?.Invoke();
    public static void submitEvent_InitCompleted() => OnInitCompleted?.Invoke();
    public static void submitEvent_ReturnToMainMenu() => OnReturnToMainMenu?.Invoke();
    public static void submitEvent_OnMainMenuEnter() => OnMainMenuEnter?.Invoke();
    public static void submitEvent_OnTouchdown() => OnTouchdown?.Invoke();
    public static void submitEvent_OnEngineAvail() => OnEngineAvail?.Invoke();
    public static void submitEvent_OnEngineStatusChange() => OnEngineStatusChange?.Invoke();
    public static void submit_OnReverseThrustActiv() => OnReverseThrustActivated?.Invoke();
    public static void submitEvent_OnGearIsDownLocked() => OnGearIsDownLocked?.Invoke();
    public static void submit_OnGearToggle() => OnGearToggle?.Invoke();
    public static void submit_OnParkingBrakeToggle() => OnParkingBrakeToggle?.Invoke();
    public static void submit_OnPushbackToggle() => OnPushbackToggle?.Invoke();
    public static void submit_OnAircraftStateChange() => OnAircraftStateChange?.Invoke();
    public static void submit_OnLandingLightsToggle() => OnLandingLightsToggle?.Invoke();
    public static void submitEvent_OnAircraftLightsChange() => OnAircraftLightsChange?.Invoke();
    public static void submitEvent_OnWorldShift() => OnWorldShift?.Invoke();
    public static void Submit_OnThrustChange() => OnThrustChange?.Invoke();
    public static void submitEvent_OnCameraChange() => OnCameraChange?.Invoke();
    public static void submitEvent_OnDayNightChange() => OnDayNightChange?.Invoke();
    public static void submitEvent_OnTimeChange() => OnTimeChange?.Invoke();
    public static void submitEvent_FlightPlanLoadSuccess() => OnFlightPlanLoadSuccess?.Invoke();
    public static void submitEvent_FlightPlanLoadFail() => OnFlightPlanLoadFail?.Invoke();
    public static void submitEvent_OnGETRequestResponse() => OnGETRequestResponse?.Invoke();
    public static void submitEvent_OnRemoteConfigFetch() => OnRemoteConfigFetched?.Invoke();
    public static void submitEvent_OnAutoPilotToggle() => OnAutoPilotToggle?.Invoke();
    public static void submitEvent_OnAutoThrustToggle() => OnAutoThrustToggle?.Invoke();
    public static void submitEvent_OnHeadingModeChange() => OnHeadingModeChange?.Invoke();
    public static void submitEvent_OnCockpitAssetLoaded() => OnCockpitAssetLoaded?.Invoke();
    public static void submit_OnModularAirportCreated() => OnModularAirportCreated?.Invoke();
    public static void submitEvent_OnModularAirportDestroyed() => OnModularAirportDestroyed?.Invoke();
    public static void submitEvent_OnMetarsUpdated() => OnMetarsUpdated?.Invoke();

    public static void submitEvent_OnAircraftInstantiated()
    {
        // Logged before the listeners run, so the line is there even if one of them throws. At
        // Important it also stays in the log that the player can copy.
        MyUtils.Log(">>> GameEvents: OnAircraftInstantiated", MyUtils.DebugLevel.Important);
        OnAircraftInstantiated?.Invoke();
    }

    public static void submitEvent_OnFlightPlanAPICheckOK()
    {
        // The listeners come first here, so the console line below appears only when all of them
        // have returned without throwing.
        OnFlightPlanAPICheckOK?.Invoke();
        DevConsole.Info("Event: Flight Plan API check OK!");
    }

    public static void submitEvent_OnFlightPlanAPICheckFAIL()
    {
        OnFlightPlanAPICheckFAIL?.Invoke();
        // Goes to the console alone: a failed check is not kept by Logger and does not raise its
        // ErrorCount.
        DevConsole.Info("Event: Flight Plan API check FAILED!");
    }
}
