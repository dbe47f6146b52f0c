using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Strings marker nodes along a mesh of thin strips, at most one for each triangle, without stalling a frame.</summary>
public sealed class SpawnObjectsAlongMeshAsync : Component
{
    public static bool FLAG_taxiwayLightsSpawned;

    public MeshRenderer? sourceMeshFilter;

    /// <summary>In hundredths of the mesh's own unit.</summary>
    public float spacing = 30;

    public string spawnObjectName = "TaxiMarker";
    public int batchSize = 100;

    /// <summary>Starts at the first point and always goes on to the nearest one left; of equals, the earlier.</summary>
    public static List<Vector3> SortPointsNearestNeighbor(List<Vector3> points)
    {
        var path = new List<Vector3>(points.Count);
        var left = points.ToArray();
        for (var (count, next) = (left.Length, 0); count > 0;)
        {
            var current = left[next];
            path.Add(current);
            Array.Copy(left, next + 1, left, next, --count - next);
            next = IndexOfNearest(left.AsSpan(0, count), current);
        }
        return path;
    }

    public void Spawn()
    {
        FLAG_taxiwayLightsSpawned = false;
        if (sourceMeshFilter?.Mesh is { } mesh)
            StartRoutine(ProcessAndSpawnRoutine(mesh, sourceMeshFilter.Node));
        else
            DevConsole.Error("The mesh to spawn objects along is not set.");
    }

    static int IndexOfNearest(ReadOnlySpan<Vector3> points, Vector3 target)
    {
        var (nearest, least) = (0, float.MaxValue);
        for (var i = 0; i < points.Length; i++)
        {
            var squared = Vector3.DistanceSquared(points[i], target);
            if (squared < least)
                (nearest, least) = (i, squared);
        }
        return nearest;
    }

    IEnumerator<Wait> ProcessAndSpawnRoutine(Mesh mesh, Node parent)
    {
        var centroids = RunwayUtils.TrianglesOf(mesh).Select(corners => (corners.A + corners.B + corners.C) / 3).ToList();
        var sorting = Background.Run(() => SortPointsNearestNeighbor(centroids));
        yield return Wait.For(sorting);

        var runways = MyUtils.SceneObjects.FindObjectsStartingWith("Core_Runway").Length;
        MyUtils.Log($"Found {runways} runway objects/meshes for collision checks.", Important, this);
        var (sum, lastMarker, markers) = (0f, sorting.Result.FirstOrDefault(), 0);
        foreach (var point in sorting.Result.Skip(1))
        {
            // Each distance is from the last marker, not from the previous point, so markers close up in curves.
            sum += Vector3.Distance(point, lastMarker);
            if (sum < spacing * 0.01f)
                continue;

            Stage.Create(spawnObjectName, parent).LocalPosition = point;
            (sum, lastMarker) = (0, point);
            markers++;
            if (batchSize > 0 && markers % batchSize == 0)
                yield return Wait.NextFrame;
        }

        FLAG_taxiwayLightsSpawned = true;
        MyUtils.Log($"Spawned {markers} objects along the '{parent.Name}' mesh.", NoteWorthy, this);
    }
}
