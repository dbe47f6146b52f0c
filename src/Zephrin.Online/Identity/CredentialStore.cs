/*
 * Keeps each secret in its own file, which Set replaces by writing a draft beside it and renaming
 * that into place, so Get needs no lock to avoid a half-written secret.
 */
using System.Text;

namespace Zephrin.Online;

/// <summary>Secrets by name, a file each, in a folder that only this user can read.</summary>
public sealed class CredentialStore(string folder)
{
    readonly Lock writing = new();

    public string? Get(string name)
    {
        try
        {
            // An empty file reads as null, just as a missing one does.
            return File.ReadAllText(PathOf(name)) is { Length: > 0 } secret ? secret : null;
        }
        catch (IOException e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void Set(string name, string secret)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Two calls for one name would otherwise write the same draft.
        lock (writing)
        {
            PrivateFolder.Create(folder);
            var draft = PathOf(name) + ".new";
            using (var file = new FileStream(draft, options))
            {
                file.Write(Encoding.UTF8.GetBytes(secret));
                // Flushed before the rename, or a power cut could leave the final name on
                // incomplete contents.
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, PathOf(name), overwrite: true);
        }
    }

    public void Remove(string name)
    {
        // File.Delete ignores a missing file but throws for a missing folder.
        if (Directory.Exists(folder))
            File.Delete(PathOf(name));
    }

    /// <summary>
    /// Escaping turns "a/b" into "a%2Fb", one file name.
    /// </summary>
    string PathOf(string name) => Path.Combine(folder, Uri.EscapeDataString(name));
}
