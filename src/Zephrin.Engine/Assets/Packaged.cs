namespace Zephrin.Engine;

/// <summary>
/// Small resources by path, made on first use and then kept. Large content goes in the <see cref="Catalogue"/>.
/// </summary>
public static class Packaged
{
    static readonly SortedDictionary<string, Lazy<object>> resources = new(StringComparer.Ordinal);

    public static IEnumerable<string> Paths => resources.Keys;

    public static void Add(string path, Func<object> make) => resources[path] = new(make);

    /// <summary>The template takes the last part of the path as its name.</summary>
    public static void AddTemplate(string path, Func<Node> build) => Add(path, () => new Template(path.Split('/')[^1], build));

    /// <summary>Null when there is no such resource of that type.</summary>
    public static T? Load<T>(string path) where T : class => resources.GetValueOrDefault(path)?.Value as T;

    public static IEnumerable<string> PathsIn(string folder) =>
        Paths.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));

    public static Node Instantiate(string path, Node? parent = null) =>
        (Load<Template>(path) ?? throw new KeyNotFoundException($"No packaged template has the path '{path}'."))
            .Instantiate(parent);

    internal static void Reset() => resources.Clear();
}
