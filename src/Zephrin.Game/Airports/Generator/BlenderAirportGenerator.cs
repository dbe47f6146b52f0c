// TODO: stand-in
namespace Zephrin;

public sealed class BlenderAirportGenerator : Component
{
    public static BlenderAirportGenerator? Instance;
    public static InstantiatedAirport instantiatedAirport;
    public AirportData? airportData;

    public record struct InstantiatedAirport(Node? rootObject);
}
