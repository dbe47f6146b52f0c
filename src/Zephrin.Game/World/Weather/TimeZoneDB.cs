/*
 * Finds the current airport's offset from UTC in whole hours and hands it to the sky. A request
 * goes out when initialisation completes and again every 500 seconds, to the web service if it can
 * be used and otherwise to the baked table. The table's answer is written as the same JSON reply
 * and announced by the same event, so UpdateSkyUTCoffset handles both routes.
 */
using System.Text.Json;
using static Zephrin.MyUtils;

namespace Zephrin;

/// <summary>
/// Tells the sky the current airport's offset from UTC: from a web service, or without a key from the baked
/// table.
/// </summary>
public sealed class TimeZoneDB : Component
{
    const string Success = "OK";
    const double SecondsPerHour = 3600;

    public static string timezonedb_APIkey => Settings.Current.TimeZoneKey;

    /// <summary>
    /// Worked out anew for each request, so a changed key or address counts from the next one.
    /// </summary>
    static bool UsesService => timezonedb_APIkey.Length > 0
        && Uri.TryCreate(Settings.Current.TimeZoneUrl, UriKind.Absolute, out var address)
        && Engine.Web.MayContact(address);

    /// <summary>The whole hours that clocks at the place show ahead of UTC at present, from the baked table.</summary>
    public static int BakedOffsetHours(GeoVector2d place) => ToHours(Earth.TimeZones.UtcOffsetAt(place, Clock.UtcNow).TotalSeconds);

    public static void UpdateSkyUTCoffset()
    {
        if (GameState.state != GameState.State.InFlight)
            return;

        try
        {
            // Property names are matched exactly, case included, so the record's parameters must
            // keep the spelling of the JSON. A reply of null or with another status leaves the
            // sky's offset as it was.
            if (JsonSerializer.Deserialize<TimeZoneDbResponse>(GETRequestResponseText) is not { status: Success } reply)
            {
                Log("Could not get the UTC offset: the reply's status was not OK", DebugLevel.Error);
                return;
            }

            var hours = ToHours(reply.gmtOffset);
            Log($"Updated the UTC offset from the time-zone service: {hours}", DebugLevel.Important);
            MySkyManager.UpdateUTCOffset(hours);
        }
        catch (JsonException exception)
        {
            Log($"Could not get the UTC offset: {exception}", DebugLevel.Error);
        }
    }

    /// <summary>
    /// Halves go to the even hour: 19800 seconds are 5.5 hours and give 6, while 16200 are 4.5 and
    /// give 4.
    /// </summary>
    static int ToHours(double seconds) => (int)Math.Round(seconds / SecondsPerHour);

    public void WebRequestForUTCoffset()
    {
        try
        {
            var place = AirportManager.GetAirportData().GetGeoCoordsVector2d();
            // AskService is no iterator, so its body runs during this call and its exceptions land
            // in the catch below. AskBakedTable's body starts only when the routine is advanced.
            StartRoutine(UsesService ? AskService(place) : AskBakedTable(place));
            Log("Submitting GET request for time zone UTC offset...", DebugLevel.NoteWorthy, this);
        }
        catch (Exception exception)
        {
            Log(
                "TimeZoneDB: Could not Submit GET request for time zone UTC offset \n Possibly in main menu\n"
                    + exception.Message,
                DebugLevel.Important);
        }
    }

    protected override void OnEnabled()
    {
        GameEvents.OnInitCompleted += WebRequestForUTCoffset;
        GameEvents.OnGETRequestResponse += UpdateSkyUTCoffset;
    }

    protected override void OnStart() => Every(500, WebRequestForUTCoffset, firstDelay: 0.2f);

    protected override void OnDisabled()
    {
        GameEvents.OnInitCompleted -= WebRequestForUTCoffset;
        GameEvents.OnGETRequestResponse -= UpdateSkyUTCoffset;
        CancelTimers();
    }

    static IEnumerator<Wait> AskService(GeoVector2d place)
    {
        // The address is built in two pieces around the key, so that the logged query leaves the
        // key out.
        var keyless = $"{Settings.Current.TimeZoneUrl}?key=";
        // Invariant formatting keeps the decimal point where the player's culture would write a
        // comma.
        var position = FormattableString.Invariant($"&format=json&by=position&lat={(float)place.x}&lng={(float)place.y}");
        Log($"TimeZoneDB query: {keyless}{position}", DebugLevel.Important);
        return MyUtils.Web.GetRequest(keyless + Uri.EscapeDataString(timezonedb_APIkey) + position);
    }

    /// <summary>Answers as the service would and, like it, in a later frame, by when the flight has begun.</summary>
    static IEnumerator<Wait> AskBakedTable(GeoVector2d place)
    {
        var now = Clock.UtcNow;
        var offset = Background.Run(() => Earth.TimeZones.UtcOffsetAt(place, now));
        // The lookup runs on a background thread, and the routine waits for it here so that
        // reading Result below does not block the game.
        yield return Wait.For(offset);
        GETRequestResponseText = JsonSerializer.Serialize(new TimeZoneDbResponse(Success, (int)offset.Result.TotalSeconds));
        GameEvents.submitEvent_OnGETRequestResponse();
    }

    /// <param name="gmtOffset">Seconds, east positive.</param>
    public sealed record TimeZoneDbResponse(string? status, int gmtOffset);
}
