/*
 * Sums octaves of value noise into three arrays and packs them, pixel by pixel, into one square
 * texture. Each octave interpolates between hashed values on a grid that wraps at the edges, and
 * the slopes are differences between wrapped neighbours, so the picture repeats without a seam.
 * Cell counts have to divide the picture's side exactly.
 */
namespace Zephrin.Maps;

/// <summary>
/// Seamless noise around mid-grey: blotches in red, tree crowns in green, and a rippled surface's slope in the
/// rest.
/// </summary>
static class GrainPattern
{
    const int Pixels = 1024;

    public static Texture Paint() => Texture.Regenerated(Pixels, Pixels, PaintPixels);

    static uint[] PaintPixels()
    {
        var blotches = Octaves(coarsestCells: 8, finestCells: 512, roughness: 0.78f, seed: 0);
        var crowns = Octaves(coarsestCells: 128, finestCells: 256, roughness: 1.3f, seed: 10);
        var ripples = Octaves(coarsestCells: 16, finestCells: 256, roughness: 0.5f, seed: 20);
        var pixels = new uint[Pixels * Pixels];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The next column wraps within its own row: pixel 1023 is compared with pixel 0, not
            // with 1024.
            var east = ripples[i / Pixels * Pixels + (i % Pixels + 1) % Pixels] - ripples[i];
            var north = ripples[i] - ripples[(i + Pixels) % ripples.Length];
            pixels[i] = new Color(0.5f + blotches[i] * 0.42f, 0.5f + crowns[i] * 0.55f, 0.5f + east * 7, 0.5f + north * 7)
                .ToRgba32();
        }

        return pixels;
    }

    /// <summary>
    /// A roughness above 1 makes finer octaves stronger: the crowns weigh 1 at 128 cells and 1.3 at
    /// 256.
    /// </summary>
    static float[] Octaves(int coarsestCells, int finestCells, float roughness, int seed)
    {
        var sum = new float[Pixels * Pixels];
        var weight = 1f;
        for (var cells = coarsestCells; cells <= finestCells; cells *= 2, weight *= roughness)
            AddOctave(sum, cells, weight, seed + cells);
        return sum;
    }

    static void AddOctave(float[] sum, int cells, float weight, int seed)
    {
        var size = Pixels / cells;
        // Moves the octave's grid lines along both axes, so they need not coincide with those of
        // other octaves.
        var shift = (int)(Noise.Hash(cells, seed) % Pixels);
        float[] eased = [.. Enumerable.Range(0, size).Select(i => Scalar.SmoothStep(0, size, i))];
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var (column, row) = (cell % cells, cell / cells);
            var (a, b, c, d) = (Post(column, row), Post(column + 1, row), Post(column, row + 1), Post(column + 1, row + 1));
            for (var y = 0; y < size; y++)
            {
                var (left, right) = (float.Lerp(a, c, eased[y]), float.Lerp(b, d, eased[y]));
                var start = (row * size + y + shift) % Pixels * Pixels;
                for (var x = 0; x < size; x++)
                    sum[start + (column * size + x + shift) % Pixels] += float.Lerp(left, right, eased[x]);
            }
        }

        // The far edge takes the first post's value: with 8 cells, column 8 reads column 0.
        float Post(int column, int row) => (Noise.Hash01(column % cells, row % cells, seed) - 0.5f) * weight;
    }
}
