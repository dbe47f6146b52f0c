/*
 * Fills the stretches between neighbouring markers with gates each time the component is enabled,
 * and destroys those gates when it is disabled. Marker positions are copied first, so the markers
 * can go once the gates stand.
 */
namespace Zephrin;

/// <summary>Places gates at even spacing along a line of markers, which it then removes.</summary>
public sealed class LineWithGates : Component
{
    public List<Node> linePoints = [];
    public float gateSpacing = 100;
    public Template? gateModel;
    public float minDistanceFromLinePoints = 10;

    /// <summary>Each gate is moved this far backwards.</summary>
    public int horizontalOffset;

    /// <summary>Each gate is moved this far to its left.</summary>
    public int verticalOffset;

    public List<Node> spawnedGates { get; } = [];

    protected override void OnEnabled()
    {
        CleanUpGates();
        SpawnGates();
    }

    protected override void OnDisabled() => CleanUpGates();

    void CleanUpGates()
    {
        spawnedGates.ForEach(gate => gate.IfAlive()?.DestroyNow());
        spawnedGates.Clear();
    }

    void SpawnGates()
    {
        List<Vector3> points = [.. linePoints.Where(point => point.IsAlive()).Select(point => point.Position)];
        // A spacing of zero or less would keep the loop below from ending. Leaving here also keeps
        // the markers.
        if (gateModel == null || points.Count < 2 || gateSpacing <= 0)
            return;

        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var direction = (to - from).Normalized;
            // Spacing starts afresh at each marker. Over 250 with spacing 100, the places are 0,
            // 100 and 200; the first lies on a marker and is dropped by the distance check.
            for (var step = 0; step * gateSpacing <= Vector3.Distance(from, to); step++)
            {
                var place = from + direction * gateSpacing * step;
                if (!points.Exists(point => Vector3.Distance(point, place) < minDistanceFromLinePoints))
                    SpawnGate(gateModel, place, direction);
            }
        }
        linePoints.ForEach(point => point.Destroy());
    }

    void SpawnGate(Template model, Vector3 place, Vector3 direction)
    {
        // On a level line the two quarter turns add up to half a turn, so the gate faces back
        // towards the segment's start.
        var quarterTurn = Quaternion.Euler(0, 90, 0);
        var gate = model.Instantiate(place, quarterTurn * Quaternion.Look(direction) * quarterTurn, Node);
        gate.WorldScale = Vector3.One;
        gate.Position -= gate.Forward * horizontalOffset + gate.Right * verticalOffset;
        spawnedGates.Add(gate);
    }
}
