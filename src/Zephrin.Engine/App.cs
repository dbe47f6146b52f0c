namespace Zephrin.Engine;

/// <summary>The running application as a whole.</summary>
public static class App
{
    /// <summary>Raised once, while the scenes are still alive.</summary>
    public static event Action? Quitting;

    /// <summary>The window was minimised (true) or restored (false). Frames go on meanwhile.</summary>
    public static event Action<bool>? PauseChanged;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where everything that belongs to the player is kept.</summary>
    public static string DataFolder { get; private set; } = "";

    /// <summary>No request may leave this machine.</summary>
    public static bool Offline { get; set; }

    /// <summary>Frames a second that the main loop aims for; 0 for no limit.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    public static void NotifyPause(bool paused) => DevConsole.Guard(() => PauseChanged?.Invoke(paused));

    /// <summary>Starts from an empty world, with the calling thread as the main thread.</summary>
    public static void Start(string dataFolder, ITimeSource time)
    {
        Reset();
        DataFolder = Directory.CreateDirectory(dataFolder).FullName;
        Clock.Reset(time);
        Preferences.Open(Path.Combine(DataFolder, "preferences.json"));
    }

    /// <summary>Takes the world down and saves what is unsaved.</summary>
    public static void Stop()
    {
        DevConsole.Guard(() => Quitting?.Invoke());
        Reset();
        Preferences.Save();
    }

    static void Reset()
    {
        Stage.Reset();
        Physics.Reset();
        UiSystem.Reset();
        Background.Reset();
        GameTimer.Reset();
        Routine.Reset();
        Tween.Reset();
        Input.Reset();
        Mixer.Reset();
        Renderer.Reset();
        Catalogue.Reset();
        Packaged.Reset();
        MainThread.Reset();
        (Quitting, PauseChanged, QuitRequested) = (null, null, false);
    }
}
