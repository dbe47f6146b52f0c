using System.Collections.Concurrent;
using Zephrin.Desktop;

namespace Zephrin.Drive;

/// <summary>
/// Plays the real game from outside, as a script or a test tells it. A step that fails throws <see cref="DriveException"/>.
/// </summary>
public sealed partial class Driver : IDisposable
{
    const int RememberedLines = 25;

    readonly DriveOptions options;
    readonly GameHost host;
    readonly VirtualDisplay? display;
    readonly ConcurrentQueue<string> recentLines = [], unhandled = [];
    readonly FrameStatistics statistics = new();
    readonly SoundRecording? sound;

    public Driver(DriveOptions options)
    {
        this.options = options;
        DevConsole.Written += Remember;
        Rng.Seed(options.Seed);
        var dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("zephrin-drive-").FullName;
        host = new(dataFolder, options.RealTime ? new SystemTime() : new VirtualTime(), offline: true);
        if (options.Window is var (width, height))
        {
            display = VirtualDisplay.StartIfNeeded(width, height);
            host.OpenWindow(width, height, exactPixels: true).VSync = false;
        }
        // The mixer keeps pace with the frames, so the recording holds what a sound card would have played in that time.
        if (options.SoundFile != null)
            sound = Mixer.Record();
    }

    public IEnumerable<string> RecentLines => recentLines;

    public int Seed => options.Seed;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            RunFrame(draw: options.RealTime);
    }

    /// <summary>Lets that much unscaled time pass.</summary>
    public void Wait(double seconds)
    {
        for (var end = Clock.Real + seconds - 1e-6; Clock.Real < end;)
            Step();
    }

    /// <summary>Runs until the condition holds; false when the time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Clock.Real + seconds; !condition(); Step())
            if (Clock.Real >= deadline)
                return false;
        return true;
    }

    public void Until(Func<bool> condition, double seconds, string what)
    {
        if (!RunUntil(condition, seconds))
            throw new DriveException($"waited {seconds} s for {what}");
    }

    public void Shot(string file)
    {
        if (options.Window == null)
            throw new DriveException("a picture needs --window");
        RunFrame(draw: true);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var picture = Renderer.Capture();
        File.WriteAllBytes(file, picture.EncodePng());
    }

    /// <summary>One line of JSON about the frames since the last call.</summary>
    public string Stats()
    {
        var figures = statistics.Close();
        // Virtual clocks skip drawing, so draw once to catch up and once more to have an ordinary frame to count.
        for (var i = 0; i < 2 && options is { Window: not null, RealTime: false }; i++)
            Renderer.DrawFrame();
        var line = figures.WithSnapshot().ToJson();
        statistics.Restart();
        return line;
    }

    public void ThrowIfUnhandled()
    {
        if (unhandled.TryDequeue(out var first))
            throw new DriveException($"the game logged: {first}");
    }

    public void Dispose()
    {
        if (sound != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(options.SoundFile!))!);
            sound.Save(options.SoundFile!);
        }
        UnplugPad();
        host.Dispose();
        display?.Dispose();
        DevConsole.Written -= Remember;
        if (options.DataFolder == null)
            Directory.Delete(App.DataFolder, recursive: true);
    }

    void RunFrame(bool draw)
    {
        if (host.ShouldQuit)
            throw new DriveException("the game has quit");
        // The frame would wait for this too, but the wait is not the frame's work.
        if (!options.RealTime)
            Background.Settle();

        var (start, allocated) = (Clock.Measured, GC.GetAllocatedBytesForCurrentThread());
        host.RunFrame(draw);
        statistics.Add(Clock.Measured - start - host.DrawSeconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        ThrowIfUnhandled();
    }

    void Remember(DevConsole.Level level, string line)
    {
        if (level == DevConsole.Level.Unhandled)
            unhandled.Enqueue(line);
        if (level == DevConsole.Level.Error)
            statistics.CountConsoleError();
        recentLines.Enqueue(line);
        if (recentLines.Count > RememberedLines)
            recentLines.TryDequeue(out _);
    }
}
