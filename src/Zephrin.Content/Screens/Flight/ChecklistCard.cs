/*
 * Builds a two-column checklist with a tab button at its right, placed so that the card lies
 * wholly beyond the left edge of the window. Build turns the entries of Sections into columns
 * through Section, and their lines into rows through Line. The tab leaves opening and closing to
 * the canvas manager.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>Waits off the left edge with only its tab showing.</summary>
static class ChecklistCard
{
    /// <summary>
    /// The states are fixed text. The landing speed is repeated in the tips of FlightLoadingScreen,
    /// so change both together.
    /// </summary>
    static readonly (string Phase, (string Item, string State)[] Lines)[] Sections =
    [
        ("Before start", [("Battery", "ON"), ("Ground services", "CLEAR"), ("Beacon, seat belts", "ON"), ("Parking brake", "OFF"),
            ("Pushback", "START, THEN STOP"), ("Engine masters", "ON")]),
        ("Take-off", [("Taxi speed", "20 KT MAX"), ("Flaps", "25%"), ("Landing lights, strobe", "ON"), ("Thrust", "FULL"),
            ("Rotate", "145 KT"), ("Positive climb", "GEAR UP")]),
        ("Climb and cruise", [("Flaps", "UP"), ("Speed, heading, altitude", "SET"), ("Autopilot", "ON"), ("Autothrust", "ON"),
            ("Airspeed", "300 KT MAX")]),
        ("Landing", [("Speed", "130 - 160 KT"), ("Gear, flaps", "DOWN"), ("Autopilot, autothrust", "OFF"),
            ("Flare", "THRUST IDLE"),
            ("Reverse, brakes", "APPLY")]),
    ];

    public static Node Build()
    {
        // The card spans closed.X to -Unit; the row's gap of 3 units (Unit + Edge) then starts the
        // tab at 2 units, which is Edge. The width is positive only while closed.X lies below
        // -Unit.
        var closed = InGameCanvasManager.ChecklistClosed;
        var card = Panel("Checklist Card", Grid("Phases", 2, [.. Sections.Select(Section)]).Gap(Theme.Margin))
            .Padded(Theme.Margin, 20).Width(-closed.X - Theme.Unit).Set<Image>(glass => glass.Shadow = default);
        // The manager is looked up on the click, because GameButtonsScreen.Build creates it after
        // this card.
        var tab = IconButton("Checklist", Icon.Checklist, () => InGameCanvasManager.instance!.ToggleChecklist(), Tone.Overlay)
            .Hint("Checklist");
        return Row("Button Checklist", card, tab).Gap(Theme.Unit + FlightLayout.Edge).Aligned(Align.Start, Align.Start)
            .Pin(Anchor.TopLeft, closed.X, closed.Y);
    }

    static Node Section((string Phase, (string Item, string State)[] Lines) section) =>
        Column(section.Phase, [Overline(section.Phase).Tint(Theme.Accent), Divider(), .. section.Lines.Select(Line)]).Gap(4);

    static Node Line((string Item, string State) line) =>
        Row(Text(line.Item).FontSize(14).Grow(), Readout("State", line.State, 13).Tint(Theme.Azure));
}
