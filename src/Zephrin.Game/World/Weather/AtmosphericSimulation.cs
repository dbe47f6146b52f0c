// TODO: stand-in
namespace Zephrin;

public sealed class AtmosphericSimulation : Component
{
    public static float GetCurrentWindSpeedKnots() => 0;
    public static float GetCurrentWindAngleDegrees() => 0;
}
