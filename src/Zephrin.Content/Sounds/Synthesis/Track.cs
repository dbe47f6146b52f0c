namespace Zephrin.Content;

/// <summary>
/// A mono sound built up from tones and noise. Every layer's gain is its own RMS level, so gains compare directly.
/// In a loop the layers are made to end where they began, so that there is no click.
/// </summary>
public sealed class Track
{
    const int Rate = SoundClip.DefaultSampleRate;

    // Curves are read once for this many samples.
    const int Block = 32;
    const float FadeSeconds = 0.004f;
    const float DecaysUntilSilent = 7;

    readonly float[] samples;
    readonly bool loops;

    Track(string name, float[] samples, bool loops)
    {
        this.samples = samples;
        this.loops = loops;
        Random = new Random(name.Aggregate(0, (seed, letter) => seed * 31 + letter));
    }

    /// <summary>The same for a name in every run.</summary>
    public Random Random { get; }

    public float Seconds => (float)samples.Length / Rate;

    /// <summary>A sound that plays once, scaled so that its largest sample is <paramref name="peak"/>.</summary>
    public static SoundClip Shot(string name, float seconds, float peak, Action<Track> compose) =>
        SoundClip.Synthesised(name, seconds, samples =>
        {
            var track = new Track(name, samples, loops: false);
            compose(track);
            track.FadeOut();
            track.Scale(peak / samples.Max(MathF.Abs));
        });

    /// <summary>A seamless loop, scaled to an RMS level.</summary>
    public static SoundClip Loop(string name, float seconds, float rms, Action<Track> compose) =>
        SoundClip.Synthesised(name, seconds, samples =>
        {
            var track = new Track(name, samples, loops: true);
            compose(track);
            track.Scale(rms / MathF.Sqrt(samples.Average(sample => sample * sample)));
        });

    public float Between(float least, float most) => least + (most - least) * Random.NextSingle();

    public void Tone(Curve hz, Curve gain)
    {
        var trim = loops ? TrimToWholeCycles(hz) : 1;
        var phase = Random.NextDouble();
        for (var start = 0; start < samples.Length; start += Block)
        {
            var (level, slope) = Slope(gain, start);
            var step = hz[(float)start / Rate] * trim / Rate;
            for (var i = start; i < Math.Min(start + Block, samples.Length); i++, level += slope)
            {
                samples[i] += level * MathF.Sqrt(2) * MathF.Sin(MathF.Tau * (float)phase);
                phase += phase + step >= 1 ? step - 1 : step;
            }
        }
    }

    /// <summary>A fundamental and its overtones, with one weight for each.</summary>
    public void Harmonics(Curve hz, Curve gain, params ReadOnlySpan<float> weights)
    {
        for (var n = 1; n <= weights.Length; n++)
        {
            if (weights[n - 1] > 0)
                Tone(hz * n, gain * weights[n - 1]);
        }
    }

    /// <summary>Noise around a pitch: a rush at a sharpness of 1, a whistle at 50.</summary>
    public void Hiss(Curve hz, float sharpness, Curve gain) => Noise(hz, sharpness, gain, lowPass: false);

    /// <summary>Noise below a pitch.</summary>
    public void Rumble(Curve hz, Curve gain) => Noise(hz, 0.8f, gain, lowPass: true);

    /// <summary>A struck note that dies away. Its gain, like that of a knock, is where it starts.</summary>
    public void Ring(float at, float hz, float decaySeconds, float gain) =>
        Strike(at, decaySeconds, gain, i => MathF.Sin(MathF.Tau * hz * i / Rate));

    /// <summary>A burst of noise around a pitch: a thud when low, a click when high.</summary>
    public void Knock(float at, float hz, float decaySeconds, float gain)
    {
        var filter = new Resonator(lowPass: false);
        filter.Tune(hz, 1);
        Strike(at, decaySeconds, gain, _ => filter.Step(White(Random)));
    }

    void Noise(Curve hz, float sharpness, Curve gain, bool lowPass)
    {
        var filter = new Resonator(lowPass);
        var seed = Random.Next();

        // Going round a loop twice with the same noise leaves the filter at the start as it will be at the end.
        for (var lap = loops ? 2 : 1; lap > 0; lap--)
        {
            var source = new Random(seed);
            for (var start = 0; start < samples.Length; start += Block)
            {
                filter.Tune(hz[(float)start / Rate], sharpness);
                var (level, slope) = lap == 1 ? Slope(gain, start) : (0, 0);
                for (var i = start; i < Math.Min(start + Block, samples.Length); i++, level += slope)
                    samples[i] += level * filter.Step(White(source));
            }
        }
    }

    void Strike(float at, float decaySeconds, float gain, Func<int, float> wave)
    {
        var start = (int)(at * Rate);
        var count = (int)(decaySeconds * DecaysUntilSilent * Rate);
        var fall = MathF.Exp(-1 / (decaySeconds * Rate));
        for (var i = 0; i < count && (loops || start + i < samples.Length); i++, gain *= fall)
            samples[(start + i) % samples.Length] += gain * wave(i);
    }

    double TrimToWholeCycles(Curve hz)
    {
        var cycles = 0.0;
        for (var start = 0; start < samples.Length; start += Block)
            cycles += (double)hz[(float)start / Rate] * Math.Min(Block, samples.Length - start) / Rate;

        return Math.Round(cycles) / cycles;
    }

    void FadeOut()
    {
        const int count = (int)(FadeSeconds * Rate);
        for (var i = 0; i < count; i++)
            samples[^(i + 1)] *= (float)i / count;
    }

    void Scale(float factor)
    {
        foreach (ref var sample in samples.AsSpan())
            sample *= factor;
    }

    static (float Level, float PerSample) Slope(Curve gain, int start)
    {
        var level = gain[(float)start / Rate];
        return (level, (gain[(float)(start + Block) / Rate] - level) / Block);
    }

    // With an RMS of 1.
    static float White(Random random) => (random.NextSingle() * 2 - 1) * MathF.Sqrt(3);
}
