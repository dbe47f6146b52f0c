/*
 * Paints two textures on the processor, each once on its first use. The billows come pixel by
 * pixel from noise whose lattice wraps at the tile's edge. For the puffs, each of four seeds grows
 * a heap of spheres, which is flattened into heights and depths and then shaded from the
 * differences between nearby heights. The four tiles are joined into one sheet at the end.
 */
namespace Zephrin.Engine;

/// <summary>The pictures that clouds are made of. They hold shapes, not colours; the shaders light them.</summary>
static class CloudTextures
{
    const int Tile = 256;
    const int Lobes = 70;

    static readonly Lazy<Texture> LazyBillows = new(() => Texture.Regenerated(Tile, Tile, BillowAt));
    static readonly Lazy<Texture> LazyPuffs = new(MakePuffs);

    /// <summary>Tiles seamlessly. Red is lumpy noise, green and blue its slope along u and v, alpha a wispier noise.</summary>
    public static Texture Billows => LazyBillows.Value;

    /// <summary>Four cauliflower puffs. Red and green are the surface's normal, blue its openness, alpha its density.</summary>
    public static Texture Puffs => LazyPuffs.Value;

    static Color BillowAt(int x, int y)
    {
        // The neighbours read below can lie outside the tile, at x = 256 or y = -1; Tiling wraps
        // both, so the slopes have no seam.
        static float Height(int x, int y) => Tiling((float)x / Tile, (float)y / Tile, 4, 0.52f, seed: 0);
        const float Relief = 7;
        var here = Height(x, y);
        var wisps = Tiling((float)x / Tile, (float)y / Tile, 3, 0.62f, seed: 20);
        return new(here, 0.5f + (Height(x + 1, y) - here) * Relief, 0.5f + (Height(x, y - 1) - here) * Relief, wisps);
    }

    /// <summary>
    /// Sums octaves of value noise, doubling the cells until they would be narrower than two
    /// pixels: 4 cells give six octaves, up to 128.
    /// </summary>
    static float Tiling(float u, float v, int cells, float persistence, int seed)
    {
        var (sum, weight) = (0f, 0.62f);
        for (; cells <= Tile / 2; cells *= 2, weight *= persistence, seed++)
        {
            // Adding one keeps v = -1/256 positive, since the cast to int rounds toward zero, not
            // down. A whole step in u adds exactly the number of cells, which the remainder in
            // Corner takes off again.
            var at = new Vector2(u + 1, v + 1) * cells + new Vector2(0.37f, 0.61f) * seed;
            var (x, y) = ((int)at.X, (int)at.Y);
            var (across, down) = (Scalar.SmoothStep(0, 1, at.X - x), Scalar.SmoothStep(0, 1, at.Y - y));
            float Corner(int dx, int dy) => Noise.Hash01((x + dx) % cells, (y + dy) % cells, seed) - 0.5f;
            sum += weight * float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), across),
                float.Lerp(Corner(0, 1), Corner(1, 1), across), down);
        }

        return 0.5f + sum;
    }

    static Texture MakePuffs() => Texture.Regenerated(2 * Tile, 2 * Tile, PaintPuffs).Sampled(TextureWrap.Clamp);

    static uint[] PaintPuffs()
    {
        // Ordered, so that seed i fills tile i whichever thread ends first.
        var puffs = Enumerable.Range(0, 4).AsParallel().AsOrdered().Select(MakePuff).ToArray();
        var pixels = new uint[4 * Tile * Tile];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % (2 * Tile), i / (2 * Tile));
            pixels[i] = puffs[y / Tile * 2 + x / Tile][y % Tile * Tile + x % Tile].ToRgba32();
        }

        return pixels;
    }

    static Color[] MakePuff(int seed)
    {
        var lobes = GrowLobes(new Random(seed));
        var shape = new (float Height, float Depth)[Tile * Tile];
        for (var i = 0; i < shape.Length; i++)
            shape[i] = ShapeAt(lobes, PointOf(i), seed);

        var pixels = new Color[shape.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            float Height(int dx, int dy) =>
                shape[Math.Clamp(i / Tile - dy, 0, Tile - 1) * Tile + Math.Clamp(i % Tile + dx, 0, Tile - 1)].Height;
            var point = PointOf(i);
            // The heights are six pixels apart, which is 12 / Tile in the units of PointOf; 16 /
            // Tile therefore flattens the slopes by a quarter.
            var normal = new Vector3(Height(-3, 0) - Height(3, 0), Height(0, -3) - Height(0, 3), 16f / Tile).Normalized;
            // Positive in a crease, where the surroundings stand higher: 0.05 lowers the openness
            // from 0.8 to 0.5.
            var hollow = (Height(-10, 0) + Height(10, 0) + Height(0, -10) + Height(0, 10)) / 4 - Height(0, 0);
            var fray = 0.11f * Noise.Fractal(point.X * 7.0, point.Y * 7.0, 4, seed + 9);
            // The second factor reaches zero at the tile's edge, so that puffs don't bleed into
            // their neighbours on the sheet.
            var density = Scalar.SmoothStep(-0.07f, 0.2f, shape[i].Depth + fray) * Scalar.SmoothStep(1, 0.9f, point.Length());
            pixels[i] = new(0.5f + normal.X / 2, 0.5f + normal.Y / 2, 0.8f - hollow * 6, density);
        }

        return pixels;
    }

    static Vector2 PointOf(int pixel) => new Vector2(pixel % Tile + 0.5f, Tile - pixel / Tile - 0.5f) / Tile * 2 - Vector2.One;

    // Each lobe buds from the surface of an earlier, larger one.
    static List<Vector4> GrowLobes(Random random)
    {
        List<Vector4> lobes = [new(0, 0, 0, 0.5f)];
        while (lobes.Count < Lobes)
        {
            // The first 13 buds all sit on the root; later ones pick any of the first 14 lobes.
            var parent = lobes[random.Next(Math.Min(lobes.Count, lobes.Count < 14 ? 1 : 14))];
            var outward =
                new Vector3(random.NextSingle() * 2 - 1, random.NextSingle() * 2 - 1, random.NextSingle() * 0.9f).Normalized;
            var lobe = new Vector4(parent.AsVector3() + outward * parent.W * 0.88f,
                parent.W * (0.36f + 0.24f * random.NextSingle()));
            // A bud that reaches past 0.9, where the density starts to fade, is dropped and
            // another drawn.
            if (lobe.AsVector2().Length() + lobe.W < 0.9f)
                lobes.Add(lobe);
        }

        return lobes;
    }

    // The height of the surface toward the viewer, and how far the point is inside the outline; both blend the lobes softly.
    static (float Height, float Depth) ShapeAt(List<Vector4> lobes, Vector2 point, int seed)
    {
        const float Sharpness = 22;
        point += 0.05f * new Vector2(
            Noise.Fractal(point.X * 5.0, point.Y * 5.0, 3, seed), Noise.Fractal(point.X * 5.0, point.Y * 5.0, 3, seed + 4));
        // Both are soft maxima, the logarithm of a sum of exponentials. Starting at 1 puts the
        // bare background at height 0; the tiny start for depth keeps the logarithm finite, at
        // about -0.63 far from every lobe.
        var (height, depth) = (1f, 1e-9f);
        foreach (var lobe in lobes)
        {
            var distance = Vector2.Distance(point, lobe.AsVector2());
            if (distance > lobe.W + 0.25f)
                continue;
            depth += MathF.Exp(Sharpness * 1.5f * (lobe.W - distance));
            // With radius 0.5 and distance 0.3 this is 0.64, and the sphere's surface is 0.5 * 0.8
            // = 0.4 above its centre. The squared factor below lets a lobe fade out at its rim
            // without a step.
            var bulge = MathF.Max(0, 1 - distance * distance / (lobe.W * lobe.W));
            height += bulge * bulge * MathF.Exp(Sharpness * (lobe.Z + lobe.W * MathF.Sqrt(bulge)));
        }

        return (MathF.Log(height) / Sharpness, MathF.Log(depth) / (Sharpness * 1.5f));
    }
}
