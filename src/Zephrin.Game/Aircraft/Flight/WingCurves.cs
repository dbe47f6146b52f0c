/*
 * Turns an angle of attack in degrees into a lift or drag coefficient by easing between
 * neighbouring keys, which must stand in ascending order of X.
 */
namespace Zephrin;

/// <summary>Lift and drag coefficients over the angle of attack. They are flat at each key of (degrees, value).</summary>
public sealed class WingCurves
{
    public string description = "";
    public Vector2[] lift =
        [new(0, 0), new(16, 1.1f), new(20, 0.6f), new(135, -1), new(160, -0.6f), new(164, -1.1f), new(180, 0)];
    public Vector2[] drag = [new(0, 0.025f), new(90, 1), new(180, 0.025f)];

    public float GetLiftAtAaoA(float aoa) => Evaluate(lift, aoa);

    public float GetDragAtAaoA(float aoa) => Evaluate(drag, aoa);

    /// <summary>
    /// Sorted because Evaluate stops at the first key at or beyond the angle.
    /// </summary>
    public void SetLiftCurve(IEnumerable<Vector2> newCurve) => lift = [.. newCurve.OrderBy(key => key.X)];

    static float Evaluate(Vector2[] keys, float degrees)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (degrees > keys[i].X)
                continue;
            // Smoothstep makes the curve flat at both keys: lift at 4 degrees has t = 0.25, eased
            // to 0.156, giving 0.17.
            var t = Scalar.InverseLerp(keys[i - 1].X, keys[i].X, degrees);
            return float.Lerp(keys[i - 1].Y, keys[i].Y, t * t * (3 - 2 * t));
        }

        // Beyond the last key its value holds.
        return keys.Length == 0 ? 0 : keys[^1].Y;
    }
}
