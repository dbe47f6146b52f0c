namespace Zephrin.Server.Tests;

/// <summary>A fresh server with its relay, and players to put on it.</summary>
public abstract class RelayTest : IAsyncLifetime
{
    protected const int Version = Squadron.GameVersion;

    // Words of a carrier.
    protected const int Heading = 4;
    protected const int Altitude = 5;
    protected static readonly Range Callsign = 13..30;

    private protected Site Site { get; } = new();
    private protected Squadron Squadron { get; private set; } = null!;
    protected ServerHost Server { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await Site.StartAsync();
        Squadron = new Squadron(Site, Server.Address);
    }

    public Task DisposeAsync() => Site.DisposeAsync().AsTask();
}
