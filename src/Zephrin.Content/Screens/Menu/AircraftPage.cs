/*
 * Builds the menu step in which the player picks an aircraft and its livery. Build assembles the
 * page once from the smaller builders, and on the way hands the arrow and favourite buttons to
 * fields of the menu. Clicks only call the menu or the gallery; the figures and the lit chip
 * follow UserPrefs.AIRCRAFT_ID through watches, so they agree however the choice was made.
 */
using static Zephrin.Content.Kit;
using static Zephrin.GlobalSettings;

namespace Zephrin.Content;

/// <summary>The choice of type and livery, laid around the turning preview.</summary>
static class AircraftPage
{
    /// <summary>
    /// FleetInset is the strip left free at each side of the fleet grid: a menu button, the margin
    /// outside it and another margin between it and the chips.
    /// </summary>
    const float ArrowSize = 56, LiveryPanelWidth = 296, FleetInset = MenuFrame.ButtonWidth + 2 * Theme.Margin;

    /// <summary>Each maker's types from the smallest to the largest.</summary>
    static readonly AircraftID[] FleetOrder =
    [
        AircraftID.A320, AircraftID.A320neo, AircraftID.A321, AircraftID.A321XLR, AircraftID.A330, AircraftID.A330neo,
        AircraftID.A343, AircraftID.A346, AircraftID.A359, AircraftID.A351, AircraftID.A380, AircraftID.BelugaXL,
        AircraftID.B737, AircraftID.B737max, AircraftID.B787, AircraftID.B777, AircraftID.B779, AircraftID.B742, AircraftID.B747,
    ];

    /// <summary>
    /// The quick-join button is raised by a button's height and 8 units above the bottom margin,
    /// which keeps the corner below it free for another button.
    /// </summary>
    public static Node Build(MainMenu menu, LiveryUIManager gallery) => MenuFrame.Step("Canvas_SELECTAIRCRAFT",
        Shade(Anchor.Top, 240),
        Shade(Anchor.Bottom, 160),
        Facts(menu).UnderHeader(),
        LiveryPanel(menu, gallery).Pin(Anchor.TopRight, -Theme.Margin, -MenuFrame.HeaderHeight - Theme.Unit),
        Arrow("Previous aircraft", Icon.ChevronLeft, menu.PreviousAircraft).Pin(Anchor.Left).Ref(out menu.previousAircraftButton),
        Arrow("Next aircraft", Icon.ChevronRight, menu.NextAircraft).Pin(Anchor.Right).Ref(out menu.nextAircraftButton),
        FleetGrid(menu),
        Button("Quick join", Icon.People, () => MainMenu.QuickJoinMultiplayerRoom().Forget(), Tone.Overlay)
            .Named("Button_QuickJoin Multiplayer (Legacy)").Sized(MenuFrame.ButtonWidth, MenuFrame.ButtonHeight)
            .Pin(Anchor.BottomRight, -Theme.Margin, Theme.Margin + MenuFrame.ButtonHeight + Theme.Unit));

    static Node Arrow(string name, string icon, Action onClick) =>
        IconButton(name, icon, onClick, Tone.Overlay, ArrowSize).Rounded(Image.Round);

    /// <summary>
    /// The figures are built empty and filled by the watch in its first late update, then again
    /// whenever the chosen id changes.
    /// </summary>
    static Node Facts(MainMenu menu) => Column("Facts",
            Row("Name",
                Hero("").Named("txt_sel_aircraft").FontSize(56),
                IconButton("Set as favourite", Icon.StarOutline, menu.SetAsFavoriteAircraft, Tone.Overlay).Rounded(Image.Round)
                    .Hint("Start with this aircraft next time").Ref(out menu.SetAsDefaultAircraftButton)).Gap(16),
            Row("Figures",
                Fact("Length", out var length), Fact("Wingspan", out var span), Fact("Height", out var height),
                Fact("Engines", out var engines)).Gap(32))
        .Watching(() => UserPrefs.AIRCRAFT_ID, id =>
        {
            var type = Fleet.Of(id);
            (length.Text, span.Text, height.Text) = ($"{type.LengthM:0.0} m", $"{type.SpanM:0.0} m", $"{type.HeightM:0.0} m");
            // EnginesX has one entry for two engines, so a length of 2 shows "4".
            engines.Text = $"{2 * type.EnginesX.Length}";
        });

    /// <summary>
    /// Ref is taken on the readout, not on the column, where the first label found would be the
    /// heading.
    /// </summary>
    static Node Fact(string title, out Label value) =>
        Column(title, Overline(title).Tint(Theme.Soft), Readout("Value", "", Theme.HeadingSize).Ref(out value)).Gap(2);

    static Node LiveryPanel(MainMenu menu, LiveryUIManager gallery) => Panel("Livery",
            Row(Overline("Livery").Grow(),
                Caption("Custom liveries welcome").Named("supports liv import").FontSize(12),
                IconButton("Liveries notice", Icon.Info, MainMenu.ShowLiveriesNoticeModal, Tone.Quiet, 28)).Gap(4),
            Dropdown("DropdownLivery (Legacy)", onChanged: menu.OnLiveryDropdownChanged),
            Row("Livery Import Buttons",
                Button("Import", Icon.Add, gallery.ImportImage).Named("Import livery").Height(36).FontSize(14).Grow(),
                Button("Gallery", Icon.Picture, gallery.DisplayGetllery).Height(36).FontSize(14).Grow()))
        .Gap(Theme.Unit).Padded(new Insets(16, 10, 16, 16)).Width(LiveryPanelWidth);

    static Node FleetGrid(MainMenu menu)
    {
        // The chips are put in an array because the grid and the watch must share the same nodes;
        // a lazy query would build new ones each time it was read.
        Node[] chips = [.. FleetOrder.Select(Chip)];
        // Width must come after Along, which sets its own width of minus two margins. On a
        // stretched node the negative size is taken off the parent's width.
        return Grid("Fleet", 10, chips).Gap(4).Along(Anchor.Bottom, Theme.Margin).Width(-2 * FleetInset)
            .Watching(() => UserPrefs.AIRCRAFT_ID, chosen =>
            {
                // Chips and ids are paired by position, so both must keep the sequence of
                // FleetOrder.
                foreach (var (chip, id) in chips.Zip(FleetOrder))
                    MenuFrame.Light(chip, id == chosen, Theme.GlassTop);
            });

        // The display name is looked up by the id's number, not by its place in FleetOrder.
        Node Chip(AircraftID id) =>
            Button(AircraftManager.AircraftDisplayNames[(int)id], onClick: () => menu.SelectAircraft(id), tone: Tone.Overlay)
                .Named($"Choose {id}").Height(32).Padded(2, 0).FontSize(11.5f).Rounded(Theme.Unit);
    }
}
