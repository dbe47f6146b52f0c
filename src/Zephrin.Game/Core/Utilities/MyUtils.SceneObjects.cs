/*
 * Finds nodes by name or layer, destroys them in groups, and tests points against meshes, bounds
 * and polygons. The name finders return arrays, so a caller may destroy what it gets while looping
 * over it. Nothing is cached: each search walks the stage again.
 */
namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>Finding, destroying and testing nodes. The finders walk the whole stage: keep them out of every frame.</summary>
    public static partial class SceneObjects
    {
        /// <summary>Keeps a level edge from dividing by zero.</summary>
        const float EdgeEpsilon = 0.00001f;

        public static void SetWorldScale(Node node, float worldScale) => node.WorldScale = new(worldScale);

        public static bool IsCloseToMesh(Vector3 objPosition, MeshCollider meshCollider, float maxDistance) =>
            Vector3.Distance(meshCollider.ClosestPoint(objPosition), objPosition) <= maxDistance;

        /// <summary>
        /// Tests the renderer's bounds and not the mesh surface. A target without a renderer is
        /// logged and counts as outside.
        /// </summary>
        public static bool IsInsideBounds(Node pointObj, Node meshObj)
        {
            if (meshObj.Get<MeshRenderer>() is { } renderer)
                return renderer.Bounds.Contains(pointObj.Position);
            DevConsole.Error("Target mesh object has no Renderer component.");
            return false;
        }

        /// <summary>The even-odd rule in the level plane.</summary>
        public static bool IsPointInsidePolygonXZ(Vector3 point, IReadOnlyList<Vector3> polygonXZ)
        {
            if (polygonXZ.Count < 3)
                return false;
            var inside = false;
            // Starting from the last corner makes the first edge the one that closes the polygon.
            var previous = polygonXZ[^1];
            foreach (var corner in polygonXZ)
            {
                // True when the edge's ends lie on different sides of the point's Z. A level edge
                // never does, so its crossing below is computed but not used.
                var straddles = point.Z < previous.Z != point.Z < corner.Z;
                var crossingX = corner.X + (point.Z - corner.Z) * (previous.X - corner.X) / (previous.Z - corner.Z + EdgeEpsilon);
                // Each edge crossed on the side of greater X flips the answer. For a square from 0
                // to 10, the point (5, 5) crosses only the edge at X = 10 and is inside; (−5, 5)
                // crosses two and is outside.
                inside ^= straddles && point.X < crossingX;
                previous = corner;
            }
            return inside;
        }

        public static Node[] FindObjectsStartingWith(string objectName) =>
            [.. Stage.AllNodes().Where(node => node.Name.StartsWith(objectName, StringComparison.Ordinal))];

        /// <summary>
        /// Collects all matches before it takes the first, so it is no cheaper than the plural
        /// form.
        /// </summary>
        public static Node? FindObjectStartingWith(string objectName) => FindObjectsStartingWith(objectName).FirstOrDefault();

        public static Node[] FindObjectsByName(string name) => [.. Stage.FindAll(name)];

        public static Node[] FindObjectsByNameContaining(string name) =>
            [.. Stage.AllNodes().Where(node => node.Name.Contains(name))];

        /// <summary>The only finder that also sees inactive nodes.</summary>
        public static List<Node> FindObjectsByLayer(int layer) =>
            Stage.AllNodes(includeInactive: true).FindAll(node => node.Layer == layer);

        /// <summary>
        /// Inactive nodes are not found and so survive. A match may sit below another match and
        /// still gets its own Destroy call.
        /// </summary>
        public static void DestroyAllObjectsContaining(string name)
        {
            foreach (var node in FindObjectsByNameContaining(name))
                node.Destroy();
        }

        /// <summary>
        /// Adds the liveness check that DeleteChildrenOfObject leaves to its caller.
        /// </summary>
        public static void DestroyChildrenOfObject(Node? parent)
        {
            if (parent.IsAlive())
                DeleteChildrenOfObject(parent);
        }
    }
}
