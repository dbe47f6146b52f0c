/*
 * Builds the room list, the row for one room and the page for creating a room, all around a single
 * RoomListUI. Build creates that object first, and the builders then fill its fields through Ref
 * while they lay out the nodes. Rows come from the RoomRow template and go under contentRoot; a
 * watcher on the number of its children switches between the table and the empty view. Some
 * buttons get no handler here: they are handed to the lobby by reference or carry a name.
 */
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>The list of rooms and the page that names a new one. It lies over the menu and uses the menu's dialogs.</summary>
static class LobbyScreen
{
    /// <summary>
    /// Above the menu's frame at 10 and its gallery at 20, but below the loading page at 850.
    /// </summary>
    const int Order = 30;
    /// <summary>
    /// The heads and the rows both use these widths, which keeps the columns in line. The airport
    /// has no width here because it takes what is left.
    /// </summary>
    const float RoomWidth = 248, TimeWidth = 64, WeatherWidth = 104, PlayersWidth = 64, JoinWidth = 88;
    /// <summary>
    /// RailWidth is the room for the scroll bar: the rows lie inside the scroll and the heads do
    /// not, so the heads add it to their right padding to end where the rows end.
    /// </summary>
    const float RowPadding = 2 * Theme.Unit, RailWidth = 12;

    public static Node Build()
    {
        var lobby = new RoomListUI { roomListItemAsset = new("Room", RoomRow) };
        // The lobby sits on the parent node and not on a page, so it does not depend on which of
        // the two pages is showing.
        return new Node("Lobby")
        {
            lobby,
            Page("Room List Panel", Order, Scrim("Scrim", RoomList(lobby))),
            Page("Create Room Setup Canvas", Order, Scrim("Scrim", NewRoom(lobby))),
        };
    }

    static Node RoomList(RoomListUI lobby)
    {
        var table = Column("Table", ColumnHeads(), Scroll("Scroll", "Rooms").Grow()).Grow();
        // Must be set before the panel's watcher first counts the children. "Rooms" is the name
        // given to the scroll's content just above.
        lobby.contentRoot = table.Descendant("Rooms")!.Gap(6);
        var emptySky = Row("No rooms", Emblem(Icon.Globe, Theme.Azure, 88)).Aligned(Align.Center, Align.Center);
        // One label serves both states, and the watcher below restyles it.
        var status = Text("").Named("Status").Centered().Tint(Theme.Ink).Ref<Label>(out lobby.emptyStateText);
        return Panel("Rooms Panel",
                Header(lobby),
                Divider(),
                Column("Body", table, emptySky, status).Gap(2 * Theme.Unit).Aligned(Align.Center, Align.Stretch).Grow(),
                Divider(),
                Row(Button("Leave", Icon.Back).Named("Button_ExitLobby").Sized(144, 48).Ref<Button>(out lobby.exitLobbyButton),
                    Spacer(),
                    HeroButton("Create room", Icon.Add, lobby.OnClick_CreateRoom).Height(48)
                        .Ref<Button>(out lobby.createRoomButton)))
            .Sized(1008, 576).Pin(Anchor.Center, 0, -2 * Theme.Unit)
            .Watching(() => lobby.contentRoot.Children.Count > 0, hasRooms =>
            {
                (table.Active, emptySky.Active) = (hasRooms, !hasRooms);
                // Beside a list of rooms the status is a small caution; with no rooms it is the
                // main message, in full size and ink.
                status.Tint(hasRooms ? Theme.Caution : Theme.Ink).FontSize(hasRooms ? Theme.CaptionSize : Theme.BodySize);
            });
    }

    /// <summary>
    /// Pressable(null) makes the plain disc a button without an action, which the lobby then
    /// receives as buttonServiceStatus.
    /// </summary>
    static Node Header(RoomListUI lobby) => Row("Header",
            Emblem(Icon.People, Theme.Accent, 48),
            Column(Title("Rooms"), Caption("Share an airport, its hour and its weather with up to 14 other pilots."))
                .Gap(0).Grow(),
            Patch("Service status", Theme.Faint, Image.Round).Sized(12, 12).Pressable(null).Hint("Service status")
                .Ref<Button>(out lobby.buttonServiceStatus),
            Field("Search rooms", "Room or airport", Icon.Search).Width(256).Ref<TextField>(out lobby.roomSearchInput),
            IconButton("Refresh", Icon.Refresh).Hint("Refresh").Ref<Button>(out lobby.refreshButton))
        .Gap(12);

    /// <summary>
    /// The empty Join area holds the place of the rows' buttons, so that the heads before it stay
    /// over their columns.
    /// </summary>
    static Node ColumnHeads() => Row("Heads",
            Overline("Room").Width(RoomWidth), Overline("Airport").Grow(), Overline("Time").Width(TimeWidth),
            Overline("Precipitation").Width(WeatherWidth), Overline("Pilots").Width(PlayersWidth),
            Area("Join").Sized(JoinWidth, 1))
        .Gap(12).Padded(new Insets(RowPadding, 0, Theme.Unit + RailWidth, 0));

    /// <summary>
    /// Each call makes a new RoomListItem, fills its fields through Ref and attaches it to the
    /// card, so a row carries the references needed to update it.
    /// </summary>
    static Node RoomRow()
    {
        var item = new RoomListItem();
        // The name may take 248 - 24 = 224, which keeps space for the lock, 16 wide, beside it.
        // The airport starts at a width of 1 and grows, so a long text cannot push the later
        // columns out of line.
        return Card("Room",
                Row("Name",
                    Cell(Theme.Ink).FontSize(Theme.BodySize).AtMost(RoomWidth - 24).Ref<Label>(out item.roomNameText),
                    Pictogram(Icon.Lock, 16).Tint(Theme.Caution).Ref<Graphic>(out item.lockStateImage)).Width(RoomWidth),
                Cell(Theme.Soft).Set<Label>(label => label.Font = Font.Regular).Width(1).Grow()
                    .Ref<Label>(out item.airportLocationText),
                Cell(Theme.Soft).Width(TimeWidth).Ref<Label>(out item.locationTimeText),
                Cell(Theme.Soft).Width(WeatherWidth).Ref<Label>(out item.precipitationText),
                Cell(Theme.Azure).Width(PlayersWidth).Ref<Label>(out item.playerCountText),
                Button("Join").Named("Button_Connect").Sized(JoinWidth, 36).Ref<Button>(out item.connectButton))
            .Sideways().Gap(12).Padded(new Insets(RowPadding, 0, Theme.Unit, 0)).Height(52).With(item);
    }

    /// <summary>Another player chose its text, so it takes no tags and cannot leave its column.</summary>
    static Node Cell(Color ink) => Readout("Cell", "", Theme.ControlSize).Tint(ink).Shrinks().With(new Mask())
        .Set<Label>(label => (label.ReadsTags, label.EvenDigits) = (false, false));

    /// <summary>
    /// The name field stops at the lobby's own limit, so the two cannot drift apart. Only the
    /// status label is handed over by reference; the fields and buttons are known by their names,
    /// so treat those as fixed.
    /// </summary>
    static Node NewRoom(RoomListUI lobby) => Panel("New room",
            MenuFrame.PanelHeading(Icon.Add, "Create a room"),
            Labelled("Room name", Field("Create Room Name Input", "Name your room", Icon.Edit)
                .Set<TextField>(field => field.MaxLength = RoomListUI.MaxRoomNameLength)),
            Labelled("Password", Field("Create Room Password Input", "Leave empty for an open room", Icon.Lock)),
            Caption("Choose a password that protects nothing else: it is only meant to keep strangers out."),
            Text("").Named("Status").Tint(Theme.Caution).Ref<Label>(out lobby.createRoomStatusText),
            Row(Button("Cancel").Named("Cancel Create Room Button").Grow(),
                Button("Create", Icon.Takeoff, tone: Tone.Primary).Named("Confirm Create Room Button").Grow()).Gap(12))
        .Width(440).Pin(Anchor.Center);
}
