namespace Zephrin.Engine;

/// <summary>
/// Large content by key. A load never completes inside the call, and its asset is shared until every handle is released.
/// </summary>
public static class Catalogue
{
    static readonly Dictionary<string, Entry> entries = [];

    public static IEnumerable<string> Keys => entries.Keys;

    /// <summary><paramref name="make"/> runs on a worker thread.</summary>
    public static void Add(string key, Func<object> make, params string[] labels) => entries[key] = new(make, labels);

    public static void AddTemplate(string key, Func<Node> build, bool buildsInBackground = false, params string[] labels) =>
        Add(key, () => new Template(key, build) { BuildsInBackground = buildsInBackground }, labels);

    public static bool Has(string key) => entries.ContainsKey(key);

    public static List<string> KeysLabelled(string label) =>
        [.. entries.Where(entry => entry.Value.Labels.Contains(label)).Select(entry => entry.Key)];

    /// <summary>Await the handle. An unknown key gives a failed handle, not an exception.</summary>
    public static AssetHandle<T> Load<T>(string key) where T : class
    {
        var entry = entries.GetValueOrDefault(key);
        var asset = entry?.Acquire();
        return new(key, Background.Run(() => Ready<T>(key, asset?.Value)), () => entry?.Release());
    }

    /// <summary>
    /// Loads a template and places a copy, at a world pose if one is given. Releasing the handle destroys the copy.
    /// </summary>
    public static AssetHandle<Node> Instantiate(string key, Node? parent = null,
        (Vector3 Position, Quaternion Rotation)? pose = null)
    {
        var template = Load<Template>(key);
        var scene = Stage.ActiveScene;
        Node? instance = null;
        return new(key, Place(), () =>
        {
            template.Release();
            instance?.Destroy();
        });

        async Task<Node> Place()
        {
            var loaded = (await template).Result;
            var abandoned = !template.IsValid || (parent?.IsGone ?? scene != Stage.ActiveScene);
            template.Release();
            if (abandoned)
                throw new OperationCanceledException($"'{key}' was no longer wanted when it had loaded.");
            if (loaded == null)
                throw template.Error!;
            return instance =
                pose is var (position, rotation) ? loaded.Instantiate(position, rotation, parent) : loaded.Instantiate(parent);
        }
    }

    internal static void Reset() => entries.Clear();

    static T Ready<T>(string key, object? asset) where T : class
    {
        if (asset is Template { BuildsInBackground: true } template)
            template.Prepare();
        return asset as T ?? throw new KeyNotFoundException($"The catalogue has no {typeof(T).Name} with the key '{key}'.");
    }

    sealed class Entry(Func<object> make, string[] labels)
    {
        Lazy<object>? asset;
        int holders;

        public string[] Labels => labels;

        public Lazy<object> Acquire()
        {
            holders++;
            return asset ??= new(make);
        }

        public void Release()
        {
            if (--holders == 0)
                asset = null;
        }
    }
}
