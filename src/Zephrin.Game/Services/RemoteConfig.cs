// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Shared static state; until something assigns it, there is no message and both flags are false.
/// </summary>
public sealed class RemoteConfig : Component
{
    public static MiscSettings miscSettings = new();
    public static (string? message, bool allowMultiplayerEnter) serviceStatusMsg;

    public sealed class MiscSettings
    {
        public bool showInGameMenuBannerAd;
    }
}
