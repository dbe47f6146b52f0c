using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Zephrin.Maps;

/// <summary>Fetches tiles over HTTP through a cache. No failure escapes: a layer that cannot be had is simply absent.</summary>
public sealed class TileClient(TileServers servers, TileCache cache) : IDisposable
{
    const int FailuresBeforeRest = 6;
    const double RestSeconds = 60;

    readonly CancellationTokenSource closing = new();
    readonly ConcurrentDictionary<string, (int Failures, double Last)> troubleByHost = new();
    readonly SemaphoreSlim roadIndexGate = new(1);
    string? roadTemplate;

    /// <summary>Abandons the requests under way.</summary>
    public void Dispose() => closing.Cancel();

    internal async Task<StreamedTile> Fetch(TileId tile, ImageryOptions options, bool withRoads)
    {
        var elevation = FetchLayer(servers.Elevation, tile, options, ElevationTile.Decode);
        var imagery = FetchLayer(servers.Imagery, tile, options, bytes => Texture.Decode(bytes));
        var roads = FetchLayer(withRoads ? await RoadTemplate() : "", tile, options, RoadTile.Decode);
        return new StreamedTile(await elevation, await imagery, await roads);
    }

    async Task<T?> FetchLayer<T>(string template, TileId tile, ImageryOptions options, Func<byte[], T?> decode) where T : class
    {
        if (template.Length == 0 || !tile.IsOnServers)
            return null;

        var address = template
            .Replace("{z}", tile.Zoom.ToString(CultureInfo.InvariantCulture))
            .Replace("{x}", tile.Wrapped.X.ToString(CultureInfo.InvariantCulture))
            .Replace("{y}", tile.Y.ToString(CultureInfo.InvariantCulture))
            .Replace("{r}", options.Retina ? "@2x" : "");
        if (cache.Find(address) is { } cached && decode(cached) is { } known)
            return known;

        // Only what decodes is stored, so a bad reply cannot poison the cache.
        if (await Download(address) is not { } bytes || decode(bytes) is not { } fresh)
            return null;
        cache.Store(address, bytes);
        return fresh;
    }

    async Task<string> RoadTemplate()
    {
        await roadIndexGate.WaitAsync();
        try
        {
            if (roadTemplate is null && await Download(servers.Roads) is { } json)
                roadTemplate = JsonSerializer.Deserialize<TileJson>(json, JsonSerializerOptions.Web)?.Tiles?.FirstOrDefault();
            return roadTemplate ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
        finally
        {
            roadIndexGate.Release();
        }
    }

    async Task<byte[]?> Download(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || IsResting(uri.Authority))
            return null;

        try
        {
            var reply = await Web.Fetch(address, servers.TimeoutSeconds).WaitAsync(closing.Token);
            if (reply.Outcome == WebOutcome.ConnectionError)
                troubleByHost.AddOrUpdate(uri.Authority, (1, Clock.Measured), (_, trouble) =>
                    (trouble.Failures + 1, Clock.Measured));
            else
                troubleByHost.TryRemove(uri.Authority, out _);

            // Vector tiles are often served zipped without a header that says so.
            return reply.Succeeded ? Gzip.Unwrap(reply.Bytes) : null;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    /// <summary>
    /// A host that keeps failing to answer is left alone for a while, instead of costing every tile a time-out.
    /// </summary>
    bool IsResting(string host) =>
        troubleByHost.TryGetValue(host, out var trouble)
        && trouble.Failures >= FailuresBeforeRest
        && Clock.Measured - trouble.Last < RestSeconds;

    sealed record TileJson(string[]? Tiles);
}
