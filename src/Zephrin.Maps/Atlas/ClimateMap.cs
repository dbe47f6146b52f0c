using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zephrin.Maps;

/// <summary>
/// The colour of the land as seen from orbit, carried on under the sea so that coasts and islands have one too.
/// </summary>
public sealed class ClimateMap
{
    readonly byte[] pixels;
    readonly int width;
    readonly int height;

    public ClimateMap(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new FileNotFoundException("The land colour map is unreadable.", path);
        (width, height) = (codec.Info.Width, codec.Info.Height);
        codec.GetPixels(codec.Info.WithColorType(SKColorType.Rgba8888), out pixels);
    }

    /// <summary>sRGB, 0 to 1.</summary>
    [MethodImpl(PerSample.Optimised)]
    public Vector3 ColourAt(double latitude, double longitude)
    {
        var x = (longitude + 180) / 360 * width - 0.5;
        var y = Math.Clamp((90 - latitude) / 180 * height - 0.5, 0, height - 1.001);
        var (column, row) = ((int)Math.Floor(x), (int)y);
        var across = (float)(x - column);
        var west = (column % width + width) % width;
        var east = west + 1 == width ? 0 : west + 1;
        var above = Vector3.Lerp(Pixel(west, row), Pixel(east, row), across);
        var below = Vector3.Lerp(Pixel(west, row + 1), Pixel(east, row + 1), across);
        return Vector3.Lerp(above, below, (float)(y - row)) / 255;
    }

    Vector3 Pixel(int column, int row)
    {
        var at = (row * width + column) * 4;
        return new Vector3(pixels[at], pixels[at + 1], pixels[at + 2]);
    }
}
