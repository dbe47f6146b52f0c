// TODO: stand-in
namespace Zephrin;

public sealed class Aerodynamics : Component
{
    public static float Heading;
}
