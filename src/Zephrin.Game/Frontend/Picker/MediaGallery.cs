namespace Zephrin;

/// <summary>The player's pictures, which on a desktop are a folder.</summary>
public static class MediaGallery
{
    public enum Access { NotDetermined, Denied, Authorized }

    /// <summary>It need not exist yet.</summary>
    public static string Folder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>No desktop guards the folder, so the player's own word is enough.</summary>
    public static Access RequestAccess() => Access.Authorized;

    /// <summary>The picture, or what is wrong with it; neither when the player cancels.</summary>
    public static async Task<BasicDataResponse<Texture>> SelectImage()
    {
        string? path;
        try
        {
            path = await PhotoChooser.ChooseFile();
        }
        catch (Exception exception)
        {
            DevConsole.Error($"Choosing a picture failed: {exception}");
            return new($"No picture could be chosen. {exception.Message}");
        }
        return path is null ? new(message: null) : await Background.Run(() => ImageFile.Read(path));
    }

    /// <summary>Returns the new file's path. No picture that is already there is overwritten.</summary>
    public static string SaveImage(string name, Texture texture)
    {
        var file = Path.Combine(Folder, $"{name}.png");
        for (var copy = 2; File.Exists(file); copy++)
            file = Path.Combine(Folder, $"{name} ({copy}).png");
        AtomicFile.Write(file, texture.EncodePng());
        return file;
    }
}
