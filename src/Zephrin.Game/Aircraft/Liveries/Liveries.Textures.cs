namespace Zephrin;

public sealed partial class Liveries
{
    readonly Dictionary<string, Texture> loadedAssetsTracker = [];

    public int loadedLiveryID { get; private set; }

    public static string GetAssetUniqueKey(int liveryMatIndex, int liveryIndex) => $"{liveryMatIndex}{liveryIndex}";

    /// <summary>No material changes unless the id is valid for all of them.</summary>
    public async Task LoadAndApplyLiveryTextures(int liveryId)
    {
        MyUtils.Log($"Applying livery: {liveryId}", MyUtils.DebugLevel.NoteWorthy, this);
        var textures = new Texture?[liveryMaterials.Length];
        for (var i = 0; i < textures.Length; i++)
            textures[i] = await GetLiveryTexture(liveryId, i);

        // Overlapping applications each finish: the one that ends last shows, and each releases what was current at its end.
        for (var i = 0; i < textures.Length; i++)
            liveryMaterials[i].material.Texture = textures[i];

        // An imported livery may have been deleted from under its id.
        if (loadedLiveryID != liveryId && loadedLiveryID < liveries.Count)
            UnloadLivery(loadedLiveryID);
        loadedLiveryID = liveryId;

        Stage.FindComponent<InGameLoadingScreen>()?.txt_aircraftLoadingStatus.Text = "Applying Livery...";
        if (Stage.FindComponent<SuperAircraftConfig>() != null)
            ForceMaterials();
        MyUtils.Log($"✔ Applied livery (id={liveryId}): {liveries[liveryId].name}!", MyUtils.DebugLevel.NoteWorthy, this);
    }

    public async Task<Texture?> GetLiveryTexture(int liveryId, int multipleMaterialIndex)
    {
        var livery = liveries[liveryId];
        if (livery.source == LiverySource.Imported)
            return livery.importedTexture;

        MyUtils.Log($"ⓘ Livery with id {liveryId} is NOT a cloud livery", MyUtils.DebugLevel.Minor, this);
        var reference = livery.textureReferences[multipleMaterialIndex];
        var key = GetAssetUniqueKey(multipleMaterialIndex, liveryId);
        if (loadedAssetsTracker.TryGetValue(key, out var texture))
        {
            MyUtils.Log(
                $"ⓘ Asset for: [{livery.name}] is already loaded, fetching it from memory.", MyUtils.DebugLevel.NoteWorthy, this);
            return texture;
        }

        var what = $"{multipleMaterialIndex} for livery: {livery.name} (async)!";
        MyUtils.Log($"▶ Loading texture: {what}", MyUtils.DebugLevel.Minor, this);
        if (MyAssetsManager.loadedTextures.TryGetValue(reference.Key, out texture))
        {
            MyUtils.Log($"Texture [{livery.name}] already loaded.", MyUtils.DebugLevel.NoteWorthy, this);
            return texture;
        }

        texture = await MyAssetsManager.LoadAssetAsync(reference);
        if (texture == null)
        {
            // Forget the failed load, so that the next request tries again.
            reference.Release();
            MyUtils.Log($"✗ Failed to load texture: {what}", MyUtils.DebugLevel.Error, this);
            return null;
        }

        MyAssetsManager.loadedTextures[reference.Key] = loadedAssetsTracker[key] = texture;
        MyUtils.Log($"✔ Loaded texture: {what}", MyUtils.DebugLevel.NoteWorthy, this);
        return texture;
    }

    public Task<Texture?> GetLiveryTextureByName(string liveryName, int multipleMaterialIndex) =>
        liveries.FindIndex(livery => livery.name == liveryName) is >= 0 and var id
            ? GetLiveryTexture(id, multipleMaterialIndex)
            : Task.FromResult<Texture?>(null);

    /// <summary>
    /// Lets go of the pictures that the flight just ended wore: traffic's liveries, and another type's paint. Every type
    /// keeps its set for the whole run, so they would otherwise pile up flight after flight. The player's type keeps the
    /// livery it shows in the menu; the others load theirs again when they are next chosen.
    /// </summary>
    void ReleaseUnseen()
    {
        var keeps = IsThisPlayerAircraft() ? loadedLiveryID : -1;
        if (keeps < 0)
        {
            foreach (var entry in liveryMaterials)
                entry.material.Texture = null;
        }
        for (var id = 0; id < liveries.Count; id++)
        {
            if (id != keeps && IsLoaded(id))
                UnloadLivery(id);
        }
    }

    bool IsLoaded(int liveryId) =>
        Enumerable.Range(0, liveryMaterials.Length).Any(i => loadedAssetsTracker.ContainsKey(GetAssetUniqueKey(i, liveryId)));

    public void UnloadLivery(int livery_id)
    {
        try
        {
            if (IsLiveryCustom(livery_id))
                return;

            for (var i = 0; i < liveryMaterials.Length; i++)
            {
                var reference = liveries[livery_id].textureReferences[i];
                loadedAssetsTracker.Remove(GetAssetUniqueKey(i, livery_id));
                MyAssetsManager.loadedTextures.Remove(reference.Key);

                // A load that is still under way belongs to whoever asked for it.
                if (reference.Asset != null)
                    reference.Release();
            }

            MyUtils.Log($"✔ Released texture assets for livery ID: {livery_id}", MyUtils.DebugLevel.Minor, this);
        }
        catch (Exception exception)
        {
            MyUtils.Log(
                $"Exception thrown while trying to unload livery texture references. {exception.Message}",
                MyUtils.DebugLevel.Error, this);
        }
    }
}
