using System.Net;
using System.Net.Sockets;
using System.Web;

namespace Zephrin.Online;

/// <summary>The page on this machine that a provider sends the browser back to.</summary>
sealed class LoopbackRedirect : IDisposable
{
    const string Page = "<!doctype html><title>Zephrin</title><p>You can close this tab and return to Zephrin.";

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TaskCompletionSource<string> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public LoopbackRedirect() => listener.Start();

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>The address, query included, of the first request that carries this attempt's state.</summary>
    public async Task<string> ReceiveAsync(string state, CancellationToken cancellation)
    {
        using var listening = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        _ = AcceptAsync(state, listening.Token);
        try
        {
            return await answer.Task.WaitAsync(cancellation);
        }
        finally
        {
            await listening.CancelAsync();
        }
    }

    public void Dispose() => listener.Dispose();

    // Browsers open spare connections and leave them silent, so each is served on its own.
    async Task AcceptAsync(string state, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
            _ = ServeAsync(await listener.AcceptTcpClientAsync(cancellation), state, cancellation);
    }

    async Task ServeAsync(TcpClient browser, string state, CancellationToken cancellation)
    {
        using var connection = browser;
        using var reader = new StreamReader(connection.GetStream());
        try
        {
            var request = await reader.ReadLineAsync(cancellation);
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(cancellation)))
            {
                // Closing with headers unread would reset the connection.
            }

            var query = request?.Split(' ') is ["GET", ['/', '?', .. var rest], _] ? rest : "";
            var isAnswer = HttpUtility.ParseQueryString(query)["state"] == state;
            var reply = isAnswer
                ? $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {Page.Length}\r\n\r\n{Page}"
                : "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n";
            await connection.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes(reply), cancellation);
            if (isAnswer)
                answer.TrySetResult($"{Address}?{query}");
        }
        catch (IOException)
        {
            // A connection that the browser gave up on.
        }
    }
}
