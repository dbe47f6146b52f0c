/*
 * Runs the aircraft step of the menu: it picks the type and the livery, previews both, and keeps
 * the choice in UserPrefs. NextAircraft and PreviousAircraft go through SelectAircraft to
 * ShowAircraft, and UpdateLiveryDropdownAndImports then fits the livery list and the import
 * buttons to the new type. The livery id is checked at that point, since it is carried over from
 * the type before.
 */
using static Zephrin.GlobalSettings;

namespace Zephrin;

public sealed partial class MainMenu
{
    const string LiveriesNotice = "IMPORTANT NOTICE: \n\nLiveries are made by Zephrin fans as add-ons for artistic, "
        + "entertainment and realism purposes. Third party logos or trademarks that may appear are properties of their "
        + "respective owners. If you believe your rights are infringed, please contact us to remove a livery.";

    /// <summary>
    /// GetValues sorts by value, so this is the highest type. Stepping by one needs values without
    /// gaps: at a gap, SelectAircraft would ignore the step.
    /// </summary>
    static readonly AircraftID LastAircraft = Enum.GetValues<AircraftID>()[^1];

    public Button SetAsDefaultAircraftButton = null!, nextAircraftButton = null!, previousAircraftButton = null!;

    Dropdown? dropdownLiveries;
    Node supportsLiveryImportObj = null!;

    public static void ShowLiveriesNoticeModal() => Notice.Show("Liveries", LiveriesNotice)?.Resize(600, 400);

    public void SelectAndShowDefaultAircraft()
    {
        var favourite = (AircraftID)PrefsKeys.FAVORITE_AIRCRAFT.GetValuefromPrefs();
        // A stored number that names no type gives way to the type with value 0. ShowAircraft is
        // called directly, because SelectAircraft would do nothing if that type were already
        // chosen.
        ShowAircraft(Enum.IsDefined(favourite) ? favourite : default);
        SetAsDefaultAircraftButton.Node.Active = false;
        Find<ReflectionProbe>("Aircraft Reflection Probe").Refresh();
    }

    public void NextAircraft() => SelectAircraft(UserPrefs.AIRCRAFT_ID + 1);

    public void PreviousAircraft() => SelectAircraft(UserPrefs.AIRCRAFT_ID - 1);

    public void SelectAircraft(AircraftID type)
    {
        if (!Enum.IsDefined(type) || type == UserPrefs.AIRCRAFT_ID)
            return;
        SetAsDefaultAircraftButton.Node.Active = true;
        ShowAircraft(type);
        UpdateLiveryDropdownAndImports();
    }

    public void SetAsFavoriteAircraft()
    {
        SetAsDefaultAircraftButton.Node.Active = false;
        PrefsKeys.FAVORITE_AIRCRAFT.WriteValueToPrefs((int)UserPrefs.AIRCRAFT_ID);
        MyUtils.Log($"Changed default aircraft to :{UserPrefs.AIRCRAFT_ID}", MyUtils.DebugLevel.Minor, this);
    }

    public void UpdateLiveryDropdownAndImports()
    {
        UpdateLiveriesDropdown();
        var canImport = AircraftManager.GetPlayerLiveriesScript()._supportsLiveryImport;
        foreach (var button in Stage.Find("Livery Import Buttons")?.Children ?? [])
            button.Active = canImport;
        supportsLiveryImportObj.Active = canImport;
    }

    /// <summary>Before the menu has started there is nothing to fill; the aircraft step fills it when shown.</summary>
    public void UpdateLiveriesDropdown()
    {
        if (dropdownLiveries == null)
            return;
        dropdownLiveries.SetOptions(AircraftManager.GetLiveriesStringList());
        // The id may come from a type with more liveries: id 7 in a list of 5 falls through to
        // livery 0, as does a custom livery in multiplayer.
        if (UserPrefs.LIVERY_ID < dropdownLiveries.Options.Count && !IsRefusedInRooms(UserPrefs.LIVERY_ID))
        {
            dropdownLiveries.Value = UserPrefs.LIVERY_ID;
            return;
        }

        // The list is set silently, so the handler is called by hand to store livery 0 and paint
        // it.
        dropdownLiveries.SetSilently(0);
        OnLiveryDropdownChanged(0);
    }

    public void OnLiveryDropdownChanged(int index)
    {
        if (IsRefusedInRooms(index))
        {
            // The list goes on showing the livery that will be flown.
            dropdownLiveries?.SetSilently(UserPrefs.LIVERY_ID);
            Notice.Show("Not supported", "Custom liveries are not yet supported in multiplayer mode.");
            return;
        }

        UserPrefs.LIVERY_ID = index;
        PaintPreview();
    }

    static bool IsRefusedInRooms(int livery) => MULTIPLAYER && AircraftManager.GetPlayerLiveriesScript().IsLiveryCustom(livery);

    static void PaintPreview() => AircraftManager.GetPlayerLiveriesScript().ApplyLivery(UserPrefs.LIVERY_ID).Forget();

    void ShowAircraft(AircraftID type)
    {
        // Must come first: the arrow buttons below are set from the stored type, so that the first
        // type turns off the previous button and the last turns off the next one.
        UserPrefs.AIRCRAFT_ID = type;
        MenuUtils.DisplaySelectedAircraft();
        PaintPreview();
        EnableNextButton();
        EnableAircraftButtons();
    }

    void EnableAircraftButtons()
    {
        previousAircraftButton.Interactable = UserPrefs.AIRCRAFT_ID > 0;
        nextAircraftButton.Interactable = UserPrefs.AIRCRAFT_ID < LastAircraft;
    }
}
