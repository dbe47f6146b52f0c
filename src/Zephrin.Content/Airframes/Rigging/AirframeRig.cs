namespace Zephrin.Content;

/// <summary>Keeps a model's hinged and sliding parts where its <see cref="Pose"/> says they are.</summary>
public sealed class AirframeRig : Component
{
    /// <summary>The ordinary rendering layer, and the one that the player's strobes shine on.</summary>
    const uint LitByStrobes = 1 | 4;

    readonly List<Joint> joints = [];

    AirframeRig()
    {
    }

    public AirframePose Pose { get; init; } = new();

    /// <summary>Brings the pose up to date before each frame is drawn.</summary>
    internal Action<AirframePose>? Source { get; set; }

    /// <summary>A node for every part, with the rig on the topmost.</summary>
    internal static Node Assemble(PartMesh body, Material livery, AirframePose pose)
    {
        var rig = new AirframeRig { Pose = pose };
        var root = rig.AddPart(body, AirframeAssets.Materials(livery));
        root.Add(rig);
        rig.PlaceParts();
        return root;
    }

    protected override void OnLateUpdate()
    {
        Source?.Invoke(Pose);
        PlaceParts();
    }

    Node AddPart(PartMesh part, Material[] materials)
    {
        var node = new Node(part.Name) { Tag = part.IsGear ? Tags.LandingGearMesh : null };
        node.Add(new MeshRenderer(part.Mesh, Array.ConvertAll(part.Finishes, finish => materials[(int)finish]))
        {
            RenderingLayers = LitByStrobes,
        });
        if (part.Motion is not null)
            joints.Add(new(node, part.Motion));
        foreach (var child in part.Children)
            node.Add(AddPart(child, materials));
        return node;
    }

    void PlaceParts()
    {
        foreach (var (node, motion) in joints)
        {
            var (rotation, position) = motion(Pose);
            if (rotation == node.LocalRotation && position == node.LocalPosition)
                continue;
            node.LocalRotation = rotation;
            node.LocalPosition = position;
        }
    }

    readonly record struct Joint(Node Node, Func<AirframePose, Placement> Motion);
}
