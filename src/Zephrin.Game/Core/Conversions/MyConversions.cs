namespace Zephrin;

public static class MyConversions
{
    /// <summary>Wraps at 24 hours and drops the sign. Rounding to milliseconds first makes 2.1 read 02:06, not 02:05.</summary>
    public static string TimeFloatToHHMM(float timeFloat) =>
        TimeSpan.FromMilliseconds(Math.Round(timeFloat * (double)TimeSpan.MillisecondsPerHour)).ToString(@"hh\:mm");
}
