namespace Zephrin.Maps;

/// <summary>Turns a survey into a grid of triangles, with a skirt that hides the gap to a neighbour of another zoom.</summary>
static class TileMesher
{
    const int FewestCells = 4;

    /// <summary>As a share of the tile's side, so about the same on the screen at every zoom.</summary>
    const float Tolerance = 0.0018f;
    const float SkirtDepth = 0.03f;

    /// <summary>As few heights as keep the shape, row by row from the south-west corner.</summary>
    public static float[] Heights(LandSurvey land)
    {
        var grid = land.Grid;

        // Longer triangles than the airports were given room for could rise through their pavement.
        var touchesAirport = land.FromAirport.Min() < 2 * land.StepUnits;
        var cells = touchesAirport ? grid.Cells : FewestCells;
        while (cells < grid.Cells && ErrorOf(land, grid.Cells / cells) > Tolerance * land.StepUnits * grid.Cells)
            cells *= 2;

        var stride = grid.Cells / cells;
        return [.. Enumerable.Range(0, (cells + 1) * (cells + 1))
            .Select(i => land.Heights[grid.Inner(i % (cells + 1) * stride, i / (cells + 1) * stride)])];
    }

    /// <param name="corner">The south-west corner in the mesh's own space.</param>
    public static Mesh Build(float[] heights, Vector3 corner, float size)
    {
        var side = (int)MathF.Sqrt(heights.Length);
        var cells = side - 1;
        List<Vector2> uvs = [.. Enumerable.Range(0, heights.Length).Select(i => new Vector2(i % side, i / side) / cells)];
        List<Vector3> positions = [.. uvs.Select((uv, i) => corner + new Vector3(uv.X * size, heights[i], uv.Y * size))];
        var indices = new List<int>();
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var i = cell / cells * side + cell % cells;
            indices.AddRange([i, i + side, i + side + 1, i, i + side + 1, i + 1]);
        }

        // Anticlockwise round the rim, seen from above.
        int[] rim = [.. new (int Start, int Step)[] { (0, 1), (cells, side), (side * side - 1, -1), (cells * side, -side) }
            .SelectMany(edge => Enumerable.Range(0, cells).Select(i => edge.Start + i * edge.Step))];
        for (var i = 0; i < rim.Length; i++)
        {
            var next = (i + 1) % rim.Length;
            positions.Add(positions[rim[i]] - Vector3.UnitY * size * SkirtDepth);
            uvs.Add(uvs[rim[i]]);
            indices.AddRange([rim[i], rim[next], heights.Length + next, rim[i], heights.Length + next, heights.Length + i]);
        }

        // No normals: a mesh without them points each vertex straight up, and terrain.frag shades the slopes itself.
        return new Mesh("Terrain")
        {
            Positions = [.. positions],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
    }

    static float ErrorOf(LandSurvey land, int stride)
    {
        var (grid, worst) = (land.Grid, 0f);
        for (var row = 0; row <= grid.Cells; row++)
        {
            for (var column = 0; column <= grid.Cells; column++)
            {
                var (west, south) =
                    (Math.Min(column, grid.Cells - 1) / stride * stride, Math.Min(row, grid.Cells - 1) / stride * stride);
                var (across, up) = ((float)(column - west) / stride, (float)(row - south) / stride);
                var near = float.Lerp(At(west, south), At(west + stride, south), across);
                var far = float.Lerp(At(west, south + stride), At(west + stride, south + stride), across);
                worst = MathF.Max(worst, MathF.Abs(float.Lerp(near, far, up) - At(column, row)));
            }
        }

        return worst;

        float At(int column, int row) => land.Heights[grid.Inner(column, row)];
    }
}
