namespace Zephrin.Maps;

/// <summary>The shores of every sea and lake: good to about 100 m, and finer around airports.</summary>
public sealed class Coastlines(string path)
{
    /// <summary>A survey that crosses more cells than this would fill the memory with them.</summary>
    const int MostCellsKept = 100;

    readonly CellFile<CoastCell> cells = new(path, CoastCell.Read, CoastCell.OpenSea);

    public CoastCell Cell(int south, int west) => cells[CellFormat.DegreeCell(south, west)];

    /// <summary>Lets go of the cells that have been unpacked.</summary>
    public void Forget() => cells.Forget();

    public GroundKind KindAt(GeoVector2d place) => Survey([place.x], [place.y])[0];

    /// <summary>The surface at every crossing of the given parallels and meridians (both ascending), row by row.</summary>
    public GroundKind[] Survey(double[] latitudes, double[] longitudes)
    {
        var surfaces = new GroundKind[latitudes.Length * longitudes.Length];
        var keep = (latitudes[^1] - latitudes[0]) * (longitudes[^1] - longitudes[0]) < MostCellsKept;
        var columnRuns = RunsByDegree(longitudes);
        foreach (var rows in RunsByDegree(latitudes))
        {
            foreach (var columns in columnRuns)
            {
                var index = CellFormat.DegreeCell(rows.Degree, columns.Degree);
                Fill(keep ? cells[index] : cells.Unpack(index), rows, columns, surfaces, longitudes.Length);
            }
        }

        return surfaces;
    }

    /// <summary>Marks where each row is crossed by a shore, then runs along the rows flipping the surface at each mark.</summary>
    static void Fill(CoastCell cell, Run rows, Run columns, GroundKind[] surfaces, int stride)
    {
        var corner = rows.First * stride + columns.First;
        foreach (var shore in cell.Shores)
        {
            var points = shore.Points;
            for (var i = 1; i < points.Length; i++)
                MarkCrossings(points[i - 1], points[i], shore.Crossing);

            // Rows start on the west edge, so a shore that meets it changes how every row to the north starts.
            if (shore.StartsOnWestEdge)
                MarkCrossings(new Vector2(-1, points[0].Y), new Vector2(-1, 2), shore.Crossing);
            if (shore.EndsOnWestEdge)
                MarkCrossings(new Vector2(-1, points[^1].Y), new Vector2(-1, 2), shore.Crossing);
        }

        for (var row = 0; row < rows.Offsets.Length; row++)
        {
            var surface = cell.Corner;
            foreach (ref var mark in surfaces.AsSpan(corner + row * stride, columns.Offsets.Length))
                mark = surface ^= mark;
        }

        void MarkCrossings(Vector2 from, Vector2 to, GroundKind crossing)
        {
            var top = MathF.Max(from.Y, to.Y);
            for (var row = rows.FirstFrom(MathF.Min(from.Y, to.Y)); row < rows.Offsets.Length && rows.Offsets[row] < top; row++)
            {
                var column = columns.FirstFrom(from.X + (to.X - from.X) * (rows.Offsets[row] - from.Y) / (to.Y - from.Y));
                if (column < columns.Offsets.Length)
                    surfaces[corner + row * stride + column] ^= crossing;
            }
        }
    }

    static List<Run> RunsByDegree(double[] degrees) =>
    [
        .. degrees.Index()
            .GroupBy(line => (int)Math.Floor(line.Item))
            .Select(run => new Run(run.Key, run.First().Index, [.. run.Select(line => Inside((float)(line.Item - run.Key)))]))
    ];

    // A line exactly on a cell's edge would run along the ends of its shores instead of crossing them.
    static float Inside(float offset) => Math.Clamp(offset, 1e-6f, 1 - 1e-6f);

    /// <summary>The rows or columns of a survey that fall within one degree.</summary>
    readonly record struct Run(int Degree, int First, float[] Offsets)
    {
        public int FirstFrom(float offset)
        {
            var index = Offsets.AsSpan().BinarySearch(offset);
            return index < 0 ? ~index : index;
        }
    }
}
