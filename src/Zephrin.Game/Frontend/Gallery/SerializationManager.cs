using System.Globalization;

namespace Zephrin;

/// <summary>The files of imported liveries: a folder for each type, with an image named after each livery.</summary>
public static class SerializationManager
{
    /// <summary>In the order in which readers try them.</summary>
    static readonly string[] Suffixes = [".png", ".jpg"];

    public static string path => Path.Combine(App.DataFolder, "ImportedLiveries");

    public static void SaveData(byte[] bytes, string folderName, string suffix) =>
        AtomicFile.Write(Path.Combine(path, folderName, $"{folderName}_{GetFileIndexToSave(folderName)}{suffix}"), bytes);

    /// <summary>Puts a PNG in the place of a livery's image. False when there is no such livery.</summary>
    public static bool ReplaceData(byte[] png, string folderName, string liveryName)
    {
        if (FindImage(folderName, liveryName) is not { } old)
            return false;
        // An upper-case ".PNG" is written in place: where case is ignored, it and ".png" are one file.
        var file = old.EndsWith(Suffixes[0], StringComparison.OrdinalIgnoreCase) ? old : Path.ChangeExtension(old, Suffixes[0]);
        AtomicFile.Write(file, png);
        if (file != old)
            File.Delete(old);
        return true;
    }

    public static int GetFileIndexToSave(string folderName) =>
        GetAllFileNames(folderName) is { } names ? names.Select(NumberOf).DefaultIfEmpty().Max() + 1 : 0;

    /// <summary>Sorted, so that a livery keeps its id from run to run. Null when the type has no folder.</summary>
    public static List<string>? GetAllFileNames(string folderName)
    {
        var folder = new DirectoryInfo(Path.Combine(path, folderName));
        if (!folder.Exists)
            return null;
        var images = folder.EnumerateFiles().Where(file => RankOf(file.Extension) >= 0);
        return [.. images.Select(file => Path.GetFileNameWithoutExtension(file.Name)).Distinct().Order(StringComparer.Ordinal)];
    }

    public static Texture? LoadData(string folderName, string liveryName) =>
        FindImage(folderName, liveryName) is { } file ? ImageFile.Read(file).Data : null;

    /// <summary>Removes every image of the livery, so that none is left to bring it back.</summary>
    public static bool DeleteImage(string folderName, string liveryName)
    {
        if (FindImages(folderName, liveryName) is not { Length: > 0 } files)
            return false;
        return Try(() => Array.ForEach(files, File.Delete), "Error deleting file");
    }

    /// <summary>Within the folder of the chosen aircraft.</summary>
    public static bool RenameImage(string oldName, string newName)
    {
        var folderName = GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString();
        var folder = Path.Combine(path, folderName);
        if (!Directory.Exists(folder))
            return Refuse($"Directory not found: {folder}");
        if (FindImages(folderName, oldName) is not [var file, .. var others])
            return Refuse($"No file found with name: {oldName}");
        if (others.Length > 0)
            DevConsole.Warn("Multiple files found with the same name but different extensions. Renaming the first match.");
        if (!IsPlainName(newName) || GetAllFileNames(folderName)!.Contains(newName))
            return Refuse($"Error renaming file: '{newName}' is taken or is not a file name.");
        return Try(() => File.Move(file, Path.Combine(folder, newName + Path.GetExtension(file))), "Error renaming file");
    }

    static string? FindImage(string folderName, string liveryName) => FindImages(folderName, liveryName).FirstOrDefault();

    /// <summary>In the readers' order. The name matches exactly; the extension in any case, as cameras write ".JPG".</summary>
    static string[] FindImages(string folderName, string liveryName)
    {
        var folder = new DirectoryInfo(Path.Combine(path, folderName));
        if (!IsPlainName(liveryName) || !folder.Exists)
            return [];
        var images = folder.EnumerateFiles()
            .Where(file => RankOf(file.Extension) >= 0 && Path.GetFileNameWithoutExtension(file.Name) == liveryName);
        return [.. images.OrderBy(file => RankOf(file.Extension)).ThenBy(file => file.Name, StringComparer.Ordinal).Select(file => file.FullName)];
    }

    static int RankOf(string extension) => Array.FindIndex(Suffixes, suffix => suffix.Equals(extension, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the name stays inside its folder, on any system that the data folder may be copied to.</summary>
    static bool IsPlainName(string name) => !string.IsNullOrWhiteSpace(name) && name is not ("." or "..")
        && !name.ContainsAny('/', '\\', ':') && !name.ContainsAny(Path.GetInvalidFileNameChars());

    /// <summary>The number after the last underscore, or 0. One so large that it has no successor is not counted.</summary>
    static int NumberOf(string name) => name.LastIndexOf('_') is >= 0 and var at
        && int.TryParse(name.AsSpan(at + 1), CultureInfo.InvariantCulture, out var number) && number is > 0 and < int.MaxValue
        ? number
        : 0;

    static bool Try(Action change, string failure)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse($"{failure}: {exception.Message}");
        }
    }

    static bool Refuse(string reason)
    {
        DevConsole.Error(reason);
        return false;
    }
}
