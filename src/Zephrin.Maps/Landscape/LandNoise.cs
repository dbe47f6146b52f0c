using System.Runtime.CompilerServices;
using Floats = System.Numerics.Vector<float>;
using Hashes = System.Numerics.Vector<int>;

namespace Zephrin.Maps;

/// <summary>
/// Noise over the Mercator plane, a whole grid at a time and several points an instruction. Whatever is too fine for
/// the grid is left out, and what is left out averages zero, so a coarse tile is a blurred copy of its finer ones.
/// </summary>
static class LandNoise
{
    const int MostOctaves = 9;
    const float FinestSteps = 2.2f;
    const float MeanCrest = 0.56f;

    /// <summary>About −1 to 1.</summary>
    [MethodImpl(PerSample.Optimised)]
    public static float[] Patches(SampleGrid grid, float wavelength, float roughness, int seed)
    {
        var octaves = Octaves(grid, wavelength, roughness, seed);
        var values = new float[grid.Count];
        foreach (var (index, columns, rows) in Batches(grid))
        {
            var sum = Floats.Zero;
            foreach (ref readonly var octave in octaves.AsSpan())
                sum += octave.At(columns, rows, Floats.Zero) * octave.Weight;
            (sum * 0.75f).CopyTo(values, index);
        }

        return values;
    }

    /// <summary>Sharp crests with spurs running off them, and smoother valley floors; about −1 to 1.</summary>
    [MethodImpl(PerSample.Optimised)]
    public static float[] Ridges(SampleGrid grid, float wavelength, int seed)
    {
        var octaves = Octaves(grid, wavelength, roughness: 0.52f, seed);
        var values = new float[grid.Count];
        foreach (var (index, columns, rows) in Batches(grid))
        {
            Floats sum = Floats.Zero, noise = Floats.Zero, exposure = Floats.One;
            foreach (ref readonly var octave in octaves.AsSpan())
            {
                // Bending each octave by the last keeps crests from crossing in a lattice.
                noise = octave.At(columns, rows, bend: noise * 0.3f);
                var crest = Floats.One - Vector.SquareRoot(noise * noise + new Floats(0.001f));
                sum += (crest * crest - new Floats(MeanCrest)) * exposure * octave.Weight;
                exposure = Vector.ClampNative(new Floats(0.6f) + sum * 1.6f, new Floats(0.12f), new Floats(1.15f));
            }

            sum.CopyTo(values, index);
        }

        return values;
    }

    static IEnumerable<(int Index, Floats Columns, Floats Rows)> Batches(SampleGrid grid)
    {
        for (var row = 0; row < grid.Side; row++)
        {
            for (var next = 0; next < grid.Side; next += Floats.Count)
            {
                var column = Math.Min(next, grid.Side - Floats.Count);
                yield return (row * grid.Side + column, Floats.Indices + new Floats(column), new Floats(row));
            }
        }
    }

    static Octave[] Octaves(SampleGrid grid, float wavelength, float roughness, int seed)
    {
        var octaves = new List<Octave>();
        Complex corner = new(grid.Eastings[0] / wavelength, grid.Northings[0] / wavelength), step = grid.Step / wavelength;

        // Twice the frequency, turned so that the octaves' lattices do not line up.
        var finer = new Complex(1.6, 1.2);
        for (var i = 0; i < MostOctaves; i++, corner *= finer, step *= finer)
        {
            var presence = Scalar.Clamp01(1 / (float)step.Magnitude - FinestSteps + 1);
            if (presence > 0)
                octaves.Add(new Octave(corner, step, presence * MathF.Pow(roughness, i), seed + i));
        }

        return [.. octaves];
    }

    /// <summary>
    /// Gradient noise. The lattice cell of the grid's corner is kept apart, as floats could not hold the whole.
    /// </summary>
    readonly struct Octave(Complex corner, Complex step, float weight, int seed)
    {
        const int ColumnFactor = unchecked((int)0x9E3779B1);
        const int RowFactor = unchecked((int)0x85EBCA77);

        readonly int firstColumn = (int)Math.Floor(corner.Real) + seed * 7919;
        readonly int firstRow = (int)Math.Floor(corner.Imaginary);
        readonly Vector2 start =
            new((float)(corner.Real - Math.Floor(corner.Real)), (float)(corner.Imaginary - Math.Floor(corner.Imaginary)));
        readonly Vector2 along = new((float)step.Real, (float)step.Imaginary);

        public float Weight => weight;

        [MethodImpl(PerSample.Optimised)]
        public Floats At(Floats columns, Floats rows, Floats bend)
        {
            var x = new Floats(start.X) + columns * along.X - rows * along.Y + bend;
            var y = new Floats(start.Y) + columns * along.Y + rows * along.X - bend;
            Floats cellX = Vector.Floor(x), cellY = Vector.Floor(y), u = x - cellX, v = y - cellY;
            var west = (Vector.ConvertToInt32Native(cellX) + new Hashes(firstColumn)) * ColumnFactor;
            var south = (Vector.ConvertToInt32Native(cellY) + new Hashes(firstRow)) * RowFactor;
            Hashes east = west + new Hashes(ColumnFactor), north = south + new Hashes(RowFactor);
            var near = Vector.Lerp(Slope(west ^ south, u, v), Slope(east ^ south, u - Floats.One, v), Fade(u));
            var far =
                Vector.Lerp(Slope(west ^ north, u, v - Floats.One), Slope(east ^ north, u - Floats.One, v - Floats.One), Fade(u));
            return Vector.Lerp(near, far, Fade(v)) * (1.6f / short.MaxValue);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Floats Fade(Floats t) => t * t * t * (t * (t * 6 - new Floats(15)) + new Floats(10));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Floats Slope(Hashes hash, Floats u, Floats v)
        {
            hash = (hash ^ (hash >>> 16)) * 0x7FEB352D;
            hash = (hash ^ (hash >>> 15)) * unchecked((int)0x846CA68B);
            hash ^= hash >>> 16;
            return Vector.ConvertToSingle(hash << 16 >> 16) * u + Vector.ConvertToSingle(hash >> 16) * v;
        }
    }
}
