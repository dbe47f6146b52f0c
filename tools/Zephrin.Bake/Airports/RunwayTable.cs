using System.Globalization;
using System.Text;

namespace Zephrin.Bake;

/// <summary>
/// The runway table that OurAirports publishes, in the public domain: a row for each runway, with both of its ends.
/// </summary>
sealed class RunwayTable
{
    /// <summary>
    /// From the repository's root: the table's rows for our airports, kept beside this step. A newer whole table can be named
    /// in the variable instead.
    /// </summary>
    const string DefaultPath = "tools/Zephrin.Bake/Airports/runways.csv";
    const string PathVariable = "ZEPHRIN_RUNWAY_TABLE";

    readonly ILookup<string, Row> byAirport;

    RunwayTable(IEnumerable<Row> rows) => byAirport = rows.ToLookup(row => row.Airport);

    public static string PathToUse => Environment.GetEnvironmentVariable(PathVariable) is { Length: > 0 } path ? path : DefaultPath;

    public static RunwayTable Load()
    {
        if (!File.Exists(PathToUse))
            throw new FileNotFoundException($"The runway table is not at {PathToUse}; name it in {PathVariable}.");

        using var reader = new StreamReader(PathToUse);
        var columns = Cells(reader.ReadLine() ?? "");
        var rows = new List<Row>();
        while (reader.ReadLine() is { } line)
            rows.Add(Row.Read(columns, Cells(line)));
        return new(rows);
    }

    /// <summary>The open runways of an airport, in the table's order.</summary>
    public IEnumerable<Row> Of(string icao) => byAirport[icao].Where(row => !row.IsClosed).OrderBy(row => row.Id);

    /// <summary>Splits a line of comma-separated cells, of which a quoted one may hold commas.</summary>
    static string[] Cells(string line)
    {
        var cells = new List<string>();
        var cell = new StringBuilder();
        var isQuoted = false;
        foreach (var c in line)
        {
            if (c == '"')
            {
                isQuoted = !isQuoted;
            }
            else if (c == ',' && !isQuoted)
            {
                cells.Add(cell.ToString());
                cell.Clear();
            }
            else
            {
                cell.Append(c);
            }
        }

        cells.Add(cell.ToString());
        return [.. cells];
    }

    /// <param name="Ident">"09", "27R": our idents always have two digits, where the table's may have one.</param>
    public sealed record End(string Ident, double? Latitude, double? Longitude, float? HeadingDeg, int DisplacedFeet)
    {
        public bool IsPlaced => Latitude is not null && Longitude is not null;
    }

    public sealed record Row(long Id, string Airport, int LengthFeet, int WidthFeet, bool IsClosed, End Low, End High)
    {
        public static Row Read(string[] columns, string[] cells)
        {
            string Cell(string name) => cells[Array.IndexOf(columns, name)];
            double? Number(string name) =>
                double.TryParse(Cell(name), CultureInfo.InvariantCulture, out var value) ? value : null;

            End ReadEnd(string side) => new(
                TwoDigits(Cell($"{side}_ident")),
                Number($"{side}_latitude_deg"),
                Number($"{side}_longitude_deg"),
                (float?)Number($"{side}_heading_degT"),
                (int)(Number($"{side}_displaced_threshold_ft") ?? 0));

            return new(
                long.Parse(Cell("id"), CultureInfo.InvariantCulture),
                Cell("airport_ident"),
                (int)(Number("length_ft") ?? 0),
                (int)(Number("width_ft") ?? 0),
                Cell("closed") == "1",
                ReadEnd("le"),
                ReadEnd("he"));
        }

        static string TwoDigits(string ident) => ident is [var digit, ..] && char.IsAsciiDigit(digit)
            && (ident.Length == 1 || !char.IsAsciiDigit(ident[1])) ? $"0{ident}" : ident;
    }
}
