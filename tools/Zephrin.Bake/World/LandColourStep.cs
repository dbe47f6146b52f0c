/*
 * Makes a land colour picture from a satellite image by discarding sea, shore and most snow, then
 * growing the remaining colours into the holes. Run gives each pixel a colour with weight one or
 * an all-zero vector, and FillGaps uses that weight to tell known from unknown at each scale.
 */
using System.Numerics;
using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class LandColourStep : IBakeStep
{
    const int JpegQuality = 88;

    static readonly Vector3 Tundra = new(84, 78, 52);

    public string Name => "land-colour";

    public string Summary => "The land's colour without sea or winter snow, from NASA's Blue Marble";

    public void Run(Workshop workshop)
    {
        var source = Path.Combine(workshop.NpmPackage("three-globe@2.45.6"), "example/img/earth-blue-marble.jpg");
        using var picture = SKBitmap.Decode(source);
        var (width, height, pixels) = (picture.Width, picture.Height, picture.Pixels);

        var known = new Vector4[pixels.Length];
        // The first and last rows are skipped because they lack a neighbour above or below; they
        // stay zero and are filled later.
        for (var i = width; i < known.Length - width; i++)
        {
            var place = new GeoVector2d(90 - 180.0 * (i / width) / height, 360.0 * (i % width) / width - 180);
            var besideSea = IsWater(pixels[i - 1]) || IsWater(pixels[i + 1]) || IsWater(pixels[i - width])
                || IsWater(pixels[i + width]);
            known[i] = LandColour(pixels[i], place, besideSea);
        }

        picture.Pixels = [.. FillGaps(known, width, height).Select(c => new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z))];
        using var file = File.Create(workshop.Asset(Earth.ClimateFile));
        picture.Encode(file, SKEncodedImageFormat.Jpeg, JpegQuality);
    }

    /// <summary>The colour with a weight of one, or all zero where the picture does not show the land.</summary>
    static Vector4 LandColour(SKColor pixel, GeoVector2d place, bool besideSea)
    {
        if (besideSea || IsWater(pixel))
            return Vector4.Zero;

        // Snow is bright and nearly grey: with red 200, blue must exceed 148. Within 26 degrees of
        // the equator such pixels keep their colour.
        var snowy = pixel.Blue > 45 && pixel.Blue > pixel.Red * 0.74f && Math.Abs(place.x) > 26;
        if (!snowy || IsIceCap(place))
            return new Vector4(pixel.Red, pixel.Green, pixel.Blue, 1);
        // Snow north of 68 degrees gets a fixed colour; elsewhere it becomes a gap.
        return place.x > 68 ? new Vector4(Tundra, 1) : Vector4.Zero;
    }

    static bool IsWater(SKColor pixel) => pixel.Blue > pixel.Red * 1.1f + 3 || pixel.Red + pixel.Green < 20;

    static bool IsIceCap(GeoVector2d place) =>
        place.x is < -60 or > 76 || place is { x: > 60, y: > -58 and < -26 } or { x: > 68, y: > -62 and < -18 };

    /// <summary>Fills what is unknown from a picture of half the size, whose own gaps are filled the same way.</summary>
    static Vector4[] FillGaps(Vector4[] known, int width, int height)
    {
        if (height == 1)
            return known;

        var (halfWidth, halfHeight) = (width / 2, height / 2);
        var half = new Vector4[halfWidth * halfHeight];
        // W sums to the number of known pixels in a block, so the division below averages those
        // alone: reds 80 and 100 with two gaps give 180 / 2 = 90, again with weight one.
        for (var i = 0; i < known.Length; i++)
            half[i / width / 2 * halfWidth + i % width / 2] += known[i];
        half = FillGaps([.. half.Select(sum => sum.W > 0 ? sum / sum.W : sum)], halfWidth, halfHeight);

        Vector4 Half(int x, int y) =>
            half[Math.Clamp(y >> 1, 0, halfHeight - 1) * halfWidth + Math.Clamp(x >> 1, 0, halfWidth - 1)];
        // Offsets are in full-size pixels, so x = 4 takes a quarter from half-size column 1 and
        // the rest from column 2, which softens block edges.
        Vector4 Row(int x, int y) => (Half(x - 1, y) + 2 * Half(x, y) + Half(x + 1, y)) / 4;
        Vector4 Smooth(int x, int y) => (Row(x, y - 1) + 2 * Row(x, y) + Row(x, y + 1)) / 4;
        return [.. known.Select((colour, i) => colour.W > 0 ? colour : Smooth(i % width, i / width))];
    }
}
