/*
 * Flies, leaps and switches maps and layers with the built-in terrain alone, since Build gets no
 * client. Each test builds and settles first, then changes something and steps the engine so that
 * the streamer can respond.
 */
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class TerrainStreamerTests : TerrainTest
{
    static readonly GeoVector2d Hymettus = new(37.946, 23.815);

    [Fact]
    public void TheGroundIsCoveredExactlyOnceWhileFlyingAndSwitchingMaps()
    {
        Build(Hymettus);
        Settle();

        for (var frame = 0; frame < 120; frame++)
        {
            Traveller.Position += new Vector3(300, 0, 200);
            // On for frames 0 to 19, off for 20 to 39, and so on.
            Fine.Node.Active = frame / 20 % 2 == 0;
            Step();
            AssertCoveredOnce();
            // With the fine map off, nothing finer than zoom 11 may stay.
            Assert.True(Fine.Node.Active || Shown.All(tile => tile.Id.Zoom <= Coarse.FinestZoom));
        }
    }

    [Fact]
    public void TilesFollowALeapAcrossTheDateLineAndLeaveNoneBehind()
    {
        Build(new GeoVector2d(21.3, -157.9));
        Settle();
        var fuji = new GeoVector2d(35.361, 138.727);

        // The terrain is moved instead of the traveller, bringing Fuji to the world's origin.
        Streamer.Node.Position -= Coarse.GeoToWorld(fuji);
        Settle();

        Assert.True(Streamer.Node.Position.X > 0, "Japan is west of Hawaii.");
        Assert.InRange(GroundBelowTraveller(), 3300, 3800);
        Assert.All(Shown, tile => Assert.True(tile.Node.Position.Length() < 600_000));
        AssertCoveredOnce();
    }

    [Fact]
    public void RoadMarkersComeBackOnlyWhenTheirLayerIsSwitchedOffAndOn()
    {
        Build(Hymettus);
        Settle();
        Run(2);
        var count = Stage.FindAllTagged("Street").Count;
        Assert.True(count > 250, $"{count} markers");

        Stage.FindAll("Roads - 0").ForEach(markers => markers.Destroy());
        Run(2);
        Assert.Empty(Stage.FindAllTagged("Street"));

        Fine.FindRoadLayer("Roads")!.Active = false;
        // The streamer needs a step with the layer off; otherwise it would see no change.
        Step();
        Fine.FindRoadLayer("Roads")!.Active = true;
        Settle();
        Assert.Equal(count, Stage.FindAllTagged("Street").Count);
    }
}
