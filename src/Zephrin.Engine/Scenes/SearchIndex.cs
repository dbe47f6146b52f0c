namespace Zephrin.Engine;

/// <summary>Items grouped by key in order of arrival, with constant-time filing and removal.</summary>
sealed class SearchIndex<TKey, TItem> where TKey : class where TItem : class
{
    public Dictionary<TKey, LinkedList<TItem>> Groups { get; } = [];

    /// <summary>Moves the item under a key, or out of the index for null. The item keeps its own entry.</summary>
    public void File(TItem item, TKey? key, ref LinkedListNode<TItem>? entry)
    {
        LinkedList<TItem>? group = null;
        if (key != null && !Groups.TryGetValue(key, out group))
            Groups[key] = group = [];
        if (entry?.List == group)
            return;
        entry?.List?.Remove(entry);
        group?.AddLast(entry ??= new(item));
    }

    public TItem? First(TKey key) => Groups.GetValueOrDefault(key)?.First?.Value;

    public List<TItem> All(TKey key) => Groups.TryGetValue(key, out var group) ? [.. group] : [];

    public void DropEmptyGroups()
    {
        foreach (var (key, group) in Groups)
            if (group.Count == 0)
                Groups.Remove(key);
    }
}
