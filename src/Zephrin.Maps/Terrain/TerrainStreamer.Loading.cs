namespace Zephrin.Maps;

// Every tile is built from the built-in world first and rebuilt if the servers have it, so no failure leaves a hole or a wait.
public sealed partial class TerrainStreamer
{
    const int MostBuilds = 10;
    const int MostDownloads = 6;

    /// <summary>
    /// Showing a finished tile is the main thread's share of its work, so a frame shows only a few; enough that loading
    /// keeps up on the software renderer's slow frames.
    /// </summary>
    const int MostFillsAFrame = 8;

    readonly List<TerrainTile> unbuilt = [];
    readonly List<TerrainTile> undownloaded = [];
    int builds;
    int downloads;
    int fillsLeft = MostFillsAFrame;

    /// <summary>Null for the built-in world alone. The streamer disposes of it.</summary>
    public TileClient? Client { get; init; }

    /// <summary>Every wanted tile has been built, and the servers have been asked for it.</summary>
    public bool IsSettled => roots.Count > 0 && builds == 0 && downloads == 0 && !isDeferred;

    /// <summary>Some tile has come from a server, whose owner is then due a credit.</summary>
    public bool HasStreamed { get; private set; }

    protected override void OnDestroyed() => Client?.Dispose();

    void NoteWork(TerrainTile tile)
    {
        if (!tile.IsBuildStarted)
            unbuilt.Add(tile);
        else if (Client is not null && !tile.IsDownloadStarted && tile.Imagery == ImageryState.Loaded)
            undownloaded.Add(tile);
    }

    void StartWork()
    {
        while (builds < MostBuilds && TakeMostUrgent(unbuilt) is { } tile)
            Build(tile).Forget();
        while (downloads < MostDownloads && TakeMostUrgent(undownloaded) is { } tile)
            Download(tile, Client!).Forget();
        unbuilt.Clear();
        undownloaded.Clear();
        fillsLeft = MostFillsAFrame;
    }

    /// <summary>
    /// Coarse before fine, since a tile cannot be shown before its parent's other children; then near before far.
    /// </summary>
    TerrainTile? TakeMostUrgent(List<TerrainTile> tiles)
    {
        TerrainTile? best = null;
        foreach (var tile in tiles)
        {
            if (best is null || (tile.Id.Zoom, tile.Id.SidesFrom(focus)).CompareTo((best.Id.Zoom, best.Id.SidesFrom(focus))) < 0)
                best = tile;
        }

        tiles.Remove(best!);
        return best;
    }

    async Task Build(TerrainTile tile)
    {
        tile.IsBuildStarted = true;
        builds++;
        try
        {
            await Fill(tile, streamed: null);
        }
        finally
        {
            builds--;
        }
    }

    async Task Download(TerrainTile tile, TileClient client)
    {
        tile.IsDownloadStarted = true;
        downloads++;
        try
        {
            var (options, withRoads) = (tile.Map.Imagery, CarriesRoads(tile));
            var streamed = await Background.Run(() => client.Fetch(tile.Id, options, withRoads));
            var startedAt = WorkClock.Seconds;
            streamed.Imagery?.Sampled(TextureWrap.Clamp, options.MipMaps ? TextureFilter.Mipmapped : TextureFilter.Linear);
            Meter(startedAt);
            if (!streamed.IsEmpty && tile.IsAlive())
                await Fill(tile, streamed);
        }
        finally
        {
            downloads--;
        }
    }

    async Task Fill(TerrainTile tile, StreamedTile? streamed)
    {
        var (land, withRoads, isDrawn) = (landscape!, CarriesRoads(tile), Gpu.IsAvailable);
        var content = await Background.Run(() => new TileContent(land, tile.Id, streamed, withRoads, isDrawn));
        while (fillsLeft == 0 && tile.IsAlive())
            await Delay.NextFrame();
        if (!tile.IsAlive())
        {
            content.Release();
            return;
        }

        fillsLeft--;

        var startedAt = WorkClock.Seconds;
        tile.Fill(content, isStreamed: streamed is not null);
        HasStreamed |= tile.IsStreamed;
        Meter(startedAt);
    }

    /// <summary>A map's coarsest tiles, which cover all that its finer ones do.</summary>
    bool CarriesRoads(TerrainTile tile) => tile.Map.RoadLayers.Count > 0 && MapFor(tile.Id.Zoom - 1) != tile.Map;
}
