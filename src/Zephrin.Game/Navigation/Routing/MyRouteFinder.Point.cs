namespace Zephrin;

public static partial class MyRouteFinder
{
    /// <summary>An airport, a waypoint or a runway fix. Its name plays no part in equality.</summary>
    public sealed class Point(int id, string ident, double x, double y) : IEquatable<Point>
    {
        /// <summary>Its number within one search; negative for runway fixes.</summary>
        public int Index { get; set; } = id;

        public string Ident { get; } = ident;

        /// <summary>Latitude.</summary>
        public double X { get; } = x;

        /// <summary>Longitude.</summary>
        public double Y { get; } = y;

        public float DistanceFromPreviousNM { get; set; }

        /// <summary>Planned altitude in feet; 0 where there is none.</summary>
        public int Alt { get; set; }

        internal double CosLatitude { get; } = Math.Cos(double.DegreesToRadians(x));

        public Vector2 ToVector2() => new((float)X, (float)Y);

        public GeoVector2d ToGeoVector2d() => new(X, Y);

        public bool Equals(Point? other) => other is not null && Index == other.Index && X == other.X && Y == other.Y;

        public override bool Equals(object? other) => Equals(other as Point);

        public override int GetHashCode() => HashCode.Combine(Index, X, Y);

        public override string ToString() => FormattableString.Invariant($"Point {Index} ({Ident}) at {X}, {Y}");
    }
}
