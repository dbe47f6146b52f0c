namespace Zephrin.Engine;

/// <summary>
/// What a shadow map was last drawn from: where it lay and where each of its casters stood. Drawn again from casters
/// and a light that have moved by less than a fraction of its texel, the map would come out the same, so it is kept.
/// </summary>
sealed class DrawnCasters
{
    /// <summary>How far, in texels, the map may lag behind what it shows.</summary>
    const float TexelShare = 0.25f;

    readonly List<Caster> casters = [];
    readonly List<Matrix4x4> placements = [];
    bool isKept;

    /// <summary>The placement of the map that was drawn, from positions relative to the eye then.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The map's picture is gone, or was never drawn.</summary>
    public void Forget()
    {
        isKept = false;
        casters.Clear();
        placements.Clear();
    }

    /// <summary>
    /// Whether a map drawn from this list and at this placement would match the one drawn last, to within a fraction of
    /// its texels for the casters and for whatever receives shadows within <paramref name="reachM"/> of the eye.
    /// </summary>
    public bool Matches(DrawList list, in Matrix4x4 viewProjection, float texelM, float reachM)
    {
        if (!isKept || list.OpaqueCount != casters.Count)
            return false;

        var (next, farthest) = (0, 0f);
        for (var place = 0; place < casters.Count; place++)
        {
            ref readonly var item = ref list[place];
            var caster = casters[place];
            if (caster != Caster.Of(item, caster.Radius))
                return false;
            var bounds = item.Mesh.Bounds;
            for (var i = 0; i < caster.Instances; i++)
            {
                var placement = PlacementOf(item, i);
                if (!IsNear(placement, placements[next++], caster.Radius, TexelShare * texelM))
                    return false;
                var scale = MathF.Sqrt(MathF.Max(MathF.Max(
                    new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared(),
                    new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared()),
                    new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared()));
                farthest = MathF.Max(farthest,
                    Vector3.Transform(bounds.Center, placement).Length() + bounds.Extents.Length() * scale);
            }
        }

        // A turn of the light moves a shadow by as much more as its caster stands farther from what it falls on. The
        // map's texels are texelM apart, and a metre spans the length of a column of its placement in clip space.
        var clipPerMetre = MathF.Sqrt(viewProjection.M11 * viewProjection.M11 + viewProjection.M21 * viewProjection.M21
            + viewProjection.M31 * viewProjection.M31);
        return IsNear(viewProjection, ViewProjection, farthest + reachM, TexelShare * texelM * clipPerMetre);
    }

    public void Record(DrawList list, in Matrix4x4 viewProjection)
    {
        Forget();
        (ViewProjection, isKept) = (viewProjection, true);
        for (var place = 0; place < list.OpaqueCount; place++)
        {
            ref readonly var item = ref list[place];
            var bounds = item.Mesh.Bounds;
            casters.Add(Caster.Of(item, MathF.Max(bounds.Min.Length(), bounds.Max.Length())));
            for (var i = 0; i < item.InstanceCount; i++)
                placements.Add(PlacementOf(item, i));
        }
    }

    static Matrix4x4 PlacementOf(in DrawItem item, int instance) =>
        item.Instances.IsEmpty ? item.Placement : item.Instances.Span[instance] * item.Placement;

    /// <summary>Whether the two move no point within <paramref name="radius"/> of their origin farther apart than that.</summary>
    static bool IsNear(in Matrix4x4 a, in Matrix4x4 b, float radius, float tolerance)
    {
        var turn = MathF.Max(MathF.Max(
                MathF.Max(MathF.Abs(a.M11 - b.M11), MathF.Abs(a.M12 - b.M12)),
                MathF.Max(MathF.Abs(a.M13 - b.M13), MathF.Abs(a.M21 - b.M21))),
            MathF.Max(
                MathF.Max(MathF.Abs(a.M22 - b.M22), MathF.Abs(a.M23 - b.M23)),
                MathF.Max(MathF.Max(MathF.Abs(a.M31 - b.M31), MathF.Abs(a.M32 - b.M32)), MathF.Abs(a.M33 - b.M33))));
        var shift = MathF.Max(MathF.Max(MathF.Abs(a.M41 - b.M41), MathF.Abs(a.M42 - b.M42)), MathF.Abs(a.M43 - b.M43));
        return 3 * turn * radius + shift <= tolerance;
    }

    readonly record struct Caster(
        int Mesh, int Version, SubMesh Range, int Material, ShaderFeatures Features, bool IsMirrored, int Instances,
        float Radius)
    {
        public static Caster Of(in DrawItem item, float radius) => new(item.Mesh.Id, item.Mesh.Version, item.Range,
            item.Material.Id, item.Features, item.IsMirrored, item.InstanceCount, radius);
    }
}
