namespace Zephrin.Engine;

/// <summary>The root nodes that were loaded together and go together.</summary>
public sealed class Scene(string name)
{
    public string Name => name;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];
}
