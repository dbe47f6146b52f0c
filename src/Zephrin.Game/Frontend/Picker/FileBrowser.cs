namespace Zephrin;

/// <summary>Chooses a picture inside the game's window, for desktops that have no file dialog.</summary>
public sealed class FileBrowser : Component
{
    public const string Template = "Canvas_FILEBROWSER";

    const int MostEntries = 400;
    const string NoSuchEntry = "There is no such file or folder.";

    readonly TaskCompletionSource<string?> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The chosen file's full path, or null.</summary>
    public Task<string?> Answer => answer.Task;

    public Listing Shown { get; private set; } = new("", [], null);

    /// <summary>Enters a folder or chooses a file. A relative path starts at the folder that is shown.</summary>
    public void Open(string path)
    {
        // A pasted name may hold a character that no path can.
        if (path.Contains('\0'))
        {
            Shown = Shown with { Remark = NoSuchEntry };
            return;
        }

        path = Path.GetFullPath(Path.Combine(Shown.Folder, path));
        if (File.Exists(path))
        {
            answer.TrySetResult(path);
            Node.Destroy();
        }
        else if (!Directory.Exists(path))
        {
            Shown = Shown with { Remark = NoSuchEntry };
        }
        else
        {
            try
            {
                Shown = List(path);
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                Shown = Shown with { Remark = $"The folder {Path.GetFileName(path)} cannot be read." };
            }
        }
    }

    public void GoUp() => Open("..");

    public void Cancel() => Node.Destroy();

    protected override void OnCreated()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Open(Array.Find([MediaGallery.Folder, home], Directory.Exists) ?? App.DataFolder);
    }

    protected override void OnDestroyed() => answer.TrySetResult(null);

    static Listing List(string folder)
    {
        // Left to itself, the enumeration would show a folder that cannot be read as an empty one.
        var entries = new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { IgnoreInaccessible = false })
            .Select(entry => new Entry(entry.Name, IsFolder: entry is DirectoryInfo))
            .Where(entry => entry.IsFolder || IsPicture(entry.Name))
            .OrderBy(entry => !entry.IsFolder).ThenBy(entry => entry.Name, StringComparer.OrdinalIgnoreCase).ToList();
        return new(folder, [.. entries.Take(MostEntries)], entries.Count switch
        {
            0 => "There are no pictures here.",
            > MostEntries => $"Only the first {MostEntries} are listed. Type a name to open another.",
            _ => null,
        });
    }

    static bool IsPicture(string name) =>
        ImageFile.Extensions.Contains(Path.GetExtension(name).TrimStart('.'), StringComparer.OrdinalIgnoreCase);

    public sealed record Entry(string Name, bool IsFolder);

    public sealed record Listing(string Folder, Entry[] Entries, string? Remark);
}
