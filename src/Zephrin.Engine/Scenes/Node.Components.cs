/*
 * Holds a node's components in the order they were added, and searches them by class or interface
 * here, up the parents or down the children. Add lists a component and then attaches it, which may
 * run its hooks; Component.DestroyNow calls Remove to take it off again. Both raise the stage's
 * structure version while the node is active in the tree.
 */
namespace Zephrin.Engine;

public sealed partial class Node
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>On an active, live node the component's created and enabled hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(IsGone, this);
        // Listed before AttachTo, so that the component's created and enabled hooks can already
        // find it with Get.
        components.Add(component);
        NoteComponentChange(component);
        NoteStructureChange();
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        // The test is on a child's own switch, so an inactive child hides its whole subtree; the
        // node that the search starts from is not tested.
        foreach (var child in children)
            if ((includeInactive || child.active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// The list is new, so hooks called while looping over it may add or remove components.
    /// </summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Only unlists the component; its disabled and destroyed hooks are run by DestroyNow
    /// afterwards.
    /// </summary>
    internal void Remove(Component component)
    {
        components.Remove(component);
        NoteComponentChange(component);
        NoteStructureChange();
    }

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in children)
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
    }
}
