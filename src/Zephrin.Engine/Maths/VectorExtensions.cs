using System.Globalization;

namespace Zephrin.Engine;

/// <summary>The engine's axes: x east and right, y up, z north and forward.</summary>
public static class VectorExtensions
{
    const float ShortestDirection = 1e-10f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero (never NaN) when there is no direction.</summary>
        public Vector3 Normalized => v.Length() is > ShortestDirection and var length ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);
        public bool IsFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public Vector3 OnPlane(Vector3 unitNormal) => v - unitNormal * Vector3.Dot(v, unitNormal);

        public Vector3 LimitedTo(float maxLength) => v.LengthSquared() > maxLength * maxLength ? v.Normalized * maxLength : v;

        /// <summary>"(0.00, 0.00, 0.00)", for logs.</summary>
        public string Describe() => string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        /// <summary>Degrees between two directions, 0 to 180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.RadToDeg;

        /// <summary>As <c>Angle</c>, negative when the turn is anticlockwise seen from the axis' tip.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.Length() is > ShortestDirection and var length ? v / length : Vector2.Zero;

        /// <summary>Lays a plan position (east, north) on the level plane at a height.</summary>
        public Vector3 AtHeight(float y) => new(v.X, y, v.Y);
    }
}
