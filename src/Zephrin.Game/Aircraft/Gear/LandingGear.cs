// TODO: stand-in
namespace Zephrin;

public sealed class LandingGear : Component
{
    public static LandingGearState landingGearState;

    public enum LandingGearState { Up, Down }
}
