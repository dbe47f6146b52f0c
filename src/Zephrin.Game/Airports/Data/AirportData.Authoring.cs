/*
 * Fills an airport record from an XML web service and from the livery tables in AirportDataUtils.
 * AutoFillRequest is the full path: it fetches the airport, replaces the runways and then reads
 * the airport's own fields, merging liveries before and after. AutoFillRunwayData_Temp takes only
 * the runways from the same reply. LoadRunwaysFromXml can also be used alone on XML text. Numbers
 * are parsed with the invariant culture, so the machine's decimal separator does not matter.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Zephrin;

// Aids for whoever writes a record. The running game calls none of them.
public sealed partial class AirportData
{
    public const string UsualAIAircraftTypes = "320,737,359,380,777";

    const int SecondsPerHour = 3600;

    /// <summary>
    /// Replaces homeLiveries, whereas AutoFillRequest adds to what is there.
    /// </summary>
    public void ApplyLiveries() =>
        homeLiveries = $"{AirportDataUtils.GetAirlinesByICAO(ICAO)},{AirportDataUtils.GetLiveriesByICAORegion(ICAO)}\n";

    public async Task AutoFillRequest()
    {
        DevConsole.Info("Button pressed!");
        homeLiveries =
            $"{AirportDataUtils.RemoveDuplicateLiveriesAndFormat(homeLiveries)},{AirportDataUtils.GetAirlinesByICAO(ICAO)}";
        // A failed download is logged and returns normally, so the steps below still run. Types
        // already entered are kept, and the last step removes duplicates from the merged list.
        await GetAirportInfoAsync(ICAO);
        if (string.IsNullOrEmpty(aiAircraftTypes))
            aiAircraftTypes = UsualAIAircraftTypes;
        homeLiveries = AirportDataUtils.RemoveDuplicateLiveriesAndFormat(
            $"{homeLiveries},{AirportDataUtils.GetLiveriesByICAORegion(ICAO)}");
    }

    public async Task AutoFillRunwayData_Temp()
    {
        DevConsole.Info("Button pressed!");
        if (await Fetch(ICAO) is { } reply)
            LoadRunwaysFromXml(reply.ToString());
    }

    public async Task GetAirportInfoAsync(string icao)
    {
        if (await Fetch(icao) is not { } reply)
            return;

        // Done before the airport node is looked up, so the runways are replaced even if that node
        // is missing.
        LoadRunwaysFromXml(reply.ToString());
        if (reply.XPathSelectElement("response/airport") is { } airport)
            ReadAirport(airport);
        else
            DevConsole.Warn("No <airport> node found in XML.");
    }

    public void LoadRunwaysFromXml(string xml)
    {
        try
        {
            // Takes runway elements at any depth and skips those with no ident child. The list is
            // completed before it is assigned, so one bad number fails the whole set and the
            // handler leaves runways empty.
            runways = [.. XDocument.Parse(xml).Descendants("runway").Where(runway => runway.Element("ident") != null)
                .Select(ReadRunway)];
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            DevConsole.Error("Error parsing runway data: " + exception.Message);
            runways = [];
        }
    }

    /// <summary>
    /// Gives null after logging a failed request, which both callers take as a sign to leave the
    /// record's fields alone.
    /// </summary>
    static async Task<XDocument?> Fetch(string icao)
    {
        var address = $"{Settings.Current.AirportInfoUrl}/nav/airport/{Uri.EscapeDataString(icao)}";
        DevConsole.Info("Fetching airport data from " + address);
        var reply = await Web.Get(address, accept: "application/xml");
        if (reply.Succeeded)
            return XDocument.Parse(reply.Text);

        DevConsole.Error("Failed to fetch airport data: " + reply.Error);
        return null;
    }

    void ReadAirport(XElement airport)
    {
        DevConsole.Info($"Latitude: {Number(TextOf(airport, "lat", "0"))}");
        airportName = TextOf(airport, "name", "Unknown");
        IATA = TextOf(airport, "IATA", "Unknown");
        country = TextOf(airport, "regionName", "Unknown");
        worldRegion = AirportDataUtils.GetRegionByCountry(country);
        // When this is off, coordinates and elevation entered by hand are kept. Elevation arrives
        // in feet and is stored in whole metres: 1000 feet is 304.8 and becomes 305.
        if (autoFillCoordsAndElevation)
        {
            geoCoordinates = $"{TextOf(airport, "lat", "0")},{TextOf(airport, "lon", "0")}";
            offsetXYZ.Y = MathF.Round(MyUnitConversions.FeetToMeters(Number(TextOf(airport, "elevation", "0"))));
        }
        // The offset is in seconds and integer division drops the fraction towards zero: 7200
        // gives 2, 19800 gives 5 and -12600 gives -3. The timezone element is required, but a
        // missing offset counts as 0.
        timezoneOffset = int.Parse(
            TextOf(Required(airport, "timezone"), "offset", "0"), CultureInfo.InvariantCulture) / SecondsPerHour;
    }

    static Runway ReadRunway(XElement runway)
    {
        // The codes sit in lighting elements nested inside an outer one of the same name. Edge,
        // centre line and threshold need the exact code, while approach lights match on part of
        // it, so "MALSR" counts because it contains "ALS".
        var lighting = runway.Element("lighting")?.Elements("lighting").Select(code => code.Value.Trim()).ToList() ?? [];
        return new Runway
        {
            ident = TextOf(runway, "ident", ""),
            surface = TextOf(runway, "surface", "UNKNOWN"),
            thresholdOffsetFeet = Scalar.RoundToInt(Number(TextOf(runway, "thresholdOffset", "0"))),
            widthFeet = Scalar.RoundToInt(Number(TextOf(runway, "width", "0"))),
            edgeLights = lighting.Contains("EDGE"),
            centerLights = lighting.Contains("CENTERLINE"),
            touchdownZoneLights = lighting.Contains("THRESHOLD"),
            approachLights = lighting.Exists(code => code.Contains("ALS") || code.Contains("CALVERT")),
            runwayEnds = [.. runway.Descendants("end").Select(ReadEnd)],
        };
    }

    static RunwayEnd ReadEnd(XElement end) => new()
    {
        ident = Required(end, "ident").Value,
        lat = Number(Required(end, "lat").Value),
        lon = Number(Required(end, "lon").Value),
    };

    /// <summary>
    /// The FormatException is of a kind that LoadRunwaysFromXml catches, so a runway end without
    /// its position is handled like a malformed number.
    /// </summary>
    static XElement Required(XElement parent, string name) =>
        parent.Element(name) ?? throw new FormatException($"<{parent.Name}> has no <{name}>.");

    /// <summary>
    /// The fallback covers only a missing element. One that is present but empty gives empty text,
    /// which Number rejects with a FormatException.
    /// </summary>
    static string TextOf(XElement parent, string name, string fallback) => parent.Element(name)?.Value.Trim() ?? fallback;

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
