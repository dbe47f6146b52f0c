namespace Zephrin;

public sealed partial class MainMenu
{
    const long Megabyte = 1 << 20;

    public static void ShowServiceStatusMessage() => Notice.Show("SERVICE STATUS", RemoteConfig.serviceStatusMsg.message ?? "");

    public static void displaySettings() => Packaged.Instantiate("Canvas_SETTINGS");

    /// <summary>
    /// Leaves the options as on a fresh install. A missing option reads as zero, so without its default the next
    /// settings panel, in the menu or in flight, would turn off the sound and the HUD and leave the stick dead.
    /// </summary>
    public static void Debug_ClearPrefs()
    {
        Preferences.DeleteAll();
        PrefsKeys.InitPrefsKeysIfDontExist();
        SettingsPanel.ApplySettingsFromPrefs();
    }

    public static void open_Instagram_URL() => OpenCommunityPage(Settings.Current.PhotoPageUrl);

    public static void open_Discord_URL() => OpenCommunityPage(Settings.Current.ChatInviteUrl);

    public void displayAchievements()
    {
        DeactivateAllCanvases();
        MenuUtils.DisplayMenuCanvas("Canvas_ACHIEVEMENTS");
        Title.Text = "achievements";
    }

    public void displayDebugPanel()
    {
        DeactivateAllCanvases();
        Find<Canvas>("Canvas_DEBUG").Enabled = true;
        Find<Label>("info2").Text = $"RAM:{Machine.MemoryMegabytes}";
        Find<Label>("info3").Text = $"RAM used:{GC.GetTotalMemory(forceFullCollection: false) / Megabyte}";
    }

    static void OpenCommunityPage(string address)
    {
        if (address == "")
            Notice.Show("Info", "No community page has been set for this installation.");
        else if (!Machine.OpenUrl(address))
            Notice.Show("Info", $"The page could not be opened. Its address is {address}");
    }
}
