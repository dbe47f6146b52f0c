/*
 * Spot-checks the world data against places whose nature is known: coastlines, heights, time zones
 * and the painted world map. Latitudes count positive to the north and longitudes positive to the
 * east.
 */
using Zephrin.Maps;

namespace Zephrin.Tests;

public sealed class EarthTests
{
    /// <summary>
    /// A lake answers with both flags, Land and Lake, so code asking for land must test the flag,
    /// not equality.
    /// </summary>
    [Theory]
    [InlineData(37.97, 23.73, GroundKind.Land)] // Athens
    [InlineData(37.80, 23.65, GroundKind.Sea)] // the Saronic Gulf
    [InlineData(37.73, 23.49, GroundKind.Land)] // Aegina
    [InlineData(37.70, -122.30, GroundKind.Sea)] // San Francisco Bay
    [InlineData(46.45, 6.55, GroundKind.Land | GroundKind.Lake)] // Lake Geneva
    [InlineData(-16.5, 179.4, GroundKind.Land)] // Vanua Levu
    [InlineData(-16.5, -180.6, GroundKind.Land)] // the same, from the other side of the date line
    [InlineData(25, 10, GroundKind.Land)] // the Sahara, on the corner of a cell
    public void LandAndWaterAreWhereTheyBelong(double latitude, double longitude, GroundKind expected) =>
        Assert.Equal(expected, Earth.Coastlines.KindAt(new GeoVector2d(latitude, longitude)));

    [Theory]
    [InlineData(37.946, 23.815, 750, 1050)] // Hymettus
    [InlineData(35.361, 138.727, 3400, 3800)] // Fuji
    [InlineData(33, 88, 4300, 5900)] // Tibet
    [InlineData(52.1, 5.2, 0, 60)] // the Netherlands
    [InlineData(36, 18, 0, 0)] // the Ionian Sea
    public void HillsAreWhereTheHillsAre(double latitude, double longitude, float lowestM, float highestM)
    {
        // One projection serves rows as far away as Fuji, and the empty airfield list keeps
        // clearings from lowering any hill.
        var landscape = new Landscape(new MapProjection(new GeoVector2d(40, 20)), []);

        Assert.InRange(landscape.ElevationAt(new GeoVector2d(latitude, longitude)), lowestM, highestM);
    }

    /// <summary>
    /// January gives Sydney 11 hours, its summer time, while Athens changes from 2 to 3 in July;
    /// half hours must survive too.
    /// </summary>
    [Theory]
    [InlineData(37.94, 23.94, 1, 2)]
    [InlineData(37.94, 23.94, 7, 3)]
    [InlineData(37.62, -122.38, 1, -8)]
    [InlineData(-33.95, 151.18, 1, 11)]
    [InlineData(19.09, 72.87, 7, 5.5)]
    public void ClocksFollowTheZoneAndTheSeason(double latitude, double longitude, int month, double hours) =>
        Assert.Equal(hours, Earth.TimeZones.UtcOffsetAt(new(latitude, longitude), new DateTime(2025, month, 15)).TotalHours);

    [Fact]
    public void TheWorldMapHasNorthAtTheTop()
    {
        // Twelve degrees over 24 rows make half a degree each, so row 2 lies near 35.8° north, in
        // the sea, and row 21 near 26.3°, in the desert. An upside-down map would swap the
        // colours.
        var map = WorldMap.Paint(new GeoBounds(South: 25, West: 15, North: 37, East: 21), 12, 24);

        var (sea, desert) = (map.GetPixel(6, 2), map.GetPixel(6, 21));
        Assert.True(sea.B > sea.R && desert.R > desert.B, $"{sea}, {desert}");
    }
}
