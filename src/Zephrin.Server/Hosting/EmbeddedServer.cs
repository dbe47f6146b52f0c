using System.Net;

namespace Zephrin.Server;

/// <summary>The server inside the game: on loopback, over SQLite, started in the background, silent.</summary>
public sealed class EmbeddedServer : IDisposable
{
    // The one client is the game itself, which a scripted run drives many times faster than life.
    const int CallsPerMinute = 60_000;

    readonly Task<ServerHost> host;
    int disposed;

    EmbeddedServer(ServerOptions options)
    {
        host = Task.Run(() => ServerHost.StartAsync(options));
        Address = GetAddressAsync();
    }

    /// <summary>Completes when the server answers; faults if it could not start.</summary>
    public Task<Uri> Address { get; }

    /// <summary>Returns at once.</summary>
    public static EmbeddedServer Start(string folder, Action<ServerOptions>? configure = null)
    {
        var options = new ServerOptions
        {
            Listen = IPAddress.Loopback.ToString(),
            Port = 0,
            DataFolder = folder,
            RequestsPerMinute = CallsPerMinute,
            SignInsPerMinute = CallsPerMinute,
        };
        configure?.Invoke(options);
        return new EmbeddedServer(options);
    }

    /// <summary>Finishes the calls under way and closes the database.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 0)
            Task.Run(StopAsync).GetAwaiter().GetResult();
    }

    async Task<Uri> GetAddressAsync() => (await host.ConfigureAwait(false)).Address;

    async Task StopAsync()
    {
        await ((Task)host).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host.IsCompletedSuccessfully)
            await host.Result.DisposeAsync();
    }
}
