namespace Zephrin.Engine;

/// <summary>A cumulus cloud with its base at the node. The <see cref="Sky"/> lights it and draws all clouds at once.</summary>
public sealed class Cloud(CloudShape shape, Material material) : Component
{
    static int created;

    public CloudShape Shape => shape;

    /// <summary>Its colour tints the cloud a little, and its emission brightens it.</summary>
    public Material Material => material;

    internal static HashSet<Cloud> Running { get; } = [];

    /// <summary>Turns and sizes the shape, so that no two clouds look alike.</summary>
    internal Matrix4x4 Variation { get; private set; }

    internal float Scale { get; private set; }

    protected override void OnEnabled()
    {
        created = Running.Count == 0 ? 0 : created + 1;
        // As in a real field of cumulus, most are small and a few grow several times as large.
        Scale = Scalar.Lerp(0.3f, 2.1f, MathF.Pow(Noise.Hash01(created, 1), 2.2f));
        Variation = Matrix4x4.CreateRotationY(Noise.Hash01(created, 0) * MathF.Tau) * Matrix4x4.CreateScale(Scale);
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);
}
