/*
 * Reads the airport records from the packaged folder, keeps the usable ones by ICAO code, and
 * enters them in the navigation list that the closest-airport search uses. InitializeAll sets the
 * parsing culture and then calls LoadAirports, which passes each record through ReadRecord and
 * Register. GetAirportData and IsAvailable start that load themselves while the registry is empty;
 * the sorted list and the index look-up do not.
 */
using System.Globalization;
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>The registry of the airports that can be flown from or to.</summary>
public static partial class AirportManager
{
    public const string RecordFolder = "Airport";

    public static Dictionary<string, AirportData> AvailableAirports { get; private set; } = [];

    public static BasicResponse InitializeAll()
    {
        DevConsole.Info("Initializing ALL Airports (local + remote)...");
        MyUtils.SetCorrectCultureForParsing();
        var load = LoadAirports();
        DevConsole.Info("Initializing ALL Airports finished with result: " + load.Message);
        return load.IsSuccess ? BasicResponse.Success(load.Message) : BasicResponse.Error(load.Message);
    }

    public static BasicDataResponse<int> LoadAirports()
    {
        // Starting afresh lets a reload add the same codes again, since Add throws on a key that
        // is present. For the same reason two records with one ICAO code end the load with an
        // error.
        AvailableAirports = [];
        try
        {
            // ReadRecord gives null for an unreadable record, and OfType drops the nulls.
            foreach (var record in Packaged.PathsIn(RecordFolder).Select(ReadRecord).OfType<AirportData>())
                Register(record);
            return new(AvailableAirports.Count, $"✔ Loaded {AvailableAirports.Count} airports.");
        }
        catch (Exception exception)
        {
            DevConsole.Error(exception.ToString());
            return new("Could not load airports from pack #1! - " + exception.Message);
        }
    }

    /// <summary>Without a code, the record of the airport that the player has chosen or is near.</summary>
    public static AirportData GetAirportData(string? icao = null)
    {
        if (AvailableAirports.Count == 0)
            InitializeAll();
        // An unknown code throws KeyNotFoundException, so check a doubtful one with IsAvailable
        // first.
        return AvailableAirports[icao ?? GlobalSettings.UserPrefs.LOCATION_ICAO];
    }

    public static bool IsAvailable(string icao)
    {
        if (AvailableAirports.Count == 0)
            InitializeAll();
        return AvailableAirports.ContainsKey(icao);
    }

    public static List<string> ListAirportRunways(string? icao = null) => [.. GetAirportData(icao).runways.Select(runway => runway.ident)];

    public static string[] GetAirportsICAOsSorted() => [.. AvailableAirports.Keys.Order(StringComparer.Ordinal)];

    public static int GetAirportIndexByICAO(string icao)
    {
        var index = Array.IndexOf(GetAirportsICAOsSorted(), icao);
        if (index < 0)
            DevConsole.Error($"Could not find a matching airport based on the provided code [{icao}]!");
        // An unknown code gives -1, which becomes 0, the first entry.
        return Math.Max(index, 0);
    }

    public static string GetOppositeRunway(string runway)
    {
        // Null, short text and text without two leading digits, such as "9L", come back unchanged.
        if (runway is not { Length: >= 2 } || !int.TryParse(runway.AsSpan(0, 2), CultureInfo.InvariantCulture, out var number))
            return runway;

        // "09L" gives 27 and "R", so "27R"; "27C" gives "09C", where the format "00" restores the
        // leading zero.
        var side = runway.Length == 2 ? "" : runway[2] switch { 'L' => "R", 'R' => "L", var other => other.ToString() };
        return $"{(number <= 18 ? number + 18 : number - 18):00}{side}";
    }

    public static void LoadScene() => Stage.Load(SceneNames.Flight);

    static AirportData? ReadRecord(string path)
    {
        try
        {
            return Packaged.Load<AirportData>(path);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            MyUtils.Log($"Skipping airport record {path}: {exception.Message}", Error);
            return null;
        }
    }

    static void Register(AirportData record)
    {
        // A record without an IATA code is left out just like a disabled one.
        if (!record.ENABLED || string.IsNullOrEmpty(record.IATA))
        {
            MyUtils.Log($"Skipping airport {record.ICAO} because it is disabled.", Minor);
            return;
        }

        AvailableAirports.Add(record.ICAO, record);
        // The navigation list outlives a reload, so an airport may already be in it.
        if (Navigation.navAids_availableAirports.Exists(navAid => navAid.ident == record.ICAO))
            return;

        var position = record.GetGeoCoordsVector2d();
        Navigation.navAids_availableAirports.Add(new Navigation.NavAid
        {
            ident = record.ICAO,
            type = "APT",
            latitude_deg = (float)position.x,
            longitude_deg = (float)position.y,
            iso_country = "",
            associated_airport = record.ICAO,
        });
    }
}
