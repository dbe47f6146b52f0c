/*
 * Holds one rewarded video, which AltAdsStarter has loaded once the network is initialized and
 * RewardedAdButton shows. A failed load leaves the field null, so both properties are false and
 * ShowAd does nothing.
 */
namespace Zephrin;

/// <summary>The second network's rewarded video, one for the whole run. <see cref="RewardedAdButton"/> offers it.</summary>
public sealed class AltAdsRewarded : Component
{
    Ad? video;

    /// <summary>
    /// Stays true after the video has been shown, when CanShow turns false; the button then remains
    /// visible but disabled.
    /// </summary>
    public bool IsLoaded => video is not null;

    public bool CanShow => video is { CanShow: true };

    static string UnitId => Settings.Current.AltAdsRewardedId;

    public void LoadAd() => Load().Forget();

    public void ShowAd() => video?.Show();

    async Task Load()
    {
        DevConsole.Info($"Loading Ad: {UnitId}");
        var loaded = await AdKit.LoadAsync(new(UnitId, AdFormat.Rewarded));
        if ((video = loaded.Data) is null)
        {
            DevConsole.Info($"Error loading Ad Unit {UnitId}: NO_FILL - {loaded.Message}");
            return;
        }

        DevConsole.Info($"Ad Loaded: {UnitId}");
        video.Rewarded += () =>
        {
            DevConsole.Info("Rewarded ad completed.");
            AdReward.Grant();
        };
    }
}
