namespace Zephrin.Engine;

public static partial class Stage
{
    static readonly Dictionary<string, Func<IEnumerable<Node>>> recipes = [];
    static readonly Scene kept = new("Kept");
    static readonly List<Scene> loaded = [new("")];
    static readonly Queue<Action> sceneChanges = [];
    static string? nextScene;

    /// <summary>After the new scene's created and enabled hooks, before its start hooks.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The scene that new roots join. Scenes loaded on top of it do not replace it.</summary>
    public static Scene ActiveScene => loaded[0];

    public static IEnumerable<Scene> Scenes => loaded.Append(kept);

    public static void RegisterScene(string name, Func<IEnumerable<Node>> buildRoots) => recipes[name] = buildRoots;

    public static bool HasScene(string name) => recipes.ContainsKey(name);

    public static bool IsLoaded(string name) => loaded.Exists(scene => scene.Name == name);

    /// <summary>
    /// Replaces every loaded scene at the start of the next frame, with the random sequence started again. Of several
    /// requests the last holds.
    /// </summary>
    public static void Load(string name)
    {
        RequireRecipe(name);
        sceneChanges.Clear();
        nextScene = name;
    }

    public static void LoadOnTop(string name)
    {
        RequireRecipe(name);
        sceneChanges.Enqueue(() => Populate(AddScene(name)));
    }

    /// <summary>Removes a scene that was loaded on top, at the start of the next frame.</summary>
    public static void Unload(string name) => sceneChanges.Enqueue(() =>
    {
        if (loaded.FindLast(scene => scene.Name == name && scene != ActiveScene) is not { } scene)
            return;
        Empty([scene]);
        loaded.Remove(scene);
    });

    /// <summary>Makes the node a root that outlives scene loads.</summary>
    public static void Keep(Node node)
    {
        node.SetParent(null);
        node.MoveTo(null, kept);
        RefreshActivity([node]);
    }

    internal static void ApplySceneChanges()
    {
        if (nextScene is { } name)
        {
            nextScene = null;
            Empty([.. loaded]);
            Rng.Rewind();
            Populate(ReplaceScenes(name));
        }
        for (var count = sceneChanges.Count; count > 0 && sceneChanges.TryDequeue(out var change); count--)
            change();
    }

    internal static void Reset()
    {
        Empty([.. Scenes]);
        ReplaceScenes("");
        DestroyDoomed();
        AwaitingStart.Clear();
        sceneChanges.Clear();
        recipes.Clear();
        (nextScene, SceneLoaded) = (null, null);
    }

    static void RequireRecipe(string name)
    {
        if (!HasScene(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));
    }

    static Scene AddScene(string name)
    {
        loaded.Add(new(name));
        return loaded[^1];
    }

    static Scene ReplaceScenes(string name)
    {
        loaded.Clear();
        ByName.DropEmptyGroups();
        return AddScene(name);
    }

    // Every component is disabled before any is destroyed. Those hooks may create further roots, hence the loop.
    static void Empty(Scene[] scenes)
    {
        while (scenes.SelectMany(scene => scene.Roots).ToList() is [_, ..] roots)
        {
            roots.ForEach(root => root.Active = false);
            roots.ForEach(root => root.DestroyNow());
        }
    }

    static void Populate(Scene scene) => DevConsole.Guard(() =>
    {
        var roots = recipes[scene.Name]().ToArray();
        foreach (var root in roots)
            root.MoveTo(null, scene);
        RefreshActivity(roots);
        SceneLoaded?.Invoke(scene);
    });
}
