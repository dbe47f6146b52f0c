/*
 * Sets up the scene that the terrain tests share and the checks they make on it. Build comes
 * first, as it fills the properties that the rest read; Settle then runs the engine until the
 * streamer has finished.
 */
using Zephrin.Maps;

namespace Zephrin.Tests;

/// <summary>A coarse map and a fine one with colliders and roads, around a node that the test moves.</summary>
public abstract class TerrainTest : EngineTest
{
    protected TileMap Coarse { get; private set; } = null!;

    protected TileMap Fine { get; private set; } = null!;

    protected TerrainStreamer Streamer { get; private set; } = null!;

    protected Node Traveller { get; private set; } = null!;

    /// <summary>
    /// Gathered anew on each call, so keep the list when checking one moment.
    /// </summary>
    protected List<TerrainTile> Shown => Streamer.Node.GetAllInChildren<TerrainTile>().FindAll(tile => tile.IsShown);

    protected void Build(GeoVector2d centre, TileClient? client = null, int finestZoom = 13)
    {
        RoadLayer[] roads = [new("Roads", RoadClass.Street, "Street"), new("Motorways", RoadClass.Motorway, "Motorway")];
        Coarse = new TileMap { FinestZoom = finestZoom - 2, Range = 20_000, Centre = centre };
        Fine = new TileMap { FinestZoom = finestZoom, CollidersEnabled = true, RoadLayers = roads, Centre = centre };
        Traveller = Stage.Create("Traveller");
        Streamer = new TerrainStreamer { Maps = [Coarse, Fine], BaseMap = Coarse, Focus = () => Traveller, Client = client };
        Stage.Add(new Node("Terrain") { Streamer, new Node("Coarse") { Coarse }, new Node("Fine") { Fine } });
    }

    protected void Settle()
    {
        // The steps let the streamer notice a change; without them IsSettled could still hold from
        // before.
        Step(2);
        RunUntil(() => Streamer.IsSettled);
    }

    protected float GroundBelowTraveller()
    {
        Assert.True(Physics.Raycast(new Ray(Traveller.Position with { Y = 9000 }, -Vector3.UnitY), out var hit, 20_000));
        return hit.Point.Y;
    }

    /// <summary>Every point near the traveller is under exactly one shown tile.</summary>
    protected void AssertCoveredOnce()
    {
        var shown = Shown;
        for (var i = 0; i < 81; i++)
        {
            // A grid of nine by nine points, from -4 * 3001 to 4 * 3001 = 12,004 each way, inside
            // the coarse map's range of 20,000.
            var at = Traveller.Position + new Vector3(i % 9 - 4, 0, i / 9 - 4) * 3001;
            var point = Coarse.Projection.ToMercator(Coarse.WorldToPlane(at));
            // The point's tile is worked out at each shown tile's own zoom, so a gap gives no
            // match and an overlap gives two.
            Assert.Single(shown, tile => tile.Id == TileId.At(point, tile.Id.Zoom));
        }
    }
}
