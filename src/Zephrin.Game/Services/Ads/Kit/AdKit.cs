namespace Zephrin;

/// <summary>Stands where an ad network's kit would. It contacts nobody: a unit with an id is filled with a placeholder.</summary>
public static class AdKit
{
    public const string BannerTemplate = "Ads/AdBanner", CardTemplate = "Ads/AdCard";

    const string NoFill = "No fill.";

    public static Task InitializeAsync() => Delay.NextFrame();

    public static async Task<BasicDataResponse<Ad>> LoadAsync(AdRequest request)
    {
        await Delay.NextFrame();
        return request.UnitId is ""
            ? BasicDataResponse<Ad>.Error(NoFill)
            : BasicDataResponse<Ad>.Success(new(request), $"Placeholder for {request.UnitId}");
    }
}
