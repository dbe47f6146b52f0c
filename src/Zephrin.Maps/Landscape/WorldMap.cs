/*
 * Paints a map in horizontal bands from north to south, so that coastline and relief data are held
 * for one band at a time. Paint allocates the pixels and hands PaintBand a separate segment for
 * each band. There the rows run in parallel, each writing only its own pixels: sea colour by
 * depth, blended with shaded land by the share of land in the pixel.
 */
namespace Zephrin.Maps;

/// <summary>Paints shaded-relief maps from the baked world, with latitude and longitude as plain axes.</summary>
public static class WorldMap
{
    const int CoastSamples = 2;

    /// <summary>The relief of the whole world at once would take over 100 MB.</summary>
    const double TallestBandDeg = 10;

    static readonly Vector3 Shallows = Biome.Rgb(44, 98, 138);
    static readonly Vector3 Abyss = Biome.Rgb(12, 30, 62);
    static readonly Vector3 Ice = Biome.Rgb(226, 233, 242);

    /// <summary>Any area from the whole world down to a bay. Slow enough to belong on a worker thread.</summary>
    public static Texture Paint(GeoBounds area, int width, int height)
    {
        var pixels = new uint[width * height];
        var rowDeg = (area.North - area.South) / height;
        // With 180 degrees over 1440 rows, a row is 0.125 degrees and a band 80 rows. The lower
        // limit of 1 keeps the loop advancing when a single row spans more than 10 degrees.
        var bandRows = (int)Math.Clamp(TallestBandDeg / rowDeg, 1, height);
        for (var top = 0; top < height; top += bandRows)
        {
            var rows = Math.Min(bandRows, height - top);
            var band = area with { North = area.North - top * rowDeg, South = area.North - (top + rows) * rowDeg };
            PaintBand(band, width, rows, new(pixels, top * width, rows * width));
        }

        return Texture.FromPixels(width, height, pixels).Sampled(TextureWrap.Clamp);
    }

    static void PaintBand(GeoBounds area, int width, int height, ArraySegment<uint> pixels)
    {
        var kinds = Earth.Coastlines.Survey(
            Centres(area.South, area.North, height * CoastSamples), Centres(area.West, area.East, width * CoastSamples));
        var (latitudes, longitudes) = (Centres(area.South, area.North, height), Centres(area.West, area.East, width));
        var slopeStep = Math.Max((area.East - area.West) / width, 0.03);
        // Grown because the shading also samples one slope step north and west of each pixel,
        // which at the edges falls outside the band.
        var relief = new ReliefPatch(area.Grown(slopeStep));
        Parallel.For(0, height, row =>
        {
            for (var column = 0; column < width; column++)
            {
                var (latitude, longitude) = (latitudes[row], longitudes[column]);
                var here = relief.At(latitude, longitude);
                // The square root spends more of the colour range on shallow water: 1500 m is
                // already halfway to Abyss.
                var colour = Vector3.Lerp(Shallows, Abyss, MathF.Sqrt(Scalar.Clamp01(here.DepthM / 6000)));
                var land = LandShare(kinds, column, row, width);
                if (land > 0)
                {
                    // Positive where the ground stands higher than its north-western neighbour, so
                    // light comes from there; Tanh keeps the shade between 0.6 and 1.4.
                    var facingLight = here.HeightM - relief.At(latitude + slopeStep, longitude - slopeStep).HeightM;
                    var shade = 1 + 0.4f * MathF.Tanh(facingLight / (float)(slopeStep * 5500));
                    colour = Vector3.Lerp(colour, LandColour(latitude, longitude, here.HeightM) * shade, land);
                }

                // Rows count from the south, but the segment starts with the northernmost, hence
                // the flip.
                pixels[(height - 1 - row) * width + column] = new Color(colour.X, colour.Y, colour.Z).ToRgba32();
            }
        });
    }

    static Vector3 LandColour(double latitude, double longitude, float heightM)
    {
        var biome = Biome.Of(Earth.Climate.ColourAt(latitude, longitude), latitude);
        var snow = Scalar.SmoothStep(-500, 500, heightM - Biome.SnowLineM(latitude));
        return Vector3.Lerp(biome.Ground * 0.92f, Ice, MathF.Max(biome.Ice, snow * 0.8f));
    }

    static float LandShare(GroundKind[] kinds, int column, int row, int width)
    {
        var land = 0;
        for (var i = 0; i < CoastSamples * CoastSamples; i++)
        {
            // For width 100, column 3, row 1 and i = 3, this is 3 * 200 + 7 = 607.
            var at = (row * CoastSamples + i / CoastSamples) * width * CoastSamples + column * CoastSamples + i % CoastSamples;
            land += kinds[at] == GroundKind.Land ? 1 : 0;
        }

        return (float)land / (CoastSamples * CoastSamples);
    }

    /// <summary>
    /// Midpoints of equal steps, never the ends: 0 to 10 in 5 gives 1, 3, 5, 7, 9.
    /// </summary>
    static double[] Centres(double from, double to, int count) =>
        [.. Enumerable.Range(0, count).Select(i => double.Lerp(from, to, (i + 0.5) / count))];
}
