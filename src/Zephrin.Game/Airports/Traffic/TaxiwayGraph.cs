/*
 * Holds the taxiway network, finds shortest routes through it and fills a route with taxiing
 * aircraft. CreateRandomDijkstraPath draws two ends and awaits DijkstraAsync, which runs
 * ShortestPath and Explore on a worker. A failed search comes back as a response without data and
 * leads to another draw. On success Populate turns the route into marker nodes and gives them to
 * the PathFollower components it adds to the airport.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>An airport's taxiways as a directed graph. It never changes once built, so workers may search it.</summary>
public sealed partial class TaxiwayGraph
{
    const int Attempts = 10;
    const int ShortestRouteNodes = 25;
    const float MetresPerUnit = 100;
    const float MarkerScale = 5;

    /// <summary>
    /// Keeps the arrays of the data object, so they must not be altered afterwards. Both ends of
    /// each edge must be valid node indices: from indexes the lists here, to is looked up during a
    /// search.
    /// </summary>
    public TaxiwayGraph(TaxiGraphData data)
    {
        (nodes, edges) = (data.nodes, data.edges);
        adjacency = Array.ConvertAll(nodes, _ => new List<int>());
        foreach (var edge in edges)
            adjacency[edge.from].Add(edge.to);
    }

    public TaxiGraphNode[] nodes { get; }
    public TaxiGraphEdge[] edges { get; }

    /// <summary>The successors of each node.</summary>
    public List<int>[] adjacency { get; }

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public Task<BasicDataResponse<List<int>>> DijkstraAsync(int start, int goal, int minimumNodesToAccept) =>
        Background.Run(() => ShortestPath(start, goal, minimumNodesToAccept));

    /// <summary>
    /// Lays one random route over the generated airport and puts a taxiing aircraft on every so many of its nodes.
    /// </summary>
    public async Task CreateRandomDijkstraPath(int pathID, int spawnSpacing)
    {
        // DrawEnds needs two different nodes to choose from.
        if (nodes.Length < 2)
        {
            DevConsole.Error("Not enough nodes to create a path.");
            return;
        }

        var airport = BlenderAirportGenerator.instantiatedAirport.rootObject;
        // The airport can be destroyed during any of the awaits, so it is tested before each
        // attempt and again before anything is placed on it.
        for (var attempt = 0; attempt < Attempts && airport.IsAlive(); attempt++)
        {
            await Delay.Real(1);
            var (start, goal) = DrawEnds();
            MyUtils.Log(
                $"[Attempt:{attempt}] Creating random Dijkstra path from node {start} to node {goal} with path ID {pathID}.",
                Important, this);
            // A route of fewer than 25 nodes, both ends included, counts as a failed attempt.
            var search = await DijkstraAsync(start, goal, ShortestRouteNodes);
            if (search.Data is not { } path)
            {
                MyUtils.Log(search.Message!, NoteWorthy, this);
                continue;
            }

            MyUtils.Log(
                $"Found path from {start} to {goal} with {path.Count} nodes with {attempt + 1} attempts.", NoteWorthy, this);
            if (airport.IsAlive())
                Populate(airport, path, pathID, spawnSpacing);
            return;
        }
    }

    /// <summary>
    /// Markers come in route order, so an index into the result is a position along the route, not
    /// a graph index.
    /// </summary>
    public Node[] SpawnPlaceholderTransforms(List<int> path, Node parent, string namePrefix) => [.. path.Select(index =>
    {
        var marker = Stage.Create($"{namePrefix} - Node {index} ({nodes[index].name})", parent);
        // The factor is negative because z points down in the graph. A node at x 1, y 2, z -0.1
        // lands at local (-100, 10, -200), 10 m up.
        marker.LocalPosition = PointOf(index) * -MetresPerUnit;
        marker.LocalScale = new Vector3(MarkerScale);
        return marker;
    })];

    /// <summary>The position is in the graph's units, with y and z swapped. An empty graph gives -1.</summary>
    public int FindClosestNode(Vector3 position) =>
        nodes.Length == 0 ? -1 : Enumerable.Range(0, nodes.Length).MinBy(index => Distance(PointOf(index), position));

    Vector3 PointOf(int index) => new(nodes[index].x, nodes[index].z, nodes[index].y);

    (int Start, int Goal) DrawEnds()
    {
        var start = Rng.Range(0, nodes.Length);
        // Draws from one value fewer and shifts those from start upward by one, so the ends differ
        // without a redraw. With 5 nodes and start 2, draws 0, 1, 2, 3 become 0, 1, 3, 4.
        var other = Rng.Range(0, nodes.Length - 1);
        return (start, other < start ? other : other + 1);
    }

    void Populate(Node airport, List<int> path, int pathID, int spawnSpacing)
    {
        var markers = SpawnPlaceholderTransforms(path, airport, "Dijkstra Path : " + pathID);
        var keywords = BlenderAirportGenerator.Instance?.airportData.aiAircraftTypes;
        // The last marker gets no aircraft, as no leg starts there. 25 markers with a spacing of
        // 10 are filled at 0, 10 and 20. The spacing must be positive or the loop would not end.
        for (var index = 0; index < markers.Length - 1; index += spawnSpacing)
            airport.Add<PathFollower>().Initialize(index, keywords, markers, pathID).Forget();
    }

    BasicDataResponse<List<int>> ShortestPath(int start, int goal, int minimumNodes)
    {
        var predecessors = Explore(start, goal);
        // The start never gets a predecessor, so a search with equal ends also reports no path.
        if (!predecessors.ContainsKey(goal))
        {
            MyUtils.Log($"No path found from {start} to {goal}.", NoteWorthy, this);
            return new("No path found");
        }

        // Walks back from the goal and then turns the list round: with 7 reached from 4 and 4 from
        // 2, it collects 7, 4, 2 and returns 2, 4, 7.
        List<int> path = [goal];
        while (path[^1] != start)
            path.Add(predecessors[path[^1]]);
        path.Reverse();
        return path.Count >= minimumNodes ? new(path, "Operation successful") : new($"Path too short < {minimumNodes}");
    }

    /// <summary>
    /// Of equally distant nodes the lowest index is settled first, and an equal route never replaces a known one.
    /// </summary>
    Dictionary<int, int> Explore(int start, int goal)
    {
        var predecessors = new Dictionary<int, int>();
        var distances = new Dictionary<int, float> { [start] = 0 };
        var frontier = new PriorityQueue<int, (float, int)>([(start, (0, start))]);
        // Once the goal is dequeued its distance is final, so the search can stop there. Other
        // nodes may still hold provisional predecessors.
        while (frontier.TryDequeue(out var node, out _) && node != goal)
        {
            foreach (var next in adjacency[node])
            {
                var candidate = distances[node] + Distance(PointOf(node), PointOf(next));
                // A node not reached yet counts as infinitely far, so its first route is accepted.
                if (candidate >= distances.GetValueOrDefault(next, float.MaxValue))
                    continue;
                (distances[next], predecessors[next]) = (candidate, node);
                // A node may be queued again when a shorter way to it turns up. The older entry
                // stays, and does no harm: its successors are then compared with distances that
                // are already as good.
                frontier.Enqueue(next, (candidate, next));
            }
        }
        return predecessors;
    }
}
