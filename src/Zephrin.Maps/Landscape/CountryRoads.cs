/*
 * Turns the links between towns near a grid into winding roads, as points in fractions of the
 * grid's tile. Across projects each link's ends and drops those that cannot reach the tile. Wind
 * then shifts points of the straight line sideways by noise sampled at their Mercator place, not
 * their place in the tile.
 */
namespace Zephrin.Maps;

/// <summary>The built-in roads: each link between two towns, bent by noise.</summary>
static class CountryRoads
{
    const double BendWavelength = 4200;
    const double BendDepth = 620;
    const double PieceLength = 130;

    public static List<Road> Across(SampleGrid grid)
    {
        var tile = grid.Tile;
        // A road may bend into a tile that its straight line misses. At zoom 13 a side is about
        // 4892 m, so the margin is 0.13 + 0.05 sides.
        var margin = new Vector2((float)(BendDepth / tile.Size) + 0.05f);
        var roads = new List<Road>();
        foreach (var link in Earth.Settlements.LinksAround(grid.Bounds))
        {
            var (from, to) = (Mercator.Project(link.From), Mercator.Project(link.To));
            var (a, b) = (tile.FractionOf(from), tile.FractionOf(to));
            if (Vector2.GreaterThanAll(Vector2.Max(a, b), -margin)
                && Vector2.LessThanAll(Vector2.Min(a, b), Vector2.One + margin))
                roads.Add(new Road(link.Class, Wind(from, to, tile)));
        }

        return roads;
    }

    static Vector2[] Wind(PlanePoint from, PlanePoint to, TileId tile)
    {
        var (east, north) = (to.East - from.East, to.North - from.North);
        var length = Math.Max(double.Hypot(east, north), 1);
        // The 2 keeps both ends even on the shortest link, so the division by Length - 1 below
        // holds. At the 130 m limit, 1300 m gives 12 points and 11 pieces of 118 m.
        var points = new Vector2[(int)(length / Math.Max(PieceLength, tile.Size / 64)) + 2];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (points.Length - 1.0);
            var (x, y) = (from.East + east * t, from.North + north * t);
            // Zero at both ends, so that the road still meets its towns. Half-way along, a 2100 m
            // link gets 0.5 and one of 4200 m or more gets 1.
            var freedom = Math.Min(1, 4 * t * (1 - t) * length / BendWavelength);
            // Divided by the length because the offset (-north, east) below is as long as the
            // link.
            var aside =
                Noise.Fractal(x / BendWavelength, y / BendWavelength, octaves: 3, seed: 90) * BendDepth * freedom / length;
            points[i] = tile.FractionOf(new PlanePoint(x - north * aside, y + east * aside));
        }

        return points;
    }
}
