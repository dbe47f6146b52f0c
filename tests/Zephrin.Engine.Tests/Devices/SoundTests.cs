/*
 * Plays synthesised clips through one `SoundSource` and checks either its own position or the
 * samples that the mixer recorded. `Run` moves both forward, so a time given to `mix.Peak` is the
 * sum of the runs since `Mixer.Record`. The tone peaks at 0.5, which bounds the levels expected of
 * the mix.
 */
namespace Zephrin.Tests;

public sealed class SoundTests : EngineTest
{
    readonly SoundSource source;

    public SoundTests() => source = Stage.Create("Source").Add<SoundSource>();

    [Fact]
    public void PlaybackIsTrackedWithNoDeviceAndNoSamples()
    {
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = SoundClip.Synthesised("Never made", 4, _ => Assert.Fail("Nothing is heard."));
        source.Time = 1;
        source.Pitch = 2;
        source.Play();
        Clock.Scale = 0;
        Run(1);
        // Playing began at the 1 s set above, and one second at pitch 2 adds 2 s of clip. A clock
        // scale of zero doesn't hold it back.
        Assert.Equal(3, source.Time, 0.01f);

        // Playing again starts from zero: 4 s of clip at pitch 2 last 2 s, so it is still going
        // after 1.9 s and over after 2.1 s.
        source.Play();
        Run(1.9);
        Assert.True(source.IsPlaying);
        Run(0.2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        Run(2.5);
        // At pitch 2, 2.5 s cover 5 s of clip, which wraps at 4 to 1.
        Assert.Equal(1, source.Time, 0.01f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TheMixHoldsAClipForItsLengthAndNoLonger(float seconds)
    {
        var mix = Mixer.Record();
        Run(1);
        source.Play(Tone(seconds));
        Run(seconds + 1);

        Assert.Equal(0, mix.Peak(0, 1));
        Assert.InRange(mix.Peak(1.1, 1.2), 0.2f, 0.5f);
        Assert.InRange(mix.Peak(seconds + 0.9, seconds + 1), 0.2f, 0.5f);
        Assert.InRange(mix.Peak(seconds + 1.2), 0, 0.001f);
    }

    [Fact]
    public void ALoopStartsAtOnceGlidesWhenMutedOrTurnedUpAndStopsWhenDestroyed()
    {
        var mix = Mixer.Record();
        source.Loop = true;
        source.Play(Tone(0.5f));
        Run(1);
        source.Mute = true;
        Run(1);
        Mixer.MasterVolume = 0;
        source.Mute = false;
        Run(1);
        Mixer.MasterVolume = 1;
        Run(1);
        source.Node.Destroy();
        Run(1);

        // Second by second: playing, muted, unmuted with the master at zero, master back up, node
        // destroyed. Each window opens 0.6 s in, when the glides are over.
        Assert.Equal([true, false, false, true, false], Enumerable.Range(0, 5).Select(i => mix.Peak(i + 0.6, i + 0.9) > 0.01f));
        var full = mix.Peak(0.5, 1);
        Assert.InRange(mix.Peak(0.04, 0.07), 0.9f * full, full);
        Assert.InRange(mix.Peak(1.1, 1.13), 0.2f * full, 0.8f * full);
        Assert.InRange(mix.Peak(1.3, 3), 0, 0.001f);
        Assert.InRange(mix.Peak(3.2, 3.23), 0.2f * full, 0.8f * full);
    }

    [Fact]
    public void APlacedSoundComesFromItsSideAndFadesWithDistance()
    {
        var mix = Mixer.Record();
        Stage.Create("Ears").Add<SoundListener>().Node.Euler = new Vector3(0, 90, 0);
        source.SpatialBlend = 1;
        source.Node.Position = new Vector3(0, 0, -2);
        source.Play(Tone(3));
        Run(1);
        var (left, right) = (0f, 0f);
        for (var i = 0; i < mix.Samples.Length; i += 2)
            (left, right) = (left + MathF.Abs(mix.Samples[i]), right + MathF.Abs(mix.Samples[i + 1]));
        source.Node.Position *= 4;
        Run(1);

        Assert.True(right > 2 * left);
        // The distance grew from 2 to 8, so the level falls with its inverse.
        Assert.Equal(4, mix.Peak(0.5, 0.9) / mix.Peak(1.5, 1.9), 0.1f);

        // A jump, such as a change of camera makes, is eased.
        Assert.True(mix.Peak(1.03, 1.07) > 1.5f * mix.Peak(1.5, 1.9));
    }

    static SoundClip Tone(float seconds) => SoundClip.Synthesised("Tone", seconds, samples =>
    {
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.5f * MathF.Sin(MathF.Tau * 440 * i / SoundClip.DefaultSampleRate);
    });
}
