using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>A host's settings. docs/hosting.md describes them.</summary>
public sealed class ServerOptions
{
    public const int DefaultPort = 7460;

    /// <summary>The IP address to listen on; "::" is every interface.</summary>
    public string Listen { get; set; } = "127.0.0.1";

    /// <summary>TCP for the services, UDP for the relay. 0 takes any free one of each.</summary>
    public int Port { get; set; } = DefaultPort;

    /// <summary>Holds the SQLite database and remote-config.json.</summary>
    public string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "zephrin-server");

    /// <summary>A connection string, to use PostgreSQL in place of SQLite.</summary>
    public string? Postgres { get; set; }

    public ProviderOptions Google { get; } = new() { Authority = BrowserSignIn.GoogleAuthority };
    // Apple's identity tokens are made to last a day.
    public ProviderOptions Apple { get; } = new() { Authority = BrowserSignIn.AppleAuthority, LongestTokenLifetime = TimeSpan.FromDays(1) };
    public RelayOptions Relay { get; } = new();

    /// <summary>For each client address.</summary>
    public int RequestsPerMinute { get; set; } = 600;

    /// <summary>For each client address; a sign-in may create an account.</summary>
    public int SignInsPerMinute { get; set; } = 30;

    /// <summary>Nothing is logged without it.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; set; }

    public TimeProvider Time { get; set; } = TimeProvider.System;

    /// <summary>Draws the numbers that follow players' names; seeded, where runs must repeat.</summary>
    public Random Random { get; set; } = Random.Shared;
}
