/*
 * Places airports, route labels and aircraft on the planner's map and fits their size to the
 * camera's zoom. ApplyZoomLevelToMapUIElements is the centre: it derives scales, visibility and
 * line width from one zoom value. Airport icons, airport labels and route labels share
 * waypointsParent and are told apart by name prefix, while aircraft have a parent of their own and
 * so survive a redraw of the plan. DrawAirportIcons deletes, rebuilds and then applies the zoom,
 * so that new items get their proper size.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// The map's camera and what stands on the map. Everything there keeps its size on the screen at any zoom.
public sealed partial class FlightPlannerFrontEnd
{
    public const float MIN_MAP_FOV = 0.05f, MAX_MAP_FOV = 60;

    /// <summary>In a wider view than this, airports are bare icons and nothing has a label.</summary>
    public const float LabelsUpToFov = 20;

    /// <summary>
    /// These serve as type tags: zooming and deleting sort the children of waypointsParent by them,
    /// so an item named otherwise is treated as a route label.
    /// </summary>
    const string IconPrefix = "AirportIcon - ", LabelPrefix = "mapAirportIcao - ";
    const float WorldMapAboveFov = 3, FocusSeconds = 1.5f, AirportIconScale = 6;
    const float FovPerIconScale = 2.5f, FovPerLabelScale = 55, FovPerAircraftScale = 1.5f, WidestRouteLine = 5.5f;

    /// <summary>
    /// Aircraft lie further along negative z than airports, so the two never share a depth.
    /// </summary>
    static readonly Vector3 AirportLift = new(0, 0, -1), AircraftLift = new(0, 0, -1.5f), IconRise = new(0, 0.5f, 0);
    static readonly Color AirportIconColor = new(1, 0.5f, 0);

    public Camera MapCamera = null!;
    public MeshRenderer WorldMapMeshRenderer = null!;
    public Node waypointsParent = null!, AircraftIconsParent = null!, aircraftIcon = null!;

    /// <summary>An airport's label: its first child holds a text and a button.</summary>
    public Template waypointMapItem = null!;

    public Texture testAirportIcon = null!, remoteAircraftIconSprite = null!;

    /// <summary>Makes a two-sided picture of that name and tint, about a unit across.</summary>
    public Func<string, Texture, Color, Node> buildSprite = null!;

    /// <summary>
    /// The view's span when sizes were last applied.
    /// </summary>
    float lastMapSpan;

    /// <summary>
    /// Created on first use, so MapCamera must be assigned before anything reads this.
    /// </summary>
    public MapView View => field ??= new(MapCamera);

    /// <summary>The field of view, as it would have to be if the camera had not backed away.</summary>
    float Zoom => MapCamera.FieldOfView * View.Remoteness;

    public void FocusCameraOnPoint(GeoVector2d point) => View.GlideTo(PlannerProjection.ToMap(point).XY, FocusSeconds);

    public Vector3 WorldToViewportPoint(Vector3 position) => MapCamera.WorldToViewport(position);

    /// <summary>
    /// Needed again after items are added to waypointsParent, since it is what gives them their
    /// scale and visibility.
    /// </summary>
    public void ApplyZoomLevelToMapUIElements()
    {
        lastMapSpan = View.Span;
        var zoom = Zoom;
        var showsLabels = zoom <= LabelsUpToFov;
        FlightPlannerUIHandler.instance.IfAlive()?.OnZoomChange(zoom);
        WorldMapMeshRenderer.Enabled = zoom > WorldMapAboveFov;
        // Proportional to the zoom: 5.5 at 60, 0.55 at 6.
        lineRenderer.Width = zoom / MAX_MAP_FOV * WidestRouteLine;

        for (var i = 0; i < waypointsParent.Children.Count; i++)
        {
            var item = waypointsParent.Children[i];
            // An icon is switched as a whole, a label only through its first child. At zoom 30
            // icons show at scale 12 and labels are hidden; at exactly 20 labels show at about
            // 0.36 and icons are hidden.
            if (item.Name.StartsWith(IconPrefix, StringComparison.Ordinal))
                (item.Active, item.LocalScale) = (!showsLabels, new(zoom / FovPerIconScale));
            else
                (item.Children[0].Active, item.LocalScale) = (showsLabels, new(zoom / FovPerLabelScale));
        }
        for (var i = 0; i < AircraftIconsParent.Children.Count; i++)
            AircraftIconsParent.Children[i].LocalScale = new(zoom / FovPerAircraftScale);
    }

    public void DrawAirportIcons()
    {
        // Makes repeated calls harmless: without it each airport would be drawn twice.
        DeleteAirportIcons();
        var airports = Navigation.navAids_availableAirports;
        MyUtils.Log($"Drawing: [{airports.Count}] airport icons on the flight planner map...", NoteWorthy, this);
        foreach (var airport in airports)
        {
            var (icao, latitude, longitude) = (airport.associated_airport, airport.latitude_deg, airport.longitude_deg);
            var label = PlaceLabel(waypointMapItem, icao, PlannerProjection.ToMap(latitude, longitude) + AirportLift);
            label.Name = LabelPrefix + icao;
            // The variable is declared inside the loop, so each button keeps its own airport's
            // code.
            label.GetInChildren<Button>(includeInactive: true)!.Clicked += () => OnAirportIconClicked(icao);
            // The scale given here lasts only until the zoom is applied after the loop.
            DrawIconOnMap(IconPrefix + icao, testAirportIcon, latitude, longitude, AirportIconScale, Vector3.Zero, AirportLift);
        }
        ApplyZoomLevelToMapUIElements();
    }

    public void DeleteAirportIcons()
    {
        // Copied to an array first, because destroying an item changes the collection being
        // walked. Route labels are left standing.
        foreach (var item in waypointsParent.Children.Where(IsAirport).ToArray())
            item.DestroyNow();

        static bool IsAirport(Node item) => item.Name.StartsWith(IconPrefix, StringComparison.Ordinal)
            || item.Name.StartsWith(LabelPrefix, StringComparison.Ordinal);
    }

    public void DrawIconOnMap(
        string name, Texture picture, double latitude, double longitude, float scale, Vector3 euler, Vector3 offset)
    {
        var icon = buildSprite(name, picture, AirportIconColor);
        icon.LocalPosition = PlannerProjection.ToMap(latitude, longitude) + IconRise + offset;
        (icon.LocalEuler, icon.LocalScale) = (euler, new(scale));
        waypointsParent.Add(icon);
    }

    public Node CreateRemoteAircraftIconOnMap()
    {
        // Starts at the player's own icon until the first position update moves it. It takes the
        // current scale at once, because existing icons are rescaled only when the zoom is
        // applied.
        var icon = buildSprite("RemoteAircraftIcon", remoteAircraftIconSprite, Color.White);
        (icon.LocalPosition, icon.LocalScale) = (aircraftIcon.LocalPosition, new(Zoom / FovPerAircraftScale));
        return AircraftIconsParent.Add(icon);
    }

    public void UpdateRemoteAircraftIconPosition(Node icon, double latitude, double longitude, float heading)
    {
        var position = PlannerProjection.ToMap(latitude, longitude) + AircraftLift;
        // A sum with NaN is NaN, so one test covers both coordinates. The icon then keeps its last
        // position and heading.
        if (float.IsNaN(position.X + position.Y))
            return;

        // Seen from behind, a turn about z runs clockwise, as headings do.
        (icon.LocalPosition, icon.LocalEuler) = (position, new(0, 180, heading));
    }

    void UpdateOwnAircraftIcon()
    {
        // Here x is the latitude and y the longitude.
        var place = Navigation.aircraftGeoCoordinates;
        if (aircraftIcon.IsAlive())
            UpdateRemoteAircraftIconPosition(aircraftIcon, place.x, place.y, Aerodynamics.Heading);
        else
            DevConsole.Warn("ERROR: Could not get or modify the aircraft Icon position in (Flight Planner)");
    }

    Node PlaceLabel(Template template, string text, Vector3 position)
    {
        var item = template.Instantiate(waypointsParent);
        item.LocalPosition = position;
        // The search includes inactive nodes because labels can be switched off by the zoom.
        item.GetInChildren<Label>(includeInactive: true)!.Text = text;
        return item;
    }
}
