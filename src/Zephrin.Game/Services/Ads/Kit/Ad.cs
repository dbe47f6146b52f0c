namespace Zephrin;

/// <summary>A loaded ad, which can be shown once. It stays on screen across scenes until it is closed or destroyed.</summary>
public sealed class Ad(AdRequest request)
{
    public const string RewardType = "XP";
    public const int RewardAmount = 1;

    Node? view;

    /// <summary>A rewarded ad was watched to its end. Raised before <see cref="Closed"/>.</summary>
    public event Action? Rewarded;

    /// <summary>The player closed a full-screen ad.</summary>
    public event Action? Closed;

    public bool CanShow { get; private set; } = true;

    public void Show()
    {
        if (!CanShow)
            return;
        CanShow = false;
        view = Packaged.Instantiate(request.Format == AdFormat.Banner ? AdKit.BannerTemplate : AdKit.CardTemplate);
        Stage.Keep(view);
        view.Get<AdCard>()?.Play(request.Format == AdFormat.Rewarded, Finish);
    }

    public void Destroy()
    {
        CanShow = false;
        view.IfAlive()?.Destroy();
    }

    void Finish(bool earnedReward)
    {
        Destroy();
        if (earnedReward)
            Rewarded?.Invoke();
        Closed?.Invoke();
    }
}
