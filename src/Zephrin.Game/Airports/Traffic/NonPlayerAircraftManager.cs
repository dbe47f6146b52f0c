// TODO: stand-in
namespace Zephrin;

public sealed class NonPlayerAircraftManager : Component
{
    public AircraftID aircraftType;
    public Node? landingGearObject;
    public Node? customLOD_Object;
}
