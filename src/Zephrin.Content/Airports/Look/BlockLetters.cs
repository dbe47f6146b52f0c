/*
 * Turns text into flat strips of triangles. Write looks up the strokes of each letter, places
 * their grid points around the centre, and has Outline widen them into left and right vertices,
 * which FlatRibbon.Stitch joins into faces. Sizes are in grid units until Write divides by
 * InkHeight, so the caller's vectors alone set the final size.
 */
namespace Zephrin.Content;

/// <summary>The chamfered capitals of runway numbers and airfield signs, as flat geometry.</summary>
static class BlockLetters
{
    const float GridHeight = 8;
    const float StrokeWidth = 1.25f;
    /// <summary>
    /// From one letter to the next. Ink is up to 5.25 wide (4 + 1.25), which leaves a gap of at
    /// least 1.15.
    /// </summary>
    const float Advance = 6.4f;
    /// <summary>
    /// Strokes are centred on the grid lines, so half a stroke stands out above and below the 8
    /// units: 9.25 in all.
    /// </summary>
    const float InkHeight = GridHeight + StrokeWidth;

    /// <summary>Strokes, separated by bars, through the points of a grid 4 wide and 8 high.</summary>
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "04 07 18 38 47 41 30 10 01 04",
        ['1'] = "17 28 20",
        ['2'] = "07 18 38 47 45 02 00 40",
        ['3'] = "07 18 38 47 45 34 24|34 43 41 30 10 01",
        ['4'] = "28 03 02 42|35 30",
        ['5'] = "48 08 05 35 44 41 30 10 01",
        ['6'] = "38 28 05 01 10 30 41 43 34 04",
        ['7'] = "08 48 47 10",
        ['8'] = "24 14 05 07 18 38 47 45 34 24|14 03 01 10 30 41 43 34",
        ['9'] = "10 20 43 47 38 18 07 05 14 44",
        ['A'] = "00 06 28 46 40|03 43",
        ['B'] = "04 08 38 47 45 34 04 00 30 41 43 34",
        ['C'] = "47 38 18 07 01 10 30 41",
        ['D'] = "04 08 38 47 41 30 00 04",
        ['E'] = "48 08 00 40|04 34",
        ['F'] = "48 08 00|04 34",
        ['G'] = "47 38 18 07 01 10 30 41 44 24",
        ['H'] = "00 08|40 48|04 44",
        ['I'] = "20 28",
        ['J'] = "48 41 30 10 01",
        ['K'] = "00 08|48 14 40|04 14",
        ['L'] = "08 00 40",
        ['M'] = "00 08|40 48|07 24|47 24",
        ['N'] = "00 08|40 48|07 41",
        ['O'] = "04 07 18 38 47 41 30 10 01 04",
        ['P'] = "00 08 38 47 45 34 04",
        ['Q'] = "04 07 18 38 47 41 30 10 01 04|22 40",
        ['R'] = "00 08 38 47 45 34 04|24 40",
        ['S'] = "47 38 18 07 05 14 34 43 41 30 10 01",
        ['T'] = "08 48|28 20",
        ['U'] = "08 01 10 30 41 48",
        ['V'] = "08 04 20|48 44 20",
        ['W'] = "00 08|40 48|01 24|41 24",
        ['X'] = "08 40|48 00",
        ['Y'] = "08 24 48|24 20",
        ['Z'] = "08 48 47 01 00 40",
        ['<'] = "27 04 21|14 44",
        ['>'] = "27 44 21|04 34",
        ['-'] = "14 34",
    };

    /// <summary>In units of the letters' height.</summary>
    public static float WidthOf(string text) => text.Length * Advance / InkHeight;

    /// <summary>
    /// One centred line. <paramref name="up"/> is as long as the letters are high; an equal right keeps their shape.
    /// </summary>
    public static void Write(MeshBuilder builder, string text, Vector3 centre, Vector3 right, Vector3 up)
    {
        var normal = Vector3.Cross(up, right);
        foreach (var (index, letter) in text.Index())
        {
            // Centres the line. For two letters the grids start at x = -5.2 and 1.2, and so end at
            // -1.2 and 5.2.
            var origin = new Vector2((index - (text.Length - 1) / 2f) * Advance - 2, -GridHeight / 2);
            // A character without a glyph, such as a space or a small letter, draws nothing but
            // still takes up its advance.
            foreach (var stroke in Glyphs.GetValueOrDefault(letter, "").Split('|', StringSplitOptions.RemoveEmptyEntries))
            {
                // Each cell is two digits, x then y: "47" is x = 4, y = 7.
                var points = stroke.Split(' ').Select(cell => origin + new Vector2(cell[0] - '0', cell[1] - '0')).ToArray();
                // Must be read before the vertices are added, since Stitch counts two for each
                // point from here.
                var first = builder.VertexCount;
                foreach (var corner in Outline(points))
                    builder.Vertex(centre + (right * corner.X + up * corner.Y) / InkHeight, normal);
                FlatRibbon.Stitch(builder, first, points.Length);
            }
        }
    }

    /// <summary>
    /// Yields left, then right, for each point, the order Stitch expects. It changes the array it
    /// is given, so that array must be fresh and the result enumerated once. A stroke needs at
    /// least two points.
    /// </summary>
    static IEnumerable<Vector2> Outline(Vector2[] points)
    {
        points[0] += (points[0] - points[1]).Normalized * StrokeWidth / 2;
        points[^1] += (points[^1] - points[^2]).Normalized * StrokeWidth / 2;
        for (var i = 0; i < points.Length; i++)
        {
            var side = FlatRibbon.Mitre(points, i) * StrokeWidth / 2;
            yield return points[i] - side;
            yield return points[i] + side;
        }
    }
}
