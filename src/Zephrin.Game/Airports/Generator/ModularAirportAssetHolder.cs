namespace Zephrin.Modular;

/// <summary>The style assets that both airport builders share. It outlives scenes, and no operation of it throws.</summary>
public sealed class ModularAirportAssetHolder : Component
{
    public static ModularAirportAssetHolder? Instance { get => field.IfAlive(); private set; }

    public required AssetReference<Texture>?[] grassTextures { get; init; }
    public required Texture[] kerbTextures { get; init; }
    public required Material[] runwayStyles { get; init; }
    public required Material[] terminalStyles { get; init; }
    public required Material grassMaterial { get; init; }
    public required Material kerbMaterial { get; init; }

    static ModularAirportAssetHolder InScene =>
        Instance ?? throw new InvalidOperationException("There is no style-asset holder.");

    /// <summary>Null on failure, and also while an earlier request for the same style is still loading.</summary>
    public static async Task<Texture?> LoadGrassTextureAsync(int id)
    {
        if (Instance is null)
            return Failed("ModularAirportAssetHolder instance not found in the scene.");
        try
        {
            if (Instance.grassTextures[id] is not { } reference)
                return Failed($"Grass texture reference at index [{id}] is null.");

            var texture = await MyAssetsManager.LoadAssetAsync(reference);
            MyUtils.Log($"Successfully loaded grass texture [{id}]", MyUtils.DebugLevel.NoteWorthy);
            return texture;
        }
        catch (Exception exception)
        {
            return Failed($"Could not load grass texture [{id}]: {exception.Message}");
        }
    }

    /// <summary>
    /// Lets go of the styles loaded so far, so that a tour of airports keeps only the grass of the one in the scene.
    /// What still shows a style keeps its texture, and the next request for it loads it again.
    /// </summary>
    public static void ReleaseGrassTextures()
    {
        foreach (var reference in Instance?.grassTextures ?? [])
            reference?.Release();
    }

    public static async Task ApplyGrassTextureStyle(int id)
    {
        try
        {
            InScene.grassMaterial.Texture = await MyAssetsManager.LoadAssetAsync(InScene.grassTextures[id]!);
        }
        catch (Exception exception)
        {
            DevConsole.Error($"Could not apply grassTextureStyle [{id}] to modular taxiways material: {exception.Message}");
        }
    }

    public static void ApplyKerbTextureStyle(int id) => TryKerb(id, () => InScene.ApplyKerbTextureStyleInstance(id));

    public static void ApplyRunwayStyle(Node runwayObject, int style) => Try($"runwayStyle [{style}] material", () =>
    {
        var material = InScene.runwayStyles[style];
        foreach (var plane in runwayObject.Children.Where(child => child.Name.Contains("RunwayPlane")))
            plane.Require<MeshRenderer>().Material = material;
    });

    public void ApplyKerbTextureStyleInstance(int id) => TryKerb(id, () => kerbMaterial.Texture = kerbTextures[id]);

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Instance = this;
        Stage.Keep(Node);
    }

    static void TryKerb(int id, Action apply) => Try($"kerbTextureStyle [{id}] to modular taxiways material", apply);

    static void Try(string what, Action apply)
    {
        try
        {
            apply();
        }
        catch (Exception exception)
        {
            DevConsole.Error($"Could not apply {what}: {exception.Message}");
        }
    }

    static Texture? Failed(string message)
    {
        DevConsole.Error(message);
        return null;
    }
}
