/*
 * Gathers the simulation time and allocation of frames over a period and turns them into figures
 * that can be written as JSON. Add and CountConsoleError feed the running totals, Close computes a
 * Figures record from them, and Restart begins the next period. Close leaves the totals standing,
 * so without a Restart the next Close covers the earlier frames too. The record from Close
 * describes only the period until WithSnapshot returns a copy with memory, graphics and process
 * figures.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Zephrin.Drive;

/// <summary>Collects what the frames since the last restart cost.</summary>
sealed class FrameStatistics
{
    const double Megabyte = 1 << 20;

    readonly List<double> simMs = [];
    double startedAt = Clock.Measured;
    long allocatedBytes;
    /// <summary>
    /// The logger's count at the last restart is subtracted in Close: 7 now against 5 then adds 2
    /// errors. Before the first Restart nothing is subtracted.
    /// </summary>
    int consoleErrors, logErrorsBefore;

    public void Add(double simSeconds, long allocated)
    {
        simMs.Add(simSeconds * 1000);
        allocatedBytes += allocated;
    }

    /// <summary>
    /// Interlocked keeps increments from being lost when several threads report errors at once.
    /// </summary>
    public void CountConsoleError() => Interlocked.Increment(ref consoleErrors);

    public Figures Close()
    {
        // Percentile picks by position, so the times must be in order first.
        simMs.Sort();
        var (frames, wallSeconds) = (simMs.Count, Clock.Measured - startedAt);
        // Math.Max avoids an integer division by zero when no frame was added.
        return new(frames, Rounded(wallSeconds), Percentile(0.5), Percentile(0.99), Percentile(1), Rounded(frames / wallSeconds),
            allocatedBytes / Math.Max(frames, 1), consoleErrors + Logger.ErrorCount - logErrorsBefore);
    }

    public void Restart()
    {
        simMs.Clear();
        (startedAt, allocatedBytes, consoleErrors, logErrorsBefore) = (Clock.Measured, 0, 0, Logger.ErrorCount);
    }

    static double Rounded(double value) => Math.Round(value, 3);

    /// <summary>
    /// Takes the nearest rank in the sorted times, for a share above 0 and up to 1. With 5 frames,
    /// 0.5 gives Ceiling(2.5) - 1 = index 2, the middle one, and 1 gives index 4, the largest.
    /// </summary>
    double Percentile(double share) => simMs.Count == 0 ? 0 : Rounded(simMs[(int)Math.Ceiling(share * simMs.Count) - 1]);

    public sealed record Figures(
        int Frames, double WallSeconds, double SimMsP50, double SimMsP99, double SimMsMax, double Fps,
        long AllocBytesPerFrame, int Errors)
    {
        /// <summary>
        /// The figures from here on stay 0 until WithSnapshot fills them in.
        /// </summary>
        public int DrawCalls { get; init; }
        public int Triangles { get; init; }
        public int Objects { get; init; }
        public double HeapMB { get; init; }
        public double RssMB { get; init; }
        public double PeakRssMB { get; init; }
        public double TextureMB { get; init; }
        public double RenderbufferMB { get; init; }
        public double BufferMB { get; init; }
        public double CpuCopyMB { get; init; }
        public double PainterMB { get; init; }
        public double ProcessSeconds { get; init; }
        public double ProcessCpuSeconds { get; init; }

        /// <summary>Adds the figures that describe this moment rather than the period.</summary>
        public Figures WithSnapshot() => WithGraphics(GraphicsMemory.Measure()) with
        {
            ProcessSeconds = Rounded((TimeProvider.System.GetLocalNow() - Process.GetCurrentProcess().StartTime).TotalSeconds),
            ProcessCpuSeconds = Rounded(Environment.CpuUsage.TotalTime.TotalSeconds),
            PeakRssMB = Rounded(Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte),
            DrawCalls = Renderer.Statistics.DrawCalls,
            Triangles = Renderer.Statistics.Triangles,
            Objects = Stage.AllNodes(includeInactive: true).Count,
            RssMB = Rounded(Environment.WorkingSet / Megabyte),
            HeapMB = Rounded(GC.GetTotalMemory(forceFullCollection: true) / Megabyte),
        };

        Figures WithGraphics(GraphicsMemory memory) => this with
        {
            TextureMB = Rounded(memory.TextureBytes / Megabyte),
            RenderbufferMB = Rounded(memory.RenderbufferBytes / Megabyte),
            BufferMB = Rounded(memory.BufferBytes / Megabyte),
            CpuCopyMB = Rounded(memory.CpuCopyBytes / Megabyte),
            PainterMB = Rounded(memory.PainterBytes / Megabyte),
        };

        public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
    }
}
