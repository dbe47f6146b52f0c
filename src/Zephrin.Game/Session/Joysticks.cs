// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Holds two joystick references, null until assigned, and a nullable static instance.
/// </summary>
public sealed class Joysticks : Component
{
    public static Joysticks? instance;
    public Joystick joystick_PitchAndRoll = null!, joystick_Rudder = null!;

    public void ThrustSliderInteractable(bool s) { }
}
