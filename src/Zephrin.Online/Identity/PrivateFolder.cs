namespace Zephrin.Online;

public static class PrivateFolder
{
    /// <summary>Creates a folder closed to other users. On Windows it inherits that from the user's profile.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
