// TODO: stand-in
namespace Zephrin;

/// <summary>
/// CreateRemoteAircraftIconOnMap makes a node through Stage on each call; the other methods have
/// empty bodies, so calling them changes nothing.
/// </summary>
public sealed class FlightPlannerFrontEnd : Component
{
    public static FlightPlannerFrontEnd? instance;
    /// <summary>
    /// Static, so both flags are shared by all instances and start out false.
    /// </summary>
    public static bool flightplanFetched, isFlightPlannerOnScreen;
    public Canvas CanvasFlightPlanner = null!;
    public List<MyRouteFinder.Point> flightPlanWaypoints = [];
    public RenderTexture? flightPlanRenderTexture;

    public void FocusCameraOnPoint(GeoVector2d point) { }

    public void ToggleFlightPlannerCanvas() { }

    public Node CreateRemoteAircraftIconOnMap() => Stage.Create("RemoteAircraftIcon");

    public void UpdateRemoteAircraftIconPosition(Node icon, double latitude, double longitude, float heading) { }
}
