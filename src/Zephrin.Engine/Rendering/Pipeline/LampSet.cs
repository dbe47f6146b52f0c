/*
 * Chooses the lamps for one view and packs those of each draw into uniforms. Gather must run first
 * for each view: it sorts the lamps and keeps the eye. Reaching then returns bits that are indices
 * into that sorted list, and Upload turns them back into lamps, so bits from before a later Gather
 * are no longer valid.
 */
namespace Zephrin.Engine;

/// <summary>The point and spot lights that matter to a view, nearest first.</summary>
sealed class LampSet
{
    /// <summary>
    /// One bit of a ulong for each lamp, so this can't exceed 64.
    /// </summary>
    const int MostInView = 64;
    const int MostOnOneDraw = 8;
    const float SoftShareOfCone = 0.6f;

    readonly List<(Light Light, Vector3 Position, float Distance)> lamps = [];
    readonly Vector4[] uniforms = new Vector4[MostOnOneDraw * 3];
    Vector3 eye;

    public void Gather(RenderView view, in Frustum frustum)
    {
        eye = view.Eye;
        lamps.Clear();
        foreach (var light in Light.Running)
        {
            // Distance is counted in ranges: a lamp of range 100 at 300 m (3) comes before one of
            // range 10 at 50 m (5).
            var position = light.Node.Position;
            if (light is { Kind: not LightKind.Directional, Intensity: > 0, Range: > 0 }
                && frustum.Touches(position - eye, new(light.Range)))
                lamps.Add((light, position, Vector3.Distance(position, eye) / light.Range));
        }

        lamps.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>A bit for each lamp that lights the visual.</summary>
    public ulong Reaching(Visual visual, Box bounds)
    {
        var bits = 0UL;
        for (var i = 0; i < Math.Min(lamps.Count, MostInView) && BitOperations.PopCount(bits) < MostOnOneDraw; i++)
        {
            var (light, position, _) = lamps[i];
            if (Vector3.Distance(bounds.ClosestPoint(position), position) < light.Range && light.Reaches(visual))
                bits |= 1UL << i;
        }

        return bits;
    }

    /// <summary>
    /// Takes at most MostOnOneDraw bits, which is all that the array holds; bits &amp;= bits - 1
    /// drops the lowest one each time.
    /// </summary>
    public void Upload(ShaderProgram program, ulong bits)
    {
        var count = 0;
        for (; bits != 0; bits &= bits - 1, count++)
        {
            var (light, position, _) = lamps[BitOperations.TrailingZeroCount(bits)];
            var outer = Scalar.CosDeg(light.SpotAngle / 2);
            var inner = Scalar.CosDeg(light.SpotAngle / 2 * (1 - SoftShareOfCone));
            // Maps the cosine from the axis to 0 at the cone's edge and 1 where the soft part
            // ends. A 60 degree spot has outer cos 30 = 0.866 and inner cos 12 = 0.978, so scale
            // is about 8.9 and the offset -7.7. A point light gets scale 0 and offset 1, which is
            // 1 everywhere.
            var scale = light.Kind == LightKind.Spot ? 1 / MathF.Max(inner - outer, 1e-5f) : 0;
            uniforms[count * 3] = new(position - eye, 1 / (light.Range * light.Range));
            uniforms[count * 3 + 1] = new(light.Radiance, light.Kind == LightKind.Spot ? -outer * scale : 1);
            uniforms[count * 3 + 2] = new(light.Node.Forward * scale, 0);
        }

        program.Set("uLampCount", count);
        program.Set("uLamps", uniforms.AsSpan(0, count * 3));
    }
}
