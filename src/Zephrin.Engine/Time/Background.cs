namespace Zephrin.Engine;

/// <summary>
/// Work and I/O off the main thread, started from it. The returned task completes on the main thread in a later frame.
/// On virtual clocks that is always the next frame, in starting order, so a busy machine changes no result.
/// The work must never wait for the main thread.
/// </summary>
public static class Background
{
    static readonly List<Job> jobs = [];

    public static bool IsBusy => jobs.Count > 0;

    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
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

    sealed record Job(Task Work, long StartFrame, Action Deliver);
}
