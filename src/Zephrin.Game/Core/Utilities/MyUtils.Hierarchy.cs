/*
 * Searches below a node by name and changes its children; the loops touch direct children only,
 * while the search by part of a name goes down the tree.
 */
namespace Zephrin;

public static partial class MyUtils
{
    public static Node? RecursiveFindChild(Node parent, string childName) => parent.Descendant(childName);

    /// <summary>
    /// Builds the full list before taking its first entry, so an early match costs the same walk as
    /// none.
    /// </summary>
    public static Node? RecursiveFindChildContaining(Node parent, string childName) =>
        RecursiveFindChildrenContaining(parent, childName).FirstOrDefault();

    /// <summary>Depth first, and never inside a node that matches.</summary>
    public static List<Node> RecursiveFindChildrenContaining(Node parent, string childName) =>
        [.. parent.Children.SelectMany(child =>
            child.Name.Contains(childName) ? [child] : RecursiveFindChildrenContaining(child, childName))];

    public static void SetAllChidlrenActive(Node parent, bool state)
    {
        foreach (var child in parent.Children.ToArray())
            child.Active = state;
    }

    public static void DeleteChildrenOfObject(Node parent)
    {
        // Loops over a copy, so that destroying a child cannot disturb the enumeration.
        foreach (var child in parent.Children.ToArray())
            child.Destroy();
    }

    public static void SetPositionXZ(Node node, float x, float z) => node.Position = node.Position with { X = x, Z = z };
}
