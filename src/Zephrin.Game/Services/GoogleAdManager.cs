// TODO: stand-in
namespace Zephrin;

public sealed class GoogleAdManager : Component
{
    public static void DestroyBanner() { }

    /// <summary>The in-game unit, at the standard size, at the bottom of the screen.</summary>
    public void ShowInGameBanner() { }
}
