/*
 * Looks up the region of a country and the airlines of an ICAO code in the static tables, and
 * tidies lists of airline names. A look-up without a match gives Other or an empty string instead
 * of failing.
 */
namespace Zephrin;

/// <summary>The enumerations of an airport's record, and the look-ups that help to fill one in.</summary>
public static partial class AirportDataUtils
{
    public enum WorldRegion { NorthAmerica, SouthAmerica, WesternEurope, EasternEurope, Africa, Asia, MiddleEast, Oceania, Other }

    /// <summary>
    /// The country must not be null, since the dictionary throws on a null key.
    /// </summary>
    public static WorldRegion GetRegionByCountry(string country)
    {
        DevConsole.Info("Getting region for country: " + country);
        return CountryToRegion.GetValueOrDefault(country, WorldRegion.Other);
    }

    public static string GetAirlinesByICAO(string? icao)
    {
        // A null code stays null and matches no row, so the result is empty; " eddf " becomes
        // "EDDF".
        var code = icao?.Trim().ToUpperInvariant();
        var serving = airlineDestinations.Where(row =>
            row.Destinations.Split(',', StringSplitOptions.TrimEntries).Contains(code));
        return string.Join(", ", serving.Select(row => row.Airline));
    }

    /// <summary>
    /// No match yields a default tuple whose Airlines is null, hence the fallback. The prefix test
    /// respects case and does not trim, so "lfpg" gives "".
    /// </summary>
    public static string GetLiveriesByICAORegion(string? icao) => RegionalAirlines
        .FirstOrDefault(row => row.Prefixes.Any(prefix => icao?.StartsWith(prefix, StringComparison.Ordinal) == true))
        .Airlines ?? "";

    /// <summary>
    /// Trimming comes before Distinct, so "KLM, klm" gives "KLM"; the first spelling is kept.
    /// </summary>
    public static string RemoveDuplicateLiveriesAndFormat(string? liveries) => string.Join(", ", (liveries ?? "")
        .Split([',', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(name => name.Trim())
        .Distinct(StringComparer.OrdinalIgnoreCase));

    /// <summary>Each value is an index into a list of the generator or of the style-asset holder.</summary>
    public static class Styles
    {
        public enum SideSkirtType { Vertical, Angled }

        public enum JetwayStyle { Gray, Glass, White, Blue, Ignore }

        public enum TaxiwayStyle { Light, Dark, Darkest }

        public enum GrassStyle
        {
            EDDM, JFK, SFO, LAX, YSSY, EGCC, Sand, EDDF, VTBS, LGSA, Concrete, Green, GreenLighter, LROP, LEPA, DirtSand,
        }

        public enum TaxiwayShoulderStyle { Light, AlittleDarker, Dark, Darkest, Green }

        public enum RunwayStyle { Light, Dark, Rough, US, European }

        /// <summary>
        /// The value indexes controlTowersAssets; DressParts filters out Ignore beforehand.
        /// </summary>
        public enum TowerStyle { EGCC, Small, CameraOnly, Ignore }

        public enum TerminalStyle
        {
            BlackWindowsWhiteStriped_0, LGAV_Style_1, FullGreenishGlass_2, BlackishGlash_3, LAX_Style_4,
            LAX_Style_SmallerWindows_5, TNCM_Style_6, WSSS_Style_7, Glass1, Glass2,
        }
    }
}
