namespace Zephrin.Engine;

/// <summary>A graphic given by points in its node's own space. It needs no widget.</summary>
public abstract class PointGraphic : Graphic
{
    Vector2[] points = [];
    int count;

    /// <summary>Copied when set, into a buffer that is reused.</summary>
    public ReadOnlySpan<Vector2> Points
    {
        get => points.AsSpan(0, count);
        set
        {
            if (value.SequenceEqual(Points))
                return;
            if (points.Length < value.Length)
                points = new Vector2[Math.Max(value.Length, points.Length * 2)];
            value.CopyTo(points);
            count = value.Length;
            Invalidate(Stale.Picture);
        }
    }
}
