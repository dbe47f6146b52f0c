using SkiaSharp;

namespace Zephrin.Content;

/// <summary>A region of the atlas that shows a window of (station, height) as it is seen from one side.</summary>
readonly record struct SideView(SKRect Pixels, Vector2 Min, Vector2 Max, int Side)
{
    public bool IsFin { get; init; }

    /// <summary>From (station, height) to pixels. The nose points left on the left side and right on the right.</summary>
    public SKMatrix Matrix
    {
        get
        {
            var scale = new Vector2(Pixels.Width * -Side, -Pixels.Height) / (Max - Min);
            var noseEdge = Side < 0 ? Pixels.Left : Pixels.Right;
            return SKMatrix.CreateScaleTranslation(scale.X, scale.Y, noseEdge - Min.X * scale.X, Pixels.Bottom - Min.Y * scale.Y);
        }
    }

    public UvMap Map
    {
        get
        {
            var view = this;
            return (position, _, _) => view.Uv(position);
        }
    }

    public Vector2 Uv(Vector3 position)
    {
        var share = (new Vector2(-position.Z, position.Y) - Min) / (Max - Min);
        return LiveryAtlas.Uv(Pixels, Side < 0 ? share.X : 1 - share.X, 1 - share.Y);
    }
}
