using System.Runtime.InteropServices;

namespace Zephrin;

public static partial class MyRouteFinder
{
    /// <summary>Splits points by latitude and longitude in turn. Any number of threads may search it at once.</summary>
    /// <param name="points">Its order is changed.</param>
    public sealed class KDTree(List<Point> points)
    {
        const int LatitudeAxis = 0;

        /// <summary>Keeps rounding from pruning a point that lies exactly at the bound.</summary>
        const double SlackNM = 1e-6;

        public readonly KDNode? root = BuildTree(CollectionsMarshal.AsSpan(points), 0);

        public static KDNode? BuildTree(Span<Point> points, int depth)
        {
            if (points.IsEmpty)
                return null;
            var (axis, median) = (depth % 2, points.Length / 2);
            points.Sort(axis == LatitudeAxis ? static (a, b) => a.X.CompareTo(b.X) : static (a, b) => a.Y.CompareTo(b.Y));
            var (left, right) = (BuildTree(points[..median], depth + 1), BuildTree(points[(median + 1)..], depth + 1));
            return new(points[median], left, right, axis);
        }

        /// <summary>Nearest first, and of equals the lower index.</summary>
        public List<Point> FindKNearest(Point target, int k, Point? exclude = null)
        {
            var search = new Search(target, k, exclude);
            search.Visit(root);
            return search.Held;
        }

        public sealed record KDNode(Point Point, KDNode? Left, KDNode? Right, int Axis);

        sealed class Search(Point target, int k, Point? exclude)
        {
            readonly List<double> distancesNM = new(k);

            public List<Point> Held { get; } = new(k);

            double FarthestNM => Held.Count < k ? double.PositiveInfinity : distancesNM[^1];

            public void Visit(KDNode? node)
            {
                if (node is null)
                    return;
                if (!node.Point.Equals(exclude))
                    Consider(node.Point);

                var gapDeg = node.Axis == LatitudeAxis ? node.Point.X - target.X : node.Point.Y - target.Y;
                var (near, far) = gapDeg > 0 ? (node.Left, node.Right) : (node.Right, node.Left);
                Visit(near);

                // The first test sets degrees against miles. It matters only across the 180° meridian and at the poles,
                // where it decides which waypoints are joined; the second is what makes the search fast.
                if (far is not null && Math.Abs(gapDeg) < FarthestNM && LeastDistanceNM(node.Axis, gapDeg) - SlackNM < FarthestNM)
                    Visit(far);
            }

            /// <summary>No point beyond the splitting line is nearer than this.</summary>
            double LeastDistanceNM(int axis, double gapDeg)
            {
                if (axis == LatitudeAxis)
                    return double.DegreesToRadians(Math.Abs(gapDeg)) * EarthRadiusNM;

                var roundTheBackDeg = gapDeg > 0 ? 180 + target.Y : 180 - target.Y;
                var meridianDeg = Math.Min(Math.Min(Math.Abs(gapDeg), roundTheBackDeg), 90);
                return Math.Asin(target.CosLatitude * Math.Sin(double.DegreesToRadians(meridianDeg))) * EarthRadiusNM;
            }

            void Consider(Point point)
            {
                if (LeastDistanceNM(LatitudeAxis, point.X - target.X) - SlackNM >= FarthestNM)
                    return;
                var distanceNM = Graph.CalculateDistanceInNauticalMiles(target, point);
                if (distanceNM >= FarthestNM)
                    return;
                if (Held.Count == k)
                {
                    Held.RemoveAt(k - 1);
                    distancesNM.RemoveAt(k - 1);
                }

                var place = Held.Count;
                while (place > 0 && (distancesNM[place - 1], Held[place - 1].Index).CompareTo((distanceNM, point.Index)) > 0)
                    place--;
                Held.Insert(place, point);
                distancesNM.Insert(place, distanceNM);
            }
        }
    }
}
