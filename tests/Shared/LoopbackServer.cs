/*
 * Answers HTTP requests from tests with whatever the handler returns. The constructor starts an
 * accept loop in the background, and each connection is served by its own task, so a stalled
 * request does not hold up the others; the handler may therefore run on several threads at once.
 * Disposing cancels the shared token, which ends both the loop and the stalled replies.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zephrin.Tests;

/// <summary>A small HTTP server on this machine. Its handler gets the path and query, and returns null to stall.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();

    public LoopbackServer(Func<string, (int Status, byte[] Body)?> handler)
    {
        Handler = handler;
        listener.Start();
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Listen);
    }

    public string Address { get; }

    public Func<string, (int Status, byte[] Body)?> Handler { get; set; }

    public ConcurrentQueue<string> Requests { get; } = [];

    public static byte[] Zip(byte[] plain)
    {
        var zipped = new MemoryStream();
        using (var zip = new GZipStream(zipped, CompressionLevel.Fastest))
            zip.Write(plain);
        return zipped.ToArray();
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    async Task Listen()
    {
        while (!stopping.IsCancellationRequested)
            _ = Serve(await listener.AcceptTcpClientAsync(stopping.Token));
    }

    async Task Serve(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream);
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        // Skips the headers up to the blank line; a request body is not read.
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
            continue;

        Requests.Enqueue(path);
        if (Handler(path) is not var (status, body))
        {
            await Task.Delay(Timeout.Infinite, stopping.Token);
            return;
        }

        var head = $"HTTP/1.1 {status} Reply\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }
}
