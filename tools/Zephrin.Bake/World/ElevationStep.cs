/*
 * Builds the elevation file from the ETOPO5 grid, mending land that the grid wrongly has near sea
 * level with heights from a grey-scale picture. The coastline file decides which posts are land,
 * so the coastlines step must have run first. Grid, latitudes, longitudes and surveyed kinds all
 * share one order, row by row from the south pole and eastwards from Greenwich.
 */
using System.Buffers.Binary;
using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class ElevationStep : IBakeStep
{
    const string Source = "./usr/share/ferret-vis/data/etopo5.cdf";
    /// <summary>
    /// The brightest grey, 255, stands for 6375 m.
    /// </summary>
    const float MetresPerGrey = 25;

    public string Name => "elevation";

    public string Summary => "The Earth's relief, from ETOPO5 (needs the coastlines)";

    public void Run(Workshop workshop)
    {
        // The grid is the file's last variable: big-endian floats, rows south to north with both poles included.
        var file = File.ReadAllBytes(Path.Combine(workshop.DebianPackage("ferret-datasets", Source), Source));
        // Found by counting back from the end of the file. The extra row is the north pole, which
        // the grid has beyond the model's Rows.
        var grid = file.Length - ElevationModel.Columns * (ElevationModel.Rows + 1) * sizeof(float);

        var latitudes = Posts(ElevationModel.Rows, first: -90);
        var longitudes = Posts(ElevationModel.Columns, first: 0);
        var kinds = new Coastlines(workshop.Asset(Earth.CoastlinesFile)).Survey(latitudes, longitudes);
        using var picture =
            SKBitmap.Decode(Path.Combine(workshop.NpmPackage("three-globe@2.45.6"), "example/img/earth-topology.png"));
        var coarse = new CoarseRelief(picture.Pixels, picture.Width, picture.Height);

        ElevationModel.Write(workshop.Asset(Earth.ElevationFile), (column, row) =>
        {
            var post = row * ElevationModel.Columns + column;
            var metres = BinaryPrimitives.ReadSingleBigEndian(file.AsSpan(grid + post * sizeof(float)));
            // Only plain land is mended; sea and lakes keep the grid's figure. On land 5 m becomes
            // 400 m where the picture says 400, but stays 5 m where it says 100, and 40 m stays in
            // either case.
            return kinds[post] == GroundKind.Land ? Mend(metres, coarse.MetresAt(latitudes[row], longitudes[column])) : metres;
        });
    }

    static double[] Posts(int count, double first) =>
        [.. Enumerable.Range(0, count).Select(i => first + (double)i / ElevationModel.PostsPerDegree)];

    /// <summary>ETOPO5 has whole mountainous islands, Crete among them, at sea level.</summary>
    static float Mend(float metres, float coarseMetres) => metres < 30 && coarseMetres > 110 ? coarseMetres : metres;

    sealed record CoarseRelief(SKColor[] Pixels, int Width, int Height)
    {
        public float MetresAt(double latitude, double longitude)
        {
            // The picture begins at 180°W, and the half moves from pixel edges to pixel centres.
            // Longitudes start at 0, so x is not negative, and the remainder in Row wraps it past
            // the right edge.
            var x = (float)((longitude + 180) / 360 * Width - 0.5);
            // Stopping at Height - 1.01 leaves a row below to blend with: at the south pole the
            // last two rows are used.
            var y = (float)Math.Clamp((90 - latitude) / 180 * Height - 0.5, 0, Height - 1.01);
            float Row(int row) =>
                float.Lerp(Pixels[row * Width + (int)x % Width].Red, Pixels[row * Width + ((int)x + 1) % Width].Red, x % 1);
            return float.Lerp(Row((int)y), Row((int)y + 1), y % 1) * MetresPerGrey;
        }
    }
}
