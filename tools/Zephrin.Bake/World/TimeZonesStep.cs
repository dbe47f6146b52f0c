using System.Text.Json;
using System.Text.RegularExpressions;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class TimeZonesStep : IBakeStep
{
    // The source packs each entry into two characters of base 56; the highest codes are the zones.
    const int Base = 56;
    const int FirstDigit = '#';

    public string Name => "time-zones";

    public string Summary => "The time zone of every place, from tz-lookup's table";

    public void Run(Workshop workshop)
    {
        var script = File.ReadAllText(Path.Combine(workshop.NpmPackage("@photostructure/tz-lookup@11.8.0"), "tz.js"));
        var packed = JsonSerializer.Deserialize<string>(Regex.Match(script, "\"[^\"]{10000,}\"").Value)!;
        var zones = JsonSerializer.Deserialize<string[]>(Regex.Match(script, "\\[\"Africa/[^\\]]+\\]").Value)!;

        const int gridEntries = TimeZoneMap.Columns * TimeZoneMap.Rows;
        var firstZoneCode = Base * Base - zones.Length;
        var entries = new int[packed.Length / 2];
        for (var i = 0; i < entries.Length; i++)
        {
            // A branch counts its group of four children from the group that it is in itself.
            var code = (packed[2 * i] - FirstDigit) * Base + packed[2 * i + 1] - FirstDigit;
            var group = i < gridEntries ? -1 : (i - gridEntries) / 4;
            entries[i] = code >= firstZoneCode ? ~(code - firstZoneCode) : gridEntries + (group + code + 1) * 4;
        }

        TimeZoneMap.Write(workshop.Asset(Earth.TimeZonesFile), zones, entries);
    }
}
