// TODO: stand-in
namespace Zephrin;

/// <summary>
/// The static field stays null until other code assigns it.
/// </summary>
public sealed class PlayerNetworkSyncManager : Component
{
    public static PlayerNetworkSyncManager? LocalPlayerInstance;

    public void BroadcastRPC(string text) { }
}
