namespace Zephrin;

static class Attitude
{
    /// <summary>
    /// Pitch (negative nose up) and bank (positive right wing down) in radians.
    /// With the nose exactly vertical neither is defined, and both are left as they are.
    /// </summary>
    public static void Measure(Node aircraft, ref float pitch, ref float roll)
    {
        var level = aircraft.Forward with { Y = 0 };
        if (level.LengthSquared() <= 0)
            return;

        level = level.Normalized;
        var ahead = aircraft.DirectionToLocal(level);
        var right = aircraft.DirectionToLocal(Vector3.Cross(Vector3.Up, level));
        pitch = MathF.Atan2(ahead.Y, ahead.Z);
        roll = MathF.Atan2(right.Y, right.X);
    }
}
