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
