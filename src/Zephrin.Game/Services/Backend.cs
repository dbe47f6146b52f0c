using Zephrin.Online;

namespace Zephrin;

/// <summary>The game's connection to its server, embedded or hosted. The host opens it before the first scene.</summary>
public static class Backend
{
    public static CredentialStore Credentials { get; private set; } = null!;

    public static ServiceClient Client { get; private set; } = null!;

    public static void Connect(Uri address) => Client = new(address, OpenCredentials());

    /// <summary>For the embedded server, whose address is known only once it has started.</summary>
    public static void Connect(Task<Uri> address) => Client = new(address, OpenCredentials());

    public static void Disconnect() => Client.Dispose();

    static CredentialStore OpenCredentials() => Credentials = new(Path.Combine(App.DataFolder, "credentials"));
}
