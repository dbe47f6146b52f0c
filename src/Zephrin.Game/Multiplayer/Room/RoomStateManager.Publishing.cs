/*
 * Writes the room's state from the machine that has authority over it. FillRecord sets the
 * replicated record at spawn, and PublishRoom then sends the full set of lobby properties. After
 * that OnUpdate calls PublishPing and PublishTimeOfDay each frame; each has its own timer and
 * sends only a value that differs from the last one it sent.
 */
namespace Zephrin;

// The owner's side.
public sealed partial class RoomStateManager
{
    const float PingPublishIntervalSeconds = 40, TimeOfDayPublishIntervalSeconds = 30;
    const float HoursPerDay = 24;

    /// <summary>
    /// Both start at -1. For ping that is NoPing, so an unmeasured ping is not sent on its own; for
    /// time it matches no real hour, so the first reading is always sent.
    /// </summary>
    int lastPublishedPingMs = SessionProperties.NoPing, lastPublishedTimeOfDaySeconds = -1;
    double nextPingPublishTime, nextTimeOfDayPublishTime;

    /// <summary>
    /// Wraps the hour into one day before converting: 25.5 becomes 1.5, which is 5400 seconds. Null
    /// means that there is no sky yet.
    /// </summary>
    public static int? GetLiveTimeOfDaySeconds() => Sky.Current is { } sky
        ? (int)MathF.Round(Scalar.Repeat(sky.TimeOfDay, HoursPerDay) * SessionProperties.SecondsPerHour)
        : null;

    /// <summary>
    /// A round trip of 0.085 seconds gives 85; a missing or zero one gives NoPing.
    /// </summary>
    public int GetLocalPingMs() =>
        Runner?.RoundTripSeconds is > 0 and var seconds ? (int)Math.Round(seconds * 1000) : SessionProperties.NoPing;

    /// <summary>Fills the record before the other players first see it. The owner's hour replaces the room's.</summary>
    public void FillRecord()
    {
        TimeOfDaySeconds = SessionProperties.OwnTimeOfDaySeconds;
        SpawnAirportICAO = GetSessionStringProperty(SessionProperties.SpawnAirportICAO);
        PrecipitationType = GetSessionIntProperty(SessionProperties.PrecipitationType) ?? 0;
    }

    /// <summary>
    /// The time and precipitation come from the record, so FillRecord must have run first. Cloud
    /// values already in the room are kept, and this player's own are used only where there are
    /// none.
    /// </summary>
    void PublishRoom()
    {
        Runner?.MergeProperties(new()
        {
            [SessionProperties.SpawnAirportICAO] = GetSessionStringProperty(SessionProperties.SpawnAirportICAO) ?? "",
            [SessionProperties.TimeOfDaySeconds] = (int)TimeOfDaySeconds,
            [SessionProperties.PrecipitationType] = PrecipitationType,
            [SessionProperties.PingMs] = GetLocalPingMs(),
            [SessionProperties.CloudDensity] =
                GetSessionIntProperty(SessionProperties.CloudDensity) ?? SessionProperties.OwnCloudDensity,
            [SessionProperties.CloudAltitude] =
                GetSessionIntProperty(SessionProperties.CloudAltitude) ?? SessionProperties.OwnCloudAltitude,
        });
    }

    void PublishPing()
    {
        if (Clock.Game < nextPingPublishTime)
            return;

        // The timer moves on even if nothing is sent, so an unchanged ping is looked at again only
        // after 40 seconds.
        nextPingPublishTime = Clock.Game + PingPublishIntervalSeconds;
        var ping = GetLocalPingMs();
        if (ping == lastPublishedPingMs)
            return;

        lastPublishedPingMs = ping;
        Runner?.MergeProperties(new() { [SessionProperties.PingMs] = ping });
    }

    // While the flight loads, the sky still shows its default hour: publishing that would give it to whoever joins next.
    void PublishTimeOfDay()
    {
        if (!GlobalSettings.INIT_COMPLETED || Clock.Game < nextTimeOfDayPublishTime)
            return;

        nextTimeOfDayPublishTime = Clock.Game + TimeOfDayPublishIntervalSeconds;
        if (GetLiveTimeOfDaySeconds() is not { } time || time == lastPublishedTimeOfDaySeconds)
            return;

        // The record carries the hour to players in the room, and the lobby property carries it to
        // those who have yet to join.
        TimeOfDaySeconds = lastPublishedTimeOfDaySeconds = time;
        Runner?.MergeProperties(new() { [SessionProperties.TimeOfDaySeconds] = time });
    }
}
