/*
 * Builds the page of sample widgets that ControlTests works on. Build lays three columns side by
 * side, the third stacking the buttons above a mock flight view, and each helper returns one
 * panel. Tests look widgets up by the names given here and rely on their ranges and starting
 * values, so renaming or retuning one means changing its test.
 */
using Zephrin.Content;
using static Zephrin.Content.Kit;

namespace Zephrin.Tests;

/// <summary>Every word of the kit on one page.</summary>
static class WidgetSheet
{
    /// <summary>
    /// The columns share the width and stretch to the full height, so a narrow window squeezes all
    /// three, which is what the spill test checks.
    /// </summary>
    public static Node Build() => Page("Sheet", 0, Backdrop("Ground",
        Row(Texts().Grow(), Inputs().Grow(), Column(Buttons(), Flight()).Gap(16).Grow())
            .Gap(16).Aligned(Align.Start, Align.Stretch).Fill(Theme.Margin)));

    /// <summary>
    /// The wrapped text mixes markup, symbols, Greek capitals and an icon inside one string. A
    /// dropdown test clicks the A320neo title as a spot outside the list.
    /// </summary>
    static Node Texts() => Panel("Texts",
        Column(Overline("Airbus"), Hero("A320neo"), Caption("Narrow-body • 2 engines • 6,300 km")).Gap(2),
        Row(Badge("Captain", Theme.Accent), Badge("Online", Theme.Good), Badge("IFR", Theme.Azure), Badge("Full", Theme.Danger)),
        Card("Route",
            Row(Title("LGAV"), Spacer(), Pictogram(Icon.Takeoff).Tint(Theme.Accent), Spacer(), Title("EGLL")),
            ProgressBar("Progress", 0.62f),
            Row(Figure("Distance", "Distance", "1,311 NM"), Figure("Cruise", "Cruise", "FL360"), Figure("Time", "Time", "3:25"))
                .Aligned(Align.Stretch, Align.Start)).Gap(14),
        Text("Text wraps, with <b>bold</b>, <i>italic</i>, <color=green>colour</color> and <size=22>size</size>. "
            + $"★ • → ° ✔ ✗ ‣ ΑΘΗΝΑ {Icon.Lock}"),
        Divider(),
        ChoiceButton("At the gate", "Cold and dark, ready for boarding", Icon.Jetway),
        ChoiceButton("On approach", "Four miles out, gear up", Icon.Landing),
        ChoiceButton("Landing challenge", "Scored against other pilots", Icon.Trophy, tone: Tone.Primary).Grow());

    /// <summary>
    /// The tests count on the whole-number wind slider from 0 to 40 starting at 12, and on runways
    /// numbered one above their index. The twelve Replay rows must stay taller than their view, or
    /// the list would have nothing to scroll.
    /// </summary>
    static Node Inputs() => Panel("Inputs",
        Row(Emblem(Icon.Cloud, Theme.Accent), Heading("Weather").Grow(),
            IconButton("Close", Icon.Close, tone: Tone.Quiet)).Gap(12),
        Tabs("Tabs", ["Clear", "Cloudy", "Storm"], chosen: 1),
        Labelled("Airport", Field("Search", "Search by name or code", Icon.Search)),
        Labelled("Runway", Dropdown("Runway", Enumerable.Range(1, 36).Select(number => $"Runway {number:00}"))),
        Column(
            Setting("Wind", Readout("Knots", "12 kts"), Slider("Wind", 0, 40, 12, whole: true)),
            Setting("Live reports", Pictogram(Icon.Info, 20).Named("Info").Tint(Theme.Muted).Hint("Uses the latest METAR."),
                Switch("Live", true)),
            Setting("Turbulence", Switch("Turbulence")),
            Checkbox("Remember these", on: true)).Gap(2),
        Scroll("List", "Rows", [.. Enumerable.Range(1, 12).Select(number => Button($"Replay {number}", Icon.Replay))]).Grow());

    /// <summary>
    /// Next must stay enabled, because the click test presses it. Locked shows the disabled look
    /// beside it.
    /// </summary>
    static Node Buttons() => Panel("Buttons",
        HeroButton("Start flight", Icon.Takeoff),
        Grid("Grid", 2,
            Button("Next", tone: Tone.Primary), Button("Settings", Icon.Settings),
            Button("Delete", Icon.Delete, tone: Tone.Danger), Button("Locked", Icon.Lock).Disabled()),
        Row(IconButton("Previous", Icon.ChevronLeft), IconButton("Following", Icon.ChevronRight),
            Button("Skip", tone: Tone.Quiet), Spacer(),
            Spinner(32)));

    /// <summary>
    /// Controls are pinned to the corners over a background that fades between two colours. Flaps
    /// is reversed and moves in whole steps from 0 to 4, starting at 1; Rudder moves sideways only.
    /// The lever and stick tests depend on these settings.
    /// </summary>
    static Node Flight() => Area("Flight",
            Row(TileButton("Camera", Icon.Camera), TileButton("Map", Icon.Map), TileButton("Ground", Icon.Truck))
                .Pin(Anchor.TopLeft, 12),
            Plate("Hud", Figure("IAS", "Speed", "142")).Pin(Anchor.TopRight, 12),
            Text("Too low, gear").Tint(Theme.Ink).Haloed().Pin(Anchor.TopLeft, 14, -84),
            Column(Stick("Stick"), Stick("Rudder", sidewaysOnly: true)).Gap(12).Pin(Anchor.BottomLeft, 12),
            Row(Lever("Flaps", 0, 4, 1, whole: true, reversed: true), Lever("Thrust", 0, 100, 60)).Pin(Anchor.BottomRight, 12))
        .With(new Image { Color = Color.Hex(0x4F8FD8), FadesTo = Color.Hex(0xDCE8F2), CornerRadius = Theme.PanelRadius }).Grow();
}
