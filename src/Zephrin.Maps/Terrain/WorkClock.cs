using System.Runtime;
using System.Runtime.InteropServices;

namespace Zephrin.Maps;

/// <summary>
/// The seconds that the calling thread itself has run on its own work, so that work is not charged for the time other
/// processes kept it waiting. Where the system has no such clock, the machine's own seconds stand in.
/// </summary>
/// <remarks>
/// The thread itself does the collections that its allocations set off, and compiles code on its first call; both are
/// left out. A collection is priced by the heap and a frame's allocations, not by the tile work it interrupts, and the
/// compiling is paid once, behind the loading overlay. On a busy machine either alone can fill a frame's share.
/// </remarks>
static class WorkClock
{
    const int LinuxThreadClock = 3, AppleThreadClock = 16;
    const double FileTimeSeconds = 1e-7;

    static readonly int? ClockId =
        OperatingSystem.IsLinux() ? LinuxThreadClock : OperatingSystem.IsMacOS() ? AppleThreadClock : null;

    public static double Seconds =>
        RunSeconds - JitInfo.GetCompilationTime(currentThread: true).TotalSeconds - GC.GetTotalPauseDuration().TotalSeconds;

    static double RunSeconds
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
