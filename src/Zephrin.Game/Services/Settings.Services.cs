using Zephrin.Online;

namespace Zephrin;

public sealed partial class Settings
{
    /// <summary>An OAuth client of the desktop kind. When empty, this computer vouches for the player instead.</summary>
    public string GoogleClientId { get; set; } = "";

    public string GoogleClientSecret { get; set; } = "";

    /// <summary>Any OpenID Connect provider can stand here.</summary>
    public string GoogleAuthority { get; set; } = BrowserSignIn.GoogleAuthority;

    public string AppleClientId { get; set; } = "";

    /// <summary>As with every ad unit below, an empty id means that no such ad is ever shown.</summary>
    public string AdBannerId { get; set; } = "";

    public string AdInGameBannerId { get; set; } = "";

    public string AdInterstitialId { get; set; } = "";

    public string AdRewardedId { get; set; } = "";

    public string AltAdsGameId { get; set; } = "";

    public bool AltAdsTrialMode { get; set; }

    public string AltAdsBannerId { get; set; } = "";

    public string AltAdsRewardedId { get; set; } = "";
}
