using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

static class PerSample
{
    /// <summary>
    /// For code that runs millions of times while a flight loads, before the runtime would get round to optimising
    /// it.
    /// </summary>
    public const MethodImplOptions Optimised = MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining;
}
