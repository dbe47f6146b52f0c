namespace Zephrin.Maps;

/// <summary>
/// A square of the web-map pyramid. Y counts from the north; X goes on past the 180th meridian in both
/// directions.
/// </summary>
public readonly record struct TileId(int Zoom, int X, int Y)
{
    const double HalfWorldM = Mercator.CircumferenceM / 2;

    /// <summary>The length of a side in Mercator metres.</summary>
    public double Size => SizeAt(Zoom);

    public PlanePoint SouthWest => new(X * Size - HalfWorldM, HalfWorldM - (Y + 1) * Size);

    /// <summary>The same tile as a server numbers it.</summary>
    public TileId Wrapped => this with { X = X & ((1 << Zoom) - 1) };

    /// <summary>The pyramid ends at 85° north and south.</summary>
    public bool IsOnServers => Y >= 0 && Y < 1 << Zoom;

    public static double SizeAt(int zoom) => Mercator.CircumferenceM / (1 << zoom);

    public static TileId At(PlanePoint mercator, int zoom) => new(
        zoom,
        (int)Math.Floor((mercator.East + HalfWorldM) / SizeAt(zoom)),
        (int)Math.Floor((HalfWorldM - mercator.North) / SizeAt(zoom)));

    public TileId Child(int index) => new(Zoom + 1, X * 2 + index % 2, Y * 2 + index / 2);

    /// <summary>Where a point lies in the tile: (0, 0) is the south-west corner and (1, 1) the north-east.</summary>
    public Vector2 FractionOf(PlanePoint mercator) =>
        new((float)((mercator.East - SouthWest.East) / Size), (float)((mercator.North - SouthWest.North) / Size));

    /// <summary>From a point to the nearest part of the tile, in tile sides.</summary>
    public float SidesFrom(PlanePoint mercator)
    {
        var fraction = FractionOf(mercator);
        return Vector2.Distance(fraction, Vector2.Clamp(fraction, Vector2.Zero, Vector2.One));
    }

    public override string ToString() => $"{Zoom}/{X}/{Y}";
}
