/*
 * Answers ray and contact queries against a height grid without visiting the whole of it.
 * IntersectLocal clips the ray to the grid's box, then steps from cell to cell beneath it and
 * tests the two triangles of each. FindSurface needs no search: it goes straight to the triangle
 * above or below a probe. Both work with Origin subtracted, so that sample (0, 0) lies at x = z =
 * 0, and both build triangles from the height array on demand through Face.
 */
namespace Zephrin.Engine;

/// <summary>
/// Terrain: a grid of heights, solid below. Sample (column, row) is <c>heights[row * columns + column]</c>; columns run along
/// +x and rows along +z from <see cref="Origin"/>. Each cell is split from its (−x, −z) corner to its (+x, +z) corner.
/// </summary>
public sealed class HeightFieldCollider(float[] heights, int columns, int rows, Vector2 size) : Collider
{
    /// <summary>Anything deeper than this is under the ground, not in it.</summary>
    const float DepthM = 10;

    /// <summary>
    /// Taken once, at construction, while Sample reads the array at each query; heights changed
    /// later to outside this range would stick out of the bounds.
    /// </summary>
    readonly float lowest = heights.Min();
    readonly float highest = heights.Max();
    /// <summary>
    /// There is one cell fewer than samples each way, so both counts must be at least 2; with
    /// fewer, the clamp in CellAt has its limits crossed and throws.
    /// </summary>
    readonly Vector2 cell = size / new Vector2(columns - 1, rows - 1);

    /// <summary>Where sample (0, 0) would be at height zero, in the node's space.</summary>
    public Vector3 Origin { get; init; }

    protected override Box LocalBounds => new(Origin + new Vector3(0, lowest, 0), Origin + new Vector3(size.X, highest, size.Y));

    protected override bool IntersectLocal(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        normal = default;
        origin -= Origin;
        var grid = new Box(new Vector3(0, lowest - 1, 0), new Vector3(size.X, highest + 1, size.Y));
        if (!Slabs.Clip(grid, origin, direction, out distance, out float leave, out _))
            return false;

        // Walk the cells under the ray, nearest first.
        float along = MathF.Max(distance, 0);
        var (column, row) = CellAt(origin + direction * along);
        // The first cell with a hit holds the nearest one, so the walk can stop there. If the box
        // lies behind the ray, leave is negative and the loop never starts.
        while (along <= MathF.Min(leave, reach) && column >= 0 && row >= 0 && column < columns - 1 && row < rows - 1)
        {
            if (IntersectCell(column, row, origin, direction, out distance, out normal))
                return distance <= reach;

            float nextColumn = DistanceToBorder(column, cell.X, origin.X, direction.X);
            float nextRow = DistanceToBorder(row, cell.Y, origin.Z, direction.Z);
            along = MathF.Min(nextColumn, nextRow);
            if (nextColumn < nextRow)
                column += MathF.Sign(direction.X);
            else
                row += MathF.Sign(direction.Z);
        }

        return false;
    }

    internal override bool FindSurface(Probe probe, Vector3 motion, out Surface surface)
    {
        surface = default;
        Refresh();
        var point = ToLocal(probe.Centre) - Origin;
        if (!(point.X >= 0 && point.Z >= 0 && point.X <= size.X && point.Z <= size.Y))
            return false;

        var (column, row) = CellAt(point);
        // Compares how far the point is across its cell each way. In 2 by 2 cells, x = 3 and z =
        // 3.5 give cell (1, 1) with 0.5 and 0.75, so the north-west half.
        var face = Face(column, row, northWest: point.Z / cell.Y - row > point.X / cell.X - column);
        var normal = face.Normal;
        // Slides the point straight up or down on to the face's plane, keeping x and z.
        point.Y -= Vector3.Dot(point - face.A, normal) / normal.Y;
        surface = new Surface(ToWorld(Origin + point), NormalToWorld(normal));
        return surface.GapTo(probe) > -DepthM;
    }

    /// <summary>
    /// With cells of 2, index 3 and origin 7, a direction of 0.5 gives (8 - 7) / 0.5 = 2. A
    /// vertical ray gets infinity both ways, which ends the walk after one cell.
    /// </summary>
    static float DistanceToBorder(int index, float cellSize, float origin, float direction) =>
        direction == 0 ? float.PositiveInfinity : ((direction > 0 ? index + 1 : index) * cellSize - origin) / direction;

    bool IntersectCell(int column, int row, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var face = Face(column, row, northWest: true);
        bool hit = face.Intersect(origin, direction, out distance);
        if (!hit)
        {
            face = Face(column, row, northWest: false);
            hit = face.Intersect(origin, direction, out distance);
        }

        normal = face.Normal;
        return hit;
    }

    (int Column, int Row) CellAt(Vector3 point) =>
        (Math.Clamp((int)(point.X / cell.X), 0, columns - 2), Math.Clamp((int)(point.Z / cell.Y), 0, rows - 2));

    /// <summary>
    /// The corners are ordered so that both normals point up, with Y equal to cell.X * cell.Y.
    /// FindSurface divides by that, and Triangle.Intersect hits only the side the normal points out
    /// of.
    /// </summary>
    Triangle Face(int column, int row, bool northWest) => northWest
        ? new Triangle(Sample(column, row), Sample(column, row + 1), Sample(column + 1, row + 1))
        : new Triangle(Sample(column, row), Sample(column + 1, row + 1), Sample(column + 1, row));

    Vector3 Sample(int column, int row) => new(column * cell.X, heights[row * columns + column], row * cell.Y);
}
