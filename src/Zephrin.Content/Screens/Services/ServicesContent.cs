/*
 * Registers the two ad pages under AdKit's template names, passing their builders.
 */
namespace Zephrin.Content;

public static class ServicesContent
{
    public static void Register()
    {
        Packaged.AddTemplate(AdKit.BannerTemplate, AdScreens.Banner);
        Packaged.AddTemplate(AdKit.CardTemplate, AdScreens.FullScreen);
    }
}
