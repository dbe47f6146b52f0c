/*
 * Checks that the file browser keeps showing its current folder when asked for one it cannot open,
 * and that its remark explains the refusal.
 */
namespace Zephrin.Tests;

public sealed class FileBrowserTests : EngineTest
{
    [Fact]
    public void A_folder_that_cannot_be_read_is_named_and_the_shown_one_stays()
    {
        // Creating a directory with a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows())
            return;
        var closed = Directory.CreateDirectory(Path.Combine(App.DataFolder, "closed"), UnixFileMode.None).FullName;

        // Whoever may read any folder is shown one that the system keeps even from them.
        var unreadable = new[] { closed, "/proc/1/map_files" }.FirstOrDefault(IsUnreadable);
        if (unreadable is null)
            return;

        var browser = Stage.Create("Browser").Add(new FileBrowser());
        browser.Open(App.DataFolder);
        var shown = browser.Shown;

        browser.Open(unreadable);

        Assert.Equal((shown.Folder, shown.Entries), (browser.Shown.Folder, browser.Shown.Entries));
        Assert.Equal($"The folder {Path.GetFileName(unreadable)} cannot be read.", browser.Shown.Remark);
    }

    [Fact]
    public void A_typed_name_that_no_file_could_have_is_refused()
    {
        var browser = Stage.Create("Browser").Add(new FileBrowser());
        browser.Open(App.DataFolder);
        // A NUL character cannot occur in a path, so this must end in a remark and not in an
        // exception.
        browser.Open("a\0b");
        Assert.Equal((App.DataFolder, "There is no such file or folder."), (browser.Shown.Folder, browser.Shown.Remark));
    }

    /// <summary>
    /// Tries to read the first entry, since permissions alone do not tell what the current user may
    /// do. A missing folder also raises an IOException, so the existence check keeps it from
    /// counting as unreadable.
    /// </summary>
    static bool IsUnreadable(string folder)
    {
        try
        {
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
            return false;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return Directory.Exists(folder);
        }
    }
}
