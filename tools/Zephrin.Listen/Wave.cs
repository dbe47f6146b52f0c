/*
 * Loads a WAV file and gives out its samples by time. Read walks the chunks, remembers the format
 * and hands the data to Decode, which yields floats with the channels interleaved. Peak and Mono
 * turn seconds into frames, a frame being one sample for each channel, through Frame and Frames.
 * These clamp to the recording, so a stretch that runs past either end is cut short or empty.
 */
using System.Runtime.InteropServices;

namespace Zephrin.Listen;

/// <summary>The samples of a WAV file of 16-bit whole numbers or 32-bit floats, from -1 to 1.</summary>
public sealed class Wave
{
    /// <summary>
    /// Extensible is 0xFFFE read as a signed 16-bit number.
    /// </summary>
    const short WholeNumbers = 1, Floats = 3, Extensible = -2;

    readonly float[] interleaved;

    public Wave(float[] interleaved, int sampleRate, int channels)
    {
        this.interleaved = interleaved;
        (SampleRate, Channels) = (sampleRate, channels);
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public double Seconds => (double)interleaved.Length / Channels / SampleRate;

    /// <exception cref="InvalidDataException">The file is not such a WAV file.</exception>
    public static Wave Read(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        if (new string(file.ReadChars(4)) != "RIFF" || file.ReadInt32() < 0 || new string(file.ReadChars(4)) != "WAVE")
            throw new InvalidDataException($"{path} is not a WAV file.");

        (short Kind, short Channels, int Rate, short Bits)? format = null;
        while (file.BaseStream.Position + 8 <= file.BaseStream.Length)
        {
            var (chunk, length) = (new string(file.ReadChars(4)), file.ReadInt32());
            // Chunks are padded to an even length, so one of 5 bytes takes up 6.
            var next = file.BaseStream.Position + length + (length & 1);
            if (chunk == "fmt ")
            {
                var (kind, channels, rate) = (file.ReadInt16(), file.ReadInt16(), file.ReadInt32());
                // Passes over the byte rate and block alignment, which decoding does not use.
                file.ReadBytes(6);
                format = (kind, channels, rate, file.ReadInt16());
            }
            else if (chunk == "data" && format is var (kind, channels, rate, bits) && channels > 0)
            {
                // ReadBytes returns fewer bytes when the file ends early, so a recording that was
                // cut off still yields what it has.
                return new Wave(Decode(file.ReadBytes(length), kind, bits), rate, channels);
            }
            file.BaseStream.Position = next;
        }
        throw new InvalidDataException($"{path} holds no samples that can be read.");
    }

    /// <summary>The largest sample of any channel in a stretch of time.</summary>
    public float Peak(double fromSeconds, double toSeconds)
    {
        // This is also the result for an empty stretch.
        var peak = 0f;
        foreach (var sample in interleaved.AsSpan(Frame(fromSeconds) * Channels, Frames(fromSeconds, toSeconds) * Channels))
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The channels averaged, over a stretch of time.</summary>
    public float[] Mono(double fromSeconds, double toSeconds)
    {
        var (first, mono) = (Frame(fromSeconds), new float[Frames(fromSeconds, toSeconds)]);
        for (var i = 0; i < mono.Length; i++)
        {
            // Opposite channels cancel out: 0.5 and -0.5 give 0 here, where Peak reports 0.5.
            for (var channel = 0; channel < Channels; channel++)
                mono[i] += interleaved[(first + i) * Channels + channel];
            mono[i] /= Channels;
        }
        return mono;
    }

    int Frame(double seconds) => (int)Math.Clamp(seconds * SampleRate, 0, interleaved.Length / Channels);

    /// <summary>
    /// The difference of two frame positions lets adjoining stretches meet without gap or overlap;
    /// it is 0 when the end lies before the start.
    /// </summary>
    int Frames(double fromSeconds, double toSeconds) => Math.Max(0, Frame(toSeconds) - Frame(fromSeconds));

    /// <summary>
    /// For Extensible the bit width alone decides between floats and whole numbers. Dividing by
    /// 32768 maps -32768 to -1 and 32767 to just under 1. Cast drops trailing bytes that do not
    /// fill a sample.
    /// </summary>
    static float[] Decode(byte[] data, short kind, short bits) => (kind, bits) switch
    {
        (Floats or Extensible, 32) => [.. MemoryMarshal.Cast<byte, float>(data)],
        (WholeNumbers or Extensible, 16) => [.. MemoryMarshal.Cast<byte, short>(data).ToArray().Select(sample => sample / 32768f)],
        _ => throw new InvalidDataException($"Samples of format {kind} with {bits} bits cannot be read."),
    };
}
