using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>
/// Packs a picture and its mip levels into blocks of 4×4 pixels that the driver samples as they are: 8 bytes a block where
/// the picture is opaque and 16 where it is not, against 64 unpacked. Each block keeps two colours and mixes of them, so
/// flat paint, lettering and soft ground keep their look; only a block with three distinct colours loses some.
/// </summary>
static class BlockCompression
{
    public const InternalFormat OpaqueFormat = (InternalFormat)0x83F0;
    public const InternalFormat TranslucentFormat = (InternalFormat)0x83F3;

    const int Side = 4, Texels = Side * Side;
    const uint Opaque = 0xFF000000;

    /// <summary>The blocks of each level, finest first, with the rows running from the bottom as the GPU takes them.</summary>
    public sealed record Chain(InternalFormat Format, int Width, int Height, byte[][] Levels)
    {
        public long Bytes => Levels.Sum(level => (long)level.Length);
    }

    /// <summary>Blocks must tile the finest level.</summary>
    public static bool Suits(int width, int height) => width % Side == 0 && height % Side == 0;

    /// <param name="pixels">Rows from the top, packed by <see cref="Color.ToRgba32"/>.</param>
    /// <param name="alphaIsData">Whether a clear pixel's colour counts as much as any other's.</param>
    public static Chain Encode(uint[] pixels, int width, int height, bool alphaIsData = false)
    {
        var translucent = pixels.AsSpan().ContainsAnyExceptInRange(Opaque, uint.MaxValue);
        var levels = new List<byte[]>();
        for (var (level, w, h) = (pixels, width, height); ; (level, w, h) = Halved(level, w, h))
        {
            levels.Add(EncodeLevel(level, w, h, translucent, alphaIsData));
            if (w == 1 && h == 1)
                break;
        }

        return new(translucent ? TranslucentFormat : OpaqueFormat, width, height, [.. levels]);
    }

    /// <summary>Averages each square of four, as the driver's own mipmapping does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (uint[], int, int) Halved(uint[] pixels, int width, int height)
    {
        var (w, h) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var halved = new uint[w * h];
        for (var y = 0; y < h; y++)
        {
            var (top, bottom) = (Math.Min(2 * y, height - 1) * width, Math.Min(2 * y + 1, height - 1) * width);
            for (var x = 0; x < w; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1), Math.Min(2 * x + 1, width - 1));
                var (a, b, c, d) = (pixels[top + left], pixels[top + right], pixels[bottom + left], pixels[bottom + right]);
                uint mixed = 0;
                for (var shift = 0; shift < 32; shift += 8)
                    mixed |= (((a >> shift) & 0xFF) + ((b >> shift) & 0xFF) + ((c >> shift) & 0xFF) + ((d >> shift) & 0xFF) + 2) / 4 << shift;
                halved[y * w + x] = mixed;
            }
        }

        return (halved, w, h);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static byte[] EncodeLevel(uint[] pixels, int width, int height, bool translucent, bool alphaIsData)
    {
        var (across, down) = ((width + Side - 1) / Side, (height + Side - 1) / Side);
        var blockBytes = translucent ? 16 : 8;
        var output = new byte[across * down * blockBytes];

        // Rows of blocks are independent, and a large picture's take long enough to share out.
        Parallel.For(0, down, new() { MaxDegreeOfParallelism = down < 64 ? 1 : -1 }, by =>
        {
            Span<uint> block = stackalloc uint[Texels];
            for (var bx = 0; bx < across; bx++)
            {
                // The GPU's rows run from the bottom, so the block's first row is the picture's lowest.
                for (var i = 0; i < Texels; i++)
                {
                    var (x, y) = (Math.Min(bx * Side + i % Side, width - 1), Math.Min(by * Side + i / Side, height - 1));
                    block[i] = pixels[(height - 1 - y) * width + x];
                }

                var at = output.AsSpan((by * across + bx) * blockBytes, blockBytes);
                if (translucent)
                    EncodeAlpha(block, at[..8]);
                EncodeColour(block, at[^8..], alphaIsData);
            }
        });

        return output;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EncodeAlpha(ReadOnlySpan<uint> block, Span<byte> output)
    {
        var (high, low) = (0, 255);
        foreach (var pixel in block)
            (high, low) = (Math.Max(high, (int)(pixel >> 24)), Math.Min(low, (int)(pixel >> 24)));
        (output[0], output[1]) = ((byte)high, (byte)low);

        // Eight steps from high to low; code 0 is high, 1 low, 2 to 7 the mixes in between.
        ulong codes = 0;
        for (var i = 0; i < Texels; i++)
        {
            var alpha = (int)(block[i] >> 24);
            var step = high == low ? 0 : (int)MathF.Round((high - alpha) * 7f / (high - low));
            ulong code = step switch { 0 => 0, 7 => 1, _ => (ulong)step + 1 };
            codes |= code << (3 * i);
        }

        for (var i = 0; i < 6; i++)
            output[2 + i] = (byte)(codes >> (8 * i));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void EncodeColour(ReadOnlySpan<uint> block, Span<byte> output, bool alphaIsData)
    {
        // Most of a livery is flat paint.
        if (!block.ContainsAnyExcept(block[0]))
        {
            var flat = Quantised(new(block[0] & 0xFF, (block[0] >> 8) & 0xFF, (block[0] >> 16) & 0xFF));
            Write(output, flat, flat, stackalloc int[Texels]);
            return;
        }

        Span<Vector3> colours = stackalloc Vector3[Texels];
        var (seen, seenCount) = (Vector3.Zero, 0);
        for (var i = 0; i < Texels; i++)
        {
            colours[i] = new(block[i] & 0xFF, (block[i] >> 8) & 0xFF, (block[i] >> 16) & 0xFF);
            if (block[i] >> 24 != 0)
                (seen, seenCount) = (seen + colours[i], seenCount + 1);
        }

        // What an invisible pixel holds matters little, so it takes no share of the two colours.
        for (var i = 0; i < Texels && seenCount > 0 && !alphaIsData; i++)
        {
            if (block[i] >> 24 == 0)
                colours[i] = seen / seenCount;
        }

        var (first, second) = Endpoints(colours);
        Span<int> codes = stackalloc int[Texels], bestCodes = stackalloc int[Texels];
        Span<Vector3> palette = stackalloc Vector3[4];
        var (best, bestFirst, bestSecond) = (float.MaxValue, (ushort)0, (ushort)0);

        // The ends as found, then once more as refitted to the mixes that the pixels chose.
        for (var pass = 0; pass < 2; pass++)
        {
            var (a, b) = (Quantised(first), Quantised(second));
            if (a < b)
                (a, b, first, second) = (b, a, second, first);
            Fill(palette, a, b);
            var error = Choose(colours, palette, a == b, codes);
            if (error < best)
            {
                (best, bestFirst, bestSecond) = (error, a, b);
                codes.CopyTo(bestCodes);
            }

            if (a == b || !Refined(colours, codes, ref first, ref second))
                break;
        }

        Write(output, bestFirst, bestSecond, bestCodes);
    }

    // The two ends of the line through the block's colours along which they spread most.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static (Vector3, Vector3) Endpoints(ReadOnlySpan<Vector3> colours)
    {
        var mean = Vector3.Zero;
        foreach (var colour in colours)
            mean += colour / Texels;
        float xx = 0, xy = 0, xz = 0, yy = 0, yz = 0, zz = 0;
        foreach (var colour in colours)
        {
            var d = colour - mean;
            (xx, xy, xz, yy, yz, zz) = (xx + d.X * d.X, xy + d.X * d.Y, xz + d.X * d.Z, yy + d.Y * d.Y, yz + d.Y * d.Z, zz + d.Z * d.Z);
        }

        var axis = new Vector3(1, 1, 1);
        for (var i = 0; i < 4; i++)
        {
            axis = new(xx * axis.X + xy * axis.Y + xz * axis.Z, xy * axis.X + yy * axis.Y + yz * axis.Z,
                xz * axis.X + yz * axis.Y + zz * axis.Z);
            var length = axis.Length();
            if (length < 1e-6f)
                return (mean, mean);
            axis /= length;
        }

        var (least, most) = (float.MaxValue, float.MinValue);
        var (low, high) = (mean, mean);
        foreach (var colour in colours)
        {
            var along = Vector3.Dot(colour - mean, axis);
            if (along < least)
                (least, low) = (along, colour);
            if (along > most)
                (most, high) = (along, colour);
        }

        return (high, low);
    }

    // Given which mix each pixel takes, the two colours that fit the pixels best by least squares.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Refined(ReadOnlySpan<Vector3> colours, ReadOnlySpan<int> codes, ref Vector3 first, ref Vector3 second)
    {
        ReadOnlySpan<float> shareOfFirst = [1, 0, 2 / 3f, 1 / 3f];
        float aa = 0, ab = 0, bb = 0;
        Vector3 ax = default, bx = default;
        for (var i = 0; i < Texels; i++)
        {
            var (wa, wb) = (shareOfFirst[codes[i]], 1 - shareOfFirst[codes[i]]);
            (aa, ab, bb) = (aa + wa * wa, ab + wa * wb, bb + wb * wb);
            (ax, bx) = (ax + wa * colours[i], bx + wb * colours[i]);
        }

        var determinant = aa * bb - ab * ab;
        if (MathF.Abs(determinant) < 1e-6f)
            return false;
        first = Vector3.Clamp((ax * bb - bx * ab) / determinant, Vector3.Zero, new(255));
        second = Vector3.Clamp((bx * aa - ax * ab) / determinant, Vector3.Zero, new(255));
        return true;
    }

    static ushort Quantised(Vector3 colour) => (ushort)((int)MathF.Round(colour.X * 31 / 255) << 11
        | (int)MathF.Round(colour.Y * 63 / 255) << 5 | (int)MathF.Round(colour.Z * 31 / 255));

    static Vector3 Expanded(ushort packed)
    {
        var (r, g, b) = (packed >> 11, (packed >> 5) & 63, packed & 31);
        return new(r << 3 | r >> 2, g << 2 | g >> 4, b << 3 | b >> 2);
    }

    static void Fill(Span<Vector3> palette, ushort first, ushort second)
    {
        var (a, b) = (Expanded(first), Expanded(second));
        (palette[0], palette[1], palette[2], palette[3]) = (a, b, (2 * a + b) / 3, (a + 2 * b) / 3);
    }

    /// <summary>Gives each pixel the mix nearest to it along the line between the two colours; returns the squared error.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Choose(ReadOnlySpan<Vector3> colours, ReadOnlySpan<Vector3> palette, bool flat, Span<int> codes)
    {
        ReadOnlySpan<int> codeAtStep = [0, 2, 3, 1];
        var line = palette[1] - palette[0];
        var scale = flat ? 0 : 3 / Math.Max(Vector3.Dot(line, line), 1e-6f);
        var error = 0f;
        for (var i = 0; i < Texels; i++)
        {
            var step = (int)Math.Clamp(Vector3.Dot(colours[i] - palette[0], line) * scale + 0.5f, 0, 3);
            codes[i] = codeAtStep[step];
            error += Vector3.DistanceSquared(colours[i], palette[codes[i]]);
        }

        return error;
    }

    static void Write(Span<byte> output, ushort first, ushort second, ReadOnlySpan<int> codes)
    {
        (output[0], output[1], output[2], output[3]) = ((byte)first, (byte)(first >> 8), (byte)second, (byte)(second >> 8));
        for (var row = 0; row < Side; row++)
        {
            var bits = 0;
            for (var column = 0; column < Side; column++)
                bits |= codes[row * Side + column] << (2 * column);
            output[4 + row] = (byte)bits;
        }
    }
}
