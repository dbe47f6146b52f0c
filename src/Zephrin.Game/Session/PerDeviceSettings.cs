// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Places two on-screen joysticks at fixed offsets and shifts the speed panel by 100, adding up
/// with each call; missing nodes are skipped.
/// </summary>
public static class PerDeviceSettings
{
    public static void ApplyQualitySetting() { }

    public static void CheckSystemRequirements() { }

    public static void ApplyHUDSettings()
    {
        Stage.Find("Fixed Joystick Left")?.Widget?.Offset = new(260, 250);
        Stage.Find("Fixed Joystick Rudder")?.Widget?.Offset = new(260, 400);
        Stage.Find("Panel_Speed")?.Widget?.Offset += new Vector2(100, 0);
    }
}
