/*
 * Carries calls to one server whose address may become known only later. SendAsync waits for that
 * address, sends through a single HttpClient created on first use, and hands back a successful
 * reply as raw bytes, which Read turns into an object. When the server refuses, Refusal uses Read
 * too, to recover the error that the server named.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Zephrin.Online;

/// <summary>One HTTP exchange, with every way of failing turned into a <see cref="ServiceException"/>.</summary>
sealed class ServiceTransport(Task<Uri> address, TimeSpan timeout) : IDisposable
{
    /// <summary>
    /// This is 8 MiB. HttpClient fails a longer reply with HttpRequestException, which SendAsync
    /// reports as Unavailable.
    /// </summary>
    const int MaxReplyBytes = 8 << 20;
    static readonly TimeSpan StartUpTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Reading address.Result does not block, because SendAsync awaits the address before it
    /// touches this field.
    /// </summary>
    readonly Lazy<HttpClient> http = new(() => CreateClient(address.Result, timeout));

    public async Task<Uri> GetAddressAsync()
    {
        try
        {
            // The timeout ends this wait and not the start itself, so a later call can still
            // succeed.
            return await address.WaitAsync(StartUpTimeout).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            throw new ServiceException(ServiceError.Unavailable, "The server did not start.", e);
        }
    }

    public async Task<byte[]> SendAsync(HttpMethod method, string path, object? body = null, string? accessToken = null)
    {
        await GetAddressAsync().ConfigureAwait(false);
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = JsonContent.Create(body, ServiceJson.Default.GetTypeInfo(body.GetType())!);
        if (accessToken is not null)
            request.Headers.Authorization = new("Bearer", accessToken);

        try
        {
            using var response = await http.Value.SendAsync(request).ConfigureAwait(false);
            var reply = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            // Neither catch below matches a ServiceException, so the refusal leaves with its own
            // error.
            return response.IsSuccessStatusCode ? reply : throw Refusal(response.StatusCode, reply);
        }
        catch (Exception e) when (e is HttpRequestException or ObjectDisposedException)
        {
            throw new ServiceException(ServiceError.Unavailable, "The server could not be reached.", e);
        }
        catch (OperationCanceledException e)
        {
            throw new ServiceException(ServiceError.Unavailable, "The server did not answer in time.", e);
        }
    }

    public static T Read<T>(byte[] reply)
    {
        try
        {
            // The JSON text null deserializes without an exception, so it is made to fail like
            // malformed text.
            return (T?)JsonSerializer.Deserialize(reply, typeof(T), ServiceJson.Default) ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            throw new ServiceException(ServiceError.Unavailable, "The server's answer could not be read.", e);
        }
    }

    public void Dispose()
    {
        // Asking for Value here could create a client just to dispose it, and would block while
        // the address is pending.
        if (http.IsValueCreated)
            http.Value.Dispose();
    }

    static HttpClient CreateClient(Uri address, TimeSpan timeout) =>
        new(new SocketsHttpHandler { UseProxy = !address.IsLoopback, AllowAutoRedirect = false })
        {
            // The closing slash keeps a prefix: under /games/ the path v1/config becomes
            // /games/v1/config, but under /games it would become /v1/config.
            BaseAddress = new Uri(address.AbsoluteUri.TrimEnd('/') + "/"),
            Timeout = timeout,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };

    // Only our own fault body is believed: a proxy's 401 or 404 must not pass for "session ended" or "no such entry".
    static ServiceException Refusal(HttpStatusCode status, byte[] reply)
    {
        try
        {
            var fault = Read<ServiceFault>(reply);
            return new ServiceException(fault.Error, fault.Message);
        }
        catch (ServiceException)
        {
            return new ServiceException(ServiceError.Unavailable, $"The server answered with status {(int)status}.");
        }
    }
}
