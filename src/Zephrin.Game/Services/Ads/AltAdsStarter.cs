using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Starts the second ad network, if it has a game id, and then loads its rewarded video.</summary>
public sealed class AltAdsStarter : Component
{
    protected override void OnCreated()
    {
        MyUtils.Log("Starting the second ad network...", NoteWorthy, this);
        if (Settings.Current.AltAdsGameId is not "")
            Initialize().Forget();
    }

    async Task Initialize()
    {
        var settings = Settings.Current;
        MyUtils.Log($"Game id: {settings.AltAdsGameId}, trial mode: {settings.AltAdsTrialMode}", NoteWorthy, this);
        await AdKit.InitializeAsync();
        MyUtils.Log("The second ad network is initialized.", Important, this);
        Stage.FindComponent<AltAdsRewarded>()?.LoadAd();
    }
}
