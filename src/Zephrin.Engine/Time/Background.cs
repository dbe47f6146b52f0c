using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>
/// Work and I/O off the main thread, started from it. The returned task completes on the main thread in a later frame.
/// On virtual clocks that is always the next frame, in starting order, so a busy machine changes no result.
/// The work must never wait for the main thread.
/// </summary>
public static class Background
{
    // The software renderer shades on as many threads as there are cores, and a frame waits for the last of them; a tile
    // being painted on one of those cores would hold the frame back for the length of its time slice. Work started here
    // only has to be done soon, so on Linux its threads run at a lower priority and take the cores that the frame leaves.
    const int Niceness = 10;

    static readonly List<Job> jobs = [];

    [ThreadStatic]
    static bool isLowered;

    public static bool IsBusy => jobs.Count > 0;

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var task = Task.Run(() =>
        {
            LowerPriority();
            return work();
        });
        var delivered = new TaskCompletionSource<T>();
        jobs.Add(new(task, Clock.Frame, () => delivered.SetFromTask(task)));
        return delivered.Task;
    }

    public static Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public static Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>Blocks until everything started so far has ended; results are still delivered inside a frame.</summary>
    public static void Settle()
    {
        foreach (var job in jobs)
            job.Work.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
    }

    internal static void DeliverFinished()
    {
        for (var i = 0; i < jobs.Count; i++)
        {
            var job = jobs[i];
            if (job.StartFrame == Clock.Frame || !job.Work.IsCompleted)
                continue;
            jobs.RemoveAt(i--);
            job.Deliver();
        }
    }

    internal static void Reset()
    {
        Settle();
        jobs.Clear();
    }

    /// <summary>The calling thread's priority, on Linux only: 0 is the default, and higher numbers are lower priorities.</summary>
    internal static int ThreadNiceness => OperatingSystem.IsLinux() ? getpriority(0, gettid()) : 0;

    // A thread of the pool stays lowered when it goes on to other work; what else the pool runs, such as the embedded
    // server and downloads, can wait as well.
    static void LowerPriority()
    {
        if (isLowered || !OperatingSystem.IsLinux())
            return;
        isLowered = true;
        setpriority(0, gettid(), Niceness);
    }

    [DllImport("libc")]
    static extern int gettid();

    [DllImport("libc")]
    static extern int getpriority(int which, int who);

    [DllImport("libc")]
    static extern int setpriority(int which, int who, int priority);

    sealed record Job(Task Work, long StartFrame, Action Deliver);
}
