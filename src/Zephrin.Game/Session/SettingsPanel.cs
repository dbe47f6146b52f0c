// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Holds static settings hooks, one called by Init, whose empty bodies change nothing.
/// </summary>
public sealed class SettingsPanel : Component
{
    public static void ApplySettingsFromPrefs() { }

    public static void ApplyMiscGraphicsSettings() { }
}
