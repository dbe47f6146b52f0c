/*
 * Runs the terrain against a loopback server that stands in for the height, photograph and road
 * services. Fly restarts the engine, builds the maps over open sea with a new client and waits
 * until they settle; a test then looks at the ground, the server's list of requests or the cache
 * folder. The built-in ground there is sea at height 0, so the plateau's height can only have been
 * streamed. The folder keeps its files from one Fly to the next within a test, which the caching
 * tests rely on. Answer gives the good replies, and a test that wants bad ones puts its own
 * function in server.Handler.
 */
using System.Text;
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class StreamingTests : TerrainTest
{
    const float PlateauM = 1234.5f;
    /// <summary>
    /// The coarse map then ends at zoom 7, since Build takes two off.
    /// </summary>
    const int FinestZoom = 9;

    /// <summary>The built-in world has only sea here, so any height or road came from the server.</summary>
    static readonly GeoVector2d OpenSea = new(35.5, 18.5);

    /// <summary>
    /// The colour spells the plateau's height: 132 * 256 + 210 + 128 / 256 - 32768 = 1234.5, which
    /// must stay equal to PlateauM.
    /// </summary>
    static readonly byte[] Plateau = Texture.Generate(64, 64, (_, _) => Color.Bytes(132, 210, 128)).EncodePng();
    static readonly byte[] Photograph = Texture.Generate(64, 64, (x, y) => new Color(Noise.Hash01(x, y), 0.5f, 0)).EncodePng();

    readonly LoopbackServer server;

    /// <summary>
    /// Answer reads server.Address only when a request comes in, by which time the field is set.
    /// </summary>
    public StreamingTests() => server = new LoopbackServer(Answer);

    string CacheFolder => Path.Combine(App.DataFolder, "tiles");

    public override void Dispose()
    {
        // The base goes first, so the server is still there while the terrain is taken down.
        base.Dispose();
        server.Dispose();
    }

    [Fact]
    public void StreamedTilesReplaceTheBuiltInOnesAndAreCachedForTheNextRun()
    {
        Fly();
        Assert.Equal(PlateauM, GroundBelowTraveller(), tolerance: 0.01f);
        Assert.All(Shown, tile => Assert.True(tile.IsStreamed));
        // The {r} of the imagery template is expected to become nothing, leaving plain "{y}.png".
        Assert.Contains($"/photo/{TileId.At(Mercator.Project(OpenSea), FinestZoom)}.png", server.Requests);

        server.Requests.Clear();
        Fly();
        Assert.Equal(PlateauM, GroundBelowTraveller(), tolerance: 0.01f);
        // The second flight has a new TileCache over the same folder, so its tiles came from the
        // files; only the tile JSON is asked for again.
        Assert.Equal(["/planet"], server.Requests);
    }

    [Fact]
    public void RoadsAreReadThroughTheTileJson()
    {
        using var client = Client();

        var streamed = Await(Background.Run(() => client.Fetch(new TileId(13, 1, 2), default, withRoads: true)));

        // The tile also holds a footpath, which must be dropped.
        var road = Assert.Single(streamed.Roads!);
        Assert.Equal(RoadClass.Motorway, road.Class);
        // Points are fractions of the tile with y turned upwards: (32, 16) in an extent of 64
        // gives 32 / 64 = 0.5 and 1 - 16 / 64 = 0.75.
        Assert.Equal([new Vector2(0, 0.75f), new Vector2(0.5f, 0.75f)], road.Points);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    [InlineData("stalled")]
    [InlineData("truncated")]
    public void AFailingServerCostsOnlyTheStreamedDetail(string failure)
    {
        // The broken answer has a good body, so its status alone must rule it out. The truncated
        // one leaves the tile JSON whole and cuts 30 bytes off the end of the tiles, so that they
        // are reached at all.
        server.Handler = path => failure switch
        {
            "missing" => (404, []),
            "broken" => (500, Plateau),
            "stalled" => null,
            _ => path == "/planet" ? Answer(path) : (200, Answer(path)!.Value.Body[..^30]),
        };

        Fly(timeoutSeconds: failure == "stalled" ? 0.2f : 8);

        AssertCoveredOnce();
        Assert.Equal(0, GroundBelowTraveller(), tolerance: 0.01f);
        Assert.False(Streamer.HasStreamed);
        // A failed answer must not be stored, or the next run would read it back.
        Assert.Empty(Directory.GetFiles(CacheFolder));
    }

    [Fact]
    public void ACorruptCacheFileIsFetchedAgain()
    {
        Fly();
        // Files of even index are emptied and those of odd index keep their first 40 bytes, so
        // both an empty and a cut file are met.
        foreach (var (index, file) in Directory.GetFiles(CacheFolder).Index())
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..(index % 2 * 40)]);

        Fly();

        Assert.Equal(PlateauM, GroundBelowTraveller(), tolerance: 0.01f);
    }

    [Fact]
    public void TheCacheDropsTheLeastRecentlyUsed()
    {
        // The capacities are static, so they are put back before the assertions, where a failure
        // would otherwise leave them changed for other tests.
        var before = (TileCache.FileCapacity, TileCache.MemoryCapacity);
        (TileCache.FileCapacity, TileCache.MemoryCapacity) = (2, 1);
        var cache = new TileCache(CacheFolder);

        cache.Store("a", [1]);
        cache.Store("b", [2]);
        // Reading "a" makes "b" the least recently used, so storing "c" beyond the two files
        // allowed drops "b".
        cache.Find("a");
        cache.Store("c", [3]);
        byte[]?[] found = [cache.Find("a"), cache.Find("b"), cache.Find("c")];
        (TileCache.FileCapacity, TileCache.MemoryCapacity) = before;

        Assert.Equal([[1], null, [3]], found);
        Assert.Equal(2, Directory.GetFiles(CacheFolder).Length);
    }

    /// <summary>One layer with a motorway and a footpath, each from (0, 16) to (32, 16) in an extent of 64.</summary>
    static byte[] VectorTile()
    {
        // A protobuf field with a length. Number and length each get one byte, so a body must stay
        // under 128 bytes; the whole layer comes to 77.
        static byte[] Field(int number, params byte[] body) => [(byte)(number << 3 | 2), (byte)body.Length, .. body];
        static byte[] Text(int number, string text) => Field(number, Encoding.UTF8.GetBytes(text));
        // Tag 0 with the given value index, the line type, then the geometry: 9 moves and 10
        // draws, with zigzag offsets that double positive numbers, so 32 is 16 and 64 is 32.
        static byte[] Line(byte value) => Field(2, [.. Field(2, 0, value), 3 << 3, 2, .. Field(4, 9, 0, 32, 10, 64, 0)]);

        return Field(3,
        [
            .. Text(1, "transportation"), .. Line(0), .. Line(1), .. Text(3, "class"),
            .. Field(4, Text(1, "motorway")), .. Field(4, Text(1, "path")), 5 << 3, 64,
        ]);
    }

    (int Status, byte[] Body)? Answer(string path) => (200, path.Split('/')[1] switch
    {
        "height" => Plateau,
        "photo" => Photograph,
        "planet" =>
            Encoding.UTF8.GetBytes($$"""{ "tilejson": "3.0.0", "tiles": ["{{server.Address}}/roads/{z}/{x}/{y}.pbf"] }"""),
        _ => LoopbackServer.Zip(VectorTile()),
    });

    TileClient Client(float timeoutSeconds = 8) => new(
        new TileServers
        {
            Elevation = server.Address + "/height/{z}/{x}/{y}.png",
            Imagery = server.Address + "/photo/{z}/{x}/{y}{r}.png",
            Roads = server.Address + "/planet",
            TimeoutSeconds = timeoutSeconds,
        },
        new TileCache(CacheFolder));

    void Fly(float timeoutSeconds = 8)
    {
        Restart();
        Build(OpenSea, Client(timeoutSeconds), FinestZoom);
        Settle();
    }
}
