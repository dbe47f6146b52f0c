using System.Runtime.InteropServices;

namespace Zephrin.Engine;

/// <summary>What one pass draws: culled, then sorted with the opaque items first.</summary>
sealed class DrawList(RenderView view)
{
    /// <summary>In place of a sub-mesh's number.</summary>
    public const int WholeMesh = -1;

    const float SmallestPixels = 0.6f;
    const int HighestDepthOrder = 23;
    const ulong BlendedBit = 1UL << 63;
    const ulong ShowsDrawnPictureBit = 1UL << 62;

    readonly List<DrawItem> items = [];
    readonly List<ulong> keys = [];
    readonly List<int> order = [];
    Frustum frustum;
    ScenePass? pass;
    float smallestCaster;

    public RenderView View => view;

    /// <summary>The size of a texel of the shadow map being drawn, in metres; 0 in a pass that the eye sees.</summary>
    public float ShadowTexelM { get; private set; }

    public int Count => items.Count;

    public int OpaqueCount { get; private set; }

    /// <summary>The last of the opaque items, which show a picture drawn in this frame.</summary>
    public int ShowingPicturesCount { get; private set; }

    /// <summary>The item at this place in the drawing order.</summary>
    public ref readonly DrawItem this[int place] => ref CollectionsMarshal.AsSpan(items)[order[place]];

    public void GatherVisible(ScenePass litBy, in Matrix4x4 toClip, int mask)
    {
        (pass, ShadowTexelM) = (litBy, 0);
        Gather(toClip, mask);
    }

    public void GatherCasters(in Matrix4x4 toClip, int mask, float texelMetres)
    {
        (pass, smallestCaster, ShadowTexelM) = (null, texelMetres * 4, texelMetres);
        Gather(toClip, mask);
    }

    /// <summary>Lets go of the meshes and materials, so that the last frame keeps none of them alive.</summary>
    public void Clear()
    {
        items.Clear();
        keys.Clear();
        order.Clear();
        (OpaqueCount, ShowingPicturesCount) = (0, 0);
    }

    /// <summary>Whether this pass draws only shadows, and these materials all cast the plain shadow of their mesh.</summary>
    public bool DrawsAlike(Material[] materials) => pass is null && Array.TrueForAll(materials, static material =>
        !material.IsBlended && material.DepthTest && SurfacePrograms.ShadowFeaturesOf(material) == ShaderFeatures.DepthOnly);

    public bool Sees(Box box)
    {
        var (centre, extents) = (box.Center, box.Extents);
        if (!frustum.Touches(centre - view.Eye, extents))
            return false;
        if (pass is null)
            return extents.Length() * 2 > smallestCaster;
        return view.IsOrthographic || view.DistanceTo(box) < view.FarClip;
    }

    public void Add(Visual owner, Mesh mesh, int part, Material material, Box bounds, Matrix4x4 placement,
        ReadOnlyMemory<Matrix4x4> instances = default)
    {
        var range = part == WholeMesh ? new(0, mesh.Indices.Length) : mesh.GetSubMesh(part);
        if (range.Count == 0 || (pass is null ? material.IsBlended : IsSpeck(material, bounds)))
            return;

        placement.Translation -= view.Eye;
        var item = new DrawItem
        {
            Mesh = mesh,
            Range = range,
            Material = material,
            Placement = placement,
            Instances = instances,
            Tint = owner.Tint.ToVector(),
            IsMirrored = placement.GetDeterminant() < 0,
        };
        if (pass is null)
            item.Features = SurfacePrograms.ShadowFeaturesOf(material);
        else
            pass.Light(ref item, owner, bounds);

        var isLate = material.IsBlended || !material.DepthTest;
        var showsPicture = !isLate && pass is not null && material.ShowsDrawnPicture;
        OpaqueCount += isLate ? 0 : 1;
        ShowingPicturesCount += showsPicture ? 1 : 0;
        keys.Add(isLate ? BlendedKey(material, bounds) : OpaqueKey(item, part, bounds) | (showsPicture ? ShowsDrawnPictureBit : 0));
        order.Add(items.Count);
        items.Add(item);
    }

    void Gather(in Matrix4x4 toClip, int mask)
    {
        Clear();
        frustum = new(toClip);
        foreach (var visual in Visual.Running)
        {
            if ((pass is not null || visual.CastsShadows) && (mask & 1 << visual.Node.Layer) != 0)
                visual.Collect(this);
        }

        CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(order));
    }

    // A material that moves its vertices, as a glow does, may keep itself visible at any distance.
    bool IsSpeck(Material material, Box bounds) =>
        material.Shader?.Vertex is null
            && view.ScreenHeightOf(bounds.Size.Length(), bounds.Center) * view.Height < SmallestPixels;

    // Upper layers and near things come first, so that fewer pixels are shaded twice; the bands of distance are wide
    // enough for like things to end up side by side and share a draw.
    ulong OpaqueKey(in DrawItem item, int part, Box bounds)
    {
        var layer = (ulong)Math.Clamp(HighestDepthOrder - item.Material.DepthOrder, 0, 31);
        var band = pass is null ? 0 : (ulong)BitOperations.Log2((uint)(view.DistanceTo(bounds) / 16)) / 2;
        return layer << 57 | band << 53 | (ulong)(item.Material.Id & 0xFFFFF) << 33 | (ulong)(item.Mesh.Id & 0xFFFFF) << 13
            | (ulong)(part & 0xFF) << 5 | (item.IsMirrored ? 16UL : 0) | item.Lamps % 13;
    }

    // Decals in their order, then the rest from far to near, then what ignores depth.
    ulong BlendedKey(Material material, Box bounds)
    {
        var stage = !material.DepthTest ? 64 + material.DepthOrder : material.DepthOrder > 0 ? material.DepthOrder : 32;
        var depth = view.IsOrthographic
            ? Vector3.Dot(bounds.Center - view.Eye, view.Forward)
            : Vector3.Distance(bounds.Center, view.Eye);
        var nearness = ~BitConverter.SingleToUInt32Bits(MathF.Max(depth, 0));
        return BlendedBit | (ulong)stage << 52 | (ulong)nearness << 20 | (uint)(material.Id & 0xFFFFF);
    }
}
