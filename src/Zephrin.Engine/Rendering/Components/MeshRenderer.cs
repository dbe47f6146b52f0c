namespace Zephrin.Engine;

/// <summary>Draws a mesh at its node, sub-mesh n with material n (or with the last, when there are too few).</summary>
public sealed class MeshRenderer : Visual
{
    /// <summary>Beyond this many, testing each instance against the view costs more than drawing it.</summary>
    const int MostCulledInstances = 512;

    /// <summary>Lets a mesh cast its shadow in one draw, together with its copies in other colours.</summary>
    static readonly Material Silhouette = new("Silhouette");

    Material? ownMaterial;
    Box bounds;
    Box? instanceBounds;
    (Mesh? Mesh, int Version) measuredMesh;
    int? measuredPose;

    public MeshRenderer() : this(null)
    {
    }

    public MeshRenderer(Mesh? mesh, params Material[] materials)
    {
        Mesh = mesh;
        Materials = materials;
        CastsShadows = true;
        ReceivesShadows = true;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>Shared with every other renderer that was given them.</summary>
    public Material[] Materials { get; set; }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>The first material, replaced by a copy if need be, so that changing it changes this renderer alone.</summary>
    public Material OwnMaterial => ownMaterial == Material ? ownMaterial : Material = ownMaterial = Material.Copy();

    /// <summary>Drawn only while the camera is at least this far from the bounds, in metres.</summary>
    public float MinDistance { get; set; }

    /// <summary>Drawn only while the camera is nearer than this. Both distances stretch with the quality and the zoom.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>When set, the mesh is drawn once at each of these placements within the node.</summary>
    public Matrix4x4[]? Instances
    {
        get;
        set
        {
            field = value;
            measuredMesh = default;
        }
    }

    /// <summary>In scene space.</summary>
    public Box Bounds
    {
        get
        {
            if (Mesh is null)
                return new(Node.Position, Node.Position);
            if (measuredMesh != (Mesh, Mesh.Version))
                (measuredMesh, measuredPose, instanceBounds) = ((Mesh, Mesh.Version), null, MeasureInstances(Mesh));
            if (measuredPose != Node.PoseVersion)
                (measuredPose, bounds) = (Node.PoseVersion, (instanceBounds ?? Mesh.Bounds).Transformed(Node.WorldMatrix));
            return bounds;
        }
    }

    /// <summary>The group that decides whether this is drawn, and a bit for each of its levels that this is in.</summary>
    internal (DetailLevels? Group, int Levels) Detail { get; set; }

    internal override void Collect(DrawList list)
    {
        if (Mesh is null || Materials.Length == 0 || Instances is [])
            return;
        var box = Bounds;
        if (!list.Sees(box) || !SuitsDistance(list, box))
            return;

        if (Instances is { Length: <= MostCulledInstances } && Material.Shader?.Vertex is null)
            AddVisibleInstances(list, Mesh, Instances, box);
        else
            AddParts(list, Mesh, box, Instances);
    }

    /// <summary>
    /// Each unbroken run goes in with the bounds of the whole, so that the list joins them into one draw again.
    /// </summary>
    void AddVisibleInstances(DrawList list, Mesh mesh, Matrix4x4[] placements, Box box)
    {
        var runStart = 0;
        for (var i = 0; i <= placements.Length; i++)
        {
            if (i < placements.Length && Shows(list, mesh.Bounds.Transformed(placements[i] * Node.WorldMatrix)))
                continue;
            if (i > runStart)
                AddParts(list, mesh, box, placements.AsMemory(runStart..i));
            runStart = i + 1;
        }
    }

    bool Shows(DrawList list, Box instance) =>
        list.Sees(instance) && list.View.DistanceTo(instance) / list.View.DetailReach < MaxDistance;

    void AddParts(DrawList list, Mesh mesh, Box box, ReadOnlyMemory<Matrix4x4> placements)
    {
        if (list.DrawsAlike(Materials))
        {
            list.Add(this, mesh, DrawList.WholeMesh, Silhouette, box, Node.WorldMatrix, placements);
            return;
        }
        for (var part = 0; part < mesh.SubMeshCount; part++)
            list.Add(this, mesh, part, Materials[Math.Min(part, Materials.Length - 1)], box, Node.WorldMatrix, placements);
    }

    bool SuitsDistance(DrawList list, Box box)
    {
        var distance = list.View.DistanceTo(box) / list.View.DetailReach;
        return distance >= MinDistance && distance < MaxDistance
            && (Detail.Group is not { IsRunning: true } group
                || (Detail.Levels & 1 << group.LevelFor(list.View, list.ShadowTexelM)) != 0);
    }

    Box? MeasureInstances(Mesh mesh) =>
        Instances?.Aggregate(Box.Empty, (box, placement) => box.Including(mesh.Bounds.Transformed(placement)));
}
