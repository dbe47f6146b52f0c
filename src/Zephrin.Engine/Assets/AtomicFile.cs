/*
 * Fills a draft beside the target, flushes it and renames it over the target, so the target's name
 * never points at half-written contents.
 */
using System.Text;

namespace Zephrin.Engine;

/// <summary>Writes that leave either the old file or the whole new one, wherever the process is killed.</summary>
public static class AtomicFile
{
    public static void Write(string path, string text, bool ownerOnly = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".tmp";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            // Must come before the rename, or a power cut could leave the new name on bytes that
            // never reached the disk.
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }
}
