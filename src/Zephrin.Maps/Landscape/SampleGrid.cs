namespace Zephrin.Maps;

/// <summary>
/// Evenly spaced points over a tile, row by row from the south. The tile's edges are sampled, so neighbours agree on
/// them, and so is one ring beyond, so that slopes agree too. Distances are in Mercator metres.
/// </summary>
sealed class SampleGrid
{
    public SampleGrid(TileId tile, int cells)
    {
        Tile = tile;
        Cells = cells;
        Side = cells + 3;
        Step = (float)(tile.Size / cells);
        Eastings = [.. Enumerable.Range(-1, Side).Select(i => tile.SouthWest.East + i * tile.Size / cells)];
        Northings = [.. Enumerable.Range(-1, Side).Select(i => tile.SouthWest.North + i * tile.Size / cells)];
        Longitudes = Array.ConvertAll(Eastings, easting => easting / Mercator.MetresPerDegree);
        Latitudes = Array.ConvertAll(Northings, Mercator.Latitude);
    }

    public TileId Tile { get; }

    /// <summary>Across the tile itself.</summary>
    public int Cells { get; }

    /// <summary>Points in a row, the outer ring included.</summary>
    public int Side { get; }

    public int Count => Side * Side;

    public float Step { get; }

    public double[] Eastings { get; }

    public double[] Northings { get; }

    public double[] Longitudes { get; }

    public double[] Latitudes { get; }

    public GeoBounds Bounds => new(Latitudes[0], Longitudes[0], Latitudes[^1], Longitudes[^1]);

    /// <summary>The index of a point counted from the tile's own south-west corner.</summary>
    public int Inner(int column, int row) => (row + 1) * Side + column + 1;

    public PlanePoint PointAt(int index) => new(Eastings[index % Side], Northings[index / Side]);

    /// <summary>The column and row at which a place lies.</summary>
    public Vector2 Locate(PlanePoint mercator) =>
        new((float)((mercator.East - Eastings[0]) / Step), (float)((mercator.North - Northings[0]) / Step));

    public Vector2 Locate(Vector2 tileFraction) => tileFraction * Cells + Vector2.One;

    /// <summary>The columns or rows from one coordinate to another that exist; the end is exclusive.</summary>
    public (int First, int End) Span(float from, float to) =>
        ((int)Math.Clamp(MathF.Ceiling(from), 0, Side), (int)Math.Clamp(MathF.Floor(to) + 1, 0, Side));

    /// <summary>Interpolates values that were sampled on this grid.</summary>
    public float Read(float[] values, Vector2 tileFraction)
    {
        var at = Locate(Vector2.Clamp(tileFraction, Vector2.Zero, Vector2.One));
        var index = (int)at.Y * Side + (int)at.X;
        var south = float.Lerp(values[index], values[index + 1], at.X % 1);
        var north = float.Lerp(values[index + Side], values[index + Side + 1], at.X % 1);
        return float.Lerp(south, north, at.Y % 1);
    }
}
