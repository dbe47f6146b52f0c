/*
 * Builds nodes and two-way edges from a finished TaxiNetwork. Turns and junctions go first, and
 * they register the places where they touch a straight as stations. The straights come last and
 * link neighbouring stations, so a station added after that would stay unconnected to its line.
 * Nodes are referred to by their index in the list, which is why nodes are only appended.
 */
namespace Zephrin.Content;

/// <summary>Turns a network into the graph that AI aircraft taxi along. It enters runways only to cross or line up.</summary>
sealed class TaxiGraphBuilder
{
    const float MetresPerUnit = 100;
    const float LongestEdgeM = 55;
    const float LineUpLengthM = 200;

    readonly List<TaxiwayGraph.TaxiGraphNode> nodes = [];
    readonly List<TaxiwayGraph.TaxiGraphEdge> edges = [];
    /// <summary>
    /// Node indices on each straight, sorted by whole metres from its start. Taxiways are compared
    /// by reference, so two with the same name stay apart.
    /// </summary>
    readonly Dictionary<Taxiway, SortedList<float, int>> stations;

    TaxiGraphBuilder(TaxiNetwork network) =>
        stations = network.Straights.ToDictionary(way => way, _ => new SortedList<float, int>());

    public static TaxiwayGraph.TaxiGraphData Build(TaxiNetwork network)
    {
        var builder = new TaxiGraphBuilder(network);
        foreach (var turn in network.Turns.Where(IsTaxied))
            builder.AddTurn(turn);
        foreach (var junction in network.Junctions.Where(IsTaxied).Where(junction => IsPainted(network, junction)))
            builder.AddTurn(junction);
        foreach (var way in network.Straights)
            builder.AddStraight(way, network.SpanOf(way));
        return new() { nodes = [.. builder.nodes], edges = [.. builder.edges] };
    }

    static bool IsTaxied(Turn turn) => IsTaxied(turn.From, turn.FromM) && IsTaxied(turn.To, turn.ToM);

    /// <summary>
    /// A runway can be joined only within 200 m of either end. A taxiway that crosses farther in
    /// passes over as a plain straight, with no link to the runway's own nodes.
    /// </summary>
    static bool IsTaxied(Taxiway way, float distanceM) => way.Kind switch
    {
        TaxiwayKind.Runway => distanceM < LineUpLengthM || distanceM > way.LengthM - LineUpLengthM,
        TaxiwayKind.RapidExit => false,
        _ => true,
    };

    /// <summary>
    /// Where a turn has cut a line back, the bare corner is no longer on it and must not become a
    /// shortcut. Where both lines run through, the junction joins them.
    /// </summary>
    static bool IsPainted(TaxiNetwork network, Turn junction) =>
        Within(network.SpanOf(junction.From), junction.FromM) && Within(network.SpanOf(junction.To), junction.ToM);

    static bool Within((float StartM, float EndM) span, float distanceM) =>
        distanceM > span.StartM - Taxiway.ToleranceM && distanceM < span.EndM + Taxiway.ToleranceM;

    void AddTurn(Turn turn)
    {
        var previous = Station(turn.From, turn.FromM);
        // Every third inner point is enough: a turn of 10 points gives nodes at 3 and 6, between
        // the stations at its ends. A junction has no points, so its two stations are joined
        // directly.
        for (var i = 3; i < turn.Points.Length - 1; i += 3)
            previous = Connect(previous, AddNode(turn.From, turn.Points[i]), turn.From);
        Connect(previous, Station(turn.To, turn.ToM), turn.To);
    }

    void AddStraight(Taxiway way, (float StartM, float EndM) span)
    {
        if (way.Kind == TaxiwayKind.Runway)
        {
            Station(way, span.StartM + 10);
            Station(way, span.EndM - 10);
        }
        else if (way.Kind == TaxiwayKind.Lane)
        {
            // A dead end has no turn or junction to mark it, so it needs a station of its own.
            Station(way, span.EndM);
        }

        var known = stations[way];
        for (var i = 1; i < known.Count; i++)
        {
            var (fromM, toM) = (known.Keys[i - 1], known.Keys[i]);
            // Long gaps between runway stations stay open. With stations at 10, 64, 2936 and 2990
            // m, the two short pieces are linked but the middle is not, which keeps routes from
            // running down the runway.
            if (way.Kind != TaxiwayKind.Runway || toM - fromM < LineUpLengthM)
                AddRun(way, known.Values[i - 1], fromM, known.Values[i], toM);
        }
    }

    void AddRun(Taxiway way, int first, float fromM, int last, float toM)
    {
        // A run of 120 m becomes 3 edges of 40 m.
        var steps = (int)MathF.Ceiling((toM - fromM) / LongestEdgeM);
        var previous = first;
        for (var step = 1; step < steps; step++)
            previous = Connect(previous, AddNode(way, way.At(float.Lerp(fromM, toM, (float)step / steps))), way);
        Connect(previous, last, way);
    }

    int Station(Taxiway way, float distanceM)
    {
        // Places that round to the same metre share one node, and this is what ties a turn to its
        // straight.
        var key = MathF.Round(distanceM);
        if (!stations[way].TryGetValue(key, out var node))
            stations[way][key] = node = AddNode(way, way.At(distanceM));
        return node;
    }

    int AddNode(Taxiway way, Vector2 point)
    {
        // The graph's third coordinate points down.
        var scaled = new Vector3(point, -Levels.PavementM) / MetresPerUnit;
        nodes.Add(new() { name = way.Name, x = scaled.X, y = scaled.Y, z = scaled.Z });
        return nodes.Count - 1;
    }

    int Connect(int from, int to, Taxiway way)
    {
        edges.Add(new() { from = from, to = to, taxiway = way.Name });
        edges.Add(new() { from = to, to = from, taxiway = way.Name });
        return to;
    }
}
