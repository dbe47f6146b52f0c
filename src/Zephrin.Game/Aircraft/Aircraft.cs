// TODO: stand-in
namespace Zephrin;

public sealed class Aircraft
{
    public Parameters parameters = new();

    public sealed class Parameters
    {
        public AeroParams aeroParams = new();
        public GeneralParams general = new();

        public sealed record AeroParams(int maxThrust = 0, float RollEffect = 0);

        public sealed record GeneralParams(
            AircraftID aircraftID = 0, EnginesNum numberOfEngines = 0, Manufacturer manufacturer = 0,
            Cockpit.CockpitType cockpitType = 0, float flapVolume = 0);
    }
}
