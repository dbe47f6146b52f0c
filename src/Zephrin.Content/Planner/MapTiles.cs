namespace Zephrin.Content;

/// <summary>Keeps the map sharp at any zoom: paints the tiles in view on workers, showing coarser ones meanwhile.</summary>
sealed class MapTiles : Component
{
    /// <summary>The picture of the whole world is as fine as this level.</summary>
    const int WorldLevel = 1;

    const int MostPainting = 3, MostKept = 96;

    /// <summary>A few tiles this much coarser are painted first, so that a quick drag uncovers no hole.</summary>
    const int BackingLevels = 3;

    /// <summary>How far, in levels, a tile may be stretched before the next finer one takes over.</summary>
    const float Stretch = 0.3f;

    static Texture? worldPicture;

    readonly Dictionary<MapTile, Painted> painted = [];
    readonly HashSet<MapTile> painting = [];

    public required MapView View { get; init; }
    public required MeshRenderer World { get; init; }
    public required Node Holder { get; init; }

    protected override void OnStart()
    {
        Enabled = Gpu.IsAvailable;
        if (Enabled)
            PaintWorld().Forget();
    }

    protected override void OnLateUpdate()
    {
        if (!Holder.ActiveInTree)
            return;
        var pixelsPerHemisphere = 2 * PlannerProjection.HalfWorld.Y / View.Span * Screen.Height;
        var level = Math.Min((int)MathF.Ceiling(MathF.Log2(pixelsPerHemisphere / MapTile.Pixels) - Stretch), MapTile.FinestLevel);
        Cover(level - BackingLevels, shows: false);
        Cover(level, shows: true);
        foreach (var tile in painted.Values)
            tile.Renderer.Enabled = tile.ShownFrame == Clock.Frame;
    }

    async Task PaintWorld()
    {
        const int Height = MapTile.Pixels << WorldLevel;
        worldPicture ??= await Background.Run(() => MapPainter.Paint(GeoBounds.World, 2 * Height, Height).Prepared());
        World.Material!.Texture = worldPicture;
    }

    void Cover(int level, bool shows)
    {
        if (level <= WorldLevel)
            return;
        var half = new Vector2((float)Screen.Width / Screen.Height, 1) * View.Span / 2;
        var (first, last) = (MapTile.At(level, View.Centre - half), MapTile.At(level, View.Centre + half));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                var tile = new MapTile(level, column, row);
                if (painted.TryGetValue(tile, out var kept))
                    kept.WantedFrame = Clock.Frame;
                else if (painting.Count < MostPainting && painting.Add(tile))
                    Paint(tile).Forget();
                if (shows)
                    ShowFinestOver(tile);
            }
        }
    }

    void ShowFinestOver(MapTile tile)
    {
        if (painted.TryGetValue(tile, out var found))
            found.ShownFrame = found.WantedFrame = Clock.Frame;
        else if (tile.Level > WorldLevel)
            ShowFinestOver(tile.Parent);
    }

    async Task Paint(MapTile tile)
    {
        var picture = await Background.Run(() => MapPainter.Paint(tile.Bounds, MapTile.Pixels, MapTile.Pixels).Prepared());
        painting.Remove(tile);
        if (!this.IsAlive())
            return;
        DropStalest();
        var sheet = Holder.Add(MapTile.Sheet("Tile", tile.Bounds, picture, tile.Level));
        painted[tile] = new(sheet.Require<MeshRenderer>(), picture) { WantedFrame = Clock.Frame };
    }

    // A very large window may need more tiles than are normally kept.
    void DropStalest()
    {
        if (painted.Count < MostKept)
            return;
        var (tile, stalest) = painted.MinBy(entry => entry.Value.WantedFrame);
        if (stalest.WantedFrame >= Clock.Frame - 1)
            return;
        painted.Remove(tile);
        stalest.Renderer.Node.DestroyNow();
        stalest.Picture.Dispose();
    }

    sealed record Painted(MeshRenderer Renderer, Texture Picture)
    {
        public long WantedFrame { get; set; }
        public long ShownFrame { get; set; }
    }
}
