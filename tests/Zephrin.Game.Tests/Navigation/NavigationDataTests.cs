/*
 * Feeds made-up tables to Navigation in place of the packaged ones and checks how strictly each is
 * read. One malformed waypoint line fails the whole read, whereas a malformed navaid line ends its
 * table and keeps the lines before it. Init reads both and reports the outcome as a result, so
 * each text must be registered before the call.
 */
namespace Zephrin.Tests;

public class NavigationDataTests : EngineTest
{
    const string Header = "ident,type,latitude_deg,longitude_deg,iso_country,associated_airport\n";

    [Fact]
    public void Waypoints_keep_their_order_and_only_five_letter_names_count()
    {
        // Spaces round the fields are trimmed, blank lines skipped, and ATV is dropped for its
        // three letters.
        Catalogue.Add(Navigation.WaypointsKey, () => "ZULUS, 38.25 ,23.5,LG\r\n \r\nATV,1,2,LG\n\nABKOL,-1,-2,LG\n");
        Assert.Equal([new("ZULUS", 38.25f, 23.5f, "LG"), new("ABKOL", -1, -2, "LG")],
            Await(Navigation.ReadWaypointsAssetAsync()));
        Assert.Equal(4, Await(Navigation.TestReadWaypointsAssetAsync()));
    }

    /// <summary>
    /// Decimal commas make six fields instead of four. The last row shows that coordinates are
    /// parsed before the name is judged, since ATV would be dropped anyway.
    /// </summary>
    [Theory]
    [InlineData("ABKOL,38.25,23.5", "Invalid line format: ABKOL,38.25,23.5. Expected format: Id,lat,lon,airspaceId")]
    [InlineData("ABKOL,38,25,23,5,LG", "Invalid line format")]
    [InlineData("ATV,north,23.5,LG", "north")]
    public void One_bad_line_fails_the_whole_read(string line, string message)
    {
        Catalogue.Add(Navigation.WaypointsKey, () => "ZULUS,1,2,LG\n" + line);
        Assert.Contains(message, Assert.Throws<FormatException>(() => Await(Navigation.ReadWaypointsAssetAsync())).Message);
    }

    [Fact]
    public void A_bad_navaid_line_ends_the_table_but_a_missing_file_stops_the_boot()
    {
        Packaged.Add(Navigation.NavaidsPath, () => Header + "ATV,VOR,37.9,23.8,GR,\nBAD,NDB,north,0,GR,\nKEA,VOR,37.5,24.3,GR,");
        var withoutWaypoints = Await(Navigation.Init());
        Assert.Equal((false, "Could not load navigation aids!"), (withoutWaypoints.IsSuccess, withoutWaypoints.Message));

        // An empty waypoint table is a success with none, unlike a missing one. KEA is not counted
        // because it follows the bad line.
        Catalogue.Add(Navigation.WaypointsKey, () => "");
        var loaded = Await(Navigation.Init());
        Assert.Equal((true, "✔ Loaded 1 navigation aids and 0 waypoints!"), (loaded.IsSuccess, loaded.Message));
        Assert.Contains(Logged(DevConsole.Level.Error), line => line.Contains("north"));
    }
}
