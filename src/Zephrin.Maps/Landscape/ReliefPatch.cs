/*
 * Copies the elevation posts around an area once, so that later height lookups only blend an
 * array. The constructor fills the posts row by row from the south-west, each packing land height,
 * ruggedness and sea depth into one vector. At then weighs sixteen posts with one spline, and is
 * valid only for places within that area.
 */
using System.Runtime.CompilerServices;

namespace Zephrin.Maps;

/// <summary>The elevation model around an area, smoothly interpolated.</summary>
sealed class ReliefPatch
{
    /// <summary>
    /// The spline reads one post before a place's cell and two after its south-west post, so
    /// lookups at the area's edge stay inside the array.
    /// </summary>
    const int Margin = 2;

    readonly int firstColumn;
    readonly int firstRow;
    readonly int columns;
    readonly Vector3[] posts;

    public ReliefPatch(GeoBounds area)
    {
        // Western columns are negative, so Floor is needed: −3.2 must give −4, where a bare cast
        // gives −3.
        firstColumn = (int)Math.Floor(ColumnOf(area.West)) - Margin;
        firstRow = (int)Math.Floor(RowOf(area.South)) - Margin;
        columns = (int)Math.Ceiling(ColumnOf(area.East)) + Margin + 1 - firstColumn;
        var rows = (int)Math.Ceiling(RowOf(area.North)) + Margin + 1 - firstRow;
        posts = new Vector3[columns * rows];
        for (var i = 0; i < posts.Length; i++)
            posts[i] = ReadPost(firstColumn + i % columns, firstRow + i / columns);
    }

    /// <returns>The land's height, how much it differs among the neighbouring posts, and the sea's depth.</returns>
    [MethodImpl(PerSample.Optimised)]
    public (float HeightM, float RuggednessM, float DepthM) At(double latitude, double longitude)
    {
        var (x, y) = (ColumnOf(longitude) - firstColumn, RowOf(latitude) - firstRow);
        var (across, up) = (SplineWeights((float)(x % 1)), SplineWeights((float)(y % 1)));
        // South-west of the sixteen posts: x = 2.25 reads columns 1 to 4.
        var corner = ((int)y - 1) * columns + (int)x - 1;
        var value = Row(0) * up.X + Row(1) * up.Y + Row(2) * up.Z + Row(3) * up.W;
        // The spline's outer weights are negative, so it can dip below zero beside a steep rise.
        value = Vector3.Max(value, Vector3.Zero);
        return (value.X, value.Y, value.Z);

        Vector3 Row(int row)
        {
            var at = corner + row * columns;
            return posts[at] * across.X + posts[at + 1] * across.Y + posts[at + 2] * across.Z + posts[at + 3] * across.W;
        }
    }

    static double ColumnOf(double longitude) => longitude * ElevationModel.PostsPerDegree;

    static double RowOf(double latitude) => (latitude + 90) * ElevationModel.PostsPerDegree;

    static Vector3 ReadPost(int column, int row)
    {
        float lowest = float.MaxValue, highest = 0;
        for (var i = 0; i < 9; i++)
        {
            // Sea counts as height 0, so the seabed adds nothing to a coast's ruggedness.
            var land = MathF.Max(Earth.Elevation[column + i % 3 - 1, row + i / 3 - 1], 0);
            (lowest, highest) = (MathF.Min(lowest, land), MathF.Max(highest, land));
        }

        var metres = Earth.Elevation[column, row];
        return new Vector3(MathF.Max(metres, 0), highest - lowest, MathF.Max(-metres, 0));
    }

    /// <summary>Catmull-Rom, which passes through the posts.</summary>
    static Vector4 SplineWeights(float t) =>
        new Vector4(0, 1, 0, 0) + t * (new Vector4(-0.5f, 0, 0.5f, 0)
        + t * (new Vector4(1, -2.5f, 2, -0.5f) + t * new Vector4(-0.5f, 1.5f, -1.5f, 0.5f)));
}
