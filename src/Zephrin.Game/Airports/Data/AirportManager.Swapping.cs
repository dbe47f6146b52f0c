/*
 * Keeps the generated airport in step with the one closest to the aircraft.
 * CheckForClosestAvailableAirport takes the aircraft's position, has the nearest airport searched
 * for on a background task, and hands the result to Reconcile, which spawns, destroys or swaps.
 * The generator's Enabled flag tells whether an airport counts as generated, and
 * currentlyLoadedAirportICAO tells which one.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// Which airport is generated around the aircraft.
public static partial class AirportManager
{
    /// <summary>
    /// Turns degrees into nautical miles: 0.2 degrees become 12 nm, the default threshold.
    /// </summary>
    const float MilesPerDegree = 60;

    public static int AIRPORT_DESTROY_THRESHOLD_NM = 12;
    public static string currentlyLoadedAirportICAO = "";

    public static bool IsAirportLoaded() => BlenderAirportGenerator.instantiatedAirport.rootObject.IsAlive();

    public static void SpawnAirport(string icao)
    {
        MyUtils.Log($"Generating Blender airport for ICAO: {icao} !", Important);
        // Set before the generator is enabled, because GetAirportData without a code reads this
        // preference.
        GlobalSettings.UserPrefs.LOCATION_ICAO = icao;
        BlenderAirportGenerator.Instance!.Enabled = true;
        currentlyLoadedAirportICAO = icao;
    }

    public static void DestroyAirport()
    {
        MyAssetsManager.ReleaseAllAircraftHandles();
        BlenderAirportGenerator.Instance!.Enabled = false;
        currentlyLoadedAirportICAO = "";
        GameEvents.submitEvent_OnModularAirportDestroyed();
    }

    public static async Task CheckForClosestAvailableAirport()
    {
        var generator = BlenderAirportGenerator.Instance;
        var position = Navigation.aircraftGeoCoordinates;
        var (distanceDeg, closest) = await FindClosestAirportAsync(new Vector2((float)position.x, (float)position.y));
        var distanceNm = distanceDeg * MilesPerDegree;
        DevConsole.Info($"Closest airport ({distanceNm} nm) to player: {closest}");

        // The flight may have ended during the search.
        if (generator.IsAlive())
            Reconcile(generator.Enabled, distanceNm, closest);
    }

    /// <summary>
    /// The position is latitude and longitude, and the distance is in degrees, as if the Earth were a flat grid.
    /// </summary>
    public static Task<(float DistanceDeg, string Icao)> FindClosestAirportAsync(Vector2 position)
    {
        // The copy lets the background search run over a fixed array while Register may still add
        // to the list.
        var airports = Navigation.navAids_availableAirports.ToArray();
        return Background.Run(() =>
        {
            MyUtils.Log("Running background task to find closest airport...", NoteWorthy);
            // With no airports this start value is returned, and its distance lies beyond the
            // limit, so Reconcile spawns nothing for the empty code.
            var best = (DistanceDeg: float.MaxValue, Icao: "");
            foreach (var airport in airports)
            {
                var distanceDeg = Vector2.Distance(new Vector2(airport.latitude_deg, airport.longitude_deg), position);
                if (distanceDeg < best.DistanceDeg)
                    best = (distanceDeg, airport.associated_airport);
            }
            return best;
        });
    }

    /// <summary>
    /// With the limit at 12, a generated airport goes at 13 nm and a missing one is spawned at 11.
    /// At exactly 12 neither happens, though a generated airport is still swapped if another is
    /// closer.
    /// </summary>
    static void Reconcile(bool generated, float distanceNm, string closest)
    {
        var limit = AIRPORT_DESTROY_THRESHOLD_NM;
        if (generated && distanceNm > limit)
        {
            MyUtils.Log($"Player's distance to closest airport is > {limit}nm, destroying airport", Important);
            DestroyAirport();
        }
        else if (!generated && distanceNm < limit)
        {
            MyUtils.Log($"Player's distance to closest airport is < {limit}nm, spawning airport", Important);
            SpawnAirport(closest);
        }
        else if (generated && closest != currentlyLoadedAirportICAO)
        {
            var swap = $"destroying {currentlyLoadedAirportICAO} and creating {closest} airport!";
            MyUtils.Log("currentlyLoadedAirport != closestAirport, " + swap, Important);
            // Destroying comes first, because it disables the generator and clears the code that
            // SpawnAirport then sets.
            DestroyAirport();
            SpawnAirport(closest);
        }
    }
}
