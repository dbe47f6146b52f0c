namespace Zephrin;

/// <summary>The registry of the aircraft that the player flies.</summary>
public static class AircraftManager
{
    /// <summary>By <see cref="AircraftID"/>. The A350-1000's first letter is a Greek alpha.</summary>
    public static readonly string[] AircraftDisplayNames =
    [
        "A320", "A321", "B737-800", "A320 neo", "A321 XLR", "A350-900", "\u0391350-1000", "B777-300ER", "B777-9", "A330-300",
        "A380", "A340-600", "A340-300", "B747-400", "B747-200", "B787-9", "A330 neo", "B737 MAX 8", "Beluga XL",
    ];

    /// <summary>The types whose template is the packaged "Aircraft/" + name and not a catalogue entry.</summary>
    public const string AircraftTypesToBeLoadedFromResources = "A321,B737";

    /// <summary>Null only before the first flight; afterwards it is the latest flight's.</summary>
    public static Aircraft activeAircraft = null!;

    /// <summary>Null before the first flight, and gone between flights.</summary>
    public static Node activeAircraft_GmObj = null!;

    public static void Validate()
    {
        var types = Enum.GetValues<AircraftID>().Length;
        if (AircraftDisplayNames.Length != types)
        {
            MyUtils.Log(
                $"CAUTION ! : Number of AircraftDisplayNames ({AircraftDisplayNames.Length}) != AircraftID aircrafts ({types}) !",
                MyUtils.DebugLevel.Error);
        }
    }

    public static async Task ApplyLivery()
    {
        try
        {
            var id = GlobalSettings.UserPrefs.LIVERY_ID;
            MyUtils.Log($"Applying livery for player ID={id}...", MyUtils.DebugLevel.NoteWorthy);
            await GetPlayerLiveriesScript().ApplyLivery(id);
        }
        catch (Exception)
        {
            MyUtils.Log("Error while trying to apply livery for player!", MyUtils.DebugLevel.Error);
        }
    }

    public static Liveries GetPlayerLiveriesScript() =>
        Stage.Require($"{GlobalSettings.UserPrefs.AIRCRAFT_ID}_liv").Require<Liveries>();

    public static string GetSelectedLiveryName() => GetPlayerLiveriesScript().liveries[GlobalSettings.UserPrefs.LIVERY_ID].name;

    /// <summary>A name's index is its livery id.</summary>
    public static List<string> GetLiveriesStringList()
    {
        var names = GetPlayerLiveriesScript().liveries.ConvertAll(livery => livery.name);
        foreach (var name in names)
            MyUtils.Log($"{GlobalSettings.UserPrefs.AIRCRAFT_ID}  :  {name}", MyUtils.DebugLevel.Minor);
        return names;
    }

    public static void DisableAllAircraftExternalLights()
    {
        var lights = Stage.Require("LIGHTS (Realtime)");
        foreach (var light in lights.GetAllInChildren<Light>())
            light.Enabled = false;
        foreach (var animator in lights.GetAllInChildren<Animator>())
            animator.Enabled = false;
    }

    public static string InsertSpacesBeforeCapitalLetters(string liveryName) =>
        string.Concat(liveryName.Select((letter, index) => index > 0 && char.IsUpper(letter) ? $" {letter}" : $"{letter}"));

    /// <summary>The state of the light switches, and what the spotlight makes of it.</summary>
    public static class Lights
    {
        public const float spotlightIntensityLow = 8000;
        public const float spotlightIntensityHigh = 20000;
        public const float spotlightRangeLow = 500;
        public const float spotlightRangeHigh = 1000;
        public const int spotlLightAngle = 140;

        public static bool landingLightEnabled;
        public static bool taxiLightEnabled;
        public static bool logoLightEnabled;
        public static bool domeLightON;
        public static bool BeaconOn;
        public static bool StrobeOn;
    }
}
