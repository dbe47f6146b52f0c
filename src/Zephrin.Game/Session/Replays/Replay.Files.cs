/*
 * Saves, loads and deletes replays as JSON files in one folder. SaveReplay joins the samples of
 * replayPlayback with metadata and passes them to Write, which names the file after the date and
 * time. LoadReplayRecording goes through Read, which refuses files that are too large or whose
 * samples fail IsPlayable. Both leave the recording in replayRecordingForJSON, and only when they
 * succeed. A failed load is returned as an error response, a failed save is shown as a notice.
 */
using System.Globalization;
using System.Text.Json;
using static Zephrin.MyUtils.DebugLevel;
using static Zephrin.ReplayModels;
using Response = Zephrin.BasicDataResponse<Zephrin.ReplayModels.ReplayRecordingForJSON>;

namespace Zephrin;

public sealed partial class Replay
{
    /// <summary>Far beyond any file that the game writes.</summary>
    const int LargestFileBytes = 1024 * 1024;
    const float HighestAltitudeM = 100_000;

    /// <summary>
    /// With the two Respect options, a missing or null array raises JsonException during reading.
    /// LoadReplayRecording reports that as an error, and IsPlayable can use the arrays without
    /// testing for null.
    /// </summary>
    static readonly JsonSerializerOptions FileFormat = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The file that was last loaded or saved.</summary>
    public static ReplayRecordingForJSON? replayRecordingForJSON { get; private set; }

    public static string Folder => App.DataFolder + "/SavedReplays/";

    /// <summary>Takes the file's name without its extension, as does <see cref="DeleteReplayRecording"/>.</summary>
    public static Response LoadReplayRecording(string fileName)
    {
        var path = PathOf(fileName);
        // The name is tested before the disk is asked, since a separator in it could lead out of
        // the folder. Both cases give the same answer.
        if (!IsPlainName(fileName) || !File.Exists(path))
        {
            MyUtils.Log("Replay JSON file not found: " + path, Error);
            return Response.Error("Replay file not found!");
        }

        try
        {
            // Assigned only when Read returns, so a failed load leaves the former recording in
            // place.
            replayRecordingForJSON = Read(path);
            MyUtils.Log("Replay JSON file deserialized: " + replayRecordingForJSON.metadata, Minor);
            return Response.Success(replayRecordingForJSON, "Operation successful");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            MyUtils.Log("Failed to deserialize JSON: " + failure.Message, Error);
            return Response.Error("Replay loaded with error(s)!");
        }
    }

    /// <summary>
    /// Shows a notice in either case: the message of the deletion, or a refusal for a name with
    /// separators.
    /// </summary>
    public static void DeleteReplayRecording(string fileName) => Notice.Show("Info",
        IsPlainName(fileName) ? MyUtils.FileAndDirectoryUtils.DeleteFile(PathOf(fileName)).Message! : "File not found!");

    public void SaveReplay()
    {
        if (replayPlayback.replaySaved)
        {
            MyUtils.Log("This Replay is already saved!", Important);
            return;
        }

        // The date and time also become the file's name, so the format uses bars in place of
        // colons, and the invariant culture keeps it the same under any regional setting.
        var metadata = new Metadata(STEP_SECONDS, GlobalSettings.UserPrefs.LOCATION_ICAO,
            GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString(),
            Clock.Now.ToString("dd-MM-yyyy HH|mm|ss", CultureInfo.InvariantCulture), GlobalSettings.UserPrefs.LIVERY_ID);
        try
        {
            Write(new(replayPlayback.positions, replayPlayback.rotations, replayPlayback.surfaceData, metadata));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            MyUtils.Log("Failed to save the replay: " + failure.Message, Error);
            Notice.Show("Error", "The replay could not be saved.");
            return;
        }

        // Set only after the write went through, so a save that failed can be tried again.
        replayPlayback.replaySaved = true;
        MyUtils.Log("Replay saved! " + metadata, Important);
        Notice.Show("Replay Saved!", "You can find your saved replays in the main menu, under Replays.");
    }

    static string PathOf(string fileName) => Folder + fileName + ".json";

    /// <summary>
    /// Refuses slashes, backslashes and colons, so "a/b" and "C:a" fail while spaces, dashes and
    /// bars pass.
    /// </summary>
    static bool IsPlainName(string fileName) => fileName.AsSpan().IndexOfAny('/', '\\', ':') < 0;

    /// <summary>
    /// The metadata keeps its bars even where the name cannot: on Windows 14|07|09 becomes 14_07_09
    /// in the name alone.
    /// </summary>
    static void Write(ReplayRecordingForJSON recording)
    {
        // Windows allows no bars in a file's name.
        var name = OperatingSystem.IsWindows() ? recording.metadata.dateTime.Replace('|', '_') : recording.metadata.dateTime;
        MyUtils.FileAndDirectoryUtils.EnsureDirectoryExists(Folder);
        AtomicFile.Write(PathOf(name), JsonSerializer.Serialize(recording, FileFormat));
        replayRecordingForJSON = recording;
    }

    static ReplayRecordingForJSON Read(string path)
    {
        // The size is tested before the text is read, so an oversized file never gets into memory.
        // Exactly 1,048,576 bytes still pass.
        if (new FileInfo(path).Length > LargestFileBytes)
            throw new JsonException("The file is too large to be a replay.");

        var text = File.ReadAllText(path);
        MyUtils.Log("Replay JSON file loaded!", Important);
        // A file holding just the word null deserializes to null and is refused along with
        // unplayable samples. Both throw JsonException because the caller catches that type.
        return JsonSerializer.Deserialize<ReplayRecordingForJSON>(text, FileFormat) is { } recording && IsPlayable(recording)
            ? recording
            : throw new JsonException("The samples are not those of a flight.");
    }

    // Every range here also shuts out infinities and not-a-number.
    static bool IsPlayable(ReplayRecordingForJSON file) =>
        file.positions.Length is >= FewestSamples and <= MAX_POSITIONS_SAVED
        && file.rotations.Length == file.positions.Length
        && file.surfaceData.Length == file.positions.Length
        && file.positions.All(place =>
            Math.Abs(place.xz_geo.x) < 90 && Math.Abs(place.xz_geo.y) <= 360 && MathF.Abs(place.y_unshifted) < HighestAltitudeM)
        && file.rotations.All(turn => new Vector4(turn.x, turn.y, turn.z, turn.w).Length() < 2)
        && file.surfaceData.All(sample =>
            sample is { gear01: >= 0 and <= 1, flaps01: >= 0 and <= 1, rev01: >= 0 and <= 1, spoilers01: >= 0 and <= 1 });
}
