/*
 * Turns samples into average power per frequency bin and answers questions about ranges of bins.
 * The constructor does the heavy work: it cuts the samples into half-overlapping windows, runs
 * Transform on each and averages the squared magnitudes into power. BandDecibels and
 * StrongestLineHz then only read power, with Bin mapping hertz to an index.
 */
using System.Numerics;

namespace Zephrin.Listen;

/// <summary>The power of a stretch of sound by frequency: the average over overlapping Hann windows.</summary>
public sealed class Spectrum
{
    const int WindowSize = 8192;

    /// <summary>
    /// Real samples give a mirrored spectrum, so the 4097 bins from 0 to half the window hold all
    /// of it.
    /// </summary>
    readonly double[] power = new double[WindowSize / 2 + 1];
    readonly double hzPerBin;

    public Spectrum(ReadOnlySpan<float> samples, int sampleRate)
    {
        hzPerBin = (double)sampleRate / WindowSize;
        var windows = 0;
        var bins = new Complex[WindowSize];
        // A rest too short for a whole window is left out: 12288 samples give two windows,
        // starting at 0 and 4096.
        for (var start = 0; start + WindowSize <= samples.Length; start += WindowSize / 2, windows++)
        {
            for (var i = 0; i < WindowSize; i++)
                bins[i] = samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / WindowSize));
            Transform(bins);
            for (var bin = 0; bin < power.Length; bin++)
                power[bin] += bins[bin].Magnitude * bins[bin].Magnitude;
        }
        if (windows == 0)
            throw new ArgumentException($"A spectrum needs at least {WindowSize} samples.", nameof(samples));
        for (var bin = 0; bin < power.Length; bin++)
            power[bin] /= windows;
    }

    /// <summary>The power between two frequencies, in decibels against an arbitrary but fixed reference.</summary>
    public double BandDecibels(double lowHz, double highHz)
    {
        var sum = 0.0;
        for (var bin = Bin(lowHz); bin <= Math.Min(Bin(highHz), power.Length - 1); bin++)
            sum += power[bin];
        // The small addend keeps the logarithm finite: a band without any power gives -300.
        return 10 * Math.Log10(sum + 1e-30);
    }

    /// <summary>The frequency of the strongest line between two frequencies, placed between bins by its neighbours.</summary>
    public double StrongestLineHz(double lowHz, double highHz)
    {
        // The first and last bins are left out, because the interpolation reads a neighbour on
        // each side.
        var (low, high) = (Math.Max(Bin(lowHz), 1), Math.Min(Bin(highHz), power.Length - 2));
        var best = low;
        for (var bin = low; bin <= high; bin++)
            if (power[bin] > power[best])
                best = bin;

        var (before, at, after) = (Math.Log(power[best - 1] + 1e-30), Math.Log(power[best] + 1e-30), Math.Log(power[best + 1] + 1e-30));
        // Fits a parabola through the three logarithms. For 1, 3 and 2, curve is -3 and offset
        // about 0.17, towards the higher neighbour; without a downward curve there is no top to
        // place.
        var curve = before - 2 * at + after;
        var offset = curve < 0 ? 0.5 * (before - after) / curve : 0;
        return (best + offset) * hzPerBin;
    }

    /// <summary>
    /// At 48000 Hz a bin is about 5.86 Hz wide, so 1000 Hz falls in bin 171.
    /// </summary>
    int Bin(double hz) => (int)Math.Round(hz / hzPerBin);

    // Radix-2, in place.
    static void Transform(Complex[] values)
    {
        var n = values.Length;
        // Reorders the values by bit-reversed index, j, as the passes below need; n must be a
        // power of two. With n = 8, index 1 trades places with 4 and 3 with 6, and i < j keeps a
        // pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        // Each pass joins pairs of finished transforms of half the length into one of the full
        // length.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++, turn *= step)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * turn);
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                }
            }
        }
    }
}
