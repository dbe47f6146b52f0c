/*
 * Computes time instead of measuring it: each Tick moves UtcNow on by one frame and returns that
 * length, so 30 ticks at the default rate make one second. SkipDays moves only the calendar.
 */
namespace Zephrin.Engine;

/// <summary>Frames of one fixed length, however long they take to compute.</summary>
public sealed class VirtualTime(double framesPerSecond = 30) : ITimeSource
{
    public double FramesPerSecond { get; set; } = framesPerSecond;

    public bool IsVirtual => true;

    public DateTime UtcNow { get; set; } = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);

    public TimeZoneInfo Zone => TimeZoneInfo.Utc;

    public void SkipDays(double days) => UtcNow = UtcNow.AddDays(days);

    public double Tick()
    {
        UtcNow = UtcNow.AddSeconds(1 / FramesPerSecond);
        return 1 / FramesPerSecond;
    }
}
