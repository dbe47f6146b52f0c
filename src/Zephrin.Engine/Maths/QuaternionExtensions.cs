namespace Zephrin.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> turns by b first; Euler angles apply z, then x, then y.</summary>
public static class QuaternionExtensions
{
    const double GimbalLockSine = 0.9999995;

    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegToRad);

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points +z along <paramref name="forward"/> with +y as near to <paramref name="up"/> as it can be.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The smallest turn that takes one direction onto another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.LengthSquared() < 1e-12f)
                axis = Vector3.Cross(from, MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Right);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>Degrees between two orientations, along the shorter arc.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.RadToDeg;
        }

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);

        public static Vector3 operator *(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>The unit quaternion; all zeros give the identity.</summary>
        public Quaternion Normalized => q.LengthSquared() > 1e-20f ? Quaternion.Normalize(q) : Quaternion.Identity;

        public Quaternion Inverted => Quaternion.Conjugate(q);

        /// <summary>Each in [0, 360). x is never between 90 and 270, and z is 0 when x is straight up or down.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                double x = q.X, y = q.Y, z = q.Z, w = q.W;
                var norm = x * x + y * y + z * z + w * w;
                var sinPitch = norm == 0 ? 0 : 2 * (w * x - y * z) / norm;
                if (Math.Abs(sinPitch) > GimbalLockSine)
                    return new(sinPitch > 0 ? 90 : 270, Wrapped(Math.Atan2(2 * (w * y - x * z), norm - 2 * (y * y + z * z))), 0);
                return new(
                    Wrapped(Math.Asin(sinPitch)),
                    Wrapped(Math.Atan2(2 * (w * y + x * z), norm - 2 * (x * x + y * y))),
                    Wrapped(Math.Atan2(2 * (w * z + x * y), norm - 2 * (x * x + z * z))));
            }
        }
    }

    static float Wrapped(double radians)
    {
        var degrees = (float)(double.RadiansToDegrees(radians) + (radians < 0 ? 360 : 0));
        return degrees is >= 360 or 0 ? 0 : degrees;
    }
}
