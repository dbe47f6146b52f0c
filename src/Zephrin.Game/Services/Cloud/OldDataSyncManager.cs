/*
 * Brings the local and the cloud experience points to one figure. Sync checks connection and
 * sign-in, then passes Exchange to MyUtils.PlayerXP.InTurn. Exchange loads the cloud value, merges
 * it by the chosen mode, saves the result to the cloud and only then sets it locally. The load and
 * save steps report failure as a response, and Exchange stops at the first one.
 */
using System.Globalization;
using static Zephrin.MyUtils.DebugLevel;

namespace MyCloud;

/// <summary>Merges the experience points of this computer and of the cloud, for guests too.</summary>
public static class OldDataSyncManager
{
    public enum XPMerge { UsePrefsXP, UseCloudXP, UseBiggerXP }

    public const string IconName = "SyncToCloudIcon";

    const string Prefix = "DataSyncManager:", Done = "Operation successful";

    public static PlayerData? cloudData { get; private set; }

    public static async Task<BasicResponse> Sync(XPMerge mode)
    {
        if (!CanSync())
        {
            Show_UISyncIcon(false);
            return BasicResponse.Error("Could not sync data. Check your Internet connection and try again. "
                + "If the problem persists restart the game or contact us.");
        }

        try
        {
            // Awaited inside the try instead of handing the task back, so that an exception from
            // Exchange, for example while applying the points, reaches the catch below.
            return await MyUtils.PlayerXP.InTurn(() => Exchange(mode));
        }
        catch (Exception exception)
        {
            Show_UISyncIcon(false);
            return BasicResponse.Error($"Could not sync player's data to the Cloud.\n{exception.Message}");
        }
    }

    /// <summary>
    /// Does nothing when the icon or its Graphic is not found.
    /// </summary>
    public static void Show_UISyncIcon(bool show) => Stage.Find(IconName)?.Get<Graphic>()?.Enabled = show;

    /// <summary>Leaves out points earned while the sync runs; they are added to its result.</summary>
    public static PlayerData LoadLocalData() => new() { XP = MyUtils.PlayerXP.SettledXP };

    public static async Task<BasicDataResponse<PlayerData>> LoadCloudData()
    {
        try
        {
            var text = (await Backend.LoadAsync(CloudSaveManager.XPKey)).GetText(CloudSaveManager.XPKey);
            // No stored value counts as 0. Text that is not a whole number within int range throws
            // and becomes an error response, so an unreadable value is not merged as if it were 0.
            var xp = text is null ? 0 : int.Parse(text, CultureInfo.InvariantCulture);
            return BasicDataResponse<PlayerData>.Success(new() { XP = xp }, Done);
        }
        catch (Exception exception)
        {
            DevConsole.Error($"{Prefix} Failed to load data from the cloud: {exception.Message}");
            return BasicDataResponse<PlayerData>.Error(exception.Message);
        }
    }

    /// <summary>
    /// With 120 local and 80 in the cloud, UsePrefsXP gives 120, UseCloudXP 80 and UseBiggerXP,
    /// through the default case, 120. When cloud is null the local object itself is returned, not a
    /// copy.
    /// </summary>
    public static PlayerData MergeData(PlayerData local, PlayerData? cloud, XPMerge mode) => cloud is null ? local : new()
    {
        XP = mode switch
        {
            XPMerge.UsePrefsXP => local.XP,
            XPMerge.UseCloudXP => cloud.XP,
            _ => Math.Max(local.XP, cloud.XP),
        },
    };

    public static async Task<BasicResponse> SaveMergedPlayerDataToCloud(PlayerData merged)
    {
        try
        {
            var now = Clock.Now.ToString("dd/MM/yyyy HH:mm");
            await Backend.SaveAsync(new() { [CloudSaveManager.XPKey] = merged.XP, ["LAST_SYNC_DATETIME"] = now });
            return BasicResponse.Success(Done);
        }
        catch (Exception exception)
        {
            DevConsole.Error($"{Prefix} Failed to save data to the cloud: {exception.Message}");
            return BasicResponse.Error(exception.Message);
        }
    }

    public static void ApplyMergedDataLocally(PlayerData merged)
    {
        MyUtils.Log($"{Prefix} Applying merged playerdata locally...", Important);
        // Reads the local points again to log the old figure, so it has to come before the call
        // that overwrites them.
        MyUtils.Log($"{Prefix} Local XP: {LoadLocalData().XP}, merged XP: {merged.XP}", Important);
        MyUtils.PlayerXP.SetPlayerXPAndUpdateUI(merged.XP);
    }

    static bool CanSync()
    {
        // Both states are read before either is tested, so the log names both reasons when both
        // apply.
        var (isOnline, isSignedIn) = (NetworkChecker.isOnline, Backend.IsSignedIn);
        if (!isOnline)
            MyUtils.Log($"{Prefix} Sync Error! Not online", Important);
        if (!isSignedIn)
            MyUtils.Log($"{Prefix} Sync Error! Not signed in", Important);
        return isOnline && isSignedIn;
    }

    // After a failure the icon stays, as a sign that the cloud is behind.
    static async Task<BasicResponse> Exchange(XPMerge mode)
    {
        MyUtils.Log($"{Prefix} Syncing...", NoteWorthy);
        Show_UISyncIcon(true);
        var loaded = await LoadCloudData();
        if (!loaded.IsSuccess)
            return BasicResponse.Error(loaded.Message);

        // Keeps the figure as it was loaded. It is not replaced by the merged one, even after a
        // successful save.
        cloudData = loaded.Data;
        var merged = MergeData(LoadLocalData(), cloudData, mode);
        // The cloud is written first: if that fails, the method returns with the local points
        // untouched.
        var saved = await SaveMergedPlayerDataToCloud(merged);
        if (!saved.IsSuccess)
            return saved;

        ApplyMergedDataLocally(merged);
        MyUtils.Log($"✓ {Prefix} Sync Success!", Important);
        Show_UISyncIcon(false);
        return BasicResponse.Success(Done);
    }

    /// <summary>
    /// Inside this class the plain name PlayerData means this type, not the account record in the
    /// Zephrin namespace.
    /// </summary>
    public sealed class PlayerData
    {
        public int XP;
    }
}
