namespace Zephrin.Maps;

// The main thread's share of the tile work, which has to stay a small part of a frame.
public sealed partial class TerrainStreamer
{
    long meteredFrame = -1;
    double frameWorkSeconds;

    /// <summary>Milliseconds of the main thread's tile work in the latest frame that had any.</summary>
    public double FrameWorkMs => frameWorkSeconds * 1000;

    /// <summary>The most milliseconds of tile work in any one frame since <see cref="ResetMeter"/>.</summary>
    public double MostFrameWorkMs { get; private set; }

    public void ResetMeter() => MostFrameWorkMs = 0;

    /// <param name="startedAt">When the piece of work began, in <see cref="WorkClock.Seconds"/>.</param>
    void Meter(double startedAt)
    {
        if (meteredFrame != Clock.Frame)
            (meteredFrame, frameWorkSeconds) = (Clock.Frame, 0);

        // A collection that another thread did is left out too, although this one only waited for it.
        frameWorkSeconds += Math.Max(WorkClock.Seconds - startedAt, 0);
        MostFrameWorkMs = Math.Max(MostFrameWorkMs, FrameWorkMs);
    }
}
