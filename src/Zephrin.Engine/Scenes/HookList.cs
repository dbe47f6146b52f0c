/*
 * Calls a recurring hook on the components whose type overrides it. For finds a type's lists by
 * reflection once and remembers them; components enter through Add, leave through Remove, and are
 * called by Run. Component.Slots holds a component's index in each list, so Remove needs no
 * search.
 */
using System.Reflection;

namespace Zephrin.Engine;

/// <summary>The running components that override one recurring hook, in the order they started running.</summary>
sealed class HookList(Hook hook)
{
    public static readonly HookList PhysicsStep = new(Hook.PhysicsStep);
    public static readonly HookList Update = new(Hook.Update);
    public static readonly HookList LateUpdate = new(Hook.LateUpdate);

    static readonly Dictionary<Type, HookList[]> listsByType = [];

    readonly string methodName = $"On{hook}";
    readonly List<Component?> members = [];
    bool hasGaps;

    public static HookList[] For(Type type)
    {
        if (!listsByType.TryGetValue(type, out var lists))
            listsByType[type] = lists = Array.FindAll([PhysicsStep, Update, LateUpdate], list => list.IsOverriddenBy(type));
        return lists;
    }

    public void Add(Component component)
    {
        component.Slots[(int)hook] = members.Count;
        members.Add(component);
    }

    // Leaves a gap, because a hook may remove components while the list is being run.
    public void Remove(Component component)
    {
        members[component.Slots[(int)hook]] = null;
        hasGaps = true;
    }

    public void Run()
    {
        if (hasGaps)
            CloseGaps();
        // The count is taken first, so a component added by a hook waits for the next run, while
        // one removed meanwhile is null and skipped.
        for (int i = 0, count = members.Count; i < count; i++)
            members[i]?.Run(hook);
    }

    bool IsOverriddenBy(Type type) =>
        type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    void CloseGaps()
    {
        members.RemoveAll(static member => member == null);
        // Closing A, null, C moves C from 2 to 1; with its old slot, Remove would miss it.
        for (var i = 0; i < members.Count; i++)
            members[i]!.Slots[(int)hook] = i;
        hasGaps = false;
    }
}
