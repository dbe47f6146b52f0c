// TODO: stand-in
namespace Zephrin;

public sealed class FlightPlannerFrontEnd : Component
{
    public static FlightPlannerFrontEnd? instance;
    public static bool flightplanFetched;
    public List<MyRouteFinder.Point> flightPlanWaypoints = [];
    public RenderTexture? flightPlanRenderTexture;
}
