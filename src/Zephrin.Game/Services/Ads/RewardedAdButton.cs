namespace Zephrin;

/// <summary>Shows its button once there is a rewarded video, and disables it when that has been watched.</summary>
public sealed class RewardedAdButton : Component
{
    const float RefreshSeconds = 0.5f;

    public required Button _showAdButton { get; init; }

    static AltAdsRewarded? Video => Stage.FindComponent<AltAdsRewarded>();

    protected override void OnStart()
    {
        _showAdButton.Clicked += Show;
        Every(RefreshSeconds, Refresh);
    }

    void Show()
    {
        Video?.ShowAd();
        Refresh();
    }

    void Refresh()
    {
        var video = Video;
        (_showAdButton.Node.Active, _showAdButton.Interactable) = (video is { IsLoaded: true }, video is { CanShow: true });
    }
}
