/*
 * Fetches web pages and files with GET and reports the outcome, failures included, as a WebReply.
 * Get runs Fetch through Background, while code already on a worker thread can await Fetch itself.
 * Fetch checks the address and the offline setting before it sends anything, then uses one of two
 * shared clients, the stricter one while offline.
 */
using System.Net;

namespace Zephrin.Engine;

/// <summary>HTTP requests. They never throw, and never complete inside the call.</summary>
public static class Web
{
    /// <summary>
    /// 64 MB. A longer body makes the client throw HttpRequestException, which Fetch returns as a
    /// reply with no answer.
    /// </summary>
    const int LargestBodyBytes = 64 << 20;

    static readonly HttpClient Anywhere = CreateClient(localOnly: false);
    static readonly HttpClient LocalOnly = CreateClient(localOnly: true);

    /// <summary>False for every host but this machine while <see cref="App.Offline"/> is set.</summary>
    public static bool MayContact(Uri address) => !App.Offline || address.IsLoopback;

    public static Task<WebReply> Get(string url, float timeoutSeconds = 20, string accept = "*/*") =>
        Background.Run(() => Fetch(url, timeoutSeconds, accept));

    /// <summary>The request itself, for code that is on a worker thread already.</summary>
    public static async Task<WebReply> Fetch(string url, float timeoutSeconds = 20, string accept = "*/*")
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return WebReply.NoAnswer("Not a web address");
        if (!MayContact(address))
            return WebReply.NoAnswer("Offline");

        // One token covers both sending and reading the body, so the limit is for the whole
        // request.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            var client = App.Offline ? LocalOnly : Anywhere;
            using var request = new HttpRequestMessage(HttpMethod.Get, address) { Headers = { { "Accept", accept } } };
            using var response = await client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            // An error status keeps its body, so callers can read the server's explanation.
            // LocalOnly does not follow redirects, so a 3xx status also ends as ProtocolError.
            return response.IsSuccessStatusCode
                ? new WebReply(WebOutcome.Success, status, body, "")
                : new WebReply(WebOutcome.ProtocolError, status, body, $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            // Only the timeout's token is passed in, so a cancellation here means that the time
            // ran out.
            return WebReply.NoAnswer("Request timed out");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidDataException)
        {
            return WebReply.NoAnswer(error.Message);
        }
    }

    // A redirect or a proxy could carry a local request off the machine.
    static HttpClient CreateClient(bool localOnly)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = !localOnly,
            UseProxy = !localOnly,
            AutomaticDecompression = DecompressionMethods.All,
        };
        // The client's own time limit is switched off because Fetch sets one for each request.
        var client = new HttpClient(handler)
        {
            MaxResponseContentBufferSize = LargestBodyBytes,
            Timeout = Timeout.InfiniteTimeSpan,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Zephrin/1.0");
        return client;
    }
}
