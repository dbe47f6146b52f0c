namespace Zephrin;

/// <summary>
/// Text that is part of a model: it is lit, fogged and merged like any other mesh, which a canvas label is not.
/// It sets the mesh of the renderer on its own node.
/// </summary>
public sealed class Lettering(Func<string, Mesh> typeset) : Component
{
    public string Text
    {
        get;
        set
        {
            field = value;
            Node.Require<MeshRenderer>().Mesh = typeset(value);
        }
    } = "";
}
