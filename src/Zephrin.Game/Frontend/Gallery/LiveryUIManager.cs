/*
 * Lists the imported liveries of the chosen aircraft as tiles, and passes most of their actions on
 * to the importer. DisplayGetllery is the way in: it reads the names on disk, opens the panel, and
 * starts BuildTiles unless the tiles still match. Tiles are hidden and reused rather than
 * destroyed, so the active ones, not the children, tell what is shown. OnStart sets the instance,
 * which the tiles need for delete, download and edit.
 */
namespace Zephrin;

/// <summary>The gallery of the chosen type's imported liveries. It shares its node with the importer.</summary>
public sealed class LiveryUIManager : Component
{
    const string NoLiveries = "You haven't added any liveries for this aircraft.!\n\n"
        + "Download liveries from our Discord server or make your livery and click + to add it!";

    public static LiveryUIManager? instance;

    public Node skinsPanel = null!, loadingPanel = null!;
    public ScrollView skinContainerPanel = null!;

    /// <summary>The type whose tiles are shown.</summary>
    public string currentAircraftName = "";

    /// <summary>A tile, with a <see cref="DisplayImage"/> on its root.</summary>
    public required Template skinRef { get; init; }

    /// <summary>
    /// The menu's choice can move on while currentAircraftName stays with the type last built.
    /// Delete, download and edit use the latter, so they reach the folder that the shown pictures
    /// came from.
    /// </summary>
    static string ChosenAircraft => GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString();

    LiveryImportManager Importer => Node.Require<LiveryImportManager>();

    Node Tiles => skinContainerPanel.Content.Node;

    public static void DisplayNotification(string message) => Notice.Show("Info", message);

    public static void DisplayPermissionPanel(Action onGranted) => ModalManager.Show(
        "Permission", "We need your permission to import liveries from your device.",
        [new ModalButton { Text = "Cancel" }, new ModalButton { Text = "Yes", Callback = onGranted }]);

    public static bool RenameSkin(string oldName, string newName) => SerializationManager.RenameImage(oldName, newName);

    public void ImportImage() => Importer.NewAndroid_GetImageAndSave(ChosenAircraft).Forget();

    public void EnableSkinPanel(bool shown) => skinsPanel.Active = shown;

    public int GetActiveImageCount() => Tiles.Children.Count(tile => tile.Active);

    public void DisplayGetllery()
    {
        if (Importer.GetImportedLiveriesNames() is not [_, ..] names)
        {
            var join = new ModalButton
            {
                Text = "Join Discord !", ButtonColor = Color.Magenta, Callback = MainMenu.open_Discord_URL,
            };
            ModalManager.Show("No Imported liveries", NoLiveries, [new ModalButton { Text = "OK" }, join]);
            return;
        }

        EnableSkinPanel(true);
        // An import changes the number of files, so it no longer equals the number of active tiles
        // and forces a rebuild. Edits and renames keep the number, and there the tile updates
        // itself.
        if (currentAircraftName == ChosenAircraft && GetActiveImageCount() == names.Count)
            return;
        currentAircraftName = ChosenAircraft;
        // An unfinished build must stop first, since two would fill the same tiles, each with its
        // own count.
        StopRoutines();
        StartRoutine(BuildTiles(names));
    }

    public void RefreshIfOpen()
    {
        if (skinsPanel.Active)
            DisplayGetllery();
    }

    /// <summary>The caller hides the tile afterwards.</summary>
    public bool DeleteSkin(string name)
    {
        var isDeleted = Importer.DeleteImage(currentAircraftName, name);
        // The deleted tile is still active here, so a count of 1 means it was the last and the
        // panel closes.
        if (isDeleted && GetActiveImageCount() <= 1)
            EnableSkinPanel(false);
        DisplayNotification(isDeleted ? "Image Deleted Successfully!" : "Failed To Delete Image!");
        return isDeleted;
    }

    public void OnDownloadImage(string name, Texture texture) =>
        Importer.DownloadImage(currentAircraftName, name, texture).Forget();

    public void OnEditImage(string name, DisplayImage tile) => Importer.EditImage(currentAircraftName, name, tile).Forget();

    protected override void OnStart() => instance = this;

    // One a frame, since decoding a picture takes about that long.
    IEnumerator<Wait> BuildTiles(List<string> names)
    {
        loadingPanel.Active = true;
        foreach (var tile in Tiles.Children)
            tile.Active = false;
        var count = 0;
        foreach (var name in names)
        {
            // The count moves on only for a picture that loads, so the tiles have no gaps. With 5
            // tiles and 3 good pictures, the first 3 are reused and 2 stay hidden; with 7
            // pictures, 2 more tiles are created.
            if (Importer.GetAircraftLiveryTexture(currentAircraftName, name) is { } texture)
            {
                var tile = count < Tiles.Children.Count ? Tiles.Children[count] : skinRef.Instantiate(Tiles);
                tile.Active = true;
                tile.Require<DisplayImage>().UpdateImage(name, texture);
                count++;
            }
            yield return Wait.NextFrame;
        }
        loadingPanel.Active = false;
        skinContainerPanel.Position = 0;
    }
}
