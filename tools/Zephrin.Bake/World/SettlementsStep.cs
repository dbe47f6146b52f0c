/*
 * Builds the road network between the gazetteer's towns and writes it with them. Join runs once
 * over the larger towns for motorways and once over all towns for shorter streets; the merged
 * links are then tested against the coastlines, and those that cross too much water are dropped.
 */
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class SettlementsStep : IBakeStep
{
    const int MotorwayPopulation = 40_000;
    const double LongestMotorwayDeg = 0.75;
    const double LongestStreetDeg = 0.3;
    const int WaterProbes = 12;

    public string Name => "settlements";

    public string Summary => "Towns from GeoNames and roads between them (needs the coastlines)";

    public void Run(Workshop workshop)
    {
        var towns = Gazetteer.Read(workshop);
        var coastlines = new Coastlines(workshop.Asset(Earth.CoastlinesFile));
        var motorways =
            Join([.. towns.Where(town => town.Population >= MotorwayPopulation)], LongestMotorwayDeg, RoadClass.Motorway);
        var streets = Join(towns, LongestStreetDeg, RoadClass.Street);
        // Motorways come first, so a pair found by both passes keeps its motorway. AsOrdered keeps
        // the links in that order despite the parallel test.
        var links = motorways.Concat(streets)
            .DistinctBy(link => (link.From, link.To))
            .AsParallel()
            .AsOrdered()
            .Where(link => StaysOnLand(link, coastlines));
        Settlements.Write(workshop.Asset(Earth.SettlementsFile), towns, [.. links]);
    }

    /// <summary>The relative neighbourhood graph: two towns are joined unless a third is nearer to both.</summary>
    static List<TownLink> Join(List<Town> towns, double longestDeg, RoadClass roadClass)
    {
        (int, int) SquareOf(GeoVector2d place) => ((int)Math.Floor(place.x / longestDeg), (int)Math.Floor(place.y / longestDeg));

        // A square is as wide as the longest link, so the nine squares around a town hold every
        // partner in range.
        var squares = towns.Select(town => town.Place).ToLookup(SquareOf);
        var links = new List<TownLink>();
        foreach (var from in towns.Select(town => town.Place))
        {
            var (row, column) = SquareOf(from);
            var near = Enumerable.Range(0, 9)
                .SelectMany(i => squares[(row + i / 3 - 1, column + i % 3 - 1)])
                .Where(to => to != from && Math.Abs(to.x - from.x) < longestDeg && Math.Abs(to.y - from.y) < longestDeg)
                .OrderBy(to => DistanceSquared(from, to))
                .ToList();
            // Near is sorted by distance, so only towns ranked before a candidate can be nearer to
            // the start. With a pair 0.2 apart, a third 0.15 from both removes the link. Linking
            // only towards higher latitude keeps a pair from appearing twice.
            links.AddRange(near
                .Where((to, rank) => to.x > from.x
                    && !near.Take(rank).Any(third => DistanceSquared(third, to) < DistanceSquared(from, to)))
                .Select(to => new TownLink(from, to, roadClass)));
        }

        return links;
    }

    static double DistanceSquared(GeoVector2d a, GeoVector2d b) =>
        Math.Pow(a.x - b.x, 2) + Math.Pow((a.y - b.y) * Mercator.ScaleAt(a.x), 2);

    /// <summary>
    /// The probes sit at 1/13 to 12/13 of the way, leaving out the towns themselves. One probe off
    /// land is allowed; two reject the link.
    /// </summary>
    static bool StaysOnLand(TownLink link, Coastlines coastlines) => Enumerable.Range(1, WaterProbes)
        .Select(probe => probe / (WaterProbes + 1.0))
        .Select(t => new GeoVector2d(double.Lerp(link.From.x, link.To.x, t), double.Lerp(link.From.y, link.To.y, t)))
        .Count(place => coastlines.KindAt(place) != GroundKind.Land) <= 1;
}
