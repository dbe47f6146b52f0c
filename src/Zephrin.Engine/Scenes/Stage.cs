namespace Zephrin.Engine;

/// <summary>Everything that is live: the loaded scenes and their nodes.</summary>
public static partial class Stage
{
    static readonly Queue<SceneObject> doomed = [];
    static readonly Stack<List<Component>> spareLists = [];

    /// <summary>Changes whenever an active node or component comes, goes, moves in the tree or is switched.</summary>
    public static int StructureVersion { get; internal set; }

    internal static Queue<Component> AwaitingStart { get; } = [];

    /// <summary>A new, empty, live node.</summary>
    public static Node Create(string name, Node? parent = null) => Add(new Node(name), parent);

    /// <summary>Brings a tree to life under a parent or as a root of the active scene.</summary>
    public static Node Add(Node node, Node? parent = null)
    {
        if (parent != null)
            return parent.Add(node);
        node.MoveTo(null, ActiveScene);
        RefreshActivity([node]);
        return node;
    }

    internal static void RefreshActivity(ReadOnlySpan<Node> trees)
    {
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        foreach (var tree in trees)
            tree.MarkActivity(affected);
        foreach (var component in affected)
            component.Reconcile();
        affected.Clear();
        spareLists.Push(affected);
    }

    internal static void RunStartHooks()
    {
        while (AwaitingStart.TryDequeue(out var component))
            component.RunStartHook();
    }

    internal static void DestroyAtEndOfFrame(SceneObject item)
    {
        // An off-stage tree may belong to a worker thread, and nobody else can be looking at it.
        if (item is Node { IsLive: false } or Component { IsAttached: true, Node.IsLive: false })
            item.DestroyNow();
        else
            doomed.Enqueue(item);
    }

    internal static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var item))
            item.DestroyNow();
    }
}
