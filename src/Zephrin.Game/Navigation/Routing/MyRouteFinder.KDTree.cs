using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zephrin;

public static partial class MyRouteFinder
{
    /// <summary>Splits points by latitude and longitude in turn. Any number of threads may search it at once.</summary>
    /// <remarks>
    /// Building leaves the points in the tree's own order: each range holds its node in the middle, the left subtree
    /// before it and the right after it. The searches walk that order in flat arrays, which is several times faster
    /// than following the nodes; <see cref="root"/> describes the same tree.
    /// </remarks>
    public sealed class KDTree
    {
        const int LatitudeAxis = 0;

        /// <summary>Keeps rounding from pruning a point that lies exactly at the bound.</summary>
        const double SlackNM = 1e-6;

        /// <summary>Below this many points a subtree is built on the thread that reached it.</summary>
        const int LeastPointsToBuildApart = 2048;

        public readonly KDNode? root;

        readonly Point[] ordered;
        readonly double[] latitudes, longitudes, cosines;
        readonly int[] indexes;

        /// <param name="points">Its order is changed.</param>
        public KDTree(List<Point> points)
        {
            ordered = [.. points];
            root = Build(ordered, 0, ordered.Length, 0);
            ordered.CopyTo(CollectionsMarshal.AsSpan(points));
            (latitudes, longitudes, cosines, indexes) =
                ([.. ordered.Select(point => point.X)], [.. ordered.Select(point => point.Y)],
                    [.. ordered.Select(point => point.CosLatitude)], [.. ordered.Select(point => point.Index)]);
        }

        public static KDNode? BuildTree(Span<Point> points, int depth)
        {
            if (points.IsEmpty)
                return null;
            var median = SortOnAxis(points, depth);
            var (left, right) = (BuildTree(points[..median], depth + 1), BuildTree(points[(median + 1)..], depth + 1));
            return new(points[median], left, right, depth % 2);
        }

        /// <summary>The same tree as <see cref="BuildTree"/>; large subtrees are built side by side.</summary>
        static KDNode? Build(Point[] points, int start, int length, int depth)
        {
            if (length < LeastPointsToBuildApart)
                return BuildTree(points.AsSpan(start, length), depth);

            var median = SortOnAxis(points.AsSpan(start, length), depth);
            var (left, right) = (default(KDNode), default(KDNode));
            Parallel.Invoke(
                () => left = Build(points, start, median, depth + 1),
                () => right = Build(points, start + median + 1, length - median - 1, depth + 1));
            return new(points[start + median], left, right, depth % 2);
        }

        static int SortOnAxis(Span<Point> points, int depth)
        {
            points.Sort(depth % 2 == LatitudeAxis ? ByLatitude : ByLongitude);
            return points.Length / 2;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static int ByLatitude(Point a, Point b) => a.X.CompareTo(b.X);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static int ByLongitude(Point a, Point b) => a.Y.CompareTo(b.Y);

        /// <summary>Nearest first, and of equals the lower index.</summary>
        public List<Point> FindKNearest(Point target, int k, Point? exclude = null)
        {
            var (held, distancesNM) = (new int[k], new double[k]);
            var count = Seek(target, exclude, held, distancesNM);
            return [.. held[..count].Select(place => ordered[place])];
        }

        /// <summary>Writes the indexes of the nearest points, nearest first, and their distances; returns how many.</summary>
        internal int FindKNearest(Point target, Point? exclude, Span<int> nearest, Span<double> distancesNM)
        {
            var count = Seek(target, exclude, nearest, distancesNM);
            for (var i = 0; i < count; i++)
                nearest[i] = indexes[nearest[i]];
            return count;
        }

        int Seek(Point target, Point? exclude, Span<int> held, Span<double> distancesNM)
        {
            var search = new Search(this, target, exclude, held, distancesNM, stackalloc double[held.Length]);
            search.Visit(0, ordered.Length, LatitudeAxis);
            return search.Count;
        }

        public sealed record KDNode(Point Point, KDNode? Left, KDNode? Right, int Axis);

        /// <summary>Holds the best places in the tree's order, by distance and then by index.</summary>
        ref struct Search(KDTree tree, Point target, Point? exclude, Span<int> held, Span<double> distancesNM, Span<double> haversines)
        {
            /// <summary>
            /// A point whose haversine is larger than the farthest held one's by this part is farther away however the
            /// distances are rounded, and is passed over without working its distance out.
            /// </summary>
            const double ClearlyFartherPart = 1e-9;

            readonly Span<int> held = held;
            readonly Span<double> distancesNM = distancesNM, haversines = haversines;

            public int Count { get; private set; }

            readonly double FarthestNM => Count < held.Length ? double.PositiveInfinity : distancesNM[Count - 1];

            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            public void Visit(int start, int end, int axis)
            {
                if (start >= end)
                    return;
                var place = start + (end - start) / 2;
                if (exclude is null || !tree.IsAt(place, exclude))
                    Consider(place);

                var gapDeg = axis == LatitudeAxis ? tree.latitudes[place] - target.X : tree.longitudes[place] - target.Y;
                var (near, far) = gapDeg > 0 ? ((start, place), (place + 1, end)) : ((place + 1, end), (start, place));
                Visit(near.Item1, near.Item2, 1 - axis);

                // The first test sets degrees against miles. It matters only across the 180° meridian and at the poles,
                // where it decides which waypoints are joined; the second is what makes the search fast.
                if (far.Item1 < far.Item2 && Math.Abs(gapDeg) < FarthestNM && LeastDistanceNM(axis, gapDeg) - SlackNM < FarthestNM)
                    Visit(far.Item1, far.Item2, 1 - axis);
            }

            /// <summary>No point beyond the splitting line is nearer than this.</summary>
            readonly double LeastDistanceNM(int axis, double gapDeg)
            {
                if (axis == LatitudeAxis)
                    return double.DegreesToRadians(Math.Abs(gapDeg)) * EarthRadiusNM;

                var roundTheBackDeg = gapDeg > 0 ? 180 + target.Y : 180 - target.Y;
                var meridianDeg = Math.Min(Math.Min(Math.Abs(gapDeg), roundTheBackDeg), 90);
                return Math.Asin(target.CosLatitude * Math.Sin(double.DegreesToRadians(meridianDeg))) * EarthRadiusNM;
            }

            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            void Consider(int place)
            {
                if (LeastDistanceNM(LatitudeAxis, tree.latitudes[place] - target.X) - SlackNM >= FarthestNM)
                    return;
                var haversine = Graph.Haversine(target.X, target.Y, target.CosLatitude,
                    tree.latitudes[place], tree.longitudes[place], tree.cosines[place]);
                if (Count == held.Length && haversine > haversines[Count - 1] * (1 + ClearlyFartherPart))
                    return;
                var distanceNM = Graph.HaversineToNM(haversine);
                if (distanceNM >= FarthestNM)
                    return;
                if (Count < held.Length)
                    Count++;

                var index = tree.indexes[place];
                var slot = Count - 1;
                for (; slot > 0 && (distancesNM[slot - 1], tree.indexes[held[slot - 1]]).CompareTo((distanceNM, index)) > 0; slot--)
                    (held[slot], distancesNM[slot], haversines[slot]) = (held[slot - 1], distancesNM[slot - 1], haversines[slot - 1]);
                (held[slot], distancesNM[slot], haversines[slot]) = (place, distanceNM, haversine);
            }
        }

        bool IsAt(int place, Point point) => indexes[place] == point.Index && latitudes[place] == point.X && longitudes[place] == point.Y;
    }
}
