namespace Zephrin.Engine;

/// <summary>A filled, smooth-edged convex polygon: a pointer, a bug, a diamond.</summary>
public sealed class ConvexShape : PointGraphic
{
    internal override void Draw(CanvasMesh mesh, Rect rect)
    {
        var points = Points;
        if (points.Length < 3)
            return;
        var centre = Vector2.Zero;
        foreach (var point in points)
            centre += point / points.Length;
        for (var i = 0; i < points.Length; i++)
            mesh.AddWedge(centre, points[i], points[(i + 1) % points.Length], Color);
    }
}
