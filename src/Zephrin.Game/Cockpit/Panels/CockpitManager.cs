namespace Zephrin;

/// <summary>Chooses the cockpit record of the aircraft it is added to, before the cockpit model loads.</summary>
public sealed class CockpitManager : Component
{
    /// <summary>Stays until the next flight replaces it; null before the first.</summary>
    public static Cockpit activeCockpit = null!;

    public Cockpit.CockpitType activetype;

    protected override void OnCreated()
    {
        activetype = AircraftManager.activeAircraft.parameters.general.cockpitType;
        if (Cockpit.Of(activetype) is not { } cockpit)
        {
            DevConsole.Error("Error while trying to figure which cockpit type is active");
            return;
        }

        activeCockpit = cockpit;
        if (activetype == Cockpit.CockpitType.A320)
            DevConsole.Info("active cockpit: a320");
    }
}
