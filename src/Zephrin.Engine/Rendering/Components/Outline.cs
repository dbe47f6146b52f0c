namespace Zephrin.Engine;

/// <summary>Draws a line around the meshes of its node and the node's descendants, through whatever is in front.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 3;

    internal static List<Outline> Running { get; } = [];

    internal List<MeshRenderer> Renderers { get; private set; } = [];

    protected override void OnEnabled()
    {
        Renderers = Node.GetAllInChildren<MeshRenderer>(includeInactive: true);
        Running.Add(this);
    }

    protected override void OnDisabled() => Running.Remove(this);
}
