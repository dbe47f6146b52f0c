/*
 * Tests banners, interstitials and rewarded ads from the menu, as a guest. The constructor sets
 * the ad ids before entering and then runs three seconds, so that ads are ready when a test
 * begins. CloseAfter plays an ad for a given time and closes it.
 */
namespace Zephrin.Tests;

public class AdTests : ServicesTest
{
    public AdTests()
    {
        Settings.Current = new()
        {
            AdBannerId = "banner", AdInterstitialId = "full", AdRewardedId = "video",
            AltAdsGameId = "game", AltAdsRewardedId = "video",
        };
        EnterAsGuest();
        Run(3);
    }

    static GoogleAdManager Google => Stage.FindComponent<GoogleAdManager>()!;

    [Fact]
    public void The_one_interstitial_raises_its_close_notice()
    {
        var closed = 0;
        GoogleAdManager.OnInterstitialClosed += Count;
        Assert.True(GlobalAdsManager.instance!.ShowInterstitial());
        CloseAfter(0.1);
        // The event is static, so the handler is removed to keep it from outliving this test.
        GoogleAdManager.OnInterstitialClosed -= Count;

        Assert.Equal(1, closed);
        Assert.False(GlobalAdsManager.instance.ShowInterstitial());

        void Count() => closed++;
    }

    [Fact]
    public void An_ad_that_fails_to_show_is_logged_and_goes_no_further()
    {
        // The template for the card now throws, so showing fails midway; the failure must be
        // logged and leave no close button behind.
        Packaged.AddTemplate(AdKit.CardTemplate, () => throw new InvalidOperationException("The card is damaged."));
        Assert.False(GlobalAdsManager.instance!.ShowInterstitial());
        Assert.Contains(Logged(DevConsole.Level.Info), line => line.Contains("ShowInterstitial failed") && line.Contains("The card is damaged."));
        Assert.Null(Stage.Find("CloseAd"));
    }

    [Fact]
    public void A_rewarded_ad_pays_the_servers_amount_once_and_only_when_watched_to_its_end()
    {
        Google.ShowRewardedAd();
        // Closing one second early earns nothing; the second viewing runs just past the required
        // time.
        CloseAfter(AdCard.RewardSeconds - 1);
        Assert.Equal(0, MyUtils.PlayerXP.GetLocalXP());

        Click("Watch an ad for XP");
        CloseAfter(AdCard.RewardSeconds + 0.1);
        Assert.Contains("You were rewarded 25 XP for watching an ad!", Texts);
        Assert.Equal(25, MyUtils.PlayerXP.GetLocalXP());
        Assert.False(Stage.Require("Watch an ad for XP").Require<Button>().Interactable);
    }

    [Fact]
    public void A_banner_outlives_the_scene_but_not_a_removal_even_while_it_loads()
    {
        Assert.NotNull(Stage.Find("Banner"));
        // The removal comes while this banner is loading, and Settle lets the load finish, so a
        // late arrival would be seen.
        Google.LoadAndShowBannerAd("another");
        GlobalAdsManager.DestroyBanner();
        Settle();
        Assert.Null(Stage.Find("Banner"));
    }

    void CloseAfter(double seconds)
    {
        Run(seconds);
        Click(Stage.Require("CloseAd"));
        Step();
    }
}
