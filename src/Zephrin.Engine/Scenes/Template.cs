namespace Zephrin.Engine;

/// <summary>
/// A recipe for a node tree. Every instance is built afresh, so share meshes and materials outside the function.
/// </summary>
public sealed class Template(string name, Func<Node> build)
{
    Node? spare;

    public string Name => name;

    /// <summary>The function is slow and touches no shared state, so the catalogue runs it on a worker thread.</summary>
    public bool BuildsInBackground { get; init; }

    /// <summary>A new tree, still off stage, named after the template.</summary>
    public Node Build() => Interlocked.Exchange(ref spare, null) ?? BuildNamed();

    /// <summary>A live copy that keeps the template's pose relative to its parent.</summary>
    public Node Instantiate(Node? parent = null) => Stage.Add(Build(), parent);

    /// <summary>A live copy at a world pose, which it has before any of its hooks run.</summary>
    public Node Instantiate(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        var node = Build();
        node.LocalPosition = parent?.ToLocal(position) ?? position;
        node.LocalRotation = (parent?.Rotation.Inverted ?? Quaternion.Identity) * rotation.Normalized;
        return Stage.Add(node, parent);
    }

    /// <summary>Builds the next instance ahead of time, on the calling thread.</summary>
    public void Prepare() => spare ??= BuildNamed();

    Node BuildNamed()
    {
        var node = build();
        node.Name = name + "(Clone)";
        return node;
    }
}
