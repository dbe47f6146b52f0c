/*
 * Takes a picture from the player's device, checks its size and stores it as a PNG in the folder
 * of an aircraft type; it also replaces, deletes and exports stored liveries. Both ways in, the
 * photo picker and the gallery, end in Import. Import, edit and export go through Write, which
 * works on a worker and reports failures, and the caller goes on to the scene only when it returns
 * true. After a change on disk, RefreshLiveries brings the aircraft's list and the chosen id back
 * into line.
 */
using static Zephrin.GlobalSettings;
using static Zephrin.LiveryUIManager;

namespace Zephrin;

/// <summary>Brings the player's own pictures in as liveries, and takes them out again.</summary>
public sealed class LiveryImportManager : Component
{
    const int LeastWidth = 1024;
    const string Png = ".png", GeneralFailure = "Error Occured!";

    public static LiveryImportManager? instance;

    public MediaGallery.Access galleryAccessStatus;

    LiveryUIManager displayManager = null!;

    /// <summary>
    /// A null aircraftName stands for the type chosen in the settings. The result is null when that
    /// type has no folder yet, and may be empty when it has one.
    /// </summary>
    public List<string>? GetImportedLiveriesNames(string? aircraftName = null) =>
        SerializationManager.GetAllFileNames(aircraftName ?? UserPrefs.AIRCRAFT_ID.ToString());

    public Texture? GetAircraftLiveryTexture(string? aircraftName, string liveryName) =>
        SerializationManager.LoadData(aircraftName ?? UserPrefs.AIRCRAFT_ID.ToString(), liveryName);

    public async Task NewAndroid_GetImageAndSave(string aircraftName)
    {
        if (!NewAndroidPhotoPicker.Instance.IsAlive())
            return;
        var picked = await NewAndroidPhotoPicker.Instance.PickImageAndReturnTexture2D();
        if (!this.IsAlive())
            return;
        if (picked.Data is not { } picture)
            Fail("Image Import Failed!", picked.Message);
        else if (CheckSize(picture))
            await Import(picture, aircraftName);
    }

    /// <summary>The import for small memories: it stores the picture less than 1024 pixels wide.</summary>
    public async Task GetImageFromGallery(string aircraftName)
    {
        if (galleryAccessStatus != MediaGallery.Access.Authorized)
        {
            // The import stops here and starts again from AskForGalleryPermission once access is
            // given.
            DisplayPermissionPanel(() => AskForGalleryPermission(aircraftName));
            return;
        }

        if (await SelectFromGallery("Failed To Import Image!") is not { } picture)
            return;
        // Halving runs at least once, since SelectFromGallery lets through only widths of 1024 or
        // more. A width of 3000 goes to 1500 and then 750, and 1024 goes to 512, so the stored
        // width lies between 512 and 1023.
        while (picture.Width >= LeastWidth)
            picture = Halved(picture);
        await Import(picture, aircraftName);
    }

    public void CheckGalleryReadPermissions()
    {
        if (galleryAccessStatus == MediaGallery.Access.NotDetermined)
            AskForGalleryPermission();
    }

    /// <param name="aircraftName">The type to import for once access is given, if any.</param>
    public void AskForGalleryPermission(string? aircraftName = null)
    {
        galleryAccessStatus = MediaGallery.RequestAccess();
        if (aircraftName != null && galleryAccessStatus == MediaGallery.Access.Authorized)
            GetImageFromGallery(aircraftName).Forget();
    }

    public async Task EditImage(string folderName, string liveryName, DisplayImage tile)
    {
        if (await SelectFromGallery(GeneralFailure) is not { } picture)
            return;
        if (!await Write(() => SerializationManager.ReplaceData(picture.EncodePng(), folderName, liveryName), GeneralFailure))
            return;
        tile.UpdateImage(liveryName, picture);
        RefreshLiveries(folderName);
        DisplayNotification("Image Updated Successfully");
    }

    public bool DeleteImage(string aircraftName, string liveryName)
    {
        if (!SerializationManager.DeleteImage(aircraftName, liveryName))
            return false;
        RefreshLiveries(aircraftName);
        return true;
    }

    public async Task DownloadImage(string folderName, string liveryName, Texture texture)
    {
        // A name that already starts with the type is kept: for folder Alpha, Alpha_3 stays and
        // Red becomes Alpha Red. The lambda passes the saved file's path out through the captured
        // variable, for the notice.
        var (name, file) = (liveryName.StartsWith(folderName) ? liveryName : $"{folderName} {liveryName}", "");
        if (await Write(() => (file = MediaGallery.SaveImage(name, texture)) != "", GeneralFailure))
            DisplayNotification($"Image Saved Successfully\nImage Downloaded To Gallery!\n\n{file}");
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => displayManager = Node.Require<LiveryUIManager>();

    static void Fail(string notice, string? reason) => DisplayNotification(reason == null ? notice : $"{notice}\n\n{reason}");

    static bool CheckSize(Texture picture)
    {
        if (picture.Width < LeastWidth)
            Notice.Show("Image too small", "Minimum resolution for image is 1024x1024");
        return picture.Width >= LeastWidth;
    }

    /// <summary>
    /// Each new pixel is the mean of a block of two by two. An odd last column or row is dropped,
    /// and the two clamps serve a picture one pixel high, where both rows are row 0.
    /// </summary>
    static Texture Halved(Texture picture) => Texture.Generate(picture.Width / 2, Math.Max(picture.Height / 2, 1), (x, y) =>
        Color.Lerp(Pair(picture, x, 2 * y), Pair(picture, x, Math.Min(2 * y + 1, picture.Height - 1)), 0.5f));

    static Color Pair(Texture picture, int x, int row) =>
        Color.Lerp(picture.GetPixel(2 * x, row), picture.GetPixel(2 * x + 1, row), 0.5f);

    /// <summary>Ids shift as files come and go, so the chosen livery is found again by its name.</summary>
    static void RefreshLiveries(string aircraftName)
    {
        var list = Stage.Require($"{aircraftName}_liv").Require<Liveries>();
        // Must be read before the refresh, which changes the list that LIVERY_ID points into.
        var chosen = list.IsThisPlayerAircraft() ? list.liveries[UserPrefs.LIVERY_ID] : null;
        list.GetRefreshImportedLiveries();
        if (chosen is not { source: Liveries.LiverySource.Imported })
            return;

        var id = list.liveries.FindIndex(livery => livery.source == chosen.source && livery.name == chosen.name);
        // With the chosen livery at id 5, deleting the one at 4 gives a new id of 4. If the chosen
        // one itself is gone, FindIndex gives -1 and the id falls back to 0. The id is stored
        // first because the dropdown and ApplyLivery below both take it from UserPrefs.
        UserPrefs.LIVERY_ID = Math.Max(id, 0);
        MainMenu.instance!.UpdateLiveriesDropdown();
        list.ApplyLivery(UserPrefs.LIVERY_ID).Forget();
    }

    /// <summary>A picture fit to be a livery, or null once the player has cancelled or been told what is wrong.</summary>
    async Task<Texture?> SelectFromGallery(string failure)
    {
        var picked = await MediaGallery.SelectImage();
        if (!this.IsAlive() || picked is { Data: null, Message: null })
            return null;
        if (picked.Data is not { } picture)
        {
            DevConsole.Info($"Select image from gallery failed with error. Error: {picked.Message}");
            Fail(failure, picked.Message);
            return null;
        }

        DevConsole.Info("Select image from gallery finished successfully.");
        return CheckSize(picture) ? picture : null;
    }

    async Task Import(Texture picture, string aircraftName)
    {
        if (!await Write(Save, "Image Import Failed!"))
            return;
        RefreshLiveries(aircraftName);
        // Runs after the save, because an open gallery compares its tile count with the files on
        // disk to decide on a rebuild.
        displayManager.RefreshIfOpen();
        DisplayNotification($"Image Imported Successfully for aircraft {aircraftName}!");

        bool Save()
        {
            SerializationManager.SaveData(picture.EncodePng(), aircraftName, Png);
            return true;
        }
    }

    /// <summary>Encodes and writes on a worker. True when that succeeded and the menu is still there to show it.</summary>
    async Task<bool> Write(Func<bool> write, string failure)
    {
        string? reason = null;
        try
        {
            // After a good write with the menu gone this returns false without a notice, so
            // callers stop quietly. A write that returns false falls through to Fail with no
            // reason to add.
            if (await Background.Run(write))
                return this.IsAlive();
        }
        catch (Exception exception)
        {
            // Encoding a large picture can run out of memory as well as the disk can fill: each ends in the dialog.
            DevConsole.Error($"{failure} {exception}");
            reason = exception.Message;
        }

        Fail(failure, reason);
        return false;
    }
}
