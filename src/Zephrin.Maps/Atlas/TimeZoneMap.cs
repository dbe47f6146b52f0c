using NodaTime;

namespace Zephrin.Maps;

/// <summary>
/// Which time zone a place is in. The table is a coarse grid over the world whose cells are quadtrees: an entry is
/// a zone when it is negative, and otherwise the index of its four children (north-west first, row by row).
/// </summary>
public sealed class TimeZoneMap
{
    public const int Columns = 48;
    public const int Rows = 24;

    readonly string[] zones;
    readonly int[] entries;

    public TimeZoneMap(string path)
    {
        using var file = new CellFile<Table>(path, Read, new Table([], []));
        (zones, entries) = file.Unpack(0);
    }

    /// <summary>The name of the zone in the IANA database, such as "Europe/Athens".</summary>
    public string ZoneAt(GeoVector2d place)
    {
        var x = (Mercator.WrapLongitude(place.y) + 180) / 360 * Columns;
        var y = Math.Clamp((90 - place.x) / 180 * Rows, 0, Rows - 1e-9);
        var entry = entries[(int)y * Columns + (int)x];
        while (entry >= 0)
        {
            x = x % 1 * 2;
            y = y % 1 * 2;
            entry = entries[entry + (int)y * 2 + (int)x];
        }

        return zones[~entry];
    }

    /// <summary>What clocks there show ahead of UTC at that moment, summer time included.</summary>
    public TimeSpan UtcOffsetAt(GeoVector2d place, DateTime utc) =>
        DateTimeZoneProviders.Tzdb[ZoneAt(place)]
            .GetUtcOffset(Instant.FromDateTimeUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc)))
            .ToTimeSpan();

    public static void Write(string path, string[] zones, int[] entries) => CellFormat.Write(path, 1, (_, writer) =>
    {
        writer.Write(string.Join(' ', zones));
        writer.Write(entries.Length);
        Array.ForEach(entries, writer.WriteSigned);
    });

    static Table Read(BinaryReader reader) =>
        new(reader.ReadString().Split(' '), [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadSigned())]);

    sealed record Table(string[] Zones, int[] Entries);
}
