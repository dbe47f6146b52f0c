// TODO: stand-in
namespace Zephrin;

public sealed class Aerodynamics : Component
{
    public static Aerodynamics? instance;
    public static Body rb = null!;
    public static bool isPlaneTouchingGround;
    public static int IAS_Knots_Rounded;
    public static float Heading, PitchInput, RollInput, AltitudeFeet_FromSeaLevel, AltitudeFeet_FromGround;
    public static float IAS_Knots, TAS_Knots, GS_Knots, VerticalVelocityMS;
    public float ForwardSpeed, RollAngleDegrees, PitchAngleDegrees;
}
