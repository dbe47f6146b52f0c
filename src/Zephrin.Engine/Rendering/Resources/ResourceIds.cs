namespace Zephrin.Engine;

/// <summary>Numbers meshes, materials and shaders, so that draws can be sorted by them.</summary>
static class ResourceIds
{
    static int last;

    public static int Next() => Interlocked.Increment(ref last);
}
