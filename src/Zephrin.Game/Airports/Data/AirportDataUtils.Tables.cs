/*
 * Holds the fixed tables behind the look-ups of AirportDataUtils: countries by world region,
 * destinations by airline, and airline names by ICAO prefix. GetRegionByCountry reads the first
 * through CountryToRegion, GetAirlinesByICAO searches the second, and GetLiveriesByICAORegion
 * walks the third from the top. Row order decides the result in that third table: "LF" stands
 * above "L", so LFPG gets the airlines of "LF", and with the two rows swapped it would get those
 * of "L".
 */
namespace Zephrin;

public static partial class AirportDataUtils
{
    /// <summary>
    /// Grouped by region for editing, and turned round by CountryToRegion for the look-up. A
    /// country may stand here just once: a second entry makes ToDictionary throw, which fails the
    /// initialisation of the whole class, its other tables included. The spelling is the key, so a
    /// record must say "United States", not "USA", to be found. WorldRegion.Other has no row
    /// because it is the answer for a country that is missing here.
    /// </summary>
    static readonly (WorldRegion Region, string[] Countries)[] Regions =
    [
        (WorldRegion.EasternEurope,
        [
            "Greece", "Sweden", "Norway", "Finland", "Denmark", "Poland", "Czech Republic", "Hungary", "Iceland", "Russia",
            "Ukraine", "Romania", "Bulgaria", "Serbia", "Croatia", "Slovakia", "Slovenia", "Lithuania", "Latvia",
            "Estonia",
        ]),
        (WorldRegion.WesternEurope,
        [
            "Italy", "Germany", "France", "Spain", "United Kingdom", "Austria", "Switzerland", "Belgium", "Netherlands",
            "Portugal", "Ireland",
        ]),
        (WorldRegion.Asia,
        [
            "Japan", "China", "South Korea", "India", "Thailand", "Vietnam", "Indonesia", "Malaysia", "Singapore",
            "Philippines", "Hong Kong", "Taiwan", "Bangladesh", "Sri Lanka", "Nepal", "Kazakhstan", "Uzbekistan",
            "Pakistan",
        ]),
        (WorldRegion.Oceania,
        [
            "Australia", "New Zealand",
        ]),
        (WorldRegion.NorthAmerica,
        [
            "United States", "Canada", "Mexico", "Cuba", "Bahamas", "Jamaica", "Dominican Republic", "Puerto Rico",
        ]),
        (WorldRegion.Africa,
        [
            "South Africa", "Nigeria", "Egypt", "Kenya", "Morocco", "Ghana", "Tanzania",
        ]),
        (WorldRegion.SouthAmerica,
        [
            "Brazil", "Argentina", "Chile", "Colombia", "Peru",
        ]),
        (WorldRegion.MiddleEast,
        [
            "Israel", "Saudi Arabia", "United Arab Emirates", "Qatar", "Kuwait", "Oman", "Bahrain", "Jordan", "Lebanon",
            "Iraq", "Syria", "Yemen", "Iran",
        ]),
    ];

    /// <summary>
    /// Flattens the rows into one pair per country, so that "New Zealand" leads to Oceania. Static
    /// fields are initialised in the order of the text, so this must stay below Regions: above it,
    /// Regions would still be null and SelectMany would throw. Keys are compared with their case,
    /// so "greece" is not found.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, WorldRegion> CountryToRegion =
        Regions.SelectMany(row => row.Countries.Select(country => (country, row.Region))).ToDictionary();

    /// <summary>
    /// Destinations are ICAO codes in capitals, separated by commas. GetAirlinesByICAO trims each
    /// code, so the space in "YMML, YSSY" does no harm, and it asks only whether a code is present,
    /// so a repeated code such as KLAX in the first row does not repeat the airline. The order of
    /// the rows is the order of the names in its result.
    /// </summary>
    public static readonly IReadOnlyList<(string Airline, string Destinations)> airlineDestinations =
    [
        ("Emirates", "OMDB,EGLL,KLAX,YMML,YSSY,LGAV,KLAX,KSFO,KJFK,LFPG,FAOR,VHHH,EDDF,EDDM"),
        ("Qatar", "OTHH,KJFK,LFPG,RJAA,FAOR,YMML,YSSY,EDDF,OMDB,LGAV,EHAM,EDDM,LHBP"),
        ("Singapore", "WSSS,EHAM,KSFO,CYVR,EGLL,RJAA,NZAA,KJFK,YMML,YSSY,ZBAA"),
        ("Lufthansa", "EDDF,EDDM,KEWR,OMDB,ZBAA,EGLL,LIRF,KORD,RJTT,CYYZ,LGAV,LFPG,EGCC"),
        ("British", "EGLL,EDDF,KLAX,VHHH,LGAV,KJFK,YSSY,LFPG,OMDB,CYYZ,EDDM"),
        ("Air France", "WSSS,LFPG,KATL,OMDB,EHAM,RJTT,LGAV,KEWR,CYYZ,CYUL,OTHH"),
        ("Turkish", "LTFM,LTAC,OMDB,EGLL,LGAV,KJFK,LFPG,LIRF,CYYZ,ZBAA,EDDM,EDDF"),
        ("United", "KORD,KSFO,KLAX,EDDF,NZAA,YSSY,EGLL,KJFK,LFPG,EHAM,LGAV,EDDM"),
        ("American", "KDFW,KORD,KMIA,LFPG,RJAA,EGLL,KLAX,CYYZ,SCEL,SAEZ,LGAV"),
        ("Delta", "KATL,KJFK,EGLL,LIRF,ZBAA,YSSY,LFPG,KMSP,KSEA,EHAM,LGAV"),
        ("ANA", "RJAA,RJTT,KLAX,CYVR,EGLL,WSSS,RJBB,LFPG,RKSI"),
        ("JAL", "RJAA,RJTT,KORD,YMML, YSSY,WSSS,EGLL,LFPG,RKSI,KLAX,CYVR"),
        ("KLM", "EHAM,EDDF,EDDM,OMDB,KJFK,CYUL,LGAV,HKJK,FACT,KATL,KSFO,LGAV"),
        ("Qantas", "YSSY,YMML,KLAX,WSSS,NZAA,OMDB,RJTT,KSFO,KDFW,EGLL"),
        ("Aegean", "LGAV,LIRF,EGLL,LTFM,LFPG,EDDF, EDDM, LFPG,LIRF,LOWW,EBBR,LGSA,LGIR,LGTS"),
        ("SkyExpress", "LGAV,LIRF,EGLL,LTFM,LFPG,EDDF,LFPG,LIRF,LOWW,EBBR,EDDM,LGSA,LGIR,LGTS,LHBP"),
        ("Air Canada", "CYYZ,CYVR,EGLL,KLAX,YSSY,LFPG,EDDF,EHAM,CYYC,CYUL"),
        ("Ryanair", "EIDW,EGSS,LOWW,LIRN,LEPA,LTAI,EHGG, EGCC,LIMC,EDDB,LEBL,LGAV,LGSA,LGIR,LGTS,LHBP"),
        ("EasyJet", "EGLL,EGSS,EGKK,EGCC,EGSS,EGMC,EIDW,EGSS,LGAV,LGSA,LGIR,LGTS"),
        ("JetBlue", "KBOS,KJFK,KLAX,CYUL,CYVR,CYYC"),
        ("Southwest", "KDAL,KPHX,KSEA,KORD,KJFK,CYYZ,CYUL"),
        ("China Southern", "ZBAA,ZSPD,ZSSS,OMDB,EGLL,KLAX,YSSY,LGAV,RJAA,RJTT,EDDF,EDDM"),
        ("China Eastern", "ZBAA,ZSPD,ZSSS,OMDB,EGLL,KLAX,YSSY,LGAV,RJAA,RJTT,EDDF,EDDM"),
        ("Cathay", "VHHH,KJFK,YSSY,WSSS,RJAA,RJTT,EGLL,LFPG,CYVR,CYYZ"),
    ];

    /// <summary>The first row with a matching prefix wins.</summary>
    static readonly (string[] Prefixes, string Airlines)[] RegionalAirlines =
    [
        (["K"], "American, Delta, United, Southwest, Alaska, JetBlue, Spirit"),
        (["C"], "Air Canada, American, Delta, United"),
        (["E"], "British Airways, EasyJet, Ryanair, Swiss, KLM, Aer Lingus, Air Italy, El Al, Aegean, "
            + "Emirates, Qatar, Lufthansa, Air France, TAP, Iberia, Vueling ,SAS, Norwegian, Finnair"),
        (["LF"], "Air France, EasyJet, Lufthansa, British, TAP, Iberia, Aegean, Air Italy, KLM, Transavia"),
        (["O", "H"], "Emirates, Qatar, FlyDubai, Flynas, Arabia, PIA, Egypt, Ethiopian, Gulf, AirIndia, "
            + "Vietnam, Thai, Turkish, Saudia, EVA AIR"),
        (["R"], "ANA, JAL, Japan, Cathay, Korean, China Southern, China Eastern, Asiana, Singapore, EVA AIR, Thai"),
        (["Z"], "China Southern, China Eastern, Cathay, Malaysia, Korean, ANA, JAL, Japan, EVA AIR"),
        (["V", "W"], "Cathay, Malaysia, AirIndia, Singapore, Korean, China Southern, China Eastern, Vietnam, "
            + "Indigo, Garuda Indonesia, EVA AIR, Thai, Japan"),
        (["Y", "N"], "Qantas, Virgin Australia, Virgin, Singapore, Emirates, Cathay, Thai, China"),
        (["L"], "Air France, EasyJet, Iberia, Lufthansa, TAP, Aegean, Air Italy, KLM, Transavia, Iberia, "
            + "Vueling, Volotea, Swiss"),
        (["U"], "Aeroflot, Russian, Turkish, Vietnam, El Al, Air Arabia, EgyptAir, Ethiopian, FlyDubai"),
        (["S", "M"], "LATAM, GOL, Azul, Avianca, Aerolíneas Argentinas, Sky Airline, Mexico, Interjet, Volaris"),
        (["F", "G", "D"], "Emirates, Qatar, FlyDubai, Ethiopian, Turkish, PIA, EgyptAir, GulfAir, AirIndia, "
            + "Turkish, Saudia, African, KLM, Kenya"),
    ];
}
