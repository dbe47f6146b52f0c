// TODO: stand-in
namespace Zephrin;

public static class AircraftManager
{
    public static Aircraft activeAircraft = null!;
    public static Node activeAircraft_GmObj = null!;

    public static class Lights
    {
        public static bool landingLightEnabled, taxiLightEnabled, logoLightEnabled, domeLightON, BeaconOn, StrobeOn;
    }
}
