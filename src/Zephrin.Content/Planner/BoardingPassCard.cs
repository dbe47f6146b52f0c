/*
 * Builds the card at a fixed size, with a band across the top, the journey on the left and the
 * stub on the right of a perforation. Only the layout is settled here: the changing texts start
 * empty, and their node names tie them to the planner, so renaming one breaks that link.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>A paper ticket with a tear-off stub. The planner writes the texts whose names begin with "bp_".</summary>
static class BoardingPassCard
{
    const float Width = 476, Height = 140, StubWidth = 132, BandHeight = 28, Padding = 16;

    /// <summary>Widths of the bars and the gaps between them, in turn.</summary>
    const string Barcode = "2111312112311121132121113112211311212311121131212";

    static readonly Color Paper = Color.Hex(0xF4F6FA);

    /// <summary>
    /// The mask rounds off the band's square corners. The stub starts at 476 - 132 + 16 = 360 and
    /// is 100 wide inside its padding.
    /// </summary>
    public static Node Build() => Area("BoardingPass",
            Band().Along(Anchor.Top).Height(BandHeight),
            Journey().Fill(new Insets(Padding, BandHeight + 6, StubWidth + Padding, 10)),
            Perforation().Pin(Anchor.BottomRight, -StubWidth, 6),
            Stub().Fill(new Insets(Width - StubWidth + Padding, BandHeight + 10, Padding, 12)))
        .Sized(Width, Height).Solid()
        .With(new Image { Color = Paper, CornerRadius = Theme.CardRadius }, new Mask { CornerRadius = Theme.CardRadius });

    static Node Band() => Row("Band",
            Pictogram(Icon.Ticket, 16).Tint(Theme.Accent), Overline("Boarding pass").Tint(Theme.Ink).Grow(),
            Overline("Zephrin").Tint(Theme.Accent))
        .Padded(Padding, 0).With(new Image { Color = Theme.Dusk });

    static Node Journey() => Column("Journey",
            Row(Airport("from", Anchor.Left), Flight().Grow(), Airport("to", Anchor.Right)).Gap(12),
            Spacer(),
            Row(Small("Passenger"),
                Print("bp_extras", Theme.CaptionSize).Grow().Height(18).Shrinks().Set<Label>(name => name.ReadsTags = false)))
        .Gap(0);

    /// <summary>
    /// Two of these at 104 and two gaps of 12 leave the flight 80 of the journey's 312.
    /// </summary>
    static Node Airport(string end, Vector2 side) => Column($"Airport {end}",
            Title("").Named($"bp_{end}_IATA").FontSize(38).Tint(Theme.Dusk).TextAt(side).Height(46),
            Print($"bp_{end}_ICAO", Theme.CaptionSize).Tint(Theme.Faint).TextAt(side))
        .Gap(0).Width(104);

    static Node Flight()
    {
        var aircraft = Pictogram(Icon.Aircraft, 26).Tint(Theme.Accent);
        aircraft.LocalEuler = new(0, 0, -90);
        return Column("Flight", aircraft, Print("bp_flightDuration", Theme.CaptionSize).Centered())
            .Gap(4).Aligned(Align.Center, Align.Center);
    }

    static Node Stub() => Column("Stub", Small("Departs"), Print("bp_departureTime", 14), Spacer(), Bars()).Gap(2);

    /// <summary>
    /// Even places are bars and odd ones clear gaps. Each digit is a share of the width, so "3" is
    /// three times as wide as "1"; any gap between patches would spoil that.
    /// </summary>
    static Node Bars() => Row("Barcode",
            [.. Barcode.Select((width, i) => Patch("Bar", i % 2 == 0 ? Theme.Dusk : Color.Clear).Height(26).Grow(width - '0'))])
        .Gap(0);

    /// <summary>
    /// Thirteen holes and twelve gaps, 4 each, make 100, which fits the 112 below the band.
    /// </summary>
    static Node Perforation() =>
        Column("Perforation", [.. Enumerable.Range(0, 13).Select(_ => Patch("Hole", Theme.Muted, 1).Sized(2, 4))]).Gap(4);

    static Node Small(string text) => Overline(text).FontSize(10).Tint(Theme.Faint);

    static Node Print(string name, float size) => Readout(name, "", size).Tint(Theme.Dusk);
}
