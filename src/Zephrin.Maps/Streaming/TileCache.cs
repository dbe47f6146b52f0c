using System.Security.Cryptography;
using System.Text;

namespace Zephrin.Maps;

/// <summary>Downloaded tiles by address, in memory and on file; the least recently used go first. Safe on any thread.</summary>
public sealed class TileCache(string folder)
{
    const int DigestBytes = SHA256.HashSizeInBytes;

    readonly Lock gate = new();
    readonly OrderedDictionary<string, byte[]> memory = [];
    OrderedDictionary<string, bool>? files;

    /// <summary>How many tiles are kept on file.</summary>
    public static int FileCapacity { get; set; } = 1000;

    /// <summary>How many tiles are kept in memory.</summary>
    public static int MemoryCapacity { get; set; } = 100;

    OrderedDictionary<string, bool> Files => files ??= new(Directory.CreateDirectory(folder).EnumerateFiles()
        .OrderBy(file => file.LastWriteTimeUtc)
        .Select(file => KeyValuePair.Create(file.Name, true)));

    public byte[]? Find(string address)
    {
        var name = NameOf(address);
        lock (gate)
        {
            if (!memory.TryGetValue(name, out var bytes))
                WithFiles(() => bytes = ReadFile(name));
            if (bytes is not null)
                Remember(name, bytes);
            return bytes;
        }
    }

    public void Store(string address, byte[] bytes)
    {
        var name = NameOf(address);
        lock (gate)
        {
            Remember(name, bytes);
            WithFiles(() => WriteFile(name, bytes));
        }
    }

    static string NameOf(string address) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)), 0, 16);

    /// <summary>A full or read-only disk costs only the caching.</summary>
    static void WithFiles(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    void Remember(string name, byte[] bytes)
    {
        memory.Remove(name);
        memory.Add(name, bytes);
        while (memory.Count > MemoryCapacity)
            memory.RemoveAt(0);
    }

    /// <summary>Each file starts with a digest of the rest, because a damaged JPEG often still decodes.</summary>
    byte[]? ReadFile(string name)
    {
        if (!Files.Remove(name))
            return null;

        var path = Path.Combine(folder, name);
        var stored = File.ReadAllBytes(path);
        if (stored.Length < DigestBytes
            || !SHA256.HashData(stored.AsSpan(DigestBytes)).SequenceEqual(stored.AsSpan(0, DigestBytes)))
        {
            File.Delete(path);
            return null;
        }

        Files.Add(name, true);
        return stored[DigestBytes..];
    }

    void WriteFile(string name, byte[] bytes)
    {
        Files.Remove(name);
        Files.Add(name, true);
        File.WriteAllBytes(Path.Combine(folder, name), [.. SHA256.HashData(bytes), .. bytes]);
        while (Files.Count > FileCapacity)
        {
            var oldest = Files.GetAt(0).Key;
            Files.RemoveAt(0);
            File.Delete(Path.Combine(folder, oldest));
        }
    }
}
