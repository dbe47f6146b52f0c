/*
 * Builds the nodes a multiplayer room adds to the flight's screen and hands them to a
 * MultiplayerInGameUI: the chat feed, its input field, the player list and the template for a
 * player's row. The feed and the list are built first, because that object takes references to
 * their parts. Watchers then keep the view current: one shows the chat with the flight's buttons,
 * and others hide unused chat lines. AircraftLabel stands apart and makes one tag for an aircraft.
 */
using static Zephrin.Content.FlightLayout;
using static Zephrin.Content.Kit;

namespace Zephrin.Content;

/// <summary>What a room adds to the flight's screen: its summary and chat at the top left, the player list, the labels.</summary>
static class RoomScreens
{
    /// <summary>
    /// This many labels are made at the start and no more are added here, so it is also the most
    /// messages the feed can show at once.
    /// </summary>
    const int FeedLines = 5;
    const float ChatLeft = 8 * Theme.Unit, ChatWidth = 344, SummaryWidth = 624, BadgeSize = 32, ButtonSize = 36;

    /// <summary>A row's tabs lead to these: two to the aircraft, then height, speed and system.</summary>
    static readonly float[] Columns = [0, 176, 272, 368, 456];

    /// <summary>
    /// False when there is no manager, when it is no longer alive, or when its node has no canvas
    /// or a disabled one.
    /// </summary>
    static bool ButtonsAreShown => InGameCanvasManager.instance.IfAlive()?.Node.Get<Canvas>() is { Enabled: true };

    public static Node Build()
    {
        var feed = Feed().Ref(out TextField input);
        var chat = Page("Canvas_Chat", HudOrder, Summary(), feed).Ref(out Canvas chatCanvas);
        var list = PlayerList().Ref(out Canvas listCanvas);
        var screen = new MultiplayerInGameUI
        {
            RPCs_Parents = feed,
            InputField_ChatMessage = input,
            Canvas_OnlinePlayerList = listCanvas,
            OnlinePlayerRows = list.Descendant("Rows")!.Gap(4),
            OnlinePlayerRowAsset = new("OnlinePlayer", PlayerRow),
        };
        // Only the canvas is switched, not the nodes, so the chat keeps its contents while hidden.
        // The watcher sits on the parent, outside what it switches.
        return new Node("Room screens") { screen, chat, list }
            .Watching(() => ButtonsAreShown, shown => chatCanvas.Enabled = shown);
    }

    /// <summary>
    /// The pivot at the bottom makes the tag stand above the point where it is placed.
    /// </summary>
    public static Node AircraftLabel() => Page("Label", LabelsOrder,
        Plate("Tag", Pictogram(Icon.Aircraft, 14).Tint(Theme.Accent), Readout("Text", "", 13))
            .Sideways().Gap(6).Padded(10, 0).Height(26).Rounded(Image.Round).Set<Widget>(tag => tag.Pivot = Anchor.Bottom)
            .With(new AircraftScreenSpaceLabel())).Dormant();

    /// <summary>
    /// The text is shown without reading tags, and is cut off at the width limit by the mask.
    /// </summary>
    static Node Summary() => Plate("Summary",
            Readout("Text_TempRoomInfo", "", Theme.SmallestSize).Tint(Theme.Soft).AtMost(SummaryWidth).With(new Mask())
                .Set<Label>(label => label.ReadsTags = false))
        .Sideways().Padded(12, 0).Height(20).Rounded(Image.Round).Pin(Anchor.TopLeft, Edge, -7 * Theme.Unit);

    /// <summary>It grows downward as lines come, so an empty chat hides little of the view.</summary>
    static Node Feed()
    {
        // ToArray is needed: without it, each pass over the sequence would make new labels, and
        // the loop below would watch ones that are not in the feed.
        var lines = Enumerable.Range(0, FeedLines).Select(_ => Text("").FontSize(14).Tint(Theme.Ink)).ToArray();
        // The input takes its limit from the relay protocol, so a message cannot be typed longer
        // than MaxAnnouncementLength.
        var entry = Row("Entry",
            Field("InputField_ChatMessage", "Message the room", Icon.Chat).Height(28).Rounded(Theme.Unit).Grow()
                .Set<TextField>(field => field.MaxLength = Online.RelayProtocol.MaxAnnouncementLength),
            Readout("Text_TempRoomInfo2", "Online players: 1", Theme.SmallestSize).Tint(Theme.Azure));
        var feed = Plate("RPCs_Parents", [.. lines, entry]).Gap(4).Padded(Theme.Unit, 6).Width(ChatWidth)
            .Tint(Theme.Smoke.WithAlpha(0.8f)).Pin(Anchor.TopLeft, ChatLeft, -UnderToolbar);
        // A line without text is switched off and takes no room: after two messages, two of the
        // five lines show above the entry. The watchers sit on the feed because the lines
        // themselves get switched off.
        foreach (var line in lines)
            feed.Watching(() => line.Require<Label>().Text != "", isUsed => line.Active = isUsed);
        return feed;
    }

    /// <summary>
    /// The height of 284 fits exactly six rows: 6 × 44 plus five gaps of 4. Change it together with
    /// the height in PlayerRow and the gap set in Build.
    /// </summary>
    static Node PlayerList() => Page("Canvas_OnlinePlayerList", ServicesOrder + 1,
        Panel("Players",
                Row(Heading("Online players").Grow(), IconButton("Close players", Icon.Close, ClosePlayerList, Tone.Quiet, 32)),
                Scroll("Scroll", "Rows").AtMost(height: 284))
            .Padded(new Insets(2 * Theme.Unit, 12, 4, 2 * Theme.Unit)).Gap(Theme.Unit).Width(696)
            .Pin(Anchor.TopRight, -Edge, -UnderToolbar)).Dormant();

    /// <summary>
    /// Does nothing when no multiplayer screen exists.
    /// </summary>
    static void ClosePlayerList() => MultiplayerInGameUI.Instance?.ToggleOnlinePlayersList();

    /// <summary>
    /// The player's details are one text split by tabs, so wrapping is off and Columns sets the
    /// stops. The outer Focus area has the fixed size and the button merely fills it, so the text
    /// keeps its width whatever becomes of the button.
    /// </summary>
    static Node PlayerRow() => Card("OnlinePlayer",
            Picture("OnlinePlayerRank", null, BadgeSize, BadgeSize),
            Text("").Named("OnlinePlayerText").FontSize(Theme.ControlSize).Tint(Theme.Ink).Width(1).Grow().Shrinks()
                .Set<Label>(label => (label.Wraps, label.TabStops) = (false, Columns)),
            Area("Focus", Area("FocusCameraButton", Pictogram(Icon.Camera, 20).Tint(Theme.Good)).Fill().Pressable(null)
                .Hint("Watch from the tower")).Sized(ButtonSize, ButtonSize))
        .Sideways().Gap(12).Padded(new Insets(Theme.Unit, 0, 4, 0)).Height(44);
}
