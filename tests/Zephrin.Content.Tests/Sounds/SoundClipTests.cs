/*
 * Checks the waveforms themselves, without playing anything. One test gathers clips by reflection
 * from the built aircraft and menu sounds and examines their samples, another builds a loop and
 * measures its seam, and the last bounds the length of spoken lines.
 */
using System.Collections;
using Zephrin.Content;

namespace Zephrin.Tests;

public sealed class SoundClipTests
{
    [Fact]
    public void EveryClipIsAudibleUnclippedAndEndsWithoutAClick()
    {
        var rig = new Node("All") { AircraftSoundRig.Build(), MenuSounds.Build() };
        // The two ground clips are added by name because the search covers only the two node
        // trees, and SpoolUpTiming is exempt from the checks.
        var clips = rig.Descendants().SelectMany(node => node.Components).SelectMany(ClipsOf)
            .Concat([GroundSounds.CateringTruck, GroundSounds.CoverRemoval])
            .Except([EngineSounds.SpoolUpTiming])
            .ToList();

        // Guards the search itself: Assert.All passes on an empty list, so a broken ClipsOf would
        // otherwise go unnoticed.
        Assert.True(clips.Count > 70, $"Only {clips.Count} clips were found.");
        Assert.All(clips, clip =>
        {
            var samples = clip.ReadSamples();
            Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.95f);

            // Going round from the end to the start, or to silence, must be no rougher than the clip itself.
            var roughest = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.True(MathF.Min(MathF.Abs(samples[^1] - samples[0]), MathF.Abs(samples[^1])) <= roughest);
        });
    }

    [Fact]
    public void ALoopJoinsUpWhateverItsPitches()
    {
        var samples = Track.Loop("Test", 1, 0.2f, track =>
        {
            track.Tone(Curve.Wobble(2, 0.1f) * 50.37f, 1);
            track.Rumble(20, 1);
            track.Ring(0.9f, 40, 0.1f, 1);
        }).ReadSamples();

        // The second difference across the seam, which is zero when the samples run straight on:
        // 0.1, 0.2 and 0.3 give 0.3 - 0.4 + 0.1 = 0.
        var bend = samples[0] - 2 * samples[^1] + samples[^2];
        Assert.InRange(bend, -1e-4f, 1e-4f);
    }

    /// <summary>
    /// The lower bound of 0.2 catches a recording that is empty or nearly so.
    /// </summary>
    [Theory]
    [InlineData("captain", "flaps-zero", 1.9f)]
    [InlineData("captain", "flaps-full", 1.9f)]
    [InlineData("captain", "positive-climb", 1)]
    [InlineData("officer", "100-knots", 1.6f)]
    [InlineData("cabin", "welcome", 4.5f)]
    public void ALineEndsBeforeWhatFollowsCutsIn(string speaker, string line, float seconds) =>
        Assert.InRange(Recordings.Voice(speaker, line).Length, 0.2f, seconds);

    /// <summary>
    /// Reads only properties declared on the component's own class, so a clip exposed by a base
    /// class is not found. Null values fall through to the empty case.
    /// </summary>
    static IEnumerable<SoundClip> ClipsOf(Component component) => component.GetType().GetProperties()
        .Where(property => property.DeclaringType == component.GetType())
        .SelectMany(property => property.GetValue(component) switch
        {
            SoundClip clip => [clip],
            IDictionary byHeight => byHeight.Values.Cast<SoundClip>(),
            SoundClip[] takes => takes,
            _ => [],
        });
}
