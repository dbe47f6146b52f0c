using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>The memory that the process holds without using it.</summary>
public static unsafe class ProcessMemory
{
    const int TrimThresholdOption = -1, MappingThresholdOption = -3;

    /// <summary>
    /// Has the GNU C library give large blocks back as they are freed. Left alone, it learns to keep the painter's
    /// surfaces and the graphics driver's pictures for ever. Blocks of a few hundred kilobytes, which the driver's
    /// block-compressed pictures and shader builds take by the thousand, would otherwise stay stranded between smaller
    /// ones: about 50 MB at a gate. Other systems need no telling.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (CFunction("mallopt") is not { } address)
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MappingThresholdOption, 128 << 10);
        setOption(TrimThresholdOption, 1 << 20);
    }

    /// <summary>Takes off the GPU what the next scene may not show, and would be quick to send again if it does.</summary>
    public static void EvictPictures() => Texture.EvictPacked();

    /// <summary>Gives it all back, the GPU's included. This takes several frames' time: call it behind a cover.</summary>
    public static void Trim()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        SKGraphics.PurgeResourceCache();
        if (Gpu.IsAvailable)
            GpuHandle.DeleteAbandoned();
        if (CFunction("malloc_trim") is { } trim)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    static nint? CFunction(string name) =>
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : null;
}
