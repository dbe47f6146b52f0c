// TODO: stand-in
namespace Zephrin;

public sealed class FlightStateManager : Component
{
    public static FlightStateManager? instance;
    public static FlightPhase phase = FlightPhase.TO_Inhib;
    /// <summary>
    /// Static, so its value carries over from one instance to the next; the ground services read it
    /// to choose between starting and stopping.
    /// </summary>
    public static bool PUSHBACK;

    public void CrashAircraft() { }

    public void SetPushback(bool state) => PUSHBACK = state;

    public enum FlightPhase { Landing_Inhib, TO_Inhib, Cruise, LandingRollout }
}
