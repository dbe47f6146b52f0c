using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The front of both ad networks. It outlives the boot scene.</summary>
public sealed class GlobalAdsManager : Component
{
    const float SecondNetworkDelaySeconds = 1;

    public static GlobalAdsManager? instance;

    /// <summary>An interstitial has been asked for, whether or not there was one to show.</summary>
    public static bool interstitialShown;

    public Node? googleAds { get; init; }
    public Node? altAds { get; init; }

    // An ad that fails is simply not shown: the menu or the lobby that asked for it goes on.
    public static void DestroyBanner()
    {
        MyUtils.Log("DestroyBanner", Important);
        try
        {
            Stage.FindComponent<AltAdsBanner>()?.HideBannerAd();
            GoogleAdManager.DestroyBanner();
        }
        catch (Exception exception)
        {
            MyUtils.Log($"DestroyBanner failed: {exception}", Error);
        }
    }

    public bool ShowInterstitial()
    {
        MyUtils.Log("ShowInterstitial", Important, this);
        try
        {
            if (Stage.FindComponent<GoogleAdManager>() is not { } google)
            {
                MyUtils.Log("There is no GoogleAdManager to show an interstitial.", Error, this);
                return false;
            }

            interstitialShown = true;
            return google.ShowInterstitial();
        }
        catch (Exception exception)
        {
            MyUtils.Log($"ShowInterstitial failed: {exception}", Error, this);
            return false;
        }
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = this;
        Stage.Keep(Node);
    }

    protected override void OnStart() => StartRoutine(StartNetworks());

    IEnumerator<Wait> StartNetworks()
    {
        googleAds?.Active = true;
        yield return Wait.RealSeconds(SecondNetworkDelaySeconds);
        altAds?.Active = true;
        MyUtils.Log("Initialized", Important, this);
    }
}
