/*
 * Pins the rules of the multiplayer lobby: which rooms are compatible or locked, what time they
 * show, how they are sorted, searched and picked for quick join, and how names are filtered. Most
 * tests build a room from key and value pairs with Room and ask a static method about it. The list
 * test instead wires a RoomListUI to a row container, hands it the sessions once, and then changes
 * only the search text.
 */
using Zephrin.Online;
using Zephrin_Multiplayer;

namespace Zephrin.Game.Tests;

public sealed class RoomRulesTests : EngineTest
{
    /// <summary>
    /// The version may be a number or a text that is trimmed and read as a whole number, so "4.0"
    /// counts as unknown and is refused.
    /// </summary>
    [Theory]
    [InlineData("AppVersion", " 4 ", null)]
    [InlineData("version", 4, null)]
    [InlineData("AppVersion", "5", "newer multiplayer version (v5) than your app (v4)")]
    [InlineData("Version", 3, "older multiplayer version (v3) than your app (v4)")]
    [InlineData("AppVersion", "4.0", "could not be determined")]
    [InlineData("Other", "4", "could not be determined")]
    public void Only_our_own_version_is_compatible(string key, object value, string? refusal)
    {
        var room = Room((key, value));

        Assert.Equal(refusal is null, RoomListUI.IsRoomVersionCompatible(room));
        // A null refusal becomes an empty text, which any body contains, so compatible rows only
        // check that a body is built.
        Assert.Contains(refusal ?? "", RoomListUI.BuildVersionMismatchInfo(room).Body);
    }

    /// <summary>
    /// The flag locks as 1 or as "true" in any case, but not as 2, and an empty hash locks nothing.
    /// </summary>
    [Theory]
    [InlineData("IsPasswordLocked", "TRUE", true)]
    [InlineData("IsPasswordLocked", 1, true)]
    [InlineData("PasswordHash", "abc", true)]
    [InlineData("IsPasswordLocked", 2, false)]
    [InlineData("PasswordHash", "", false)]
    public void A_flag_or_a_hash_locks_a_room(string key, object value, bool isLocked) =>
        Assert.Equal(isLocked, RoomListUI.IsPasswordLocked(Room((key, value))));

    /// <summary>
    /// 52200 s is 14 × 3600 + 30 × 60, hence 14:30; 86400 wraps to midnight and -60 to 23:59.
    /// Seconds given as text show dashes, while locationTime is shown as it stands.
    /// </summary>
    [Theory]
    [InlineData("TimeOfDaySeconds", 52200, "14:30")]
    [InlineData("timeOfDaySeconds", 86400, "00:00")]
    [InlineData("TimeOfDaySeconds", -60, "23:59")]
    [InlineData("TimeOfDaySeconds", "52200", "--:--")]
    [InlineData("locationTime", "noon", "noon")]
    public void The_listed_time_wraps_into_one_day(string key, object value, string shown) =>
        Assert.Equal(shown, RoomListUI.GetLocationTime(Room((key, value))));

    [Fact]
    public void The_list_is_sorted_and_searched_and_quick_join_takes_the_first_of_the_busiest_open_rooms()
    {
        var (lobby, rows) = (new RoomListUI { emptyStateText = new() }, Stage.Create("Rows"));
        _ = new Node("Status") { lobby.emptyStateText };
        lobby.contentRoot = rows;
        // Each row carries a label that its RoomListItem fills, which is how Shown reads the names
        // back.
        lobby.roomListItemAsset = new("Row", () =>
        {
            var name = new Label();
            return new("") { name, new RoomListItem { roomNameText = name } };
        });
        var open = Room(("AppVersion", "4"));
        lobby.OnSessionListUpdated(null!,
        [
            Room(("AppVersion", "4"), ("airportLocation", "LGAV")) with { Name = " ", PlayerCount = 3 },
            open with { Name = "A name of twenty-five chars", PlayerCount = 7 },
            open with { Name = "Second", PlayerCount = 7 },
            open with { Name = "Full", PlayerCount = 15 },
            open with { Name = "Hidden", PlayerCount = 9, IsVisible = false },
            open with { Name = "Sh1t", PlayerCount = 9 },
            Room(("AppVersion", "4"), ("PasswordHash", "abc")) with { Name = "Locked", PlayerCount = 12 },
        ]);

        // Sorted by players, 15, 12, 7, 7, 3, with ties in the order received. The hidden room and
        // the one with a blocked name are left out, a long name is cut after 20 characters, and a
        // blank one gets a substitute.
        Assert.Equal(["Full", "Locked", "A name of twenty-fiv..", "Second", "Unnamed Room"], Shown(""));
        // The search is trimmed, ignores case, and looks at the airport (LGAV) as well as at the
        // name shown.
        Assert.Equal(["Unnamed Room"], Shown(" lg "));
        Assert.Equal(["Unnamed Room"], Shown("UNNAMED"));
        Assert.Empty(Shown("Hidden"));
        Assert.Equal("No rooms match your search.", lobby.emptyStateText.Text);
        // The last search matched nothing, yet quick join still finds a room, so it does not
        // depend on the search. The full and the locked room are busier but cannot be joined, and
        // of the two with 7 players the first wins.
        Assert.StartsWith("A name", lobby.GetBusiestJoinableSession()!.Name);

        string[] Shown(string search)
        {
            lobby.OnRoomSearchChanged(search);
            return [.. rows.Children.Select(row => row.Require<Label>().Text)];
        }
    }

    /// <summary>
    /// Look-alike signs, separators and a word break do not hide a blocked word, while ordinary
    /// words that merely contain one, such as class, pass through.
    /// </summary>
    [Theory]
    [InlineData("$H!7", true)]
    [InlineData("b.i-t c h", true)]
    [InlineData("push it", true)]
    [InlineData("Cockpit class: pass runway 26L, cleared to land", false)]
    [InlineData("  ", false)]
    public void Blocked_words_are_found_however_they_are_disguised(string text, bool isProfane) =>
        Assert.Equal(isProfane, ProfanityFilter.ContainsProfanity(text));

    /// <summary>
    /// Trimming comes before cutting: cutting "  Heathrow " to five first would leave only "Hea".
    /// </summary>
    [Theory]
    [InlineData("  Heathrow ", "Heath")]
    [InlineData("   ", "Room")]
    [InlineData("sh1t", "Room")]
    public void A_room_name_is_trimmed_cut_or_replaced(string typed, string name) =>
        Assert.Equal(name, ProfanityFilter.SanitizeName(typed, "Room", 5));

    /// <summary>
    /// The casts leave the number or the text null, whichever the value is not, so a property holds
    /// one of the two.
    /// </summary>
    static RoomInfo Room(params (string Key, object Value)[] properties) => new("Room", 1, 15, true, true, "eu",
        properties.ToDictionary(pair => pair.Key, pair => new RoomProperty(pair.Value as int?, pair.Value as string)));
}
