namespace Zephrin.Maps;

/// <summary>One square of the terrain, and a node of the quadtree that <see cref="TerrainStreamer"/> keeps.</summary>
public sealed class TerrainTile(TileId id) : Component
{
    /// <summary>Coarser tiles are never near enough to show a shadow, so they need not pay for looking one up.</summary>
    const int CoarsestShadowedZoom = 13;

    /// <summary>A frame's share of a road layer's markers; a whole layer would take several times a frame's share.</summary>
    const int MostMarkersAtOnce = 60;

    /// <summary>The markers laid between asking whether the frame has room for more.</summary>
    const int MarkersBetweenChecks = 15;

    readonly Dictionary<RoadLayer, (int Version, Node? Markers, int Count)> laidRoads = [];
    TileContent? content;
    MeshRenderer? renderer;
    MeshRenderer? scenery;
    MeshRenderer? lights;
    MeshRenderer? skyline;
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
        skyline = Replace(skyline, content.Skyline, Skyline.Material);
        renderer?.ReceivesShadows = Id.Zoom >= CoarsestShadowedZoom;
        collider?.DestroyNow();
        collider = null;
        foreach (var (_, markers, _) in laidRoads.Values)
            markers?.Destroy();
        laidRoads.Clear();
    }

    internal bool LacksCollider(bool solid) => solid && collider is null && content is not null;

    /// <returns>Whether it made its collider.</returns>
    internal bool Present(bool shown, bool solid, bool dark, bool mayMakeCollider)
    {
        if (content is null)
            return false;

        // A tile stays while its children stand in for it, so that it can come back at once; until then its copies on
        // the GPU would only take room, and they are quick to send again.
        if (renderer!.Enabled && !shown)
            content.Release();
        renderer.Enabled = shown;
        scenery?.Enabled = shown;
        skyline?.Enabled = shown;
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

    /// <summary>
    /// Brings the markers in line with a layer, a share of them at a time; true if that took any work. The markers come
    /// under a node that is there from the first share.
    /// </summary>
    /// <param name="isFrameFull">Whether the frame has no room for more; some markers are laid all the same.</param>
    internal bool Lay(RoadLayer layer, Func<bool> isFrameFull)
    {
        if (content is null || !content.Lamps.TryGetValue(layer.Class, out var lamps))
            return false;

        var isKnown = laidRoads.TryGetValue(layer, out var laid);
        if (!isKnown || laid.Version != layer.Version)
        {
            laid.Markers?.Destroy();
            laid = (layer.Version, layer.Active ? Node.Add(new Node($"{layer.Name} - 0")) : null, 0);
        }
        else if (laid.Markers is not { } markers || !markers.IsAlive() || laid.Count == lamps.Length)
        {
            return false;
        }

        var laidTo = laid.Count;
        var end = laid.Markers is null ? 0 : Math.Min(lamps.Length, laidTo + MostMarkersAtOnce);
        while (laidTo < end)
        {
            for (var stop = Math.Min(end, laidTo + MarkersBetweenChecks); laidTo < stop; laidTo++)
                laid.Markers!.Add(new Node("Road marker") { Tag = layer.MarkerTag, LocalPosition = lamps[laidTo] });
            if (isFrameFull())
                break;
        }

        laidRoads[layer] = laid with { Count = laidTo };
        return true;
    }

    protected override void OnDestroyed() => content?.Release();

    MeshRenderer? Replace(MeshRenderer? old, Mesh? mesh, params Material[] materials)
    {
        old?.DestroyNow();
        return mesh is null
            ? null
            : Node.Add(new MeshRenderer(mesh, materials) { CastsShadows = false, ReceivesShadows = false, Enabled = false });
    }
}
