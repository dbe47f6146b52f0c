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

    public void RenderRoomList()
    {
        ClearItems();
        var search = currentRoomSearch.Trim();
        var visible = latestSessions.Where(session => session is { IsValid: true, IsVisible: true })
            .OrderByDescending(Headcount).ToList();
        foreach (var session in visible.Where(session => IsRoomNameAllowed(session) && RoomMatchesSearch(session, search)))
            AddItem(session);

        DevConsole.Info($"Rooms received: {latestSessions.Count}, visible: {visible.Count}, shown: {spawnedItems.Count}.");
        ShowStatus(GetEmptyStateText(visible.Count, hasSearch: search != ""));
    }

    static int Headcount(RoomInfo session) => Math.Max(session.PlayerCount, 0);

    static bool RoomMatchesSearch(RoomInfo session, string search) => search == ""
        || ContainsSearchText(string.IsNullOrWhiteSpace(session.Name) ? RoomListItem.UnnamedRoom : session.Name, search)
        || ContainsSearchText(GetAirportLocation(session), search);

    static bool ContainsSearchText(string text, string search) =>
        CultureInfo.InvariantCulture.CompareInfo.IndexOf(text, search, CompareOptions.IgnoreCase) >= 0;

    string GetEmptyStateText(int visibleSessions, bool hasSearch) =>
        spawnedItems.Count > 0 ? ""
        : hasSearch && visibleSessions > 0 ? "No rooms match your search."
        : "No shared rooms available.";

    void AddItem(RoomInfo session)
    {
        var item = roomListItemAsset.Instantiate(contentRoot).Require<RoomListItem>();
        try
        {
            item.Bind(session, GetAirportLocation(session), GetLocationTime(session), IsPasswordLocked(session),
                GetPrecipitationText(session), ConnectToRoom);
            spawnedItems.Add(item);
        }
        catch (Exception failure)
        {
            DevConsole.Warn($"Skipping room '{session.Name}': failed to bind list item ({failure.Message}).");
            item.Node.DestroyNow();
        }
    }

    // At once, or the old rows would be drawn above the new ones for a frame.
    void ClearItems()
    {
        for (var i = spawnedItems.Count - 1; i >= 0; i--)
            spawnedItems[i].Node.DestroyNow();
        spawnedItems.Clear();
    }
}
