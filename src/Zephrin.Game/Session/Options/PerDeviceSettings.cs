using System.Globalization;

namespace Zephrin;

/// <summary>Adjustments to the machine that the game runs on.</summary>
public static class PerDeviceSettings
{
    const int MegabytesPerGigabyte = 1024;

    /// <summary>The place for a quality chosen by device. None needs one: the player's setting holds everywhere.</summary>
    public static void ApplyQualitySetting() { }

    public static void ApplyHUDSettings()
    {
        Stage.Find("Fixed Joystick Left")?.Widget?.Offset = new(260, 250);
        Stage.Find("Fixed Joystick Rudder")?.Widget?.Offset = new(260, 400);
        Stage.Find("Panel_Speed")?.Widget?.Offset += new Vector2(100, 0);
    }

    public static void CheckSystemRequirements()
    {
        var minimum = RemoteConfig.miscSettings.systemRequirements.minRAM_GB_Android;
        var gigabytes = Machine.MemoryMegabytes / MegabytesPerGigabyte;
        if (gigabytes >= minimum)
            return;

        ModalManager.Show("System Requirements not met!",
            $"Your device {gigabytes}GB RAM  does not meet the minimum system requirements of (>{minimum} GB RAM) for this game."
            + "\n\nYou can continue playing but crashes or issues may occur.",
            [new ModalButton { Text = "I understand" }]);
    }

    /// <summary>For a model written as family, major, comma, minor. False for any other text.</summary>
    public static bool IsAppleModelOlderThan(string family, int minMajor, int minMinor, string? model = null)
    {
        model ??= Machine.Model;
        return model.StartsWith(family, StringComparison.Ordinal)
            && model[family.Length..].Split(',') is [var first, var second]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var major)
            && int.TryParse(second, CultureInfo.InvariantCulture, out var minor)
            && (major < minMajor || major == minMajor && minor < minMinor);
    }
}
