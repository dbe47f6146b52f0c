/*
 * Builds the configuration afresh on every call: the embedded JSON is parsed first, then each
 * top-level key of the file in the data folder replaces the value of the same name or adds a new
 * one. Nothing is cached, so an edit shows in the next read.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>The built-in defaults, overlaid key by key with the host's file, which may be edited while the server runs.</summary>
sealed class RemoteConfiguration(ServerOptions options, ILogger<RemoteConfiguration> log)
{
    public const string FileName = "remote-config.json";

    public async Task<Dictionary<string, JsonElement>> ReadAsync()
    {
        var values = await ParseAsync(typeof(RemoteConfiguration).Assembly.GetManifestResourceStream(FileName)!);
        var path = Path.Combine(options.DataFolder, FileName);
        if (!File.Exists(path))
            return values;

        try
        {
            // The file is parsed in full before the first key is copied, so malformed JSON leaves
            // the defaults whole.
            foreach (var (key, value) in await ParseAsync(File.OpenRead(path)))
                values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            log.LogWarning("Serving the default configuration, since {Path} cannot be read: {Reason}", path, e.Message);
        }

        return values;
    }

    static async Task<Dictionary<string, JsonElement>> ParseAsync(Stream json)
    {
        await using (json)
            return await JsonSerializer.DeserializeAsync(json, ServiceJson.Default.DictionaryStringJsonElement) ?? [];
    }
}
