namespace Zephrin.Engine;

readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    /// <summary>Keeps a ray from slipping between two neighbours.</summary>
    const float EdgeOverlap = 1e-5f;

    /// <summary>Out of the clockwise face; not normalised.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    /// <summary>Only the front face is hit.</summary>
    public bool Intersect(Vector3 origin, Vector3 direction, out float distance)
    {
        Vector3 ab = B - A, ac = C - A, offset = origin - A;
        var p = Vector3.Cross(direction, ac);
        var q = Vector3.Cross(offset, ab);
        float determinant = Vector3.Dot(ab, p);
        float u = Vector3.Dot(offset, p) / determinant;
        float v = Vector3.Dot(direction, q) / determinant;
        distance = Vector3.Dot(ac, q) / determinant;
        return determinant > 0 && u >= -EdgeOverlap && v >= -EdgeOverlap && u + v <= 1 + EdgeOverlap && distance >= 0;
    }
}
