using Zephrin.Content;
using Zephrin.Listen;

namespace Zephrin.Tests;

public sealed class VoiceMixTests : EngineTest
{
    // The recordings are made at a low rate, whose mirror images a plain resampler leaves in the air as a fizz.
    [Theory]
    [InlineData("officer", "flaps-zero")]
    [InlineData("officer", "thrust-set")]
    [InlineData("captain", "positive-climb")]
    [InlineData("boeing", "minimums")]
    public void AVoiceInTheMixHasNothingAboveItsOwnBand(string speaker, string line)
    {
        var clip = Recordings.Voice(speaker, line);
        var mix = Mixer.Record();
        Stage.Create("Voice").Add<SoundSource>().PlayOnce(clip);
        Run(clip.Length + 0.5);

        var spectrum = new Spectrum(new Wave(mix.Samples.ToArray(), SoundRecording.SampleRate, 2).Mono(0, mix.Seconds),
            SoundRecording.SampleRate);
        var fizz = spectrum.BandDecibels(300, 3400) - spectrum.BandDecibels(8500, SoundRecording.SampleRate / 2);
        Assert.True(fizz >= 40, $"Above 8.5 kHz the voice is only {fizz:0.0} dB down.");
    }
}
