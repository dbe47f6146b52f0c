/*
 * Keeps string values in memory and mirrors them to one JSON file; numbers are stored as
 * culture-invariant text. A change raises the version and sets a deadline, which SaveIfDue checks
 * against the clock before handing a snapshot to Background, while Save runs one on the calling
 * thread. Open must come first, since a snapshot without a path writes nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Zephrin.Engine;

/// <summary>Small values that survive between runs. Changes reach the disk within a moment, and at quit.</summary>
public static class Preferences
{
    const double SaveDelaySeconds = 0.25;

    static readonly JsonSerializerOptions json = new() { WriteIndented = true };
    static readonly Lock fileLock = new();
    static SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    static string? path;
    static double? saveAt;
    /// <summary>
    /// Counts changes; savedVersion is the newest count on disk, or the one current when the file
    /// was opened.
    /// </summary>
    static long version, savedVersion;

    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        NoteChange();
    }

    public static void Delete(string key)
    {
        if (values.Remove(key))
            NoteChange();
    }

    public static void DeleteAll()
    {
        values.Clear();
        NoteChange();
    }

    /// <summary>Writes now, for a change that must not be lost.</summary>
    public static void Save() => Snapshot()();

    internal static void SaveIfDue()
    {
        // With no change pending saveAt is null, so the comparison is false and nothing is
        // written.
        if (Clock.Real >= saveAt)
            Background.Run(Snapshot()).Forget();
    }

    internal static void Open(string file)
    {
        (path, saveAt, savedVersion) = (file, null, version);
        values = new(File.Exists(file) ? Read(file) : [], StringComparer.Ordinal);
    }

    static Dictionary<string, string> Read(string file)
    {
        try
        {
            // A file holding just the JSON word null parses without error, so it is made to fail
            // like malformed text.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))
                ?? throw new JsonException("null");
        }
        catch (JsonException exception)
        {
            // Takes the first unused number, so files set aside earlier are kept.
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.corrupt-{n}").First(name => !File.Exists(name));
            File.Move(file, aside);
            DevConsole.Warn($"The preferences could not be read ({exception.Message}) and were set aside as {aside}.");
            return [];
        }
    }

    static void NoteChange()
    {
        version++;
        // Keeps the first deadline: changes at 10.0 and 10.2 both fall due at 10.25, so steady
        // changes cannot postpone the save.
        saveAt ??= Clock.Real + SaveDelaySeconds;
    }

    /// <summary>Captures the values now and returns the write, which any thread may run.</summary>
    static Action Snapshot()
    {
        saveAt = null;
        // Copied here so that the write never reads the live dictionary while it changes.
        var (file, copy, copyVersion) = (path, new Dictionary<string, string>(values), version);
        return () =>
        {
            lock (fileLock)
            {
                // Snapshots may run out of order: once version 7 is saved, a late 6 is skipped. A
                // failed write leaves savedVersion alone, so the next snapshot tries again.
                if (file != null && copyVersion > savedVersion && TryWrite(file, copy))
                    savedVersion = copyVersion;
            }
        };
    }

    static bool TryWrite(string file, Dictionary<string, string> copy)
    {
        try
        {
            AtomicFile.Write(file, JsonSerializer.Serialize(copy, json), ownerOnly: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            DevConsole.Error($"The preferences could not be saved: {exception.Message}");
            return false;
        }
    }
}
