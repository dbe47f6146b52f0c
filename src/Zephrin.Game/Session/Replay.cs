// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Holds the current instance and a playback flag; loading answers that there are no replays, while
/// deleting and starting have no effect.
/// </summary>
public sealed class Replay : Component
{
    public static Replay? instance;
    public bool PLAYING_REPLAY;

    public static BasicDataResponse<Recording> LoadReplayRecording(string fileName) => new("There are no replays.");

    public static void DeleteReplayRecording(string fileName) { }

    public void StartReplay() { }

    public sealed record Recording(Vector3[] positions, (string icao, string aircraftID, string dateTime, int livery_id) metadata);
}
