using Zephrin.Online;

namespace Zephrin;

/// <summary>The game's connection to its server, embedded or hosted. The host opens it before the first scene.</summary>
public static class Backend
{
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    static CancellationTokenSource patience = new();

    public static CredentialStore Credentials { get; private set; } = null!;

    public static ServiceClient Client { get; private set; } = null!;

    public static bool IsSignedIn => Client is { Account.IsSignedIn: true };

    public static void Connect(Uri address) => Client = new(address, OpenCredentials());

    /// <summary>For the embedded server, whose address is known only once it has started.</summary>
    public static void Connect(Task<Uri> address) => Client = new(address, OpenCredentials());

    /// <summary>Gives the calls under way a moment more, so that a stalled server cannot hold up quitting.</summary>
    public static void StopWaitingSoon() => patience.CancelAfter(Grace);

    public static void Disconnect()
    {
        Client.Dispose();
        patience = new();
    }

    /// <summary>Calls the server from a worker thread; the answer comes on the main thread in a later frame.</summary>
    public static Task<T> Call<T>(Func<ServiceClient, Task<T>> call) =>
        Background.Run(() => call(Client).WaitAsync(patience.Token));

    public static Task Call(Func<ServiceClient, Task> call) => Background.Run(() => call(Client).WaitAsync(patience.Token));

    public static Task InitializeAsync() => Call(client => client.InitializeAsync());

    /// <summary>Resumes the cached player, linked or not; without one, makes a guest.</summary>
    public static Task SignInAnonymouslyAsync() => Call(client => client.Account.SignInAnonymouslyAsync());

    // Saves and loads are begun on this thread, so that they keep their order and take their values now.
    public static Task SaveAsync(Dictionary<string, object?> items)
    {
        var save = Client.Data.SaveAsync(items);
        return Call(_ => save);
    }

    public static Task<JsonItems> LoadAsync(string key)
    {
        var load = Client.Data.LoadAsync(key);
        return Call(_ => load);
    }

    static CredentialStore OpenCredentials() => Credentials = new(Path.Combine(App.DataFolder, "credentials"));
}
