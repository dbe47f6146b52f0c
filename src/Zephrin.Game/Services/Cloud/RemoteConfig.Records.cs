namespace Zephrin;

// The field names are those of the server's remote-config.json, misspelling included.
public sealed partial class RemoteConfig
{
    public sealed class ServiceStatus
    {
        public bool show;
        public string message = "";
        public string appliesForVersion = "";

        /// <summary>"ok", "ok with issues", "down" or "maintenance".</summary>
        public string multiplayerStatus = "";

        public string multiplayerMessage = "";
        public bool allowMultiplayerEnter;
    }

    public sealed class MiscSettings
    {
        public int rewaredAd_XP;
        public bool showInGameMenuBannerAd;
        public SystemRequirements systemRequirements;
    }

    public struct SystemRequirements
    {
        public int minRAM_GB_iOS;

        /// <summary>The one that is checked; 0 or less for no minimum.</summary>
        public int minRAM_GB_Android;
    }

    public sealed class AdsSettings
    {
        public string googleAds = "";
        public string altAds = "";
    }

    public sealed class RemoteConfigLiveryItem
    {
        public string fileName = "";
        public string displayName = "";
        public string fileType = "";
        public bool isNew;
    }

    public sealed class RemoteConfigModalAtLaunchInfoItem
    {
        public string title = "";
        public string body = "";
        public string platforms = "";
        public string? applicableForGameVersion;
        public bool show;
    }
}
