namespace Zephrin.Engine;

/// <summary>One sub-mesh to be drawn with one material, at one placement or many.</summary>
struct DrawItem
{
    public Mesh Mesh;
    public SubMesh Range;
    public Material Material;
    public ShaderFeatures Features;

    /// <summary>A bit for each of the pass's lamps that reaches it.</summary>
    public ulong Lamps;
    public ReflectionProbe? Probe;
    public bool TakesKeyLight;
    public bool IsMirrored;

    /// <summary>From mesh space to positions relative to the eye.</summary>
    public Matrix4x4 Placement;
    public ReadOnlyMemory<Matrix4x4> Instances;
    public Vector4 Tint;

    public readonly int InstanceCount => Math.Max(Instances.Length, 1);

    public readonly bool CanShareDrawWith(in DrawItem other) =>
        Mesh == other.Mesh && Material == other.Material && Range == other.Range && Features == other.Features
        && Lamps == other.Lamps && Probe == other.Probe && TakesKeyLight == other.TakesKeyLight && IsMirrored == other.IsMirrored;
}
