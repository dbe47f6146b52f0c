/*
 * Measures frames by the platform's monotonic timestamp, so setting the system clock changes
 * UtcNow but not a frame's length; the first Tick counts from construction.
 */
namespace Zephrin.Engine;

public sealed class SystemTime : ITimeSource
{
    long lastTick = TimeProvider.System.GetTimestamp();

    public bool IsVirtual => false;

    public DateTime UtcNow => TimeProvider.System.GetUtcNow().UtcDateTime;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;

    public double Tick()
    {
        var previous = lastTick;
        lastTick = TimeProvider.System.GetTimestamp();
        return TimeProvider.System.GetElapsedTime(previous, lastTick).TotalSeconds;
    }
}
