namespace Zephrin.Engine;

/// <summary>A box. It may have no height: ground that bodies sink into always pushes them out through its top.</summary>
public sealed class BoxCollider : Collider
{
    const float ProbeSpacingM = 6;
    const int MostProbesPerEdge = 12;

    /// <summary>A box thinner than this counts as this deep, or things would pass through a slab of ground.</summary>
    const float LeastDepthM = 2;

    public Vector3 Centre
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get;
        set
        {
            field = Vector3.Abs(value);
            ShapeChanged();
        }
    } = Vector3.One;

    protected override Box LocalBounds => new(Centre - Size / 2, Centre + Size / 2);

    /// <summary>A collider that fills a box in the node's own space, such as the bounds of its mesh.</summary>
    public static BoxCollider Around(Box local, ColliderRole role = ColliderRole.Solid) =>
        new() { Centre = (local.Min + local.Max) / 2, Size = local.Max - local.Min, Role = role };

    protected override bool IntersectLocal(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        normal = default;
        if (!Slabs.Clip(LocalBounds, origin, direction, out distance, out _, out int axis) || distance < 0 || distance > reach)
            return false;

        normal[axis] = -MathF.Sign(direction[axis]);
        return true;
    }

    internal override void AddProbes(List<Probe> probes)
    {
        Refresh();
        for (int axis = 0; axis < 3; axis++)
        {
            int pieces = Math.Clamp((int)(Size[axis] * Scale[axis] / ProbeSpacingM), 1, MostProbesPerEdge);
            // The four edges along x bring the corners with them.
            int skippedEnds = axis == 0 ? 0 : 1;
            for (int edge = 0; edge < 4; edge++)
            {
                var unit = Vector3.Zero;
                unit[(axis + 1) % 3] = edge % 2 - 0.5f;
                unit[(axis + 2) % 3] = edge / 2 - 0.5f;
                for (int i = skippedEnds; i <= pieces - skippedEnds; i++)
                {
                    unit[axis] = (float)i / pieces - 0.5f;
                    probes.Add(new Probe(ToWorld(Centre + unit * Size)));
                }
            }
        }
    }

    internal override bool FindSurface(Probe probe, Vector3 motion, out Surface surface)
    {
        Refresh();
        var half = Size / 2;
        var point = ToLocal(probe.Centre) - Centre;
        var nearest = Vector3.Clamp(point, -half, half);
        bool underSlab = point.X == nearest.X && point.Z == nearest.Z && point.Y < half.Y && IsSlab
            && (half.Y - point.Y) * Scale.Y < LeastDepthM;

        var normal = Vector3.Zero;
        if (underSlab || nearest == point)
        {
            int axis = underSlab ? 1 : SmallestAxis((half - Vector3.Abs(point)) * Scale);
            normal[axis] = underSlab || point[axis] >= 0 ? 1 : -1;
            nearest[axis] = normal[axis] * half[axis];
        }
        else
        {
            normal = (point - nearest) * Scale * Scale;
        }

        surface = new Surface(ToWorld(Centre + nearest), NormalToWorld(normal));
        return true;
    }

    bool IsSlab =>
        Body is null && Size.Y * Scale.Y < LeastDepthM && MathF.Min(Size.X * Scale.X, Size.Z * Scale.Z) > 10 * LeastDepthM;

    static int SmallestAxis(Vector3 v) => v.Y <= v.X && v.Y <= v.Z ? 1 : v.X <= v.Z ? 0 : 2;
}
