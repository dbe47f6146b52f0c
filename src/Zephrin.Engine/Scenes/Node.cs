using System.Collections;

namespace Zephrin.Engine;

/// <summary>
/// A named place in the scene tree that carries components. A new node is off stage: nothing on it runs, no search
/// finds it, and any one thread may build on it. It goes live under a live parent or through <see cref="Stage.Add"/>.
/// </summary>
public sealed partial class Node : SceneObject, IEnumerable
{
    readonly List<Node> children = [];
    string name;
    string? tag;
    bool active = true;
    LinkedListNode<Node>? nameEntry, tagEntry;

    public Node(string name, Node? parent = null)
    {
        this.name = name;
        parent?.Add(this);
    }

    public string Name
    {
        get => name;
        set
        {
            name = value;
            UpdateIndexes();
        }
    }

    public string? Tag
    {
        get => tag;
        set
        {
            tag = value;
            UpdateIndexes();
        }
    }

    /// <summary>0 to 31. Cameras and rays choose what they see by masks of these.</summary>
    public int Layer { get; set; }

    /// <summary>This node's own switch; see <see cref="ActiveInTree"/> for the outcome.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            NoteSiblingChange();
            RefreshActivity();
        }
    }

    /// <summary>On stage, with this node and all above it active.</summary>
    public bool ActiveInTree { get; private set; }

    public Node? Parent { get; private set; }

    public Node Root => Parent?.Root ?? this;

    /// <summary>In order of arrival. Copy it before reparenting children in a loop.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The scene this belongs to; null while off stage.</summary>
    public Scene? Scene => Root.RootOf;

    public bool IsLive => !IsGone && Scene != null;

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NoteSiblingChange();
            NoteStructureChange();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent == null ? name : $"{Parent.Path}/{name}";

    Scene? RootOf { get; set; }

    List<Node>? Siblings => Parent?.children ?? RootOf?.RootList;

    /// <summary>Adopts a child, which keeps its local pose, and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public void Add(IEnumerable<Node> newChildren)
    {
        foreach (var child in newChildren)
            Add(child);
    }

    /// <summary>With no parent, a live node becomes a root of its scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsGone)
            return;
        if (parent != null && (parent.IsGone || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{parent.Path}' cannot adopt '{Path}': it is destroyed or lies inside it.");

        var (scene, wasActive) = (Scene, ActiveInTree);
        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        MoveTo(parent, parent == null ? scene : null);
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
        if (wasActive && ActiveInTree)
            AnnounceReparenting();
    }

    /// <summary>This is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first direct child of that name, active or not.</summary>
    public Node? Child(string childName)
    {
        foreach (var child in children)
            if (child.name == childName)
                return child;
        return null;
    }

    /// <summary>The first node of that name below this one, depth first, active or not.</summary>
    public Node? Descendant(string descendantName)
    {
        foreach (var child in children)
            if ((child.name == descendantName ? child : child.Descendant(descendantName)) is { } found)
                return found;
        return null;
    }

    /// <summary>A snapshot of everything below this node, depth first, active or not.</summary>
    public List<Node> Descendants(bool includeSelf = false)
    {
        List<Node> found = includeSelf ? [this] : [];
        CollectDescendants(found);
        return found;
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerOfTree(layer);
    }

    public override void DestroyNow()
    {
        if (IsGone)
            return;
        Active = false;
        var tree = Descendants(includeSelf: true);
        foreach (var node in tree)
            while (node.components.Count > 0)
                node.components[0].DestroyNow();
        Siblings?.Remove(this);
        (Parent, RootOf) = (null, null);
        foreach (var node in tree)
            node.IsGone = true;
    }

    public override string ToString() => name;

    // Collection initialisers need this: new Node("Wing") { renderer, new Node("Flap") }.
    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>Changes the place in the tree and nothing else; the caller refreshes the activity.</summary>
    internal void MoveTo(Node? parent, Scene? rootOf)
    {
        NoteStructureChange();
        NoteSiblingChange();
        Siblings?.Remove(this);
        (Parent, RootOf, Host) = (parent, rootOf, null);
        NoteSiblingChange();
        Siblings?.Add(this);
        InvalidatePose();
    }

    internal void CollectDescendants(List<Node> found)
    {
        foreach (var child in children)
        {
            found.Add(child);
            child.CollectDescendants(found);
        }
    }

    /// <summary>Settles flags and indexes in the whole subtree before any hook runs, so hooks can find everything.</summary>
    internal void MarkActivity(List<Component> affected)
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        ActiveInTree = !ActiveInTree;
        Stage.StructureVersion++;
        UpdateIndexes();
        foreach (var component in components)
        {
            component.UpdateIndex();
            affected.Add(component);
        }
        foreach (var child in children)
            child.MarkActivity(affected);
    }

    bool ShouldBeActive => active && (Parent?.ActiveInTree ?? RootOf != null);

    void RefreshActivity()
    {
        if (ActiveInTree != ShouldBeActive)
            Stage.RefreshActivity([this]);
    }

    void UpdateIndexes()
    {
        Stage.ByName.File(this, ActiveInTree ? name : null, ref nameEntry);
        Stage.ByTag.File(this, ActiveInTree ? tag : null, ref tagEntry);
    }

    void NoteStructureChange()
    {
        if (ActiveInTree)
            Stage.StructureVersion++;
    }

    void AnnounceReparenting()
    {
        foreach (var component in GetAllInChildren<Component>())
            component.Run(Hook.Reparented);
    }
}
