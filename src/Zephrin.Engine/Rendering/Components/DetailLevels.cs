namespace Zephrin.Engine;

/// <summary>Draws the first of its levels, finest first, that it is large enough on screen for; or none.</summary>
public sealed class DetailLevels(params DetailLevel[] levels) : Component
{
    Box localBounds;

    /// <summary>
    /// Whether the eye always sees the first level, and the others only stand in for it in shadow maps too coarse to show
    /// the difference.
    /// </summary>
    public bool OnlyInShadows { get; init; }

    protected override void OnCreated()
    {
        var toLocal = Node.InverseWorldMatrix;
        localBounds = Box.Empty;
        for (var level = 0; level < levels.Length; level++)
        {
            foreach (var renderer in levels[level].Renderers)
            {
                renderer.Detail = (this, (renderer.Detail.Group == this ? renderer.Detail.Levels : 0) | 1 << level);
                localBounds = localBounds.Including(renderer.Bounds.Transformed(toLocal));
            }
        }
    }

    /// <param name="shadowTexelM">When drawing a shadow map, the size of its texel: a shadow can hold no finer detail
    /// than the map, so a texel counts as a pixel of the screen would.</param>
    internal int LevelFor(RenderView view, float shadowTexelM = 0)
    {
        var size = localBounds.Size * Vector3.Abs(Node.WorldScale);
        var longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var height = OnlyInShadows ? float.PositiveInfinity : view.ScreenHeightOf(longest, Node.ToWorld(localBounds.Center));
        if (shadowTexelM > 0)
            height = MathF.Min(height, longest / (shadowTexelM * view.Height));
        height *= RenderQuality.DetailBias;
        var level = 0;
        while (level < levels.Length && height < levels[level].ScreenHeight)
            level++;
        return level;
    }
}
