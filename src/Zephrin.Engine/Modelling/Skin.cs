/*
 * Turns a grid of points into shaded triangles. The constructor checks the rows and finds one
 * normal per quad; AddTo then walks the same quads, takes a normal for each corner from
 * CornerNormal and emits up to two triangles. Point and Quad hide the wrap of a closed skin from
 * both. The rows are held by reference and read again in AddTo, so they must not change after
 * construction.
 */
namespace Zephrin.Engine;

/// <summary>The quads between rows of points, with normals smoothed up to a crease angle.</summary>
sealed class Skin
{
    readonly IReadOnlyList<Vector3[]> rows;
    readonly bool closed;
    readonly bool reversed;
    readonly int columns;

    /// <summary>The unit normal of each quad; zero where the quad has no area.</summary>
    readonly Vector3[,] quads;

    public Skin(IReadOnlyList<Vector3[]> rows, bool closed, bool reversed)
    {
        if (rows.Count < 2 || rows.Any(row => row.Length != rows[0].Length))
            throw new ArgumentException("A skin needs two or more rows with equal numbers of points.", nameof(rows));
        (this.rows, this.closed, this.reversed) = (rows, closed, reversed);
        // Quads per row: 8 points make 8 when closed, the last joining point 7 to point 0, and 7
        // when open.
        columns = rows[0].Length - (closed ? 0 : 1);
        quads = new Vector3[rows.Count - 1, columns];
        for (var row = 0; row < rows.Count - 1; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // The cross product of the diagonals is twice the quad's area long, and still
                // gives a direction when one edge has shrunk to a point.
                var rising = Point(row + 1, column + 1) - Point(row, column);
                var falling = Point(row, column + 1) - Point(row + 1, column);
                var normal = Vector3.Cross(rising, falling) * (reversed ? -1 : 1);
                AreaNormal += normal;
                quads[row, column] = normal.Length() > 1e-12f ? Vector3.Normalize(normal) : Vector3.Zero;
            }
        }
    }

    public Vector3 AreaNormal { get; }

    /// <summary>Keeps a shape of few sides round: creases then fall only between rows.</summary>
    public bool AlwaysSmoothAround { get; init; }

    public void AddTo(MeshBuilder mesh, float creaseDeg)
    {
        // The allowance lets flat neighbours join at a crease of 0 degrees, where rounding can
        // leave their dot product just under 1.
        var limit = MathF.Cos(float.DegreesToRadians(creaseDeg)) - 1e-5f;
        // The latest vertex made at each grid point. The extra column gives a closed seam separate
        // vertices for u = 0 and u = 1.
        var shared = new (int Index, Vector3 Normal)[rows.Count, columns + 1];
        for (var row = 0; row < rows.Count - 1; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (quads[row, column] == Vector3.Zero)
                    continue;
                var (a, b, c, d) = (Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
                // Where a row shrinks to a point, as at a cone's tip, just one of the two
                // triangles has any area.
                if (Point(row + 1, column) != Point(row + 1, column + 1) && Point(row, column) != Point(row + 1, column))
                    mesh.Face(a, reversed ? c : b, reversed ? b : c);
                if (Point(row, column) != Point(row, column + 1) && Point(row, column + 1) != Point(row + 1, column + 1))
                    mesh.Face(a, reversed ? d : c, reversed ? c : d);

                int Corner(int up, int right)
                {
                    var (r, k) = (row + up, column + right);
                    var normal = CornerNormal(row, column, up, right, limit);
                    ref var vertex = ref shared[r, k];
                    // An unused entry has a zero normal, which matches no unit normal, so the
                    // first visit makes a vertex.
                    if (Vector3.DistanceSquared(vertex.Normal, normal) > 1e-8f)
                        vertex = (mesh.Vertex(Point(r, k), normal, new((float)k / columns, r / (rows.Count - 1f))), normal);
                    return vertex.Index;
                }
            }
        }
    }

    Vector3 CornerNormal(int row, int column, int up, int right, float limit)
    {
        var (otherRow, otherColumn) = (row + up * 2 - 1, column + right * 2 - 1);
        var (own, beside) = (quads[row, column], Quad(row, otherColumn));
        var beyond = Quad(otherRow, column);
        var joinsBeside = AlwaysSmoothAround || Vector3.Dot(own, beside) >= limit;
        var joinsBeyond = Vector3.Dot(own, beyond) >= limit;
        var sum = own;
        if (joinsBeside)
            sum += beside;
        if (joinsBeyond)
            sum += beyond;
        // The diagonal quad counts only if both neighbours join, or its normal would leak across a
        // crease.
        if (joinsBeside && joinsBeyond)
            sum += Quad(otherRow, otherColumn);
        return sum.LengthSquared() > 1e-6f ? Vector3.Normalize(sum) : own;
    }

    Vector3 Quad(int row, int column)
    {
        // Column -1 becomes the last and column `columns` the first; rows do not wrap.
        if (closed)
            column = (column + columns) % columns;
        return row < 0 || row >= rows.Count - 1 || column < 0 || column >= columns ? Vector3.Zero : quads[row, column];
    }

    Vector3 Point(int row, int column) => rows[row][column % rows[row].Length];
}
