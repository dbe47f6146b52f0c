// TODO: stand-in
namespace Zephrin;

public sealed class RemoteConfig : Component
{
    public static MiscSettings miscSettings = new();

    public sealed class MiscSettings
    {
        public bool showInGameMenuBannerAd;
    }
}
