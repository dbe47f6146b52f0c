namespace Zephrin;

/// <summary>The place of one banner: the standard size, at the bottom centre of the screen.</summary>
public sealed class BannerView(string unitId)
{
    Ad? ad;
    bool isDestroyed;

    public async Task<BasicResponse> LoadAsync(IReadOnlySet<string>? keywords = null)
    {
        var loaded = await AdKit.LoadAsync(new(unitId, AdFormat.Banner) { Keywords = keywords ?? new HashSet<string>() });
        ad = isDestroyed ? null : loaded.Data;
        return loaded;
    }

    public void Show() => ad?.Show();

    /// <summary>Also keeps a banner that is still loading from appearing.</summary>
    public void Destroy()
    {
        isDestroyed = true;
        ad?.Destroy();
    }
}
