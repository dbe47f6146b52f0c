namespace Zephrin.Content;

/// <summary>Gathers markings on level pavement, given in plan coordinates, for a material with the paint shader.</summary>
sealed class GroundPaint(float heightM = Levels.PavementM)
{
    public MeshBuilder Builder { get; } = new();

    public GroundPaint In(Color color)
    {
        Builder.Color = color;
        return this;
    }

    /// <summary>Long lines are cut into pieces, since the shader keeps a line visible one vertex at a time.</summary>
    public GroundPaint Line(IReadOnlyList<Vector2> line, float widthM, float longestPieceM = 60)
    {
        List<Vector2> points = [line[0]];
        for (var i = 1; i < line.Count; i++)
        {
            var pieces = (int)MathF.Ceiling(Vector2.Distance(line[i - 1], line[i]) / longestPieceM);
            for (var piece = 1; piece <= pieces; piece++)
                points.Add(Vector2.Lerp(line[i - 1], line[i], (float)piece / pieces));
        }

        var first = Builder.VertexCount;
        for (var i = 0; i < points.Count; i++)
        {
            var side = FlatRibbon.Mitre(points, i) * widthM / 2;
            Builder.Vertex((points[i] - side).AtHeight(heightM), -side.AtHeight(0), new Vector2(widthM / 2, 0));
            Builder.Vertex((points[i] + side).AtHeight(heightM), side.AtHeight(0), new Vector2(widthM / 2, 0));
        }
        FlatRibbon.Stitch(Builder, first, points.Count);
        return this;
    }

    public GroundPaint Line(Vector2 from, Vector2 to, float widthM) => Line([from, to], widthM);

    public GroundPaint Dashes(Vector2 from, Vector2 to, float widthM, float dashM, float gapM)
    {
        foreach (var (point, direction) in Plan.Stations([from, to], dashM + gapM))
            Line(point - direction * dashM / 2, point + direction * dashM / 2, widthM);
        return this;
    }

    /// <summary>A bar that keeps its true width at any distance, for markings that stand close together.</summary>
    public GroundPaint Bar(Vector2 from, Vector2 to, float widthM)
    {
        var side = (to - from).Normalized.Starboard * widthM / 2;
        var first = Builder.VertexCount;
        foreach (var corner in (Vector2[])[from - side, from + side, to - side, to + side])
            Builder.Vertex(corner.AtHeight(heightM), Vector3.Up);
        FlatRibbon.Stitch(Builder, first, 2);
        return this;
    }

    /// <summary>Reads upright to someone who faces <paramref name="heading"/>.</summary>
    public GroundPaint Text(string text, Vector2 centre, Vector2 heading, float letterHeightM, float widening = 1)
    {
        var (right, up) = (heading.Starboard * letterHeightM * widening, heading * letterHeightM);
        BlockLetters.Write(Builder, text, centre.AtHeight(heightM), right.AtHeight(0), up.AtHeight(0));
        return this;
    }
}
