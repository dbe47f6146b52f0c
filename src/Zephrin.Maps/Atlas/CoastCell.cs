/*
 * Converts the shores of one cell to and from a compact binary form. Write stores each point as
 * whole steps from the point before it, and Read adds the steps up in the same order, then rounds
 * the line. Coastlines starts from Corner and flips the surface by Crossing where a row meets a
 * shore, using the west-edge flags to correct how rows start.
 */
namespace Zephrin.Maps;

/// <summary>The shorelines of one square degree, and the surface at its south-west corner from which they are counted.</summary>
public sealed record CoastCell(GroundKind Corner, Shore[] Shores)
{
    /// <summary>
    /// These two share a byte with the crossing's GroundKind, so they must stay clear of its bits 1
    /// and 2.
    /// </summary>
    const int StartsWestBit = 4;
    const int EndsWestBit = 8;

    public static CoastCell OpenSea { get; } = new(GroundKind.Sea, []);

    public static CoastCell Read(BinaryReader reader)
    {
        var corner = (GroundKind)reader.ReadByte();
        var shores = new Shore[reader.Read7BitEncodedInt()];
        float stepsPerDegree = reader.Read7BitEncodedInt();
        // Runs on from one shore to the next, as in Write; a restart on one side only would shift
        // the later shores.
        var (east, north) = (0, 0);
        for (var i = 0; i < shores.Length; i++)
        {
            var flags = reader.ReadByte();
            var points = new Vector2[reader.Read7BitEncodedInt()];
            for (var p = 0; p < points.Length; p++)
            {
                east += reader.ReadSigned();
                north += reader.ReadSigned();
                points[p] = new Vector2(east, north) / stepsPerDegree;
            }

            var crossing = (GroundKind)flags & (GroundKind.Land | GroundKind.Lake);
            shores[i] = new Shore(Rounded(points), crossing, (flags & StartsWestBit) != 0, (flags & EndsWestBit) != 0);
        }

        return new CoastCell(corner, shores);
    }

    public void Write(BinaryWriter writer, int stepsPerDegree)
    {
        writer.Write((byte)Corner);
        writer.Write7BitEncodedInt(Shores.Length);
        writer.Write7BitEncodedInt(stepsPerDegree);
        var (east, north) = (0, 0);
        foreach (var shore in Shores)
        {
            var ends = (shore.StartsOnWestEdge ? StartsWestBit : 0) | (shore.EndsOnWestEdge ? EndsWestBit : 0);
            writer.Write((byte)((int)shore.Crossing | ends));
            writer.Write7BitEncodedInt(shore.Points.Length);
            foreach (var point in shore.Points)
            {
                // Differences are taken between rounded positions, so rounding errors do not add
                // up: 0.1004 and 0.2008 at 1000 steps give 100, then 101.
                var step = Vector2.Round(point * stepsPerDegree);
                writer.WriteSigned((int)step.X - east);
                writer.WriteSigned((int)step.Y - north);
                (east, north) = ((int)step.X, (int)step.Y);
            }
        }
    }

    /// <summary>Cuts every corner, since from low down the surveyed points show as a saw's teeth. The ends stay.</summary>
    static Vector2[] Rounded(Vector2[] points)
    {
        // Two points for each stretch plus both ends, so three become six. Keeping the ends leaves
        // rings closed and lines reaching the cell's edge.
        var rounded = new Vector2[points.Length * 2];
        (rounded[0], rounded[^1]) = (points[0], points[^1]);
        for (var i = 1; i < points.Length; i++)
        {
            rounded[2 * i - 1] = Vector2.Lerp(points[i - 1], points[i], 0.25f);
            rounded[2 * i] = Vector2.Lerp(points[i - 1], points[i], 0.75f);
        }

        return rounded;
    }
}
