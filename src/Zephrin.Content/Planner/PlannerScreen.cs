/*
 * Lays out the flight planner's page and connects its controls to a FlightPlannerFrontEnd. Build
 * creates that front end first, because the panels write their nodes and controls into its fields
 * through Ref and take its methods as click handlers. Only then does it call PlannerMap.Build,
 * which puts the front end itself into the scene along with the map. The caller gets two roots,
 * the map and the page, and the page's canvas separately so that it can be shown.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The flight planner's panels. They keep to the right, since the menu lays its airport search over the left.</summary>
static class PlannerScreen
{
    /// <summary>
    /// Route lines are 23 high without gaps, so 184 shows eight of them before the list scrolls.
    /// </summary>
    const float ColumnWidth = 320, RunwayWidth = 100, RouteListHeight = 184, PanelPadding = 16;

    /// <param name="canvas">Dormant; the menu shows it as its map step.</param>
    public static IEnumerable<Node> Build(out Canvas canvas)
    {
        var planner = new FlightPlannerFrontEnd { RouteNodeLineText = new("RouteNodeLineText", RouteLine) };
        var page = Page("CanvasFlightPlanner", FlightPlannerFrontEnd.MenuSortingOrder,
            HeaderShade(),
            Column("Planning",
                    Request(planner),
                    Column("FlightPlanDestinationUI", RouteList(planner)).Ref(out planner.FlightPlanDestinationUI),
                    InGameOptions(planner))
                .Width(ColumnWidth).Pin(Anchor.TopRight, -Theme.Margin, -MenuFrame.HeaderHeight - Theme.Unit),
            BoardingPassCard.Build().Pin(Anchor.Bottom).Ref(out planner.BoardingPass),
            ZoomTip().Pin(Anchor.Top, MenuFrame.HeaderHeight + Theme.Unit).Ref(out Node zoomTip));
        // The front end and the caller hold the same canvas, so either can show or hide the page.
        canvas = planner.CanvasFlightPlanner = page.Dormant().Require<Canvas>();
        // Has to follow the page, whose construction sets zoomTip.
        return [PlannerMap.Build(planner, zoomTip), page];
    }

    // In flight it would lie over the read-outs.
    static Node HeaderShade() => Shade(Anchor.Top, 150).Ref(out Node shade)
        .Watching(() => GlobalSettings.INIT_COMPLETED, isFlying => shade.Active = !isFlying);

    /// <summary>
    /// The heading's last cell is as wide as the runway dropdowns in the two rows below, so that it
    /// stands over them as their column title.
    /// </summary>
    static Node Request(FlightPlannerFrontEnd planner) => Panel("FlightPlanDropdowns",
            Row(Pictogram(Icon.Route, 22).Tint(Theme.Accent), Heading("Flight plan").Grow(),
                Overline("Runway").Width(RunwayWidth)).Gap(10),
            End(Icon.Takeoff,
                Dropdown("Dropdown_DepartAirport").Ref(out planner.fromAirport_dropdown),
                Dropdown("Dropdown_DepartAirportRWYs").Ref(out planner.departureRunwayDropdown)),
            End(Icon.Landing,
                Dropdown("Dropdown_DestinAirport").Ref(out planner.toAirport_Dropdown),
                Dropdown("Dropdown_DestinAirportRWYs").Ref(out planner.destinationRunwayDropdown)),
            Button(FlightPlannerFrontEnd.DEFAULT_BUTTON_TEXT, Icon.Search, planner.OnClick_GetFlightPlan)
                .Named("Button_GetFlightPlan").Padded(Theme.Unit, 0).Shrinks().Ref(out planner.buttonText))
        .Gap(10).Padded(PanelPadding).Ref(out planner.FlightPlanDropdowns);

    /// <summary>
    /// The zero minimum lets a dropdown become narrower than its content, so a long airport name
    /// cannot push the row out of the panel. Of the 320 wide column, padding takes 32, the
    /// pictogram 22, the gaps 20 and the runway 100, which leaves 146 for the airport.
    /// </summary>
    static Node End(string icon, Node airport, Node runway) =>
        Row(Pictogram(icon, 22).Tint(Theme.Muted), airport.AtLeast(0, 0).Grow(), runway.AtLeast(0, 0).Width(RunwayWidth)).Gap(10);

    static Node RouteList(FlightPlannerFrontEnd planner)
    {
        var list = Scroll("Route points", "ScrollContent_routeNodes").AtMost(height: RouteListHeight);
        // The name must match the one given to Scroll above, or the lookup finds no child. The
        // front end receives this inner node, not the scroll area around it.
        planner.ScrollContent_routeNodes = list.Child("ScrollContent_routeNodes")!.Gap(0);
        return Panel("ScrollView",
                Row(Figure("Distance", "Route distance", "").Grow(), Figure("Cruise", "Route cruise", "").Grow())
                    .Ref(out Node totals),
                Divider(),
                list)
            .Gap(10).Padded(PanelPadding).Ref(out planner.ScrollView)
            .Watching(() => (planner.flightPlanDistanceNM, planner.recommended_ALT_CRZ), plan =>
            {
                // Found by the names given to Figure above, so these must be renamed together. The
                // format N0 drops decimals and groups thousands in the manner of the current
                // culture, as in 1,234 nm.
                totals.Descendant("Route distance")!.Require<Label>().SetNumber(plan.Item1, "N0", after: " nm");
                totals.Descendant("Route cruise")!.Require<Label>().SetNumber(plan.Item2, "N0", after: " ft");
            });
    }

    // The columns are made of tabs, which line up only in a face of fixed width.
    static Node RouteLine() =>
        Readout("Line", "", Theme.CaptionSize).Tint(Theme.Soft).Height(23).Set<Label>(label => label.Font = Font.AvionicsMono);

    static Node InGameOptions(FlightPlannerFrontEnd planner) => Column("InGameOptions",
            Button("Mark my runways", Icon.Place, planner.OnToggle_ShowRunwayMarkersChanged, Tone.Overlay)
                .Named("Button_ShowRunwayMarkers"))
        .Ref(out planner.InGameOptions);

    /// <summary>
    /// Nothing here shows or hides the tip: Build passes it through PlannerMap to
    /// FlightPlannerUIHandler, which holds it as text_ZoomInTip.
    /// </summary>
    static Node ZoomTip() => Plate("text_ZoomInTip",
            Pictogram(Icon.Search, 18).Tint(Theme.Accent), Caption("Zoom in to see the airports' names").Tint(Theme.Ink))
        .Sideways().Padded(14, 0).Height(36).Rounded(Image.Round);
}
