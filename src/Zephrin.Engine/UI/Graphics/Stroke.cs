namespace Zephrin.Engine;

/// <summary>A smooth-edged line through points, with round ends and joins.</summary>
public sealed class Stroke : PointGraphic
{
    public float Thickness { get; set => Change(ref field, value); } = 2;
    public bool Closed { get; set => Change(ref field, value); }

    /// <summary>Joins the points in pairs only: the ticks of a scale, or dashes.</summary>
    public bool InPairs { get; set => Change(ref field, value); }

    internal override void Draw(CanvasMesh mesh, Rect rect)
    {
        var points = Points;
        for (var i = 1; i < points.Length; i += InPairs ? 2 : 1)
            mesh.AddSegment(points[i - 1], points[i], Thickness, Color);
        if (Closed && points.Length > 2)
            mesh.AddSegment(points[^1], points[0], Thickness, Color);
    }
}
