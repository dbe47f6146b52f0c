using System.Diagnostics;

namespace Zephrin.Server;

/// <summary>A token bucket: so many a second, and at most a burst saved up.</summary>
sealed class Allowance(double perSecond, int burst)
{
    double left = burst;
    long refilledAt = Stopwatch.GetTimestamp();

    public bool TryTake()
    {
        var now = Stopwatch.GetTimestamp();
        left = Math.Min(burst, left + Stopwatch.GetElapsedTime(refilledAt, now).TotalSeconds * perSecond);
        refilledAt = now;
        if (left < 1)
            return false;

        left--;
        return true;
    }
}
