using System.Collections.Concurrent;

namespace Zephrin.Tests;

/// <summary>A fresh, offline engine on virtual clocks. An unhandled exception that the test did not claim fails it.</summary>
public abstract class EngineTest : IDisposable
{
    readonly ConcurrentQueue<(DevConsole.Level Level, string Text)> console = [];

    protected EngineTest()
    {
        DevConsole.Written += Record;
        App.Start(Directory.CreateTempSubdirectory("zephrin-test-").FullName, Time);
        App.Offline = true;
        Screen.Resize(1280, 720);
        Rng.Seed(1);
    }

    protected VirtualTime Time { get; } = new();

    public virtual void Dispose()
    {
        App.Stop();
        DevConsole.Written -= Record;
        Directory.Delete(App.DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        if (TakeUnhandled() is [var first, ..])
            Assert.Fail(first);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step();
    }

    /// <summary>Lets that much unscaled time pass.</summary>
    protected void Run(double seconds) => Step((int)Math.Round(seconds * Time.FramesPerSecond));

    protected static void RunUntil(Func<bool> condition, double withinSeconds = 60)
    {
        for (var deadline = Clock.Real + withinSeconds; !condition(); Step())
            Assert.True(Clock.Real < deadline, $"Still waiting after {withinSeconds} s.");
    }

    protected static void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected static T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Quits and starts again over the same data folder.</summary>
    protected void Restart()
    {
        App.Stop();
        App.Start(App.DataFolder, Time);
    }

    protected List<string> Logged(DevConsole.Level level) =>
        [.. console.Where(line => line.Level == level).Select(line => line.Text)];

    /// <summary>Claims the unhandled exceptions so far, for a test that expects some. It also empties the console.</summary>
    protected List<string> TakeUnhandled()
    {
        var unhandled = Logged(DevConsole.Level.Unhandled);
        console.Clear();
        return unhandled;
    }

    void Record(DevConsole.Level level, string text) => console.Enqueue((level, text));
}
