using System.Collections.Concurrent;
using System.Globalization;
using System.IO.Compression;
using System.Net;
using System.Text.Json;

namespace Zephrin.Maps;

/// <summary>Fetches tiles over HTTP through a cache. No failure escapes: a layer that cannot be had is simply absent.</summary>
public sealed class TileClient(TileServers servers, TileCache cache) : IDisposable
{
    const int LargestTileBytes = 8 << 20;
    const int FailuresBeforeRest = 6;
    const double RestSeconds = 60;

    readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 8, UseCookies = false })
    {
        Timeout = servers.Timeout,
        MaxResponseContentBufferSize = LargestTileBytes,
        DefaultRequestHeaders = { { "User-Agent", $"Zephrin/{App.Version}" } },
    };

    readonly CancellationTokenSource closing = new();
    readonly ConcurrentDictionary<string, (int Failures, double Last)> troubleByHost = new();
    readonly SemaphoreSlim roadIndexGate = new(1);
    string? roadTemplate;

    public void Dispose()
    {
        closing.Cancel();
        http.Dispose();
    }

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
        if (await Download(address, options.Compression) is not { } bytes || decode(bytes) is not { } fresh)
            return null;
        cache.Store(address, bytes);
        return fresh;
    }

    async Task<string> RoadTemplate()
    {
        await roadIndexGate.WaitAsync();
        try
        {
            if (roadTemplate is null && await Download(servers.Roads, compressed: true) is { } json)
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

    async Task<byte[]?> Download(string address, bool compressed)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !MayAsk(uri))
            return null;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (compressed)
                request.Headers.AcceptEncoding.ParseAdd("gzip");
            using var reply = await http.SendAsync(request, closing.Token);
            troubleByHost.TryRemove(uri.Authority, out _);
            return reply.StatusCode == HttpStatusCode.OK ? Unzipped(await reply.Content.ReadAsByteArrayAsync()) : null;
        }
        catch (Exception exception) when (exception
            is HttpRequestException or OperationCanceledException or IOException or InvalidDataException or ObjectDisposedException)
        {
            troubleByHost.AddOrUpdate(uri.Authority, (1, Clock.Measured), (_, trouble) => (trouble.Failures + 1, Clock.Measured));
            return null;
        }
    }

    /// <summary>A host that keeps failing to answer is left alone for a while, instead of costing every tile a time-out.</summary>
    bool MayAsk(Uri uri)
    {
        var (failures, last) = troubleByHost.GetValueOrDefault(uri.Authority);
        var resting = failures >= FailuresBeforeRest && Clock.Measured - last < RestSeconds;
        return uri.Scheme is "http" or "https" && (uri.IsLoopback || !App.Offline) && !resting;
    }

    /// <summary>Goes by the content, since vector tiles are often served zipped without a header that says so.</summary>
    static byte[] Unzipped(byte[] bytes)
    {
        if (bytes is not [0x1F, 0x8B, ..])
            return bytes;

        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        var plain = new MemoryStream();
        var chunk = new byte[16384];
        for (int count; (count = zip.Read(chunk)) > 0; plain.Write(chunk, 0, count))
        {
            if (plain.Length > LargestTileBytes)
                throw new InvalidDataException("The tile is implausibly large.");
        }

        return plain.ToArray();
    }

    sealed record TileJson(string[]? Tiles);
}
