namespace Zephrin.Engine;

/// <summary>A component that puts something in the picture.</summary>
public abstract class Visual : Component
{
    private protected Visual()
    {
    }

    /// <summary>A light reaches this when their bits have one in common.</summary>
    public uint RenderingLayers { get; set; } = 1;

    public bool CastsShadows { get; set; }

    public bool ReceivesShadows { get; set; }

    /// <summary>Multiplies the colour without needing a material of its own.</summary>
    public Color Tint { get; set; } = Color.White;

    internal static HashSet<Visual> Running { get; } = [];

    /// <summary>Adds whatever of this the list's view can see.</summary>
    internal abstract void Collect(DrawList list);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
