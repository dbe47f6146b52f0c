/*
 * Clips a line to a box by narrowing one stretch, axis by axis, to what lies between each pair of
 * faces. Distances count in lengths of the direction, and enter is negative when the line starts
 * inside.
 */
namespace Zephrin.Engine;

static class Slabs
{
    /// <summary>The stretch of a line inside a box, and the axis of the face it enters by.</summary>
    public static bool Clip(Box box, Vector3 origin, Vector3 direction, out float enter, out float leave, out int enterAxis)
    {
        enter = float.NegativeInfinity;
        leave = float.PositiveInfinity;
        enterAxis = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            // A line parallel to these faces never crosses them, so it is either between them
            // throughout or misses the box.
            if (direction[axis] == 0)
            {
                if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                    return false;
                continue;
            }

            // Either face may come first: for 2 to 6, origin 8 and direction -2, a is 3 and b is
            // 1, so it enters at 1.
            float a = (box.Min[axis] - origin[axis]) / direction[axis];
            float b = (box.Max[axis] - origin[axis]) / direction[axis];
            if (MathF.Min(a, b) > enter)
            {
                enter = MathF.Min(a, b);
                enterAxis = axis;
            }

            leave = MathF.Min(leave, MathF.Max(a, b));
        }

        return enter <= leave;
    }
}
