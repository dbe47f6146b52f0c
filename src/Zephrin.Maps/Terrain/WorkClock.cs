using System.Runtime;
using System.Runtime.InteropServices;

namespace Zephrin.Maps;

/// <summary>
/// The seconds that the calling thread itself has run, so that work is not charged for the time other processes or a
/// collection kept it waiting. Where the system has no such clock, the machine's own seconds stand in.
/// </summary>
static class WorkClock
{
    const int LinuxThreadClock = 3, AppleThreadClock = 16;
    const double FileTimeSeconds = 1e-7;

    static readonly int? ClockId =
        OperatingSystem.IsLinux() ? LinuxThreadClock : OperatingSystem.IsMacOS() ? AppleThreadClock : null;

    public static double Seconds
    {
        get
        {
            if (ClockId is { } id && clock_gettime(id, out var time) == 0)
                return time.Seconds + time.Nanoseconds * 1e-9;
            if (OperatingSystem.IsWindows() && GetThreadTimes(GetCurrentThread(), out _, out _, out var kernel, out var user))
                return (kernel + user) * FileTimeSeconds;
            return Clock.Measured;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("kernel32")]
    static extern nint GetCurrentThread();

    [DllImport("kernel32")]
    static extern bool GetThreadTimes(nint thread, out long creation, out long exit, out long kernel, out long user);
}

/// <summary>A moment in the calling thread's own running time, to measure a piece of its work from.</summary>
readonly record struct WorkMark(double Ran, double Passed, double Collecting, double Compiling)
{
    public static WorkMark Now => new(WorkClock.Seconds, Clock.Measured, CollectingSeconds, CompilingSeconds);

    /// <summary>The seconds that the thread has run since, less the costs that <see cref="Worked"/> takes off.</summary>
    public double Seconds => Worked(
        WorkClock.Seconds - Ran, Clock.Measured - Passed, CollectingSeconds - Collecting, CompilingSeconds - Compiling);

    /// <summary>
    /// What a thread's running time holds of its own work, without two costs that are not the work's. A collection is
    /// the whole process's cost, and falls on whichever thread happens to allocate when one is due: the thread either
    /// ran it, or stood still while another thread did. All the time it did not run is taken to have lain in the
    /// collection, so what is taken off is at most what it can have run of it, and a busy machine can only make the work
    /// look longer. And code is compiled on its first call, once in a run: in the first seconds of the terrain that is
    /// most of a frame's tile work.
    /// </summary>
    /// <param name="ran">The thread's running time.</param>
    /// <param name="passed">The time on the wall over the same span.</param>
    /// <param name="collecting">The process's pauses for collections over it.</param>
    /// <param name="compiling">The thread's own compiling time over it.</param>
    internal static double Worked(double ran, double passed, double collecting, double compiling)
    {
        var collectionRun = Math.Clamp(collecting - Math.Max(passed - ran, 0), 0, ran);
        return Math.Max(ran - collectionRun - compiling, 0);
    }

    static double CollectingSeconds => GC.GetTotalPauseDuration().TotalSeconds;

    static double CompilingSeconds => JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;
}
