/*
 * Loads one banner at a time and shows it as soon as it arrives; each load first destroys the view
 * before it.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The second network's banner.</summary>
public sealed class AltAdsBanner : Component
{
    BannerView? view;

    public void LoadBanner() => Load().Forget();

    public void ShowBannerAd()
    {
        MyUtils.Log("Showing Banner Ad", NoteWorthy, this);
        view?.Show();
    }

    /// <summary>
    /// Destroying is final, even during a load: ShowBannerAd then shows nothing until LoadBanner
    /// brings a new view.
    /// </summary>
    public void HideBannerAd() => view?.Destroy();

    async Task Load()
    {
        HideBannerAd();
        view = new(Settings.Current.AltAdsBannerId);
        var loaded = await view.LoadAsync();
        if (!loaded.IsSuccess)
        {
            DevConsole.Info($"Banner Error: {loaded.Message}");
            return;
        }

        MyUtils.Log("Banner loaded", NoteWorthy, this);
        ShowBannerAd();
    }
}
