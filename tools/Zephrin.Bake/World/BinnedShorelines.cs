/*
 * Loads the whole shoreline file into parallel arrays and serves it one degree cell at a time.
 * Cell finds the bin, whose entries lead to a run of segments, and ReadShore follows a segment to
 * its run of points. Levels and edge sides are packed into bit fields and are unpacked here into
 * ground kinds and flags.
 */
using System.Numerics;
using PureHDF;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>Reads the GSHHG shorelines from their binned form: one-degree bins, north to south, east from Greenwich.</summary>
sealed class BinnedShorelines
{
    const int WestSide = 3;
    const int GroundingLine = 6;

    readonly int[] firstSegments;
    readonly short[] segmentCounts;
    readonly short[] cornerLevels;
    readonly int[] segmentInfo;
    readonly int[] firstPoints;
    readonly short[] easts;
    readonly short[] norths;

    public BinnedShorelines(string path)
    {
        using var file = H5File.OpenRead(path);
        firstSegments = file.Dataset("Id_of_first_segment_in_a_bin").Read<int[]>();
        segmentCounts = file.Dataset("N_segments_in_a_bin").Read<short[]>();
        cornerLevels = file.Dataset("Embedded_node_levels_in_a_bin").Read<short[]>();
        segmentInfo = file.Dataset("Embedded_npts_levels_exit_entry_for_a_segment").Read<int[]>();
        firstPoints = file.Dataset("Id_of_first_point_in_a_segment").Read<int[]>();
        easts = file.Dataset("Relative_longitude_from_SW_corner_of_bin").Read<short[]>();
        norths = file.Dataset("Relative_latitude_from_SW_corner_of_bin").Read<short[]>();
    }

    public CoastCell Cell(int south, int west)
    {
        // Rows count down from 89°N and columns count east from Greenwich: south 37, west 23 gives
        // 52 * 360 + 23 = 18743, and west -1 wraps to column 359.
        var bin = (89 - south) * 360 + (west + 360) % 360;

        // Antarctica comes twice; its ice front is the shore one sees.
        var segments =
            Enumerable.Range(firstSegments[bin], segmentCounts[bin]).Where(segment => LevelOf(segment) != GroundingLine);
        return new CoastCell(KindOf((cornerLevels[bin] >> 9) & 7), [.. segments.Select(ReadShore)]);
    }

    /// <summary>The levels are sea, land, lake, island in a lake and pond on such an island.</summary>
    static GroundKind KindOf(int level) => level switch
    {
        0 => GroundKind.Sea,
        2 or 4 => GroundKind.Land | GroundKind.Lake,
        _ => GroundKind.Land,
    };

    /// <summary>
    /// A segment's info holds, from the lowest bit, three bits each for the side where it ends, the
    /// side where it starts and its level, then the number of points.
    /// </summary>
    int LevelOf(int segment) => (segmentInfo[segment] >> 6) & 7;

    Shore ReadShore(int segment)
    {
        var info = segmentInfo[segment];
        // The offsets are unsigned but arrive as shorts, so the casts restore the upper half: -1
        // becomes 65535, which is 1.0, the far edge of the bin.
        var points = Enumerable.Range(firstPoints[segment], info >> 9)
            .Select(point => new Vector2((ushort)easts[point], (ushort)norths[point]) / ushort.MaxValue)
            .ToArray();
        // The flag that changes across the shore. By KindOf, sea and land differ in Land, and the
        // deeper levels differ from their neighbours only in Lake.
        var crossing = LevelOf(segment) > 1 ? GroundKind.Lake : GroundKind.Land;
        return new Shore(points, crossing, ((info >> 3) & 7) == WestSide, (info & 7) == WestSide);
    }
}
