/*
 * Draws the lobby's rooms as rows, fullest first, and narrows them by the search text. A changed
 * search or a call to RenderRoomList runs the whole pass: filter and sort latestSessions, bind
 * rows from the top, remove the surplus, then set the status line. spawnedItems holds the rows in
 * display order and is kept between passes.
 */
using System.Globalization;
using Zephrin.Online;

namespace Zephrin;

public sealed partial class RoomListUI
{
    readonly List<RoomListItem> spawnedItems = [];
    string currentRoomSearch = "";

    public void OnRoomSearchChanged(string? text)
    {
        currentRoomSearch = text ?? "";
        RenderRoomList();
    }

    /// <summary>Rows are used again: a busy lobby changes often, and a click on a row that is replaced would be lost.</summary>
    public void RenderRoomList()
    {
        // Both the number of rows filled and the index of the next one, so it never exceeds
        // spawnedItems.Count.
        var shown = 0;
        var search = currentRoomSearch.Trim();
        var visible = latestSessions.Where(session => session is { IsValid: true, IsVisible: true })
            .OrderByDescending(Headcount).ToList();
        foreach (var session in visible.Where(session => IsRoomNameAllowed(session) && RoomMatchesSearch(session, search)))
            shown += TryShowItem(shown, session) ? 1 : 0;
        // Must come before the log and the status text, which take spawnedItems.Count as the
        // number of rooms shown.
        ClearItems(from: shown);

        DevConsole.Info($"Rooms received: {latestSessions.Count}, visible: {visible.Count}, shown: {spawnedItems.Count}.");
        ShowStatus(GetEmptyStateText(visible.Count, hasSearch: search != ""));
    }

    static int Headcount(RoomInfo session) => Math.Max(session.PlayerCount, 0);

    /// <summary>
    /// An unnamed room is searched by the label its row shows, so "unnamed" finds it.
    /// </summary>
    static bool RoomMatchesSearch(RoomInfo session, string search) => search == ""
        || ContainsSearchText(string.IsNullOrWhiteSpace(session.Name) ? RoomListItem.UnnamedRoom : session.Name, search)
        || ContainsSearchText(GetAirportLocation(session), search);

    static bool ContainsSearchText(string text, string search) =>
        CultureInfo.InvariantCulture.CompareInfo.IndexOf(text, search, CompareOptions.IgnoreCase) >= 0;

    string GetEmptyStateText(int visibleSessions, bool hasSearch) =>
        spawnedItems.Count > 0 ? ""
        : hasSearch && visibleSessions > 0 ? "No rooms match your search."
        : "No shared rooms available.";

    bool TryShowItem(int index, RoomInfo session)
    {
        if (index == spawnedItems.Count)
            spawnedItems.Add(roomListItemAsset.Instantiate(contentRoot).Require<RoomListItem>());
        try
        {
            spawnedItems[index].Bind(session, GetAirportLocation(session), GetLocationTime(session), IsPasswordLocked(session),
                GetPrecipitationText(session), ConnectToRoom);
            return true;
        }
        catch (Exception failure)
        {
            // The index does not advance, so the next room takes this row. If the second of three
            // rooms fails, the third is bound to row 1 and ClearItems starts from 2.
            DevConsole.Warn($"Skipping room '{session.Name}': failed to bind list item ({failure.Message}).");
            return false;
        }
    }

    void ClearItems(int from)
    {
        for (var i = spawnedItems.Count - 1; i >= from; i--)
            spawnedItems[i].Node.DestroyNow();
        spawnedItems.RemoveRange(from, spawnedItems.Count - from);
    }
}
