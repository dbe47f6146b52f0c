namespace Zephrin.Maps;

// The main thread's share of the tile work, which has to stay a small part of a frame.
public sealed partial class TerrainStreamer
{
    /// <summary>
    /// A frame starts no more tile work once this much is spent. The counts that also limit each kind of work keep a
    /// frame short on a quiet machine; this keeps it short on a busy one, where the same work takes several times longer.
    /// </summary>
    const double FrameBudgetSeconds = 0.0012;

    long meteredFrame = -1;
    double frameWorkSeconds;

    /// <summary>Milliseconds of the main thread's tile work in the latest frame that had any.</summary>
    public double FrameWorkMs => frameWorkSeconds * 1000;

    /// <summary>The most milliseconds of tile work in any one frame since <see cref="ResetMeter"/>.</summary>
    public double MostFrameWorkMs { get; private set; }

    public void ResetMeter() => MostFrameWorkMs = 0;

    /// <summary>The seconds of tile work so far in this frame, with a piece of it still going.</summary>
    /// <param name="startedAt">When the piece still going began.</param>
    double SpentThisFrame(WorkMark startedAt) => (meteredFrame == Clock.Frame ? frameWorkSeconds : 0) + startedAt.Seconds;

    /// <summary>
    /// On virtual clocks a frame keeps nobody waiting, and a run has to repeat on any machine, so only the counts limit
    /// the work.
    /// </summary>
    /// <param name="startedAt">As for <see cref="SpentThisFrame"/>.</param>
    bool IsOverBudget(WorkMark startedAt) => !Clock.Source.IsVirtual && SpentThisFrame(startedAt) >= FrameBudgetSeconds;

    /// <param name="startedAt">When the piece of work began.</param>
    void Meter(WorkMark startedAt)
    {
        if (meteredFrame != Clock.Frame)
            (meteredFrame, frameWorkSeconds) = (Clock.Frame, 0);
        frameWorkSeconds += startedAt.Seconds;
        MostFrameWorkMs = Math.Max(MostFrameWorkMs, FrameWorkMs);
    }
}
