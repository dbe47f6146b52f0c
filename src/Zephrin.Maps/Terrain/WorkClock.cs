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
readonly record struct WorkMark(double Ran, double Collecting, double Compiling)
{
    public static WorkMark Now => new(WorkClock.Seconds, CollectingSeconds, CompilingSeconds);

    /// <summary>
    /// The seconds that the thread has run since, less two costs that are not the work's own. A collection is the whole
    /// process's cost, and falls on whichever thread happens to allocate when one is due; one that another thread did
    /// while this one stood still is not in its running time, so nothing is taken off then, unless the thread ran longer
    /// than the collection took, and the error is then at most that short collection. And code is compiled on its first
    /// call, once in a run: in the first seconds of the terrain that is most of a frame's tile work.
    /// </summary>
    public double Seconds
    {
        get
        {
            var (ran, collecting) = (WorkClock.Seconds - Ran, CollectingSeconds - Collecting);
            var worked = ran > collecting ? ran - collecting : ran;
            return Math.Max(worked - (CompilingSeconds - Compiling), 0);
        }
    }

    static double CollectingSeconds => GC.GetTotalPauseDuration().TotalSeconds;

    static double CompilingSeconds => JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;
}
