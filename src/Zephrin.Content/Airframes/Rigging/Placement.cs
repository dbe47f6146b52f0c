namespace Zephrin.Content;

/// <summary>A rigid move of a part from where it was built.</summary>
readonly record struct Placement(Quaternion Rotation, Vector3 Position)
{
    public Matrix4x4 Matrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public static Placement Slide(Vector3 offset) => new(Quaternion.Identity, offset);

    /// <summary>About +x a positive angle lifts what lies aft of the pivot; about +z, what lies to its right.</summary>
    public static Placement Turn(Vector3 pivot, Vector3 axis, float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));
        return new(rotation, pivot - Vector3.Transform(pivot, rotation));
    }

    public Vector3 Apply(Vector3 point) => Vector3.Transform(point, Rotation) + Position;

    public Placement Then(Placement next) => new(next.Rotation * Rotation, next.Apply(Position));
}
