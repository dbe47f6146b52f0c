using System.Text.Json;

namespace Zephrin.Online;

/// <summary>The hosted services of one server. Usable from any thread; calls fail with <see cref="ServiceException"/>.</summary>
public sealed class ServiceClient : IDisposable
{
    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    readonly ServiceTransport transport;

    /// <summary>For a server at a fixed address.</summary>
    public ServiceClient(Uri address, CredentialStore credentials, TimeSpan? timeout = null)
        : this(Task.FromResult(address), $"{address.IdnHost}-{address.Port}", credentials, timeout)
    {
    }

    /// <summary>For the embedded server, which may still be starting and has a new port on every run.</summary>
    public ServiceClient(Task<Uri> address, CredentialStore credentials, TimeSpan? timeout = null)
        : this(address, "embedded", credentials, timeout)
    {
    }

    // Secrets are kept by realm, so that no server is ever shown what would open an account on another.
    ServiceClient(Task<Uri> address, string realm, CredentialStore credentials, TimeSpan? timeout)
    {
        transport = new ServiceTransport(address, timeout ?? DefaultTimeout);
        Account = new AccountClient(transport, credentials, $"session-{realm}");
        LocalIdentity = new LocalIdentity(credentials, $"identity-{realm}");
        Data = new PlayerDataClient(Account);
        Leaderboards = new LeaderboardClient(Account);
    }

    public AccountClient Account { get; }
    public LocalIdentity LocalIdentity { get; }
    public PlayerDataClient Data { get; }
    public LeaderboardClient Leaderboards { get; }

    /// <summary>Completes once the address is known. It contacts nobody, and may be called any number of times.</summary>
    public Task InitializeAsync() => transport.GetAddressAsync();

    /// <summary>Whether the server answers and reaches its database. Never throws.</summary>
    public async Task<bool> IsReachableAsync()
    {
        try
        {
            await transport.SendAsync(HttpMethod.Get, Routes.Health).ConfigureAwait(false);
            return true;
        }
        catch (ServiceException)
        {
            return false;
        }
    }

    public async Task<JsonItems> FetchConfigAsync() =>
        new(await Account.CallAsync<Dictionary<string, JsonElement>>(HttpMethod.Get, Routes.Config).ConfigureAwait(false));

    public async Task<RelayTicket> GetRelayTicketAsync()
    {
        var ticket = await Account.CallAsync<RelayTicket>(HttpMethod.Post, Routes.RelayTickets).ConfigureAwait(false);
        var address = await transport.GetAddressAsync().ConfigureAwait(false);
        return ticket with { Host = ticket.Host ?? address.IdnHost };
    }

    public RelayClient CreateRelayClient() => new(GetRelayTicketAsync);

    public void Dispose() => transport.Dispose();
}
