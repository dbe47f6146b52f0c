/*
 * Turns comma-separated text into records by matching header names to public properties through
 * reflection. Both public readers end in Read, which maps the columns once from the header and
 * then fills one new record per line. GetColumnValueFromCSVLine stands apart, with its own looser
 * matching of names.
 */
using System.Globalization;
using System.Reflection;

namespace Zephrin_Utilities;

/// <summary>Comma-separated text with a header line. There is no quoting, and only a line feed ends a line.</summary>
public static class CSVReader
{
    public static List<T> ReadCSVFile<T>(string fileName, List<string> desiredColumns) where T : new() => Read<T>(
        Packaged.Load<string>(fileName) ?? throw new FileNotFoundException($"No packaged text has the path '{fileName}'."),
        fileName, desiredColumns);

    public static List<T> ReadCSVFromString<T>(string CSVcontent, List<string> desiredColumns) where T : new() =>
        Read<T>(CSVcontent, "CSV", desiredColumns);

    /// <summary>Null when the header has no such column; throws when the line is too short for it.</summary>
    public static string? GetColumnValueFromCSVLine(string firstCSVLine, string csvLine, string columnName)
    {
        var header = firstCSVLine.Split(',');
        // Ignores case and outer spaces and takes the first match, unlike MapColumns.
        var position = Array.FindIndex(header, cell => cell.Trim().Equals(columnName, StringComparison.OrdinalIgnoreCase));
        return position < 0 ? null : csvLine.Split(',')[position].Trim();
    }

    /// <summary>A line that cannot be read ends the reading; the records before it are returned.</summary>
    static List<T> Read<T>(string text, string source, List<string> desiredColumns) where T : new()
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        DevConsole.Info($"CSV Reader: Found {lines.Length} in file {source} !");
        List<T> records = [];
        if (lines.Length == 0)
            return records;

        var columns = MapColumns(typeof(T), lines[0], desiredColumns);
        // With a bad number in the third data line, the caller gets two records and no exception;
        // only the console tells.
        try
        {
            foreach (var line in lines.AsSpan(1))
                records.Add((T)Fill(new T(), line.Split(','), columns));
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            DevConsole.Error(fault.Message);
        }
        return records;
    }

    static List<(int Position, PropertyInfo Property)> MapColumns(Type type, string header, List<string> desiredColumns)
    {
        var names = Array.ConvertAll(header.Split(','), Clean);
        List<(int, PropertyInfo)> columns = [];
        foreach (var name in desiredColumns)
            if (Array.LastIndexOf(names, name) is >= 0 and var position
                && type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase) is { } property)
                columns.Add((position, property));
        return columns;
    }

    /// <summary>
    /// Takes an object so that a struct record stays in one box while its properties are set; Read
    /// unboxes the filled copy.
    /// </summary>
    static object Fill(object record, string[] cells, List<(int Position, PropertyInfo Property)> columns)
    {
        foreach (var (position, property) in columns)
        {
            // A short line is allowed: the property keeps the value its constructor gave it.
            if (position >= cells.Length)
                continue;
            // An empty cell for a number, or a nullable or enum property, makes this throw, which
            // ends the reading in Read.
            var value = Convert.ChangeType(Clean(cells[position]), property.PropertyType, CultureInfo.InvariantCulture);
            property.SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// Removes these characters everywhere, not just at the ends: "A/B" becomes "AB".
    /// </summary>
    static string Clean(string cell) => cell.Replace("/", "").Replace("\\", "").Replace("\"", "").Replace("'", "");
}
