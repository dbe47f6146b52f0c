namespace Zephrin.Engine;

// Shapes made of flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>A flat triangle; the corners run clockwise as seen from the front.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        Face(Vertex(a, normal, new(0, 0)), Vertex(b, normal, new(0, 1)), Vertex(c, normal, new(1, 1)));
        return this;
    }

    /// <summary>A flat quad: bottom left, top left, top right and bottom right as seen from the front.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(c - a, d - b);
        var first = Vertex(a, normal, new(0, 0));
        Vertex(b, normal, new(0, 1));
        Vertex(c, normal, new(1, 1));
        Vertex(d, normal, new(1, 0));
        Face(first, first + 1, first + 2);
        Face(first, first + 2, first + 3);
        return this;
    }

    /// <summary>A rectangle, with its full right and up edges as seen from the front.</summary>
    public MeshBuilder Panel(Vector3 centre, Vector3 right, Vector3 up) =>
        Quad(centre - (right + up) / 2, centre + (up - right) / 2, centre + (right + up) / 2, centre + (right - up) / 2);

    /// <summary>A flat polygon, convex or not. It faces the side it is clockwise from, unless told which way to face.</summary>
    public MeshBuilder Polygon(IReadOnlyList<Vector3> corners, Vector3? facing = null)
    {
        var normal = Unit(AreaNormal(corners));
        if (normal == Vector3.Zero)
            return this;
        if (facing is { } wanted && Vector3.Dot(normal, wanted) < 0)
            normal = -normal;

        var right = MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitX : Unit(Vector3.Cross(normal, Vector3.UnitY));
        var up = Vector3.Cross(right, normal);
        var flat = corners.Select(corner => new Vector2(Vector3.Dot(corner, right), Vector3.Dot(corner, up))).ToArray();
        var min = flat.Aggregate(Vector2.Min);
        var size = flat.Aggregate(Vector2.Max) - min;
        var first = VertexCount;
        for (var i = 0; i < flat.Length; i++)
            Vertex(corners[i], normal, (flat[i] - min) / size);
        foreach (var (a, b, c) in Outlines.Triangulate(flat))
            Face(first + a, first + b, first + c);
        return this;
    }

    public MeshBuilder Box(Vector3 centre, Vector3 size)
    {
        var (x, y, z) = (size * Vector3.UnitX, size * Vector3.UnitY, size * Vector3.UnitZ);
        Panel(centre - z / 2, x, y).Panel(centre + z / 2, -x, y);
        Panel(centre + x / 2, z, y).Panel(centre - x / 2, -z, y);
        return Panel(centre + y / 2, x, z).Panel(centre - y / 2, x, -z);
    }

    /// <summary>A bar of rectangular section between two points; its height stands as upright as it can.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height)
    {
        var along = Unit(to - from);
        var side = MathF.Abs(along.Y) > 0.999f ? Vector3.UnitX : Unit(Vector3.Cross(Vector3.UnitY, along));
        var up = Vector3.Cross(along, side);
        using (Push(Matrix4x4.Create(new Vector4(side, 0), new(up, 0), new(along, 0), new((from + to) / 2, 1))))
            return Box(Vector3.Zero, new(width, height, Vector3.Distance(from, to)));
    }

    /// <summary>A box with flat faces and edges that shade as round (44 triangles).</summary>
    public MeshBuilder BevelledBox(Vector3 centre, Vector3 size, float bevel)
    {
        var half = size / 2;
        var inner = Vector3.Max(half - new Vector3(bevel), Vector3.Zero);
        var first = VertexCount;
        Span<Vector3> points = stackalloc Vector3[24];
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero;
                normal[axis] = sign[axis];
                var point = points[corner * 3 + axis] = inner * sign + (half - inner) * normal;
                var unit = point / size + new Vector3(0.5f);
                Vertex(centre + point, normal, new(axis == 0 ? unit.Z : unit.X, axis == 1 ? unit.Z : unit.Y));
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            OutwardFan(points, first, [corner * 3, corner * 3 + 1, corner * 3 + 2]);
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                var (here, next) = (corner * 3, (corner | 1 << axis) * 3);
                var (face, alongU, alongV) = (here + axis, 3 << u, 3 << v);
                if (here != next)
                    OutwardFan(points, first, [here + u, next + u, next + v, here + v]);
                if ((corner & ~(1 << axis)) == 0)
                    OutwardFan(points, first, [face, face + alongU, face + alongU + alongV, face + alongV]);
            }
        }
        return this;
    }

    /// <summary>Joins points of a convex solid centred on the origin into a face that looks outward.</summary>
    void OutwardFan(ReadOnlySpan<Vector3> points, int first, ReadOnlySpan<int> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            var outward = Vector3.Dot(Vector3.Cross(points[b] - points[a], points[c] - points[a]), points[a]) > 0;
            Face(first + a, first + (outward ? b : c), first + (outward ? c : b));
        }
    }

    /// <summary>Twice the area, along the normal of the side from which the corners run clockwise.</summary>
    static Vector3 AreaNormal(IReadOnlyList<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Count; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }
}
