namespace Zephrin.Engine;

/// <summary>Where all three clocks come from.</summary>
public interface ITimeSource
{
    /// <summary>Virtual time stands still until background work has finished.</summary>
    bool IsVirtual { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }

    /// <summary>Begins a frame and returns the real seconds since the last one began.</summary>
    double Tick();
}
