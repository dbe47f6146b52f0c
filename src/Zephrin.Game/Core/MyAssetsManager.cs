/*
 * Loads templates and other assets by key or reference, and tracks what a flight has in use in
 * static fields. A player aircraft's handle is stored as soon as its load ends, whereas a cockpit
 * passes through LoadCockpit, which builds the node, adds its systems, announces it and only then
 * stores the handle. ReleaseAssets works from those two stored handles. AI aircraft are tracked as
 * nodes instead, and are destroyed rather than released.
 */
namespace Zephrin;

/// <summary>Loads from the catalogue, and keeps the handles that must be released when a flight or an airport ends.</summary>
public static class MyAssetsManager
{
    public enum AssetType { PlayerAircraft, LiveryTexture, PlayerAircraftCockpit, Other }

    public static AssetHandle<Template>? activeCockpitHandle;
    public static AssetHandle<Template>? activeAircraftHandle;
    public static readonly Dictionary<string, Texture> loadedTextures = [];
    public static List<string> AIAircraftAssetKeys = [];
    public static readonly List<Node> activeAIAircrafts = [];

    /// <summary>Never throws: look at the handle's status.</summary>
    public static async Task<AssetHandle<Template>> LoadAssetAsync(string assetKey, AssetType type)
    {
        LogAttempt(assetKey);
        var handle = await Catalogue.Load<Template>(assetKey);
        // Stored even after a failed load. ReleaseAssets reaches only the latest handle, so it has
        // to run before another player aircraft is loaded.
        if (type == AssetType.PlayerAircraft)
            activeAircraftHandle = handle;
        LogOutcome(handle);
        return handle;
    }

    /// <summary>Null on failure. A second request shares the load that is already running.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetReference<T> assetRef) where T : class
    {
        LogAttempt(assetRef.Key);
        // Has to be read before the load begins, since a handle that is already there marks a
        // later request, whose outcome is not logged again.
        var isFirst = assetRef.Handle == null;
        var handle = await assetRef.Load();
        if (isFirst)
            LogOutcome(handle);
        return handle.Result;
    }

    /// <summary>
    /// Returns before the cockpit exists. OnCockpitAssetLoaded tells when it is ready, and is not
    /// raised if the load fails or the parent is gone.
    /// </summary>
    public static void InstantiateCockpit(string assetKey, Node parent, Vector3 localPos) =>
        LoadCockpit(assetKey, parent, localPos).Forget();

    public static void ReleaseAssets()
    {
        Release(activeCockpitHandle, "cockpit");
        Release(activeAircraftHandle, "aircraft");
    }

    /// <summary>
    /// Destroys the AI aircraft nodes and empties their list; it calls Release on no handle, and
    /// leaves AIAircraftAssetKeys as it is.
    /// </summary>
    public static void ReleaseAllAircraftHandles()
    {
        MyUtils.Log("AssetsManager : Releasing all aircraft asset handles...", MyUtils.DebugLevel.Important);
        foreach (var aircraft in activeAIAircrafts)
            aircraft.Destroy();
        activeAIAircrafts.Clear();
    }

    static async Task LoadCockpit(string assetKey, Node parent, Vector3 localPos)
    {
        var handle = await LoadAssetAsync(assetKey, AssetType.Other);
        // The parent can be destroyed during the await. A template that did load is then released
        // unused, without an error in the log.
        if (handle.Result is not { } template || parent.IsGone)
        {
            // LogOutcome has already reported this failure, so one failed cockpit adds two to
            // Logger.ErrorCount.
            if (!handle.Succeeded)
                MyUtils.Log($"Failed to load asset template: {handle.Error?.Message}", MyUtils.DebugLevel.Error);
            handle.Release();
            return;
        }

        var cockpit = template.Instantiate(parent);
        AddCockpitSystems(cockpit);
        cockpit.LocalPosition = localPos;
        MyUtils.Log("AssetsManager: loaded cockpit asset, firing event! OnCockpitAssetLoaded ", MyUtils.DebugLevel.Important);
        GameEvents.submitEvent_OnCockpitAssetLoaded();
        // Listeners to the event above have already run, and saw the previous value of this field.
        activeCockpitHandle = handle;
    }

    // They are created, and later started, in this order.
    static void AddCockpitSystems(Node cockpit)
    {
        cockpit.Add<VisualFX>();
        cockpit.Add<LandingGear>();
        cockpit.Add<Avionics>();
        cockpit.Add<Pedestal>();
        cockpit.Add<CameraManager>();
        cockpit.Add<MovableSurfacesManager>();
        cockpit.Add<AutoPilot>();
        cockpit.Add<Flaps>();
    }

    static void Release(AssetHandle<Template>? handle, string what)
    {
        // A null handle is skipped, so ReleaseAssets may run before anything was loaded. The
        // fields are not cleared afterwards, so a repeated call depends on IsValid.
        if (handle is not { IsValid: true })
            return;
        handle.Release();
        MyUtils.Log($"Releasing {what} asset: {handle}", MyUtils.DebugLevel.Important);
    }

    static void LogAttempt(string key) =>
        MyUtils.Log($"‣ Attempting to Load Asset with key : {key}", MyUtils.DebugLevel.NoteWorthy);

    static void LogOutcome<T>(AssetHandle<T> handle) where T : class
    {
        if (handle.Succeeded)
            MyUtils.Log($"✔  Succesfully loaded asset: {handle}", MyUtils.DebugLevel.Important);
        else
            MyUtils.Log($"✗  Failed to load asset: {handle} ({handle.Error})", MyUtils.DebugLevel.Error);
    }
}
