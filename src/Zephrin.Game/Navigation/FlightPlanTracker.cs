// TODO: stand-in
namespace Zephrin;

public sealed class FlightPlanTracker : Component
{
    public enum FPlanState { InitGate, InitApproach }

    public static FPlanState PlanState;
    public static int finalWaypointIndex = 1;
    public static float nextWaypointHeading;
    public static string nextWaypointName = "", nextWaypointDistance = "";
    public static string selectedDepartureRunway = "", selectedArrivalRunway = "", departureAirportICAO = "", arrivalAirportICAO = "";

    public void SkipToDestination() { }
}
