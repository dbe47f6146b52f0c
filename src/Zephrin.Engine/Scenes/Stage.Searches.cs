namespace Zephrin.Engine;

// Searches see only nodes that are active in the tree, compare ordinally, and return snapshots.
public static partial class Stage
{
    internal static SearchIndex<string, Node> ByName { get; } = new();
    internal static SearchIndex<string, Node> ByTag { get; } = new();
    internal static SearchIndex<Type, Component> ByType { get; } = new();

    public static Node? Find(string name) => ByName.First(name);

    /// <summary>For names that the content must provide.</summary>
    public static Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No active node is named '{name}'.");

    public static List<Node> FindAll(string name) => ByName.All(name);

    public static Node? FindTagged(string tag) => ByTag.First(tag);

    public static List<Node> FindAllTagged(string tag) => ByTag.All(tag);

    /// <summary>By class or interface, enabled or not.</summary>
    public static T? FindComponent<T>() where T : class
    {
        foreach (var group in ByType.Groups.Values)
            if (group.First?.Value is T match)
                return match;
        return null;
    }

    public static List<T> FindComponents<T>() where T : class =>
        [.. ByType.Groups.Values.Where(group => group.First?.Value is T).SelectMany(group => group).Cast<T>()];

    /// <summary>Every live node, depth first. This walks the whole stage: not for use in every frame.</summary>
    public static List<Node> AllNodes(bool includeInactive = false)
    {
        List<Node> found = [];
        foreach (var root in Scenes.SelectMany(scene => scene.Roots))
        {
            found.Add(root);
            root.CollectDescendants(found);
        }
        if (!includeInactive)
            found.RemoveAll(node => !node.ActiveInTree);
        return found;
    }
}
