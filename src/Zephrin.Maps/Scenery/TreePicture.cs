using SkiaSharp;

namespace Zephrin.Maps;

/// <summary>A broad crown of leafy clumps, lit from above, in greys that each tree's own colour tints.</summary>
static class TreePicture
{
    const int Pixels = 128;
    const int Clumps = 260;

    public static Texture Paint() => Texture.PaintLater(Pixels, Pixels, canvas =>
    {
        using var brush = new SKPaint { IsAntialias = true, Color = new SKColor(120, 80, 110) };
        canvas.Scale(Pixels);
        canvas.DrawRect(0.47f, 0.6f, 0.06f, 0.4f, brush);
        for (var i = 0; i < Clumps; i++)
        {
            // From the rim inward, so that the nearest clumps are painted last.
            var (angle, reach) = (Noise.Hash01(i, 1) * MathF.Tau, MathF.Sqrt(1 - (float)i / Clumps));
            var lobe = 0.88f + 0.12f * MathF.Sin(angle * 5 + 1);
            var (x, y) = (MathF.Cos(angle) * reach * lobe, MathF.Sin(angle) * reach * lobe);
            var light = (byte)(255 * Scalar.Clamp01(0.74f - 0.24f * y + 0.3f * (Noise.Hash01(i, 2) - 0.5f)));
            brush.Color = new SKColor(light, light, light);
            canvas.DrawCircle(0.5f + x * 0.42f, 0.45f + y * 0.36f, 0.03f + 0.04f * Noise.Hash01(i, 3), brush);
        }
    }).Sampled(TextureWrap.Clamp);
}
