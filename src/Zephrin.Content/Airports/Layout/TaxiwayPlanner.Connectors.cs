/*
 * Adds the links that join parallels to one another, after the runways' own links are in place.
 * LayCrossField adds direct routes over open ground, then JoinIslands adds whatever is still
 * needed to reach every parallel from an apron. Both draw candidates from Connectors, rank them by
 * Cost and take the first that IsBuildable accepts. Candidates are nameless; AddConnector copies
 * the chosen one and uses up a letter for it.
 */
namespace Zephrin.Content;

// The taxiways that tie the runways' own taxiways into one network.
sealed partial class TaxiwayPlanner
{
    const float LongestCrossFieldM = 2100;
    const float CrossFieldSpacingM = 1100;
    const float RunwayCrossingCostM = 700;
    const float RunwayClearanceM = 110;

    List<Taxiway> Parallels => taxiways.FindAll(way => way.Kind == TaxiwayKind.Parallel);

    /// <summary>Up to two routes between parallels that face each other across open ground.</summary>
    void LayCrossField()
    {
        var parallels = Parallels;
        foreach (var (index, first) in parallels.Index())
        {
            foreach (var second in parallels.Skip(index + 1).Where(second => first.Meets(second) is null))
            {
                // The query is lazy and sorted before the geometry test, so plots and runways are
                // checked only until a candidate passes. It runs again for the spare, before the
                // best route has been added.
                var open = Connectors(first, second)
                    .Where(way => way.LengthM < LongestCrossFieldM && RunwaysCrossed(way) == 0 && IsSquare(way, first, second))
                    .Where(way => taxiways.All(other => other == first || other == second || !Crowds(way, other)))
                    .OrderBy(Cost)
                    .Where(IsBuildable);
                if (open.FirstOrDefault() is not { } best)
                    continue;

                // A second route must lie over 1100 m from the start of the first, and is added
                // only between parallels that run much the same way.
                var spare = open.FirstOrDefault(way => way.DistanceTo(best.From) > CrossFieldSpacingM);
                AddConnector(best);
                if (spare is not null && first.RunsAlongside(second))
                    AddConnector(spare);
            }
        }
    }

    void JoinIslands()
    {
        while (true)
        {
            // Reach is worked out afresh after each connector, since one may bring in several
            // parallels. Runways are not in the list, so a parallel that can only be reached along
            // a runway counts as cut off.
            var reached = ReachedFrom(taxiways.First(way => way.Kind == TaxiwayKind.Lane));
            var groups = Parallels.ToLookup(reached.Contains);
            if (!groups[false].Any())
                return;

            var candidates = groups[true].SelectMany(inner => groups[false].SelectMany(outer => Connectors(inner, outer)));
            AddConnector(candidates.OrderBy(Cost).FirstOrDefault(IsBuildable)
                ?? throw new InvalidDataException($"Taxiway {groups[false].First().Name} cannot be reached."));
        }
    }

    HashSet<Taxiway> ReachedFrom(Taxiway start)
    {
        var reached = new HashSet<Taxiway> { start };
        var frontier = new Queue<Taxiway>(reached);
        while (frontier.TryDequeue(out var way))
        {
            // Adding to the set inside the filter both marks a taxiway and skips those already
            // seen, so none is queued twice.
            foreach (var next in taxiways.Where(other => way.Meets(other) is not null && reached.Add(other)))
                frontier.Enqueue(next);
        }
        return reached;
    }

    void AddConnector(Taxiway way) => taxiways.Add(new Taxiway(NextLetter(), TaxiwayKind.Link, way.From, way.To));

    /// <summary>
    /// Tries places on both lines, as the shortest way from one need not be among those from the
    /// other. Where the lines touch, the length is near zero and would give no usable direction, so
    /// those are dropped.
    /// </summary>
    static IEnumerable<Taxiway> Connectors(Taxiway first, Taxiway second) => ShortestFromEachPlace(first, second)
        .Concat(ShortestFromEachPlace(second, first))
        .Where(way => way.LengthM > 2 * Taxiway.ToleranceM);

    /// <summary>
    /// Starts at 25, 75, 125 m and so on. Past the target's end the nearest place is that end, so
    /// the route may be slanted; IsSquare weeds these out for cross-field routes.
    /// </summary>
    static IEnumerable<Taxiway> ShortestFromEachPlace(Taxiway source, Taxiway target) =>
        Plan.Stations([source.From, source.To], 50)
            .Select(station => new Taxiway("", TaxiwayKind.Link, station.Point, target.At(target.NearestTo(station.Point))));

    /// <summary>
    /// A sine of 0.6 is about 37 degrees.
    /// </summary>
    static bool IsSquare(Taxiway way, Taxiway first, Taxiway second) =>
        MathF.Abs(Plan.Cross(way.Direction, first.Direction)) > 0.6f
            && MathF.Abs(Plan.Cross(way.Direction, second.Direction)) > 0.6f;

    static bool Crowds(Taxiway way, Taxiway other) => way.Meets(other) is not null
        || MathF.Min(other.DistanceTo(way.From), other.DistanceTo(way.To)) < 95
        || (other.LengthM > LongestLinkM && other.RunsAlongside(way) && other.DistanceTo(way.At(way.LengthM / 2)) < SharedGapM);

    int RunwaysCrossed(Taxiway way) => runways.Count(runway => way.Meets(runway.Axis) is not null);

    /// <summary>
    /// A 1000 m route over one runway, passing 2000 m from the hub, costs 1000 + 700 + 600 = 2300.
    /// </summary>
    float Cost(Taxiway way) => way.LengthM + RunwaysCrossed(way) * RunwayCrossingCostM + way.DistanceTo(hub) * 0.3f;

    /// <summary>Keeps off building sites, and off runways except to cross them at a good angle.</summary>
    bool IsBuildable(Taxiway way) => !CrossesPlot(way.From, way.To) && runways.All(runway => way.Meets(runway.Axis) is null
        ? Plan.Line(way.From, way.To).Distance(Plan.Line(runway.Axis.From, runway.Axis.To)) > RunwayClearanceM - 20
        : MathF.Abs(Plan.Cross(way.Direction, runway.Axis.Direction)) > 0.5f);
}
