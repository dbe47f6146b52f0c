/*
 * Turns the lines of the saved CSV file into one record per wanted station. The header is found by
 * its station column, whose position then serves to pick the code out of each line. Lines are
 * stripped of quotes and checked for a wanted code first, and only those that pass are read column
 * by column. The caller's set of wanted codes is used up on the way.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zephrin_Utilities;

namespace Zephrin;

public sealed partial class MetarLoader
{
    const string StationColumn = nameof(MetarData.station_id);
    const string ReportPrefix = "METAR ";

    [GeneratedRegex("\"[^\"]*\"")]
    private static partial Regex QuotedCell { get; }

    static bool IsHeader(string line) => StationPosition(line) >= 0;

    /// <summary>
    /// Compares whole cells, so a preamble that merely mentions the column's name is not taken for
    /// the header. Gives -1 when there is no such column.
    /// </summary>
    static int StationPosition(string header) =>
        Array.FindIndex(header.Split(','), cell => cell.Trim().Equals(StationColumn, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first whole report of each wanted station. The service sometimes puts a preamble before the header.</summary>
    static IEnumerable<MetarData> ReadReports(string[] lines, HashSet<string> wanted)
    {
        if (Array.Find(lines, IsHeader) is not { } header)
            yield break;

        var station = StationPosition(header);
        foreach (var line in lines.Select(Unquoted))
        {
            // Splitting stops just after the code, leaving the rest of the line in one piece: with
            // the station in column 1 there are at most three parts. A line too short to have a
            // code gives null and is passed over.
            if (line.Split(',', station + 2).ElementAtOrDefault(station)?.Trim() is { } code
                && wanted.Contains(code)
                && ReadReport(header, line) is { } report)
            {
                // Struck off only after a successful read, so a damaged line leaves the station
                // open to a later one.
                wanted.Remove(code);
                yield return report;
            }
        }
    }

    /// <summary>
    /// Commas inside quotes become spaces, or they would shift the columns after them:
    /// "-RA,BR",KJFK turns into -RA BR,KJFK.
    /// </summary>
    static string Unquoted(string line) => QuotedCell.Replace(line, cell => cell.Value[1..^1].Replace(',', ' '));

    /// <summary>Null for a line that is cut short.</summary>
    static MetarData? ReadReport(string header, string line)
    {
        try
        {
            var text = Cell("raw_text");
            return new MetarData
            {
                raw_text = text is not null && text.StartsWith(ReportPrefix, StringComparison.Ordinal)
                    ? text[ReportPrefix.Length..]
                    : text,
                station_id = Cell(StationColumn),
                observation_time = Cell("observation_time"),
                temp_c = Cell("temp_c"),
                dewpoint_c = Cell("dewpoint_c"),
                wind_dir_degrees = Cell("wind_dir_degrees"),
                wind_speed_kt = Cell("wind_speed_kt"),
                wind_gust_kt = Cell("wind_gust_kt"),
                visibility_statute_mi = Cell("visibility_statute_mi"),
                altim_in_hg = Cell("altim_in_hg"),
                sea_level_pressure_mb = Cell("sea_level_pressure_mb"),
                sky_cover = Cell("sky_cover"),
                cloud_base_ft_agl = int.TryParse(Cell("cloud_base_ft_agl"), CultureInfo.InvariantCulture, out var feet)
                    ? feet
                    : null,
            };
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }

        string? Cell(string column) => CSVReader.GetColumnValueFromCSVLine(header, line, column);
    }

    /// <summary>One report, named after the file's columns. A text is null when the file has no such column.</summary>
    public sealed record MetarData
    {
        public string? raw_text;
        public string? station_id;
        public string? observation_time;
        public string? temp_c;
        public string? dewpoint_c;
        public string? wind_dir_degrees;
        public string? wind_speed_kt;
        public string? wind_gust_kt;
        public string? visibility_statute_mi;
        public string? altim_in_hg;
        public string? sea_level_pressure_mb;
        public string? sky_cover;
        /// <summary>
        /// Null when the cell is missing or is not a whole number.
        /// </summary>
        public int? cloud_base_ft_agl;
    }
}
