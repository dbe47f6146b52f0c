/*
 * Checks the size and precision of the multiplayer records, and how RemoteMotion.Follow moves a
 * remote aircraft's node frame by frame from its last state, a target and the frame time.
 */
using System.Runtime.CompilerServices;
using static Zephrin_Multiplayer.Models;

namespace Zephrin.Game.Tests;

public sealed class RemoteMotionTests : EngineTest
{
    const float Frame = 1 / 60f;

    readonly RemoteMotion motion = new();
    readonly Node visual = new("Remote");

    [Fact]
    public void The_records_fill_their_words_and_keep_a_place_to_the_centimetre()
    {
        // Sizes are counted in four-byte words, so an added or padded field shows up here.
        Assert.Equal([13 * 4, 31 * 4, 3 * 4],
            [Unsafe.SizeOf<PlayerAircraftSyncDTO>(), Unsafe.SizeOf<PlayerInfoDTO>(), Unsafe.SizeOf<AircraftLightsSyncDTO>()]);

        var state = new PlayerAircraftSyncDTO { Place = new(37.9364, -122.3751234) };
        // Whole degrees are cut towards zero, giving -122 and not -123; 1e-7 of a degree is about
        // a centimetre.
        Assert.Equal(-122, state.LongDegrees);
        Assert.Equal(-122.3751234, state.Place.y, 1e-7);
    }

    /// <summary>
    /// One frame closes 1 - e^(-15/60), or 22.12 %, of a 400 m gap: 88.48 m.
    /// </summary>
    [Theory]
    [InlineData(400, 88.48)]
    [InlineData(600, 600)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void A_near_target_is_chased_a_far_one_is_snapped_to_and_nonsense_is_ignored(float targetM, double reachedM)
    {
        motion.Follow(visual, default, new(targetM, 0, 0), Frame);

        Assert.Equal(reachedM, visual.Position.X, 0.01);
        Assert.Equal(Quaternion.Identity, visual.Rotation);
    }

    [Fact]
    public void A_silent_aircraft_flies_on_for_one_second_and_then_holds()
    {
        // These 180 frames last three seconds, yet the node ends only one second's travel away.
        for (var frame = 0; frame < 180; frame++)
            motion.Follow(visual, new() { Velocity = new(0, 5, 80) }, Vector3.Zero, Frame);

        Assert.Equal(0, Vector3.Distance(new(0, 5, 80), visual.Position), 0.01);
    }
}
