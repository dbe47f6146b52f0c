namespace Zephrin.Engine;

/// <summary>The usual ways of laying a texture on shapes.</summary>
public static class UvMaps
{
    /// <summary>Fits each shape's own 0 to 1 into one region of an atlas.</summary>
    public static UvMap Region(Vector2 min, Vector2 max) => (_, _, own) => min + own * (max - min);

    /// <summary>One texel for everything: a swatch in an atlas.</summary>
    public static UvMap Point(Vector2 uv) => (_, _, _) => uv;

    /// <summary>A projection in which the texture spans the two edges that leave <paramref name="origin"/>.</summary>
    public static UvMap Planar(Vector3 origin, Vector3 uEdge, Vector3 vEdge) => (position, _, _) => new(
        Vector3.Dot(position - origin, uEdge) / uEdge.LengthSquared(),
        Vector3.Dot(position - origin, vEdge) / vEdge.LengthSquared());

    /// <summary>Repeats at a true size: from above on floors and roofs, and upright along walls of any heading.</summary>
    public static UvMap Tiled(float tileWidthM, float tileHeightM) => (position, normal, _) =>
    {
        const float Steepest = 0.7f;
        var size = new Vector2(tileWidthM, tileHeightM);
        if (MathF.Abs(normal.Y) > Steepest)
            return new Vector2(position.X, position.Z) / size;
        var along = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        return new Vector2(Vector3.Dot(position, along), position.Y) / size;
    };
}
