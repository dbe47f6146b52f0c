namespace Zephrin.Engine;

static class WheelLoads
{
    /// <summary>Keeps wheels that stand in one line solvable, in m².</summary>
    const float LeastSpread = 1e-3f;

    /// <summary>Shares a body's mass among its wheels as evenly as balance about its centre of mass allows.</summary>
    public static void Share(Body body)
    {
        var mean = Vector2.Zero;
        foreach (var wheel in body.Wheels)
            mean += Footprint(body, wheel) / body.Wheels.Count;

        float xx = LeastSpread, xy = 0, yy = LeastSpread;
        foreach (var wheel in body.Wheels)
        {
            var d = Footprint(body, wheel) - mean;
            xx += d.X * d.X;
            xy += d.X * d.Y;
            yy += d.Y * d.Y;
        }

        var slope = new Vector2(xy * mean.Y - yy * mean.X, xy * mean.X - xx * mean.Y) / (xx * yy - xy * xy);
        foreach (var wheel in body.Wheels)
        {
            float share = 1f / body.Wheels.Count + Vector2.Dot(slope, Footprint(body, wheel) - mean);
            wheel.SprungMass = body.Mass * Math.Clamp(share, 0, 1);
        }
    }

    static Vector2 Footprint(Body body, Wheel wheel)
    {
        var offset = Vector3.Transform(wheel.Node.Position - body.Centre, Quaternion.Conjugate(body.Attitude));
        return new Vector2(offset.X, offset.Z);
    }
}
