/*
 * Derives an AirportData from an Airfield. Of copies the plain facts and picks the styles from
 * three derived values: the region, whether there is more than one runway, and the clamped facade
 * number. BothDirections turns each strip into two landing directions, and LiveriesAt matches the
 * ICAO code against a prefix table. No method here writes shared state, so calls may come in any
 * order.
 */
using Zephrin.Maps;
using static Zephrin.AirportDataUtils;
using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin.Content;

/// <summary>Fills in an airport's record from its description.</summary>
static class AirportRecords
{
    /// <summary>
    /// Both limits are compared strictly with the runway's length: 2400 m gets neither set of
    /// lights, 2500 m gets approach lights alone, and 3000 m gets both.
    /// </summary>
    const float ApproachLightsFromM = 2400;
    const float TouchdownLightsFromM = 2900;

    /// <summary>Countries that the record's own table lacks.</summary>
    static readonly Dictionary<string, WorldRegion> MoreRegions = new()
    {
        ["Turkey"] = WorldRegion.EasternEurope,
        ["Sint Maarten"] = WorldRegion.NorthAmerica,
    };

    /// <summary>The airlines seen at airports whose code starts with each prefix; the first row that matches holds.</summary>
    static readonly (string[] Prefixes, string Liveries)[] Airlines =
    [
        (["LG", "LT", "LI"], "Meltemi, Altavela, Nordlys, Qamar, Zephrin"),
        (["L"], "Altavela, Meltemi, Nordlys, Jacaranda, Zephrin"),
        (["E"], "Nordlys, Altavela, Meltemi, Sequoia, Qamar, Zephrin"),
        (["K", "C"], "Sequoia, Jacaranda, Nordlys, Hoshizora, Zephrin"),
        (["S", "T"], "Jacaranda, Sequoia, Altavela, Zephrin"),
        (["O", "H", "F"], "Qamar, Meltemi, Hoshizora, Zephrin"),
        ([""], "Hoshizora, Qamar, Sequoia, Zephrin"),
    ];

    /// <summary>
    /// The record refers to its model by this key and AirportsContent registers the model under it,
    /// so both must go through this method.
    /// </summary>
    public static string ModelKey(string icao) => "Airport " + icao;

    public static AirportData Of(Airfield airfield)
    {
        // The shared table wins; MoreRegions is its fallback, and a country in neither becomes
        // Other.
        var region = CountryToRegion.GetValueOrDefault(
            airfield.Country, MoreRegions.GetValueOrDefault(airfield.Country, WorldRegion.Other));
        var concrete = region is WorldRegion.NorthAmerica or WorldRegion.Asia;
        // Counts strips, not directions: a single strip is not major although it yields two runway
        // entries below.
        var major = airfield.Runways.Length > 1;
        // TryParse also accepts numbers in text, such as "99", so IsDefined is needed to turn
        // undefined values into Green.
        return new AirportData
        {
            ICAO = airfield.Icao,
            IATA = airfield.Iata,
            airportName = airfield.Name,
            country = airfield.Country,
            worldRegion = region,
            geoCoordinates = new GeoVector2d(airfield.Latitude, airfield.Longitude).ToString(),
            offsetXYZ = Vector3.Up * airfield.ElevationM,
            airportModelReference = new(ModelKey(airfield.Icao)),
            grassStyle = Enum.TryParse<GrassStyle>(airfield.Ground, out var grass) && Enum.IsDefined(grass)
                ? grass
                : GrassStyle.Green,
            shoulderStyle = concrete ? TaxiwayShoulderStyle.Dark : TaxiwayShoulderStyle.AlittleDarker,
            runwayStyle = concrete ? RunwayStyle.US : major ? RunwayStyle.European : RunwayStyle.Rough,
            taxiwayStyle = concrete ? TaxiwayStyle.Light : TaxiwayStyle.Dark,
            jetwayStyle = (JetwayStyle)(StyleOf(airfield) % 4),
            towerStyle = major ? TowerStyle.EGCC : TowerStyle.Small,
            terminalStyle = (TerminalStyle)StyleOf(airfield),
            tallTerminalStyle = (TerminalStyle)StyleOf(airfield),
            roofColor = Color.Hex(StyleOf(airfield) % 2 == 0 ? 0xAEB4BAu : 0xC9CBCB),
            homeLiveries = LiveriesAt(airfield.Icao),
            aiAircraftTypes = major ? AirportData.UsualAIAircraftTypes : "320,737",
            autoPlaceJetways = true,
            runways = [.. airfield.Runways.SelectMany(runway => BothDirections(airfield, runway))],
        };
    }

    /// <summary>
    /// Order matters: "LGAV" must meet the "LG" row before the broader "L" row, which "LFPG" falls
    /// through to. The empty prefix in the last row matches any code, so First finds a row.
    /// </summary>
    static string LiveriesAt(string icao) =>
        Airlines.First(row => row.Prefixes.Any(prefix => icao.StartsWith(prefix, StringComparison.Ordinal))).Liveries;

    /// <summary>
    /// Clamping keeps the cast to TerminalStyle within 0 to Glass2. The same number also sets the
    /// jetway style (modulo 4) and the roof colour (even or odd).
    /// </summary>
    static int StyleOf(Airfield airfield) => Math.Clamp(airfield.Facade, 0, (int)TerminalStyle.Glass2);

    static IEnumerable<AirportData.Runway> BothDirections(Airfield airfield, AirfieldRunway runway)
    {
        var lengthM = airfield.FrameOf(runway, RunwaySide.Left).LengthM;
        foreach (var (near, far) in new[] { (runway.From, runway.To), (runway.To, runway.From) })
        {
            // The near end is the one being landed on, so it gives the identifier and the
            // displacement and comes first in runwayEnds.
            yield return new AirportData.Runway
            {
                ident = near.Ident,
                surface = "PAVED",
                edgeLights = true,
                centerLights = true,
                approachLights = lengthM > ApproachLightsFromM,
                touchdownZoneLights = lengthM > TouchdownLightsFromM,
                thresholdOffsetFeet = near.DisplacedFeet,
                widthFeet = runway.WidthFeet,
                runwayEnds = [End(near), End(far)],
            };
        }
    }

    static AirportData.RunwayEnd End(AirfieldRunwayEnd end) =>
        new() { ident = end.Ident, lat = (float)end.Latitude, lon = (float)end.Longitude };
}
