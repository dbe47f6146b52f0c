using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>
/// Keeps one quadtree of tiles around a moving focus for all of its maps. A tile is shown either itself or as its four
/// children, never both, so coarse ground cannot poke through fine ground and nothing is drawn twice.
/// </summary>
public sealed partial class TerrainStreamer : Component
{
    public const int RootZoom = 7;

    /// <summary>
    /// A tile is split when the focus is nearer than this many of its sides, and joined again a little further out.
    /// </summary>
    const float SplitSides = 0.8f;
    const float JoinSides = 0.95f;
    const float LightingUpDeg = -1;

    /// <summary>
    /// Making tiles and their colliders is main-thread work, so a frame does only so much of it; the tree still reaches
    /// its full depth within a few frames.
    /// </summary>
    const int MostSplitsAFrame = 8;
    const int MostCollidersAFrame = 2;

    readonly List<TerrainTile> roots = [];
    readonly List<TileMap> activeMaps = [];
    Landscape? landscape;
    PlanePoint focus;
    bool mayLayRoads;
    int splitsLeft;
    int collidersLeft;

    /// <summary>When this frame's tile work began.</summary>
    WorkMark workSince;

    readonly Func<bool> isFrameFull;

    /// <summary>The last frame left some splitting, a collider or road markers for later.</summary>
    bool isDeferred;
    bool isDark;

    /// <summary>From the coarsest to the finest.</summary>
    public required IReadOnlyList<TileMap> Maps { get; init; }

    /// <summary>The map whose centre counts. There is terrain only while it is active.</summary>
    public required TileMap BaseMap { get; init; }

    /// <summary>The airports to make room for. Read on a worker thread, so it may be lazy.</summary>
    public IEnumerable<Airfield> Airfields { get; init; } = [];

    /// <summary>Asked once, when the terrain is first built around a centre.</summary>
    public Func<bool> IsSnowbound { get; init; } = () => false;

    /// <summary>What the terrain follows; without one, it surrounds the map's centre.</summary>
    public Func<Node?> Focus { get; set; } = () => null;

    public TerrainStreamer() => isFrameFull = () => IsOverBudget(workSince);

    /// <summary>See <see cref="Landscape.IsWaterAt"/>; false until the first tiles are asked for.</summary>
    public bool IsWaterAt(GeoVector2d place) => landscape?.IsWaterAt(place) ?? false;

    /// <summary>
    /// Compiling the tile code, and starting the workers that will build the tiles, spares the first terrain frames
    /// those costs.
    /// </summary>
    protected override void OnCreated()
    {
        Type[] types =
        [
            typeof(TerrainStreamer), typeof(TerrainTile), typeof(TileId), typeof(Node), typeof(MeshRenderer),
            typeof(HeightFieldCollider), typeof(Background), typeof(TileMap), typeof(RoadLayer), typeof(Collider),
        ];
        foreach (var type in types)
            Background.Run(() => Compile(type)).Forget();
    }

    static void Compile(Type type)
    {
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.ContainsGenericParameters && !method.IsAbstract)
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // The lambdas and their captures live in nested types of the compiler's making.
        foreach (var nested in type.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (!nested.ContainsGenericParameters)
                Compile(nested);
        }
    }

    protected override void OnLateUpdate()
    {
        if (!BaseMap.IsRunning)
            return;

        var startedAt = WorkMark.Now;
        if (landscape?.Projection != BaseMap.Projection)
            StartOver();
        var followed = Focus();
        focus = BaseMap.Projection.ToMercator(followed.IsAlive() ? BaseMap.WorldToPlane(followed.Position) : default);

        FindActiveMaps();
        workSince = startedAt;
        ShowFinished(startedAt);
        if (KeepRootsInRange())
        {
            isDeferred = true;
            Meter(startedAt);
            return;
        }

        (mayLayRoads, splitsLeft, collidersLeft, isDeferred) = (true, MostSplitsAFrame, MostCollidersAFrame, false);
        isDark = Sky.Current?.SunElevationDeg < LightingUpDeg;
        foreach (var root in roots)
        {
            Refine(root);

            // The budget is asked once a root rather than at every tile on the way, and again as markers are laid.
            if (mayLayRoads && IsOverBudget(workSince))
                (mayLayRoads, isDeferred) = (false, true);
            Present(root, reached: true, solidAbove: false);
        }

        StartWork();
        Meter(startedAt);
    }

    static bool AreLoaded(TerrainTile[] tiles) => Array.TrueForAll(tiles, tile => tile.Imagery == ImageryState.Loaded);

    static void Remove(TerrainTile tile)
    {
        Join(tile);
        tile.Node.DestroyNow();
    }

    static void Join(TerrainTile tile)
    {
        foreach (var child in tile.Children ?? [])
            Remove(child);
        tile.Children = null;
    }

    void StartOver()
    {
        roots.ForEach(Remove);
        roots.Clear();
        landscape = new Landscape(BaseMap.Projection, Airfields) { IsSnowbound = IsSnowbound() };
    }

    void FindActiveMaps()
    {
        activeMaps.Clear();
        for (var i = 0; i < Maps.Count; i++)
        {
            if (Maps[i].IsRunning)
                activeMaps.Add(Maps[i]);
        }
    }

    TileMap? MapFor(int zoom)
    {
        foreach (var map in activeMaps)
        {
            if (zoom <= map.FinestZoom)
                return map;
        }

        return null;
    }

    /// <returns>Whether it added any, which is then work enough for a frame.</returns>
    bool KeepRootsInRange()
    {
        var sides = 0f;
        foreach (var map in activeMaps)
            sides = MathF.Max(sides, (float)(map.Range / BaseMap.Projection.Scale / TileId.SizeAt(RootZoom)));

        for (var i = roots.Count - 1; i >= 0; i--)
        {
            if (roots[i].Id.SidesFrom(focus) > sides + JoinSides - SplitSides)
            {
                Remove(roots[i]);
                roots.RemoveAt(i);
            }
        }

        var (middle, reach, added) = (TileId.At(focus, RootZoom), (int)MathF.Ceiling(sides), false);
        for (var y = middle.Y - reach; y <= middle.Y + reach; y++)
        {
            for (var x = middle.X - reach; x <= middle.X + reach; x++)
            {
                var id = new TileId(RootZoom, x, y);
                if (id.SidesFrom(focus) <= sides && !HasRoot(id))
                {
                    roots.Add(Create(id));
                    added = true;
                }
            }
        }

        return added;
    }

    bool HasRoot(TileId id)
    {
        foreach (var root in roots)
        {
            if (root.Id == id)
                return true;
        }

        return false;
    }

    static TerrainTile Create(TileId id) => new Node($"Tile {id}").Add(new TerrainTile(id));

    /// <summary>Height is left out of the distance: which maps are active is what limits the detail aloft.</summary>
    void Refine(TerrainTile tile)
    {
        var (id, map) = (tile.Id, MapFor(tile.Id.Zoom)!);
        if (tile.Map != map)
        {
            (tile.Map, tile.Node.Layer) = (map, map.Node.Layer);
            tile.Node.SetParent(map.Node, keepWorldPose: false);
        }

        if (MapFor(id.Zoom + 1) is null || id.SidesFrom(focus) > JoinSides)
            Join(tile);
        else if (tile.Children is null && id.SidesFrom(focus) < SplitSides)
            Split(tile);

        NoteWork(tile);
        foreach (var child in tile.Children ?? [])
            Refine(child);
    }

    void Split(TerrainTile tile)
    {
        if (splitsLeft == 0 || IsOverBudget(workSince))
        {
            isDeferred = true;
            return;
        }

        var id = tile.Id;
        tile.Children = [Create(id.Child(0)), Create(id.Child(1)), Create(id.Child(2)), Create(id.Child(3))];
        splitsLeft--;
    }

    /// <param name="reached">No coarser tile is shown in its place.</param>
    /// <param name="solidAbove">A coarser tile already collides here.</param>
    void Present(TerrainTile tile, bool reached, bool solidAbove)
    {
        var handsOn = reached && tile.Children is { } children && AreLoaded(children);
        var childrenCollide = handsOn && tile.Children![0].Map.CollidersEnabled;
        var solid = reached && !solidAbove && tile.Map.CollidersEnabled && !childrenCollide;
        var mayMakeCollider = collidersLeft > 0 && tile.LacksCollider(solid) && !IsOverBudget(workSince);
        if (tile.Present(reached && !handsOn, solid, isDark, mayMakeCollider))
            collidersLeft--;
        else
            isDeferred |= tile.LacksCollider(solid);

        // Hundreds of markers are a frame's worth of work, so a frame that lays them makes no colliders, and the reverse.
        for (var i = 0; mayLayRoads && collidersLeft == MostCollidersAFrame && i < tile.Map.RoadLayers.Count; i++)
        {
            if (tile.Lay(tile.Map.RoadLayers[i], isFrameFull))
                (mayLayRoads, collidersLeft, isDeferred) = (false, 0, true);
        }

        foreach (var child in tile.Children ?? [])
            Present(child, handsOn, solidAbove || solid);
    }
}
