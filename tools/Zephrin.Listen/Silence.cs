namespace Zephrin.Listen;

public static class Silence
{
    /// <summary>60 dB below full scale: a mix that never goes above it in a stretch is heard as silence.</summary>
    public const float Threshold = 0.001f;

    const double StepSeconds = 0.01;

    /// <summary>The longest stretch, in steps of 10 ms, in which no sample reaches the threshold.</summary>
    public static double Longest(Wave wave, double fromSeconds, double toSeconds)
    {
        var (longest, quietSince) = (0.0, fromSeconds);
        for (var at = fromSeconds; at < toSeconds; at += StepSeconds)
        {
            if (wave.Peak(at, Math.Min(at + StepSeconds, toSeconds)) >= Threshold)
                quietSince = at + StepSeconds;
            longest = Math.Max(longest, Math.Min(at + StepSeconds, toSeconds) - quietSince);
        }
        return longest;
    }
}
