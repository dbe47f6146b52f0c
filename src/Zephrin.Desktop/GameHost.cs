using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Zephrin.Content;
using Zephrin.Server;

namespace Zephrin.Desktop;

/// <summary>Puts the game together: settings, engine, server, content and, if asked, a window. One to a process.</summary>
public sealed partial class GameHost : IDisposable
{
    /// <summary>How long a flight goes on bringing in the rest of its terrain and traffic once the overlay has gone.</summary>
    const double SettlingSeconds = 10;

    readonly EmbeddedServer? server;
    readonly PosixSignalRegistration[] signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
    readonly Action drawFrame;
    GameWindow? window;
    (Scene Scene, bool FlightIsReady) loaded;
    double? settledAt;

    /// <exception cref="InvalidDataException">The settings cannot be used.</exception>
    public GameHost(string dataFolder, ITimeSource time, bool offline = false)
    {
        drawFrame = Draw;
        ProcessMemory.ReturnLargeBlocks();
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Settings.Current =
            Settings.Load([Path.GetDirectoryName(AssetFiles.Root)!, dataFolder], Environment.GetEnvironmentVariables());
        DevConsole.Written += Print;
        App.Start(dataFolder, time);
        App.Offline = offline || Settings.Current.Offline;
        server = ConnectBackend();
        ContentLibrary.Register();
    }

    public static string UserDataFolder => Environment.GetEnvironmentVariable("ZEPHRIN_DATA") is { Length: > 0 } chosen
        ? chosen
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Zephrin");

    public bool ShouldQuit => App.QuitRequested || window is { CloseRequested: true };

    /// <summary>What drawing and showing the last frame took; 0 if it was not drawn.</summary>
    public double DrawSeconds { get; private set; }

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex Markup { get; }

    /// <exception cref="PlatformException">There is no display or no OpenGL 3.3.</exception>
    public GameWindow OpenWindow(int width, int height, bool exactPixels = false)
    {
        window = GameWindow.Open("Zephrin", width, height, exactPixels);
        Renderer.Attach(window.GetProcAddress);
        return window;
    }

    public void RunFrame(bool draw)
    {
        window?.PumpEvents();
        DrawSeconds = 0;
        FrameLoop.Step(draw && window is { IsMinimised: false } ? drawFrame : null);
        TrimMemoryAfterLoading();
    }

    public void Dispose()
    {
        Backend.StopWaitingSoon();
        App.Stop();
        Mixer.Close();
        if (window != null)
        {
            Renderer.Detach();
            window.Dispose();
        }
        Backend.Disconnect();
        server?.Dispose();
        DevConsole.Written -= Print;
        Array.ForEach(signals, signal => signal.Dispose());
    }

    static EmbeddedServer? ConnectBackend()
    {
        if (Settings.Current.ServerAddress is { Length: > 0 } address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                throw new InvalidDataException($"The setting {nameof(Settings.ServerAddress)} must be an http or https address.");
            if (Web.MayContact(uri))
            {
                Backend.Connect(uri);
                return null;
            }
        }
        var embedded = EmbeddedServer.Start(Path.Combine(App.DataFolder, "server"), options =>
        {
            options.Google.ClientId = Settings.Current.GoogleClientId;
            options.Google.Authority = Settings.Current.GoogleAuthority;
            options.Apple.ClientId = Settings.Current.AppleClientId;
            options.Random = Rng.Fork();
        });
        Backend.Connect(embedded.Address);
        return embedded;
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The first signal asks for a clean stop; a second one ends the process at once.
        context.Cancel = !App.QuitRequested;
        App.Quit();
    });

    static void Print(DevConsole.Level level, string line) =>
        Console.Error.WriteLine(
            (level is DevConsole.Level.Warning or DevConsole.Level.Error ? $"{level}: " : "") + Markup.Replace(line, ""));

    // Both ends of a flight's start-up leave much behind, and both are hidden by the loading overlay. The terrain and
    // traffic that arrive in the first seconds after it leave as much again, mostly free space in the collector's heap,
    // which only a compacting collection gives back: one more trim, in a frame with no work under way, costs a frame
    // some tens of milliseconds once a flight and spares some 40 MB for the rest of it.
    void TrimMemoryAfterLoading()
    {
        var before = loaded;
        loaded = (Stage.ActiveScene, GlobalSettings.INIT_COMPLETED);
        var sceneIsNew = loaded.Scene != before.Scene && loaded.Scene.Name != SceneNames.Boot;
        if (sceneIsNew)
        {
            Earth.ForgetRegions();
            ProcessMemory.EvictPictures();
        }

        if (sceneIsNew || loaded.FlightIsReady && !before.FlightIsReady)
        {
            ProcessMemory.Trim();
            settledAt = loaded.FlightIsReady ? Clock.Real + SettlingSeconds : null;
        }
        else if (Clock.Real >= settledAt && !Background.IsBusy)
        {
            settledAt = null;
            ProcessMemory.Trim();
        }
    }

    void Draw()
    {
        var start = Clock.Measured;
        Renderer.DrawFrame();
        window!.Present();
        DrawSeconds = Clock.Measured - start;
    }
}
