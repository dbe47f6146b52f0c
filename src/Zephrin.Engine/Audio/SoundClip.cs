using NVorbis;

namespace Zephrin.Engine;

/// <summary>A sound. Its samples are made or decoded only when something will be heard, so clips are free to create.</summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    readonly Lazy<Format> format;
    readonly Func<float[]> read;

    SoundClip(string name, Func<Format> describe, Func<float[]> read)
    {
        Name = name;
        format = new Lazy<Format>(describe);
        this.read = read;
    }

    public string Name { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)format.Value.Frames / SampleRate;

    public int SampleRate => format.Value.SampleRate;

    /// <summary>1, or 2 with the samples interleaved. Only a mono clip has a direction.</summary>
    public int Channels => format.Value.Channels;

    public static SoundClip FromSamples(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1) =>
        new(name, () => new Format(samples.Length / channels, sampleRate, channels), () => samples);

    /// <param name="fill">Writes samples from -1 to 1 into the silent buffer it is given. May run on a worker thread.</param>
    public static SoundClip Synthesised(
        string name, float seconds, Action<float[]> fill, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        var frames = (int)MathF.Round(seconds * sampleRate);
        return new SoundClip(name, () => new Format(frames, sampleRate, channels), () =>
        {
            var samples = new float[frames * channels];
            fill(samples);
            return samples;
        });
    }

    public static SoundClip FromOgg(string path) =>
        new(Path.GetFileNameWithoutExtension(path), () => DescribeOgg(path), () => DecodeOgg(path));

    /// <summary>Makes or decodes the samples, afresh at each call.</summary>
    public float[] ReadSamples() => read();

    public override string ToString() => Name;

    static Format DescribeOgg(string path)
    {
        using var reader = new VorbisReader(path);
        return new Format((int)reader.TotalSamples, reader.SampleRate, reader.Channels);
    }

    static float[] DecodeOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var filled = 0;
        while (filled < samples.Length && reader.ReadSamples(samples, filled, samples.Length - filled) is > 0 and var count)
            filled += count;

        return samples;
    }

    sealed record Format(int Frames, int SampleRate, int Channels);
}
