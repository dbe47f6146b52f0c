/*
 * Loads airports from an npm package's SQLite database into memory once, in the constructor, and
 * then answers To by scanning the whole list for the shortest distance. The query keeps airports
 * with an IATA code and, without one, only large and medium ones.
 */
using Microsoft.Data.Sqlite;

namespace Zephrin.Bake;

/// <summary>The world's airports, which lend their country to fixes and beacons.</summary>
sealed class NearestAirports
{
    readonly List<(Place Airport, string Country)> airports = [];

    public NearestAirports(Workshop workshop)
    {
        var file = Path.Combine(workshop.NpmPackage(AirportsStep.Package), "dist", "airports.sqlite");
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly");
        database.Open();
        using var query = new SqliteCommand("""
            SELECT icao, latitude, longitude, country_code FROM airports
            WHERE iata IS NOT NULL OR type IN ('large_airport', 'medium_airport') ORDER BY icao
            """, database);
        using var row = query.ExecuteReader();
        while (row.Read())
            airports.Add((new(row.GetString(0), row.GetDouble(1), row.GetDouble(2)), row.GetString(3)));
    }

    /// <summary>
    /// Between equal distances MinBy takes the first, and the query's ORDER BY makes that the
    /// lowest ICAO code at every run. An empty list throws.
    /// </summary>
    public (Place Airport, string Country) To(Place place) => airports.MinBy(entry => entry.Airport.DistanceNM(place));
}
