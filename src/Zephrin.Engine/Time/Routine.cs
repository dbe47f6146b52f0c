/*
 * Drives an iterator of waits from the frame loop. Begin takes the first step at once and lists
 * the routine only if it is still running; ResumeAll then polls the list, and Resume moves on one
 * step when the current wait is over.
 */
namespace Zephrin.Engine;

/// <summary>A sequence that runs a step at a time, at most one a frame.</summary>
public sealed class Routine
{
    static readonly List<Routine> running = [];

    readonly IEnumerator<Wait> steps;
    Wait wait;
    long lastFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal static void ResumeAll(bool afterDrawing)
    {
        // The count is taken first, so a routine begun by a step is not polled until a later call.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            // A routine that stepped in frame 7 is held until frame 8, unless it yielded
            // EndOfFrame: then it goes on after drawing in frame 7.
            if (routine.IsRunning && routine.wait.AfterDrawing == afterDrawing
                && (afterDrawing || routine.lastFrame < Clock.Frame))
                routine.Resume();
        }
        running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => running.Clear();

    internal void Begin()
    {
        Resume();
        if (IsRunning)
            running.Add(this);
    }

    void Resume()
    {
        try
        {
            // A new routine holds the default wait, which is already over, so Begin reaches
            // MoveNext directly.
            if (!wait.IsOver)
                return;
            lastFrame = Clock.Frame;
            if (steps.MoveNext())
                wait = steps.Current;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            DevConsole.Unhandled(exception);
        }
    }
}
