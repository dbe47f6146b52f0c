namespace Zephrin.Play.Tests;

/// <summary>The airport's runways, taxiways and aprons as their meshes lay them, to tell whether a wheel is on them.</summary>
public sealed class Pavement
{
    const float ReachM = 20;

    readonly (Node Node, Vector3[] Corners, int[] Triangles)[] surfaces;

    public Pavement() => surfaces =
    [
        .. from prefix in new[] { "Core_", "Apron_" }
           from node in MyUtils.SceneObjects.FindObjectsStartingWith(prefix)
           let mesh = node.Get<MeshRenderer>()?.Mesh
           where mesh is not null
           select (node, mesh.Positions, mesh.Indices),
    ];

    /// <summary>Whether the ground straight below the point is paved.</summary>
    public bool IsBelow(Vector3 point) => surfaces.Any(surface =>
    {
        var inverse = surface.Node.InverseWorldMatrix;
        var from = Vector3.Transform(point + Vector3.UnitY * ReachM, inverse);
        var down = Vector3.TransformNormal(-Vector3.UnitY, inverse);
        return surface.Triangles.Chunk(3).Any(corner =>
            Crosses(from, down, surface.Corners[corner[0]], surface.Corners[corner[1]], surface.Corners[corner[2]]));
    });

    /// <summary>Whether the ray passes through the triangle, either side up.</summary>
    static bool Crosses(Vector3 from, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var offset = from - a;
        var q = Vector3.Cross(offset, ab);
        var (u, v) = (Vector3.Dot(offset, p) / determinant, Vector3.Dot(direction, q) / determinant);
        return u >= 0 && v >= 0 && u + v <= 1 && Vector3.Dot(ac, q) / determinant >= 0;
    }
}
