// TODO: stand-in
namespace Zephrin;

public sealed class GlobalAdsManager : Component
{
    public static GlobalAdsManager? instance;
    public static bool interstitialShown;

    public static void DestroyBanner() { }

    public bool ShowInterstitial() => false;
}
