namespace Zephrin;

public sealed partial class NavigationDisplay
{
    static readonly Color Green = AirbusAvionics.AirbusThemeGreenTextColor;

    static readonly AircraftTypeSettings AirbusLook = new(
        waypointLineColor: Green, waypointTextColor: Green, StationColor: Color.Magenta, SpeedColor: Green,
        AirportMark: "°", OtherLook: "BoeingOnly");

    static readonly AircraftTypeSettings BoeingLook = new(
        waypointLineColor: Color.Magenta, waypointTextColor: Color.White, StationColor: Color.Cyan, SpeedColor: new(1, 0.88f, 1),
        AirportMark: "*", OtherLook: "AirbusOnly");

    /// <summary>Makes one waypoint symbol about its origin; every graphic in it is given the look's colour.</summary>
    public required Func<Node> airbusNode { get; init; }

    public required Func<Node> BoeingNode { get; init; }
    public required Font AirbusFMCFont { get; init; }
    public required Font BoeingArial { get; init; }

    static AircraftTypeSettings aircraftTypeSettings => CockpitModel.IsAirbus ? AirbusLook : BoeingLook;

    Font LookFont => CockpitModel.IsAirbus ? AirbusFMCFont : BoeingArial;

    // Each look's background, rose and range labels lie in groups named "AirbusOnly" or "BoeingOnly".
    void SetAccentColors()
    {
        var look = aircraftTypeSettings;
        foreach (var node in Node.Descendants().Where(node => node.Name == look.OtherLook))
            node.Destroy();
        foreach (var text in Node.GetAllInChildren<Label>(includeInactive: true))
            text.Font = LookFont;

        nextWaypointNameText.Color = headingLine.Color = lineRenderer.Color = look.waypointLineColor;
        nextWaypointDistanceText.Color = windSpeed.Color = look.waypointTextColor;
        GS.Color = TAS.Color = look.SpeedColor;
        currentHeading.Enabled = !CockpitModel.IsAirbus;
        if (CockpitModel.IsAirbus)
            MyUtils.Log(MyUtils.PrintClassName(this, "cyan") + "Aircraft type: " + aircraftType, MyUtils.DebugLevel.Minor, this);
    }

    /// <param name="StationColor">Of VORs and airports.</param>
    /// <param name="OtherLook">The name of the groups that this look does without.</param>
    sealed record AircraftTypeSettings(
        Color waypointLineColor, Color waypointTextColor, Color StationColor, Color SpeedColor,
        string AirportMark, string OtherLook);
}
