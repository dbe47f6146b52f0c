/*
 * Keeps a SessionRunner joined to the lobby and draws the room list that it reports. Enabling the
 * component finds or creates a runner, subscribes to its events and may start a refresh, which
 * joins with retries and then waits for OnSessionListUpdated to deliver the rooms. The flags
 * isRefreshingRoomList and isInLobby decide whether a refresh does nothing, redraws the cached
 * list or joins again. callbacksRegistered describes the runner now in the field, so it has to be
 * reset whenever another runner takes that place. Creating a room can be put off through
 * createRoomAfterRefresh until a list arrives.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>The lobby, which lies over the menu: lists the server's rooms, and joins or creates one.</summary>
public sealed partial class RoomListUI : Component
{
    /// <summary>
    /// Four attempts have three pauses between them, so a join that keeps failing waits 3 x 1500 =
    /// 4500 ms on top of the calls themselves.
    /// </summary>
    const int MaxLobbyJoinAttempts = 4, LobbyJoinRetryDelayMs = 1500, SessionListCallbackTimeoutMs = 4000;

    public SessionRunner? runner;
    public bool autoFindRunner = true, joinSharedLobbyOnEnable = true;

    public Node contentRoot = null!;
    public Template roomListItemAsset = null!;

    /// <summary>The status line, and its twin on the create-room canvas.</summary>
    public Label? emptyStateText, createRoomStatusText;

    public Node? roomListPanel, createRoomSetupCanvas;
    public TextField? roomSearchInput, createRoomNameInput, createRoomPasswordInput;
    public Button? refreshButton, createRoomButton, exitLobbyButton, buttonServiceStatus;
    public Button? cancelCreateRoomButton, confirmCreateRoomButton;

    IReadOnlyList<RoomInfo> latestSessions = [];
    bool isRefreshingRoomList, callbacksRegistered, isInLobby;

    /// <summary>
    /// Both halves are needed: IsConnected is also true in a room, and isInLobby can outlast the
    /// connection if the runner stops while this component is unsubscribed.
    /// </summary>
    bool HasLobby => isInLobby && runner.IfAlive() is { IsConnected: true };

    public async Task RefreshRoomList()
    {
        if (isRefreshingRoomList)
            return;

        ShowStatus("Loading rooms...");
        ResolveRunner();
        if (HasLobby)
        {
            DevConsole.Info($"Showing {latestSessions.Count} cached rooms ({GetRunnerDebugInfo()}).");
            RenderRoomList();
            return;
        }

        // Set before the first await, so a second tap during the join returns at the top. A
        // successful join does not clear it: the arriving list or the timeout does.
        isRefreshingRoomList = true;
        if (await JoinLobby())
        {
            await WaitForSessionListCallbackAsync();
        }
        else if (!IsGone)
        {
            (isRefreshingRoomList, createRoomAfterRefresh) = (false, false);
            SetControlsInteractable(true);
            ShowStatusOnBothPages("Could not load rooms. Please check your connection and tap refresh.");
        }
    }

    /// <summary>
    /// Ends a pending refresh, whether the list was asked for or pushed. A null list counts as an
    /// empty one.
    /// </summary>
    public void OnSessionListUpdated(SessionRunner source, IReadOnlyList<RoomInfo>? sessions)
    {
        runner = source;
        (callbacksRegistered, isInLobby, isRefreshingRoomList) = (true, true, false);
        latestSessions = sessions ?? [];
        DevConsole.Info($"The lobby lists {latestSessions.Count} rooms ({GetRunnerDebugInfo()}).");
        RenderRoomList();
        if (createRoomAfterRefresh)
        {
            // Cleared before the call, so another list arriving while the room is being created
            // does not start a second creation.
            createRoomAfterRefresh = false;
            CreateSharedRoom().Forget();
        }
    }

    public void LeaveLobby()
    {
        if (runner.IfAlive() is not { } leaving)
            return;

        // Has to come before the shutdown. Otherwise the background manager's next update would
        // take the lost connection for an unexpected one and quit to the menu itself.
        MultiplayerBackgroundManager.NotifyIntentionalLeave();
        GlobalSettings.MULTIPLAYER = false;
        Stage.Unload(SceneNames.Lobby);
        MainMenu.instance.IfAlive()?.DisplayMainMenu();
        // Unsubscribing works through the runner field, so it comes before the field is cleared.
        // It also keeps the Stopped event that Shutdown raises from reaching this component.
        UnregisterCallbacks();
        (runner, isInLobby) = (null, false);
        leaving.Shutdown();
    }

    public void UpdateStatusIcon()
    {
        if (RemoteConfig.serviceStatusMsg.multiplayerStatus is not { Length: > 0 } status)
            return;

        // Case is ignored: "DOWN" turns the icon red, "OK with issues" yellow, and other non-empty
        // text green.
        buttonServiceStatus?.Node.Require<Image>().Color = status.ToLowerInvariant() switch
        {
            "ok with issues" => new(1, 235 / 255f, 4 / 255f),
            "down" or "maintenance" => new(1, 0, 0),
            _ => new(0, 1, 0),
        };
    }

    protected override void OnCreated()
    {
        AutoWireCreateRoomSetupReferences();
        HideCreateRoomSetup();
        currentRoomSearch = roomSearchInput?.Value ?? "";
        roomSearchInput?.Changed += OnRoomSearchChanged;
        refreshButton?.Clicked += () => RefreshRoomList().Forget();
        exitLobbyButton?.Clicked += LeaveLobby;
        cancelCreateRoomButton?.Clicked += CancelCreateRoom;
        confirmCreateRoomButton?.Clicked += () => CreateSharedRoom().Forget();
    }

    protected override void OnEnabled()
    {
        ResolveRunner();
        // After a disable the same runner may still be alive, and ResolveRunner then returns it
        // without subscribing again. This call restores the handlers.
        EnsureCallbacksRegistered();
        if (joinSharedLobbyOnEnable)
            RefreshRoomList().Forget();
        // The event reports only later fetches, so the icon is first painted from the
        // configuration already held.
        UpdateStatusIcon();
        GameEvents.OnRemoteConfigFetched += UpdateStatusIcon;
    }

    protected override void OnDisabled()
    {
        UnregisterCallbacks();
        GameEvents.OnRemoteConfigFetched -= UpdateStatusIcon;
    }

    // The player may leave during any wait; trying again then would start a runner that nobody stops.
    async Task<bool> JoinLobby()
    {
        for (var attempt = 1; attempt <= MaxLobbyJoinAttempts && !IsGone; attempt++)
        {
            // Resolved anew for each attempt, because the runner may have been destroyed during
            // the pause.
            var joining = ResolveRunner();
            EnsureCallbacksRegistered();
            var result = await joining.JoinLobbyAsync();
            if (result.Ok)
            {
                isInLobby = true;
                DevConsole.Info($"Joined the lobby ({GetRunnerDebugInfo()}).");
                return true;
            }

            DevConsole.Warn($"Lobby join attempt {attempt}/{MaxLobbyJoinAttempts} failed: {result.Message}");
            if (attempt < MaxLobbyJoinAttempts)
                await Delay.Real(LobbyJoinRetryDelayMs / 1000f);
        }
        return false;
    }

    async Task WaitForSessionListCallbackAsync()
    {
        await Delay.Real(SessionListCallbackTimeoutMs / 1000f);
        // A cleared flag means that the list came in time, perhaps even before the join returned,
        // and has already been drawn.
        if (IsGone || !isRefreshingRoomList)
            return;

        isRefreshingRoomList = false;
        DevConsole.Warn($"Joined the lobby, but no room list arrived within {SessionListCallbackTimeoutMs} ms "
            + $"({GetRunnerDebugInfo()}). If players see different rooms, compare their regions and app versions.");
        RenderRoomList();
    }

    SessionRunner ResolveRunner()
    {
        if (runner.IsAlive())
            return runner;

        runner = (autoFindRunner ? SessionRunner.First : null) ?? SessionRunner.Create();
        // The flag still describes the previous runner. Left true, it would stop the new one from
        // being subscribed.
        callbacksRegistered = false;
        EnsureCallbacksRegistered();
        return runner;
    }

    void EnsureCallbacksRegistered()
    {
        if (runner is null || callbacksRegistered)
            return;

        // OnRunnerStopped clears the flag but leaves the handlers attached. Removing them first
        // keeps each event from being handled twice, and removing an absent handler does nothing.
        UnregisterCallbacks();
        runner.SessionListUpdated += OnSessionListUpdated;
        runner.Stopped += OnRunnerStopped;
        callbacksRegistered = true;
    }

    void UnregisterCallbacks()
    {
        runner?.SessionListUpdated -= OnSessionListUpdated;
        runner?.Stopped -= OnRunnerStopped;
        callbacksRegistered = false;
    }

    void OnRunnerStopped() => (callbacksRegistered, isInLobby) = (false, false);

    string GetRunnerDebugInfo() => runner is null
        ? "runner=null"
        : $"runner running: {runner.IsConnected}, lobby region: {runner.Region ?? "not-in-lobby"}, "
        + $"session region: {runner.Room?.Region ?? "not-in-session"}";

    void ShowStatus(string text)
    {
        emptyStateText?.Text = text;
        emptyStateText?.Node.Active = text != "";
    }

    void SetControlsInteractable(bool interactable)
    {
        // The exit button is left out, so the player can still leave while the other controls are
        // locked.
        Control?[] controls =
        [
            refreshButton, createRoomButton, roomSearchInput,
            createRoomNameInput, createRoomPasswordInput, cancelCreateRoomButton, confirmCreateRoomButton,
        ];
        foreach (var control in controls)
            control?.Interactable = interactable;
    }
}
