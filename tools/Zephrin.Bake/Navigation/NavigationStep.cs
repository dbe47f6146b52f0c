/*
 * Writes two CSV tables, radio beacons and en-route fixes, from the gzipped nav.dat and fix.dat of
 * a Debian package. Rows splits a file into arrays of words, Navaids and Fixes filter them and
 * yield lines, and Write formats and saves those. One NearestAirports serves both tables and
 * supplies the country. Fixes also adds oceanic lattice points wherever the real fixes leave room.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Zephrin.Bake;

sealed class NavigationStep : IBakeStep
{
    const string DataFolder = "usr/share/games/flightgear/Navaids";
    const int HeaderLines = 2;

    /// <summary>The route finder drops closer fixes anyway, but only after it has capped their number.</summary>
    const double FixSpacingNM = 15;

    /// <summary>A lattice point is left out where a real fix is this near.</summary>
    const double LatticeClearanceNM = 55;

    const double OnAirportNM = 5;

    public string Name => "navigation";

    public string Summary => "En-route fixes and radio beacons (downloads 1.3 GB)";

    public void Run(Workshop workshop)
    {
        var root = workshop.DebianPackage("flightgear-data-base", $"./{DataFolder}/nav.dat.gz", $"./{DataFolder}/fix.dat.gz");
        var airports = new NearestAirports(workshop);
        Write(workshop.Asset("navigation/navaids.csv"), Navaids(Rows(Path.Combine(root, DataFolder, "nav.dat.gz")), airports));
        Write(workshop.Asset("navigation/waypoints.csv"), Fixes(Rows(Path.Combine(root, DataFolder, "fix.dat.gz")), airports));
    }

    static IEnumerable<FormattableString> Navaids(IEnumerable<string[]> rows, NearestAirports airports)
    {
        yield return $"ident,type,latitude_deg,longitude_deg,iso_country,associated_airport";
        foreach (var row in rows)
        {
            // Codes 2 and 3 are NDBs and VORs. A match takes at least nine words, so blank lines
            // drop out along with other kinds of aid.
            if (row is not [("2" or "3") and var code, var latitude, var longitude, _, _, _, _, var ident, .., var kind])
                continue;
            var beacon = new Place(ident, Number(latitude), Number(longitude));
            var family = code == "2" ? "NDB" : "VOR";
            // A last word such as VOR-DME says more than the family and is kept; one that lacks
            // the family's name gives way to it.
            var type = kind.Contains(family) ? kind : family;
            var (airport, country) = airports.To(beacon);
            // The country is taken however far away the airport is, its name only within
            // OnAirportNM.
            var owner = beacon.DistanceNM(airport) < OnAirportNM ? airport.Name : "";
            yield return $"{ident},{type},{beacon.Latitude:0.####},{beacon.Longitude:0.####},{country},{owner}";
        }
    }

    static IEnumerable<FormattableString> Fixes(IEnumerable<string[]> rows, NearestAirports airports)
    {
        List<Place> fixes = [];
        foreach (var row in rows)
        {
            if (row is [var latitude, var longitude, { Length: 5 } name] && name.All(char.IsAsciiLetterUpper))
                AddIfClear(fixes, new(name, Number(latitude), Number(longitude)), FixSpacingNM);
        }

        // Evaluated lazily, after fixes is complete, so lattice points are checked against real
        // fixes but not against one another.
        var lattice = OceanicLattice.Points().Where(point => !fixes.Exists(fix => fix.IsWithin(LatticeClearanceNM, point)));
        foreach (var fix in fixes.Concat(lattice))
            yield return $"{fix.Name},{fix.Latitude:0.####},{fix.Longitude:0.####},{airports.To(fix).Country}";
    }

    static void AddIfClear(List<Place> places, Place place, double spacingNM)
    {
        // The first to come stays, so the file's order decides which of two close fixes survives.
        if (!places.Exists(other => other.IsWithin(spacingNM, place)))
            places.Add(place);
    }

    static IEnumerable<string[]> Rows(string path)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(path), CompressionMode.Decompress), Encoding.Latin1);
        return reader.ReadToEnd().Split('\n').Skip(HeaderLines)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Formatting waits until here, where the invariant culture keeps decimal commas out of the
    /// columns. The whole text is built before the file is opened, so a row that fails to parse
    /// leaves the old table as it was.
    /// </summary>
    static void Write(string path, IEnumerable<FormattableString> lines) =>
        File.WriteAllText(path, string.Concat(lines.Select(line => FormattableString.Invariant(line) + "\n")));
}
