/*
 * Gives each test a temporary folder and database, and starts servers on them, either in this
 * process or as a separate program. Servers started in this process share the site's clock and log
 * to the site itself. Clients, processes and other resources are registered through Own.
 * DisposeAsync releases everything, so a test needs only to hold the site in an await using.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Zephrin.Server.Tests;

public enum Store
{
    Sqlite,
    Postgres,
}

/// <summary>
/// An empty database, the servers started on it and their clients. An error in a server's log fails the test; its warnings
/// are kept for the test to read.
/// </summary>
sealed class Site : IAsyncDisposable, ILoggerProvider, ILogger
{
    static string? PostgresServer => TestPostgres.ConnectionString;

    /// <summary>
    /// The N format yields only hex digits, so the name can stand unquoted in the SQL below.
    /// </summary>
    readonly string databaseName = $"zephrin_{Guid.NewGuid():N}";
    /// <summary>
    /// Null means SQLite, and also tells DisposeAsync that there is no database to drop.
    /// </summary>
    readonly string? postgres;
    readonly ConcurrentBag<ServerHost> servers = [];
    /// <summary>
    /// A stack is enumerated newest first, so resources are disposed in the reverse of the order in
    /// which they were registered.
    /// </summary>
    readonly ConcurrentStack<IDisposable> owned = [];
    readonly ConcurrentQueue<string> errors = [];
    readonly ConcurrentQueue<string> warnings = [];

    public Site(Store store = Store.Sqlite)
    {
        if (store != Store.Postgres)
            return;

        Administer($"CREATE DATABASE {databaseName}");
        postgres = new NpgsqlConnectionStringBuilder(PostgresServer) { Database = databaseName }.ToString();
    }

    public static Store[] Stores => string.IsNullOrEmpty(PostgresServer) ? [Store.Sqlite] : [Store.Sqlite, Store.Postgres];

    public string Folder { get; } = Directory.CreateTempSubdirectory("zephrin-server-").FullName;
    /// <summary>
    /// Only the parent folder is created here, which lets a test put its own folder, or a file, in
    /// this place before a server starts.
    /// </summary>
    public string DataFolder => Path.Combine(Folder, "server");
    public ShiftedTime Time { get; } = new();
    public IReadOnlyCollection<string> Warnings => warnings;

    public async Task<ServerHost> StartAsync(Action<ServerOptions>? configure = null)
    {
        var options = new ServerOptions
        {
            Port = 0,
            DataFolder = DataFolder,
            Postgres = postgres,
            Time = Time,
            SignInsPerMinute = 1000,
            ConfigureLogging = logging => logging.AddProvider(this),
        };
        // Runs after the defaults are set, so a test can override each of them, such as the
        // generous sign-in limit.
        configure?.Invoke(options);
        var server = await ServerHost.StartAsync(options);
        servers.Add(server);
        return server;
    }

    /// <summary>The real program, in a process of its own.</summary>
    public async Task<(Process Process, Uri Address)> LaunchAsync()
    {
        string[] arguments =
        [
            typeof(ServerHost).Assembly.Location,
            "--Port=0", $"--DataFolder={DataFolder}", "--RequestsPerMinute=1000000", "--SignInsPerMinute=1000",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        start.Environment["ZEPHRIN_SERVER_Postgres"] = postgres;
        var process = Process.Start(start)!;
        // Registered before the banner is read, so that the process is ended even if reading or
        // parsing it fails.
        Own(new Reaper(process));
        // The program's first line of output holds its address as the third word; with port 0
        // there is no other way to learn it here.
        var banner = await process.StandardOutput.ReadLineAsync();
        return (process, new Uri(banner!.Split(' ')[2]));
    }

    public CredentialStore Credentials(string computer) => new(Path.Combine(Folder, computer));

    /// <summary>A run of the game on the named computer, which keeps its credentials when the server's port changes.</summary>
    public ServiceClient Client(Uri address, string computer) =>
        Own(new ServiceClient(Task.FromResult(address), Credentials(computer), TimeSpan.FromSeconds(60)));

    public async Task<ServiceClient> GuestAsync(Uri address, string computer)
    {
        var client = Client(address, computer);
        await client.Account.SignInAnonymouslyAsync();
        return client;
    }

    public T Own<T>(T resource) where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: clients and processes go before the servers, and the servers before
        // the database and folder they use. The check for logged errors comes last, so that a
        // failure does not leave these behind.
        foreach (var resource in owned)
            resource.Dispose();
        foreach (var server in servers)
            await server.DisposeAsync();
        if (postgres is not null)
            Administer($"DROP DATABASE {databaseName} WITH (FORCE)");
        Directory.Delete(Folder, recursive: true);
        Assert.True(errors.IsEmpty, string.Join('\n', errors.Take(3)));
    }

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Error)
            errors.Enqueue($"{format(state, error)}: {error}");
        else if (level == LogLevel.Warning)
            warnings.Enqueue(format(state, error));
    }

    /// <summary>
    /// Deliberately empty: a server may dispose its logging providers when it stops, but the site
    /// outlives a single server and is released by DisposeAsync.
    /// </summary>
    void IDisposable.Dispose()
    {
    }

    static void Administer(string sql)
    {
        // Connects with the administrative connection string and not the site's own, since
        // PostgreSQL refuses to drop the database a session is connected to.
        using var connection = new NpgsqlConnection(PostgresServer);
        connection.Open();
        connection.Run(sql);
    }

    public sealed class ShiftedTime : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }

    sealed class Reaper(Process process) : IDisposable
    {
        public void Dispose()
        {
            // A test may have killed the process already, in which case this does nothing. Waiting
            // for the exit lets go of the data files before the folder is deleted.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
