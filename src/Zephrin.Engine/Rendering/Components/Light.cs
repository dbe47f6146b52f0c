namespace Zephrin.Engine;

/// <summary>Shines from its node, along the forward axis if it has a direction.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>1 is about as bright as daylight close by.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>Where it has faded to nothing, in metres.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The whole width of the cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30;

    /// <summary>A bit for each object layer that it reaches.</summary>
    public int Mask { get; set; } = ~0;

    /// <summary>It reaches a visual when their bits have one in common.</summary>
    public uint RenderingLayers { get; set; } = uint.MaxValue;

    internal static HashSet<Light> Running { get; } = [];

    internal Vector3 Radiance => Color.ToLinear().AsVector3() * Intensity;

    internal bool Reaches(Visual visual) =>
        (Mask & 1 << visual.Node.Layer) != 0 && (RenderingLayers & visual.RenderingLayers) != 0;

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
