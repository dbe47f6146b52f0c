namespace Zephrin.Maps;

/// <summary>One square of the terrain, and a node of the quadtree that <see cref="TerrainStreamer"/> keeps.</summary>
public sealed class TerrainTile(TileId id) : Component
{
    /// <summary>Coarser tiles are never near enough to show a shadow, so they need not pay for looking one up.</summary>
    const int CoarsestShadowedZoom = 13;

    readonly Dictionary<RoadLayer, (int Version, Node? Markers)> laidRoads = [];
    TileContent? content;
    MeshRenderer? renderer;
    MeshRenderer? scenery;
    MeshRenderer? lights;
    Collider? collider;

    public TileId Id { get; } = id;

    public ImageryState Imagery => content is null ? ImageryState.Loading : ImageryState.Loaded;

    /// <summary>Whether any of its detail came from a server.</summary>
    public bool IsStreamed { get; private set; }

    /// <summary>False while its four children are shown in its place.</summary>
    public bool IsShown => renderer is { IsRunning: true };

    internal TerrainTile[]? Children { get; set; }

    internal TileMap Map { get; set; } = null!;

    internal bool IsBuildStarted { get; set; }

    internal bool IsDownloadStarted { get; set; }

    internal void Fill(TileContent newContent, bool isStreamed)
    {
        content?.Release();
        (content, IsStreamed) = (newContent, isStreamed);
        Node.LocalPosition = content.Origin;
        renderer = Replace(renderer, content.Mesh, content.Material);
        lights = Replace(lights, content.Lights, TownLights.Material);
        scenery = Replace(scenery, content.Scenery, SceneryMesher.Materials);
        scenery?.MaxDistance = SceneryMesher.ReachM;
        renderer?.ReceivesShadows = Id.Zoom >= CoarsestShadowedZoom;
        collider?.DestroyNow();
        collider = null;
        foreach (var (_, markers) in laidRoads.Values)
            markers?.Destroy();
        laidRoads.Clear();
    }

    internal bool LacksCollider(bool solid) => solid && collider is null && content is not null;

    /// <returns>Whether it made its collider.</returns>
    internal bool Present(bool shown, bool solid, bool dark, bool mayMakeCollider)
    {
        if (content is null)
            return false;

        renderer!.Enabled = shown;
        scenery?.Enabled = shown;
        lights?.Enabled = shown && dark;
        var isMade = LacksCollider(solid) && mayMakeCollider;
        if (isMade)
        {
            var side = (int)MathF.Sqrt(content.Heights.Length);
            collider = Node.Add(
                new HeightFieldCollider(content.Heights, side, side, new Vector2(content.Size)) { Origin = content.Corner });
        }

        collider?.Enabled = solid;
        return isMade;
    }

    /// <summary>Brings the markers in line with a layer; true if that took any work.</summary>
    internal bool Lay(RoadLayer layer)
    {
        if (content is null || !content.Lamps.TryGetValue(layer.Class, out var lamps))
            return false;
        if (laidRoads.TryGetValue(layer, out var laid) && laid.Version == layer.Version)
            return false;

        laid.Markers?.Destroy();
        laidRoads[layer] = (layer.Version, layer.Active ? Node.Add(Markers(layer, lamps)) : null);
        return true;
    }

    protected override void OnDestroyed() => content?.Release();

    static Node Markers(RoadLayer layer, Vector3[] lamps)
    {
        var markers = new Node($"{layer.Name} - 0");
        foreach (var lamp in lamps)
            markers.Add(new Node("Road marker") { Tag = layer.MarkerTag, LocalPosition = lamp });
        return markers;
    }

    MeshRenderer? Replace(MeshRenderer? old, Mesh? mesh, params Material[] materials)
    {
        old?.DestroyNow();
        return mesh is null
            ? null
            : Node.Add(new MeshRenderer(mesh, materials) { CastsShadows = false, ReceivesShadows = false, Enabled = false });
    }
}
