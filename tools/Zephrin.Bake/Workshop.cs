using System.Diagnostics;

namespace Zephrin.Bake;

/// <summary>Where a bake step finds its sources and leaves its results.</summary>
sealed class Workshop(string assetsFolder, string cacheFolder)
{
    /// <summary>The full path of a file under <c>assets/</c>, with its folder created.</summary>
    public string Asset(string relativePath)
    {
        var path = Path.Combine(assetsFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Unpacks a Debian package (or only the given paths of it) into the cache and returns its root.</summary>
    public string DebianPackage(string name, params string[] onlyPaths) => Unpacked(name, folder =>
    {
        Execute(folder, "apt-get", "download", name);
        var archive = Directory.GetFiles(folder, "*.deb").Single();
        Execute(folder, "sh", ["-c", "dpkg-deb --fsys-tarfile \"$0\" | tar -x \"$@\"", archive, .. onlyPaths]);
        File.Delete(archive);
    });

    /// <summary>Unpacks an npm package ("name@version") into the cache and returns its root.</summary>
    public string NpmPackage(string nameAndVersion) => Unpacked(nameAndVersion.Replace('/', '-'), folder =>
    {
        Execute(folder, "npm", "pack", "--silent", nameAndVersion);
        Execute(folder, "tar", "-xzf", Directory.GetFiles(folder, "*.tgz").Single(), "--strip-components=1");
    });

    public static void Execute(string folder, string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = folder })!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} ended with status {process.ExitCode}.");
    }

    string Unpacked(string name, Action<string> unpack)
    {
        var folder = Path.Combine(cacheFolder, name);
        if (Directory.Exists(folder))
            return folder;

        var partial = folder + ".partial";
        if (Directory.Exists(partial))
            Directory.Delete(partial, recursive: true);
        Directory.CreateDirectory(partial);
        unpack(partial);
        Directory.Move(partial, folder);
        return folder;
    }
}
