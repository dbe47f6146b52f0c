namespace Zephrin.Maps;

// Every tile is built from the built-in world first and rebuilt if the servers have it, so no failure leaves a hole or a wait.
public sealed partial class TerrainStreamer
{
    const int MostBuilds = 10;
    const int MostDownloads = 6;

    /// <summary>
    /// Showing a finished tile is the main thread's share of its work, so a frame shows only a few, and always one; enough
    /// that loading keeps up on the software renderer's slow frames.
    /// </summary>
    const int MostFillsAFrame = 8;

    readonly List<TerrainTile> unbuilt = [];
    readonly List<TerrainTile> undownloaded = [];

    /// <summary>Made on a worker, waiting to be shown, oldest first.</summary>
    readonly Queue<Finished> finished = [];

    /// <summary>Being made, or made and waiting to be shown.</summary>
    int builds;
    int downloads;

    /// <summary>Null for the built-in world alone. The streamer disposes of it.</summary>
    public TileClient? Client { get; init; }

    /// <summary>Every wanted tile has been built, and the servers have been asked for it.</summary>
    public bool IsSettled => roots.Count > 0 && builds == 0 && downloads == 0 && !isDeferred;

    /// <summary>Some tile has come from a server, whose owner is then due a credit.</summary>
    public bool HasStreamed { get; private set; }

    protected override void OnDestroyed()
    {
        while (finished.TryDequeue(out var waiting))
            waiting.Content.Release();
        Client?.Dispose();
    }

    void NoteWork(TerrainTile tile)
    {
        if (!tile.IsBuildStarted)
            unbuilt.Add(tile);
        else if (Client is not null && !tile.IsDownloadStarted && tile.Imagery == ImageryState.Loaded)
            undownloaded.Add(tile);
    }

    /// <summary>
    /// Starts the most urgent work that the workers have room for, and one of each kind however full the frame.
    /// </summary>
    void StartWork()
    {
        for (var n = 0; builds < MostBuilds && MayStartMore(n) && TakeMostUrgent(unbuilt) is { } tile; n++)
            Build(tile);
        for (var n = 0; downloads < MostDownloads && MayStartMore(n) && TakeMostUrgent(undownloaded) is { } tile; n++)
            Download(tile, Client!);
        unbuilt.Clear();
        undownloaded.Clear();
    }

    bool MayStartMore(int started) => started == 0 || !IsOverBudget(workSince);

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

    // Plain continuations rather than async methods: each async method's first wait compiles code of its own, on the main
    // thread, which alone took longer than a frame's share.
    void Build(TerrainTile tile)
    {
        tile.IsBuildStarted = true;
        builds++;
        Make(tile, streamed: null, onFailure: () => builds--);
    }

    void Download(TerrainTile tile, TileClient client)
    {
        tile.IsDownloadStarted = true;
        downloads++;
        var (options, withRoads) = (tile.Map.Imagery, CarriesRoads(tile));
        Background.Run(() => client.Fetch(tile.Id, options, withRoads)).ContinueWith(
            fetched =>
            {
                if (!fetched.IsCompletedSuccessfully)
                {
                    downloads--;
                    fetched.Forget();
                    return;
                }

                var (streamed, startedAt) = (fetched.Result, WorkMark.Now);
                streamed.Imagery?.Sampled(TextureWrap.Clamp, options.MipMaps ? TextureFilter.Mipmapped : TextureFilter.Linear);
                Meter(startedAt);
                if (!streamed.IsEmpty && tile.IsAlive())
                    Make(tile, streamed, onFailure: () => downloads--);
                else
                    downloads--;
            },
            TaskContinuationOptions.ExecuteSynchronously).Forget();
    }

    /// <summary>Makes the tile's content on a worker and queues it to be shown.</summary>
    /// <param name="onFailure">Called instead if it cannot be made; its count is then given back.</param>
    void Make(TerrainTile tile, StreamedTile? streamed, Action onFailure)
    {
        var (land, withRoads, isDrawn) = (landscape!, CarriesRoads(tile), Gpu.IsAvailable);
        Background.Run(() => new TileContent(land, tile.Id, streamed, withRoads, isDrawn)).ContinueWith(
            made =>
            {
                if (made.IsCompletedSuccessfully)
                {
                    finished.Enqueue(new Finished(tile, made.Result, streamed is not null));
                    return;
                }

                onFailure();
                made.Forget();
            },
            TaskContinuationOptions.ExecuteSynchronously).Forget();
    }

    /// <summary>Shows what the workers have finished, within the frame's share.</summary>
    void ShowFinished(WorkMark startedAt)
    {
        for (var shown = 0; shown < MostFillsAFrame && (shown == 0 || !IsOverBudget(startedAt)); shown++)
        {
            if (!finished.TryDequeue(out var next))
                return;
            if (next.IsStreamed)
                downloads--;
            else
                builds--;

            if (!next.Tile.IsAlive())
            {
                next.Content.Release();
                continue;
            }

            next.Tile.Fill(next.Content, next.IsStreamed);
            HasStreamed |= next.Tile.IsStreamed;
        }
    }

    /// <summary>A map's coarsest tiles, which cover all that its finer ones do.</summary>
    bool CarriesRoads(TerrainTile tile) => tile.Map.RoadLayers.Count > 0 && MapFor(tile.Id.Zoom - 1) != tile.Map;

    sealed record Finished(TerrainTile Tile, TileContent Content, bool IsStreamed);
}
