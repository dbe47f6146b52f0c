// TODO: stand-in
namespace Zephrin;

public static class AircraftManager
{
    public static Node? activeAircraft_GmObj;
}
