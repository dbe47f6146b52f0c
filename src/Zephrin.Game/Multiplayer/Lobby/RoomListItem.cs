/*
 * Shows one listed room and reports a click on it. Bind fills the labels and keeps the room with
 * its callback; Select then hands that room to the callback. The list binds the same row again for
 * another room, so Bind must set everything that differs between rooms.
 */
using Zephrin.Online;

namespace Zephrin;

/// <summary>One room's row in the lobby.</summary>
public sealed class RoomListItem : Component
{
    public const string UnnamedRoom = "Unnamed Room";

    const int LongestName = 20;

    public Label? roomNameText, playerCountText, airportLocationText, locationTimeText, precipitationText;
    public Graphic? lockStateImage;
    public Button? connectButton;

    RoomInfo? sessionInfo;
    Action<RoomInfo>? onSelected;

    public void Bind(RoomInfo session, string? airportLocation, string? locationTime, bool isLocked, string? precipitation,
        Action<RoomInfo> selectedCallback)
    {
        (sessionInfo, onSelected) = (session, selectedCallback);
        roomNameText?.Text = OrElse(Shortened(session.Name), UnnamedRoom);
        playerCountText?.Text = $"{session.PlayerCount}/{session.Capacity}";
        airportLocationText?.Text = $"{OrElse(airportLocation, RoomListUI.DefaultAirportText)} ({AirportName(airportLocation)})";
        locationTimeText?.Text = OrElse(locationTime, RoomListUI.DefaultTimeText);
        lockStateImage?.Enabled = isLocked;
        precipitationText?.Text = OrElse(precipitation, "None");
        // A locked room stays clickable, since its password is asked for after the click; a closed
        // or full one does not.
        connectButton?.Interactable = session.IsOpen && session.PlayerCount < session.Capacity;
    }

    public void Select()
    {
        if (sessionInfo is not null)
            onSelected?.Invoke(sessionInfo);
    }

    /// <summary>
    /// Subscribed here rather than in Bind, which runs again on a reused row and would add another
    /// call per click.
    /// </summary>
    protected override void OnCreated() => connectButton?.Clicked += Select;

    static string AirportName(string? icao) =>
        icao is { Length: 4 } ? Shortened(AirportManager.AvailableAirports.GetValueOrDefault(icao)?.airportName ?? "") : "";

    /// <summary>
    /// A name of 21 characters becomes its first 20 and two dots; one of 20 is left whole.
    /// </summary>
    static string Shortened(string name) => name.Length > LongestName ? $"{name[..LongestName]}.." : name;

    static string OrElse(string? text, string fallback) => string.IsNullOrWhiteSpace(text) ? fallback : text;
}
