namespace Zephrin.Engine;

/// <summary>The read-only <c>assets</c> folder: beside the program once published, else at the root of the repository.</summary>
public static class AssetFiles
{
    public static string Root => field ??= Locate();

    public static string Path(string relativePath) => System.IO.Path.Combine(Root, relativePath);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = System.IO.Path.Combine(folder.FullName, "assets");
            if (File.Exists(System.IO.Path.Combine(candidate, "SOURCES.md")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There is no assets folder in or above {AppContext.BaseDirectory}.");
    }
}
