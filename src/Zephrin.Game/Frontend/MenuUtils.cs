/*
 * Offers small helpers for the menu's canvases, pictures and sounds, which find their nodes by
 * name at each call and keep no state of their own. DisplaySelectedAircraft also needs
 * MainMenu.instance and its filled preview dictionary, so it has to wait until the menu's start
 * has set both.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin;

public static class MenuUtils
{
    /// <summary>Undoes what the last flight may have left behind.</summary>
    public static void ApplyDefaultSettings()
    {
        UserPrefs.PRECIPITATION = Weather.PrecipitationType.None;
        Core.SIMULATION_RATE = 1;
        Clock.Scale = 1;
    }

    public static void CheckInternetConnection()
    {
        if (NetworkChecker.isOnline)
            return;
        Notice.Show("NO INTERNET CONNECTION", "An Internet connection is required to download data & resources. "
            + "Game will not work properly without Internet connection.\n");
    }

    /// <summary>Also puts the livery choice back to the first.</summary>
    public static void DisplaySelectedAircraft()
    {
        var type = UserPrefs.AIRCRAFT_ID;
        // The names are indexed by the enum's value, so the two must keep the same order.
        Stage.Require("txt_sel_aircraft").Require<Label>().Text = AircraftManager.AircraftDisplayNames[(int)type];
        UserPrefs.LIVERY_ID = 0;
        foreach (var (name, preview) in MainMenu.instance!.AircraftPreviewDictionary)
            preview.Active = name == type.ToString();
    }

    /// <summary>
    /// Hides nothing itself, so a caller clears the other canvases first, as displayAchievements
    /// does.
    /// </summary>
    public static void DisplayMenuCanvas(string name)
    {
        Stage.Require(name).Require<Canvas>().Enabled = true;
        PlayClick();
    }

    public static void HideAllChildrenImagesExceptOf(string parentName, string childName)
    {
        // Children without an Image are passed over; if no name matches, all the images are
        // hidden.
        foreach (var child in Stage.Require(parentName).Children)
            child.Get<Image>()?.Enabled = child.Name == childName;
    }

    public static void PlayClick() => Stage.Find("Audio Source Button Click")?.Require<SoundSource>().Play();
}
