// TODO: stand-in
namespace Zephrin;

public static class AirportManager
{
    public static AirportData GetAirportData(string? icao = null) => throw new KeyNotFoundException(icao);

    public static string[] GetAirportsICAOsSorted() => [];
}
