namespace Zephrin.Content;

/// <summary>Adds to a node within an expression, where an initialiser that sets its pose cannot.</summary>
static class NodeAssembly
{
    public static Node With(this Node node, params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }
}
