/*
 * Tests the airport record: finding runways and their ends, reading coordinates, and filling in
 * gaps from an information service. The last test serves a canned XML reply from a local server
 * and follows it through AutoFillRequest into the record's fields.
 */
using System.Text;

namespace Zephrin.Tests;

public sealed class AirportRecordTests : EngineTest
{
    /// <summary>
    /// The first runway has no ident and is left out. The second has spaces around its ident and
    /// fractional widths, to test trimming and rounding.
    /// </summary>
    const string Reply = """
        <response><airport>
          <name>Athens</name><IATA>ATH</IATA><regionName>Greece</regionName>
          <lat>37.9364</lat><lon>23.9445</lon><elevation>308</elevation><timezone><offset>7200</offset></timezone>
          <runway><width>148</width></runway>
          <runway>
            <ident> 03L </ident><width>147.6</width><thresholdOffset>0.5</thresholdOffset>
            <lighting><lighting>EDGE</lighting><lighting>ALSF2</lighting></lighting>
            <ends><end><ident>03L</ident><lat>37.92</lat><lon>23.91</lon></end></ends>
          </runway>
        </airport></response>
        """;

    /// <summary>
    /// The number moves by 18 within 1 to 36, L and R swap, and C stays. A pair gives its second
    /// name; text that isn't a two-digit runway comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("09L", "27R")]
    [InlineData("18", "36")]
    [InlineData("36", "18")]
    [InlineData("27C", "09C")]
    [InlineData("04R/22L", "22L")]
    [InlineData("9", "9")]
    [InlineData("H1", "H1")]
    public void Opposite_runways(string runway, string opposite) =>
        Assert.Equal(opposite, AirportManager.GetOppositeRunway(runway));

    [Fact]
    public void A_runway_is_found_without_its_leading_zero_but_its_ends_are_not()
    {
        var record = new AirportData { runways = [new() { ident = "09l", widthFeet = 150, runwayEnds = [new()] }] };

        // Case and the leading zero are ignored here, while the search for ends ignores case only.
        Assert.Equal(150, record.GetRunwayByIdent("9L").widthFeet);
        // A miss gives a record with a null ident rather than null itself.
        Assert.Null(record.GetRunwayByIdent("27R").ident);
        Assert.Empty(record.GetRunwayEndsByIdent("9L"));
        Assert.Single(record.GetRunwayEndsByIdent("09L"));
    }

    /// <summary>
    /// Text that can't be split at a comma gives 0 and throws nothing.
    /// </summary>
    [Theory]
    [InlineData("37.5, 23.25", 37.5)]
    [InlineData("37.5;23.25", 0)]
    [InlineData("", 0)]
    public void Unreadable_coordinates_are_the_origin(string text, double latitude) =>
        Assert.Equal(latitude, new AirportData { geoCoordinates = text }.GetGeoCoordsVector2d().x);

    [Fact]
    public void A_record_is_filled_in_from_the_information_service()
    {
        // Any other path gets a 404, so a wrongly built request leaves the record unfilled.
        using var server = new LoopbackServer(path =>
            path == "/nav/airport/LGIR" ? (200, Encoding.UTF8.GetBytes(Reply)) : (404, []));
        Settings.Current = new Settings { AirportInfoUrl = server.Address };
        // The blank entry and the second KLM, in other letter case, must go; both comma and line
        // break separate names.
        var record = new AirportData { ICAO = "LGIR", homeLiveries = "KLM,, klm\nOwn" };
        Await(record.AutoFillRequest());
        Settings.Current = new Settings();

        // 308 feet is 94 metres, and an offset of 7200 seconds is 2 hours.
        Assert.Equal(("ATH", "37.9364,23.9445", 94, 2),
            (record.IATA, record.geoCoordinates, record.GetElevationMeters(), record.timezoneOffset));
        Assert.Equal(AirportDataUtils.WorldRegion.EasternEurope, record.worldRegion);
        // The airport's own liveries stay in front and those for the region follow.
        Assert.StartsWith("KLM, Own, Aegean, SkyExpress, Ryanair, EasyJet, Air France, Iberia", record.homeLiveries);
        // 147.6 rounds to 148, while 0.5 becomes 0, as rounding halves to even does.
        Assert.True(Assert.Single(record.runways) is
        {
            ident: "03L", widthFeet: 148, thresholdOffsetFeet: 0, edgeLights: true, approachLights: true,
            centerLights: false, runwayEnds: [_],
        });
    }
}
