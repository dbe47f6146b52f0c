using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>Everything heard since <see cref="Mixer.Record"/>, in stereo and with no limiter, so clipping shows.</summary>
public sealed class SoundRecording
{
    public const int SampleRate = 44100;

    const int Channels = 2;

    readonly List<float> samples = [];

    public double Seconds { get; private set; }

    /// <summary>Left and right in turn.</summary>
    public ReadOnlySpan<float> Samples => CollectionsMarshal.AsSpan(samples);

    /// <summary>The largest sample in a stretch of time. Above 1 a sound card would clip.</summary>
    public float Peak(double fromSeconds = 0, double toSeconds = double.MaxValue)
    {
        var peak = 0f;
        foreach (var sample in Samples[IndexAt(fromSeconds)..IndexAt(toSeconds)])
            peak = MathF.Max(peak, MathF.Abs(sample));

        return peak;
    }

    /// <summary>Writes a WAV file of 32-bit floats.</summary>
    public void Save(string path)
    {
        const short FloatFormat = 3;
        const int FormatBytes = 16;
        const int HeaderBytes = 36;
        const int FrameBytes = Channels * sizeof(float);

        var data = MemoryMarshal.AsBytes(Samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(FloatFormat);
        file.Write((short)Channels);
        file.Write(SampleRate);
        file.Write(SampleRate * FrameBytes);
        file.Write((short)FrameBytes);
        file.Write((short)(8 * sizeof(float)));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }

    /// <summary>Lengthens the recording and returns the new stretch, to be filled.</summary>
    internal Span<float> Extend(float seconds)
    {
        var start = samples.Count;
        Seconds += seconds;
        CollectionsMarshal.SetCount(samples, IndexAt(Seconds));
        return CollectionsMarshal.AsSpan(samples)[start..];
    }

    int IndexAt(double seconds) => (int)(Math.Clamp(seconds, 0, Seconds) * SampleRate) * Channels;
}
