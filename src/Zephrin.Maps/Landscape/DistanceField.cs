/*
 * Keeps, for each grid point, the squared distance to the nearest segment added so far. The
 * constructor fills in the reach, Add lowers the values near one segment, and the indexer takes
 * the root and turns steps back into the unit of the grid's step. Segments can come in any order,
 * since only the smallest value is kept.
 */
using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>The distance from each point of a grid to the nearest of some lines, up to a reach.</summary>
sealed class DistanceField
{
    readonly SampleGrid grid;
    readonly float reachSteps;
    /// <summary>
    /// In squared steps, row by row. With a reach of 300 and a step of 100 it starts at 9, which
    /// reads back as 300.
    /// </summary>
    readonly float[] squares;

    public DistanceField(SampleGrid grid, float reach)
    {
        this.grid = grid;
        reachSteps = reach / grid.Step;
        squares = new float[grid.Count];
        Array.Fill(squares, reachSteps * reachSteps);
    }

    public float this[int index] => MathF.Sqrt(squares[index]) * grid.Step;

    /// <summary>Adds a segment given in columns and rows.</summary>
    [MethodImpl(PerSample.Optimised)]
    public void Add(Vector2 from, Vector2 to)
    {
        var (low, high) = (Vector2.Min(from, to) - new Vector2(reachSteps), Vector2.Max(from, to) + new Vector2(reachSteps));
        var (firstColumn, endColumn) = grid.Span(low.X, high.X);
        var (firstRow, endRow) = grid.Span(low.Y, high.Y);
        var along = to - from;
        // Dotted with an offset from the start, this gives the share of the way along the segment.
        // The floor keeps a segment of no length from dividing by zero; it then counts as a point.
        var projector = along / MathF.Max(along.LengthSquared(), 1e-9f);
        var lanes = Vector<float>.Count;
        for (var next = firstColumn; next < endColumn; next += lanes)
        {
            // The last batch moves back to end at the row's edge instead of spilling into the next
            // row. Points done twice do no harm to a minimum, but the grid must be at least one
            // vector wide.
            var column = Math.Min(next, grid.Side - lanes);
            var x = Vector<float>.Indices + new Vector<float>(column - from.X);
            for (var row = firstRow; row < endRow; row++)
            {
                var y = new Vector<float>(row - from.Y);
                var t = Vector.ClampNative(x * projector.X + y * projector.Y, Vector<float>.Zero, Vector<float>.One);
                var (dx, dy) = (x - t * along.X, y - t * along.Y);
                var index = row * grid.Side + column;
                Vector.MinNative(dx * dx + dy * dy, new Vector<float>(squares, index)).CopyTo(squares, index);
            }
        }
    }
}
