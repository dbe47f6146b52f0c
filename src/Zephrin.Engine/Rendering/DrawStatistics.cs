namespace Zephrin.Engine;

/// <summary>What the last frame drew, shadows and canvases included.</summary>
public sealed class DrawStatistics
{
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Records one draw call.</summary>
    public void Count(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    internal void Clear() => (DrawCalls, Triangles) = (0, 0);
}
