// TODO: stand-in
namespace Zephrin;

public sealed class BlenderAirportGenerator : Component
{
    public AirportData? airportData;
}
