/*
 * Loads ads ahead of need and shows them on request. After OnStart, Initialize waits for the kit,
 * and LoadAds then starts the interstitial and the banner together and the rewarded ad a few
 * seconds later. The banner appears by itself once loaded, while the other two wait in their
 * fields for ShowInterstitial and ShowRewardedAd. The banner's view is static, so GlobalAdsManager
 * can call DestroyBanner without an instance.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The first network: banners, and one interstitial and one rewarded ad for the whole run.</summary>
public sealed class GoogleAdManager : Component
{
    const float RewardedDelaySeconds = 3;
    const string TeenRating = "T";

    static readonly HashSet<string> adkeywords =
        ["Insurance", "Electricity", "Loans", "Social", "App", "Flight", "Simulator", "Game", "iOS", "Travel", "Airline"];

    static BannerView? _bannerView;

    /// <summary>
    /// Null until loaded and after a failed load. An ad shows only once, so showing another takes
    /// another load.
    /// </summary>
    Ad? interstitialAd, rewardedAd;

    /// <summary>
    /// Being static, it keeps its listeners alive until they unsubscribe.
    /// </summary>
    public static event Action? OnInterstitialClosed;

    public static string _InGameBannerId => Settings.Current.AdInGameBannerId;

    static string _bannerId => Settings.Current.AdBannerId;

    static string _interstitialId => Settings.Current.AdInterstitialId;

    static string _rewardedId => Settings.Current.AdRewardedId;

    public static void DestroyBanner()
    {
        if (_bannerView is null)
            return;
        MyUtils.Log("Destroying banner ad.", NoteWorthy);
        _bannerView.Destroy();
        _bannerView = null;
    }

    public async Task LoadAds()
    {
        MyUtils.Log("Loading interstitial Ad!...", NoteWorthy, this);
        // Not awaited, so a slow interstitial holds up neither the banner nor the rewarded ad.
        LoadInterstitialAd(_interstitialId).Forget();
        MyUtils.Log("Loading banner Ad!... (CanvasAppTracking is not on screen)", NoteWorthy, this);
        LoadAndShowBannerAd(_bannerId);
        await Delay.Real(RewardedDelaySeconds);
        MyUtils.Log("Loading rewarded Ad!...", NoteWorthy, this);
        await LoadRewardedAd();
    }

    public BannerView CreateBannerView(string unitId)
    {
        MyUtils.Log("Creating banner view", NoteWorthy, this);
        // Must come before the field is overwritten, or the old banner would stay on screen with
        // nothing here left to remove it.
        DestroyBanner();
        return _bannerView = new(unitId);
    }

    public void LoadAndShowBannerAd(string unitId) => ShowOnceLoaded(CreateBannerView(unitId)).Forget();

    public async Task LoadInterstitialAd(string unitId)
    {
        // The destroyed ad stays in the field during the load, but its CanShow is false, so
        // ShowInterstitial refuses it.
        interstitialAd?.Destroy();
        MyUtils.Log("Loading the interstitial ad.", NoteWorthy, this);
        var loaded = await AdKit.LoadAsync(
            new(unitId, AdFormat.Interstitial) { Keywords = adkeywords, MaxContentRating = TeenRating });
        if ((interstitialAd = loaded.Data) is null)
        {
            ReportMissing(unitId, $"interstitial ad failed to load an ad with error : {loaded.Message}");
            return;
        }

        MyUtils.Log($"Interstitial ad loaded with response : {loaded.Message}", NoteWorthy, this);
        // Raised when the player closes the ad; Destroy alone does not raise it, so replacing an
        // ad tells no listener.
        interstitialAd.Closed += () =>
        {
            MyUtils.Log("Interstitial ad closed.", NoteWorthy, this);
            OnInterstitialClosed?.Invoke();
        };
    }

    /// <summary>
    /// After false no OnInterstitialClosed follows, so a caller waiting for it must go on by
    /// itself.
    /// </summary>
    public bool ShowInterstitial()
    {
        if (interstitialAd is not { CanShow: true })
        {
            ReportMissing(_interstitialId, "Interstitial ad is not ready yet.");
            return false;
        }

        MyUtils.DebugLogWithClassName(this, "Showing interstitial ad.");
        interstitialAd.Show();
        return true;
    }

    public async Task LoadRewardedAd()
    {
        rewardedAd?.Destroy();
        MyUtils.Log("Loading the rewarded ad.", Minor, this);
        var loaded = await AdKit.LoadAsync(new(_rewardedId, AdFormat.Rewarded) { Keywords = adkeywords });
        if ((rewardedAd = loaded.Data) is null)
        {
            ReportMissing(_rewardedId, $"Rewarded ad failed to load an ad with error : {loaded.Message}");
            return;
        }

        MyUtils.DebugLogWithClassName(this, $"Rewarded ad loaded with response : {loaded.Message}");
        // Runs only if the ad played to its end. The logged type and amount are the kit's
        // constants; the XP paid comes from AdReward.
        rewardedAd.Rewarded += () =>
        {
            MyUtils.Log($"Rewarded ad rewarded the user. Type: {Ad.RewardType}, amount: {Ad.RewardAmount}.", Important, this);
            AdReward.Grant();
        };
    }

    public void ShowRewardedAd()
    {
        MyUtils.DebugLogWithClassName(this, "Showing rewarded ad!", "orange");
        if (rewardedAd is { CanShow: true })
            rewardedAd.Show();
        else
            Notice.Show("Error", "An error occured while trying to show an ad.");
    }

    protected override void OnCreated()
    {
        if (Stage.FindComponents<GoogleAdManager>().Count > 1)
            Node.Destroy();
    }

    protected override void OnStart() => Initialize().Forget();

    // With no unit id, which is the default, having no ad is what was asked for.
    static void ReportMissing(string unitId, string line)
    {
        if (unitId is "")
            DevConsole.Info(line);
        else
            DevConsole.Error(line);
    }

    async Task Initialize()
    {
        MyUtils.Log("Initializing the Google ad network...", NoteWorthy, this);
        await AdKit.InitializeAsync();
        MyUtils.Log("The Google ad network is initialized.", Important, this);
        await LoadAds();
    }

    async Task ShowOnceLoaded(BannerView view)
    {
        MyUtils.Log("Loading banner ad.", Minor, this);
        await view.LoadAsync(adkeywords);
        // Shows the view it was given, not the current one: if that was destroyed meanwhile or
        // never filled, it holds no ad and nothing appears.
        view.Show();
    }
}
