/*
 * Checks each frame whether the first SessionRunner is connected, and acts once when that changes
 * from yes to no. An unannounced drop shuts the runners down, clears the multiplayer flag and
 * quits to the menu, while one announced through NotifyIntentionalLeave is only recorded. If the
 * app was paused during a session, an unannounced drop stays pending until the app resumes.
 * Bootstrap keeps one living instance, on a node that outlasts scene loads.
 */
namespace Zephrin;

/// <summary>Returns to the menu when the connection to the lobby or a room ends without the player having asked.</summary>
public sealed class MultiplayerBackgroundManager : Component
{
    public static MultiplayerBackgroundManager? instance;

    /// <summary>Set it in the same frame as the shutdown: every frame with a connection clears it.</summary>
    public static bool intentionalLeave;

    SessionRunner? sessionRunner;
    bool wasInActiveSession, disconnectHandled, isHandlingBackground;

    public static void Bootstrap()
    {
        if (instance.IsAlive())
            return;

        var node = Stage.Create(nameof(MultiplayerBackgroundManager));
        Stage.Keep(node);
        instance = node.Add(new MultiplayerBackgroundManager());
    }

    public static void NotifyIntentionalLeave() => intentionalLeave = true;

    public static bool IsInActiveSession() => SessionRunner.First is { IsConnected: true };

    protected override void OnEnabled() => App.PauseChanged += OnPauseChanged;

    protected override void OnDisabled() => App.PauseChanged -= OnPauseChanged;

    protected override void OnUpdate() => TrackSessionState();

    /// <summary>
    /// A repeated pause event keeps the flag even if the session has died since the first one;
    /// resuming clears it.
    /// </summary>
    void OnPauseChanged(bool paused) => isHandlingBackground = paused && (isHandlingBackground || IsInActiveSession());

    void TrackSessionState()
    {
        if (IsInActiveSession())
        {
            sessionRunner = SessionRunner.First;
            (wasInActiveSession, disconnectHandled, intentionalLeave) = (true, false, false);
            return;
        }

        if (!wasInActiveSession || disconnectHandled || (isHandlingBackground && !intentionalLeave))
            return;

        var wasRequested = intentionalLeave;
        (wasInActiveSession, disconnectHandled, intentionalLeave) = (false, true, false);
        if (!wasRequested)
            HandleUnexpectedDisconnect();
    }

    void HandleUnexpectedDisconnect()
    {
        ShutdownNetworkService();
        GlobalSettings.MULTIPLAYER = false;
        MyUtils.SceneManagement.QuitToMenu();
    }

    void ShutdownNetworkService()
    {
        // Copied to a list first, because shutting a runner down destroys it and so takes it out
        // of All.
        var others = SessionRunner.All.Where(runner => runner != sessionRunner).ToList();
        sessionRunner.IfAlive()?.Shutdown();
        others.ForEach(runner => runner.Shutdown());
        sessionRunner = null;
    }
}
