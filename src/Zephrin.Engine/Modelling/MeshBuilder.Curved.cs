namespace Zephrin.Engine;

// Shapes skinned over rows of points. Faces that meet at less than the crease angle shade as one smooth surface.
public sealed partial class MeshBuilder
{
    /// <summary>Crease angles, in degrees: every face on its own, the default, and no creases at all.</summary>
    public const float Faceted = 0, Creased = 50, Smooth = 180;

    /// <summary>Skins closed rings with equal numbers of points. It faces outward whichever way they run.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool caps = true, float creaseDeg = Creased)
    {
        var (start, end) = (Centre(rings[0]), Centre(rings[^1]));
        var handedness = 0f;
        for (var i = 1; i < rings.Count; i++)
            handedness += Vector3.Dot(AreaNormal(rings[i - 1]) + AreaNormal(rings[i]), Centre(rings[i]) - Centre(rings[i - 1]));

        new Skin(rings, closed: true, reversed: handedness > 0).AddTo(this, creaseDeg);
        if (caps)
            Polygon(rings[0], start - Centre(rings[1])).Polygon(rings[^1], end - Centre(rings[^2]));
        return this;
    }

    /// <summary>
    /// Skins open rows with equal numbers of points. Seen from the front each row runs left to right and the rows go upward,
    /// unless it is told which way to face on the whole. Its own mapping has u along the rows.
    /// </summary>
    public MeshBuilder Sheet(IReadOnlyList<Vector3[]> rows, Vector3? facing = null, float creaseDeg = Creased)
    {
        var skin = new Skin(rows, closed: false, reversed: false);
        if (facing is { } wanted && Vector3.Dot(skin.AreaNormal, wanted) < 0)
            skin = new Skin(rows, closed: false, reversed: true);
        skin.AddTo(this, creaseDeg);
        return this;
    }

    /// <summary>
    /// A <see cref="Sheet"/> whose rows close into rings, for skins that turn back on themselves like an intake.
    /// </summary>
    public MeshBuilder Sleeve(IReadOnlyList<Vector3[]> rings, float creaseDeg = Creased)
    {
        new Skin(rings, closed: true, reversed: false) { AlwaysSmoothAround = creaseDeg > Faceted }.AddTo(this, creaseDeg);
        return this;
    }

    /// <summary>A smooth sheet from a function of u (rightward) and v (upward), both from 0 to 1.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt, Vector3? facing = null) =>
        Sheet(Steps.Map(rows, v => Steps.Map(columns, u => pointAt(u, v))), facing, Smooth);

    /// <summary>
    /// Turns a profile of (radius, y) about the y axis. A profile that climbs faces outward and one that descends inward,
    /// so a solid is drawn from the middle of its base, up its side, to the middle of its top.
    /// </summary>
    public MeshBuilder Revolve(IReadOnlyList<Vector2> profile, int segments = 16, float creaseDeg = Creased)
    {
        var circle = Outlines.Circle(1, segments);
        var rings = profile.Select(point => Array.ConvertAll(circle, c => new Vector3(c.X * point.X, point.Y, c.Y * point.X)));
        return Sleeve([.. rings], creaseDeg);
    }

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int segments = 12, bool caps = true) =>
        Cone(from, to, radius, radius, segments, caps);

    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, int segments = 12, bool caps = true)
    {
        var length = Vector3.Distance(from, to);
        if (length == 0)
            return this;
        using var frame = Along(from, to - from);
        Revolve([new(fromRadius, 0), new(toRadius, length)], segments);
        if (caps)
            Disc(Vector3.Zero, -Vector3.UnitY, fromRadius, segments).Disc(new(0, length, 0), Vector3.UnitY, toRadius, segments);
        return this;
    }

    public MeshBuilder Disc(Vector3 centre, Vector3 normal, float radius, int segments = 16)
    {
        using (Along(centre, normal))
            return Polygon(Array.ConvertAll(Outlines.Circle(radius, segments), p => new Vector3(p.X, 0, p.Y)), Vector3.UnitY);
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, int segments = 12) => Ellipsoid(centre, new(radius), segments);

    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int segments = 12)
    {
        var profile = Steps.Map(Math.Max(2, segments / 2), t => new Vector2(float.SinPi(t), -float.CosPi(t)));
        using (At(centre, Quaternion.Identity, radii))
            return Revolve(profile, segments, Smooth);
    }

    /// <summary>Sweeps a flat outline in a straight line into a closed solid.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector3> outline, Vector3 offset, bool caps = true, float creaseDeg = 30) =>
        Loft([[.. outline], [.. outline.Select(point => point + offset)]], caps, creaseDeg);

    /// <summary>Raises a ground plan of (x, z) points between two heights.</summary>
    public MeshBuilder Prism(IReadOnlyList<Vector2> plan, float bottomY, float topY, bool caps = true, float creaseDeg = 30) =>
        Extrude([.. plan.Select(point => new Vector3(point.X, bottomY, point.Y))], new(0, topY - bottomY, 0), caps, creaseDeg);

    /// <summary>A round pipe along a path.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int segments = 8, bool caps = true)
    {
        var circle = Outlines.Circle(radius, segments);
        var rings = new Vector3[path.Count][];
        var side = Perpendicular(Unit(path[1] - path[0]));
        for (var i = 0; i < path.Count; i++)
        {
            var centre = path[i];
            var along = Unit(Unit(centre - path[Math.Max(i - 1, 0)]) + Unit(path[Math.Min(i + 1, path.Count - 1)] - centre));
            // Carrying the last ring's side over keeps the pipe from twisting.
            side = Unit(side - along * Vector3.Dot(side, along));
            var up = Vector3.Cross(along, side);
            rings[i] = Array.ConvertAll(circle, point => centre + side * point.X + up * point.Y);
        }
        return Loft(rings, caps, Smooth);
    }

    static Vector3 Centre(Vector3[] ring) => ring.Aggregate(Vector3.Add) / ring.Length;
}
