/*
 * Assembles and runs the whole server in one process. StartAsync prepares the database in the
 * background while Build sets up Kestrel and the service container; it then maps the routes,
 * starts the relay and opens the HTTP listener last. The constructor is reached only after that,
 * so a caller receives a host that is already listening. DisposeAsync stops it again.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>A running server: the services over HTTP and the room relay over UDP.</summary>
public sealed class ServerHost : IAsyncDisposable
{
    static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(3);

    readonly WebApplication web;

    ServerHost(WebApplication web) => this.web = web;

    /// <summary>
    /// Kestrel has bound its port by the time an instance exists, so a configured port of 0 shows
    /// here as the real one.
    /// </summary>
    public Uri Address => new(web.Urls.First());
    public int RelayPort => Get<RoomRelay>().Port;

    /// <param name="standAlone">Whether the process is the server's own, so that Ctrl+C is meant for it.</param>
    public static async Task<ServerHost> StartAsync(ServerOptions options, bool standAlone = false)
    {
        // The database and the web host each spend most of a start being compiled, so they do it side by side.
        var database = new Database(options);
        // This task is dropped, so its failure does not stop the start, unlike that of Prepare,
        // which is awaited below.
        _ = Task.Run(database.WarmUp);
        var preparation = Task.Run(database.Prepare);
        var web = Build(options, database, standAlone);
        try
        {
            // Must come before Map: the guard counts by remote address, and behind a proxy that is
            // the proxy's own until this middleware replaces it. By default the header is believed
            // only from a proxy on loopback.
            web.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
            web.Services.GetRequiredService<Api>().Map(web);
            // Nothing listens yet, so no call can meet an unprepared database.
            await preparation;
            WarnOfExposedFiles(database, web.Services.GetRequiredService<ILogger<Database>>());
            // Started ahead of HTTP, so nobody can ask for a ticket before the relay runs.
            web.Services.GetRequiredService<RoomRelay>().Start();
            await web.StartAsync();
            return new ServerHost(web);
        }
        catch
        {
            // A failed start returns no host that the caller could dispose, so the application is
            // disposed here.
            await web.DisposeAsync();
            throw;
        }
    }

    public Task WaitForShutdownAsync() => web.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // Caps the graceful wait for calls under way at 3 seconds.
        using var patience = new CancellationTokenSource(ShutdownTimeout);
        await web.StopAsync(patience.Token);
        await web.DisposeAsync();
    }

    internal T Get<T>() where T : notnull => web.Services.GetRequiredService<T>();

    static void WarnOfExposedFiles(Database database, ILogger log)
    {
        if (string.Join(", ", database.ExposedFiles()) is { Length: > 0 } paths)
        {
            log.LogWarning("Other users of this computer can read {Paths}, which hold the key that signs players' tokens. "
                + "Make them private (chmod 600).", paths);
        }
    }

    static WebApplication Build(ServerOptions options, Database database, bool standAlone)
    {
        // The empty builder brings no web server, logging or configuration sources, so what is not
        // added below is absent.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        options.ConfigureLogging?.Invoke(builder.Logging);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = Api.MaxBodyBytes;
            kestrel.Listen(IPAddress.Parse(options.Listen), options.Port);
        });

        // The container disposes what a factory returns but not a ready instance such as options,
        // so the lambda makes it the database's owner.
        builder.Services
            .AddRoutingCore()
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(_ => database)
            .AddSingleton<TokenIssuer>()
            .AddSingleton<IdentityVerifier>()
            .AddSingleton<Accounts>()
            .AddSingleton<PlayerData>()
            .AddSingleton<Leaderboards>()
            .AddSingleton<RemoteConfiguration>()
            .AddSingleton<RoomRelay>()
            .AddSingleton<RequestGuard>()
            .AddSingleton<Api>();
        // The last registration wins, so this replaces the host's console lifetime.
        if (!standAlone)
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to the program that we are running inside.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
