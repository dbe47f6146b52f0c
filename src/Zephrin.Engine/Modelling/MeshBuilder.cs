namespace Zephrin.Engine;

/// <summary>
/// Gathers shapes into one mesh. Each shape takes the builder's current colour, texture mapping and transform.
/// A builder touches no shared state, so models may be built on worker threads.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<uint> colors = [];
    readonly List<int> indices = [];

    Matrix4x4 transform = Matrix4x4.Identity;
    Matrix4x4 normalTransform = Matrix4x4.Identity;
    bool mirrored;
    bool insideOut;

    /// <summary>The vertex colour of the shapes that follow.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the shapes that follow lie on their texture; with none, each spans 0 to 1 in its own way.</summary>
    public UvMap? Uv { get; set; }

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<int> Indices => indices;
    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;
    public bool IsEmpty => indices.Count == 0;

    /// <summary>Sets <see cref="Color"/> in a chain of calls.</summary>
    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Builds in a local frame until the scope is disposed, which also restores the colour and the mapping.</summary>
    public Scope Push(Matrix4x4 local)
    {
        var scope = new Scope(this);
        SetTransform(local * transform);
        return scope;
    }

    public Scope At(Vector3 position) => Push(Matrix4x4.CreateTranslation(position));

    public Scope At(Vector3 position, Quaternion rotation) => At(position, rotation, Vector3.One);

    public Scope At(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Push(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    /// <summary>A frame at <paramref name="origin"/> whose y, the axis of every round shape, lies along a direction.</summary>
    public Scope Along(Vector3 origin, Vector3 direction)
    {
        var y = Vector3.Normalize(direction);
        var x = Perpendicular(y);
        return Push(Matrix4x4.Create(new Vector4(x, 0), new(y, 0), new(Vector3.Cross(x, y), 0), new(origin, 1)));
    }

    /// <summary>Shapes in this scope are seen from within: a room, a duct, the back of a sheet.</summary>
    public Scope InsideOut()
    {
        var scope = new Scope(this);
        insideOut = !insideOut;
        return scope;
    }

    /// <summary>Builds once as given and once reflected in the current frame's x = 0 plane.</summary>
    public MeshBuilder Mirror(Action build) => Twice(build, () => Push(Matrix4x4.CreateScale(-1, 1, 1)));

    /// <summary>Builds the front and the back of thin shapes.</summary>
    public MeshBuilder TwoSided(Action build) => Twice(build, InsideOut);

    /// <summary>Adds a vertex, given in the current frame, and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        var placed = Vector3.Transform(position, transform);
        var turned = Unit(Vector3.TransformNormal(insideOut ? -normal : normal, normalTransform));
        positions.Add(placed);
        normals.Add(turned);
        uvs.Add(Uv?.Invoke(placed, turned, uv) ?? uv);
        colors.Add(Color.ToRgba32());
        return positions.Count - 1;
    }

    /// <summary>Joins three vertices that run clockwise as seen from the front.</summary>
    public void Face(int a, int b, int c)
    {
        var reversed = mirrored != insideOut;
        indices.Add(a);
        indices.Add(reversed ? c : b);
        indices.Add(reversed ? b : c);
    }

    /// <summary>Copies another builder's shapes into the current frame, with their own colours and mapping.</summary>
    public MeshBuilder Merge(MeshBuilder other)
    {
        var first = positions.Count;
        for (var i = 0; i < other.positions.Count; i++)
        {
            positions.Add(Vector3.Transform(other.positions[i], transform));
            normals.Add(Unit(Vector3.TransformNormal(insideOut ? -other.normals[i] : other.normals[i], normalTransform)));
        }
        uvs.AddRange(other.uvs);
        colors.AddRange(other.colors);
        for (var i = 0; i < other.indices.Count; i += 3)
            Face(first + other.indices[i], first + other.indices[i + 1], first + other.indices[i + 2]);
        return this;
    }

    /// <summary>Recolours every vertex from an index on by its position and normal: gradients, soot, baked shade.</summary>
    public MeshBuilder Shade(int firstVertex, Func<Vector3, Vector3, Color> colorAt)
    {
        for (var i = firstVertex; i < positions.Count; i++)
            colors[i] = colorAt(positions[i], normals[i]).ToRgba32();
        return this;
    }

    /// <summary>
    /// Tilts the normal of every vertex from an index on toward a direction in the current frame, so that a crowd of
    /// small faces, such as a fan's blades, is lit as the surface they make, from whichever side it is seen.
    /// </summary>
    public MeshBuilder Bend(int firstVertex, Vector3 toward, float share)
    {
        var direction = Unit(Vector3.TransformNormal(toward, normalTransform));
        for (var i = firstVertex; i < normals.Count; i++)
            normals[i] = Unit(Vector3.Lerp(normals[i], direction, share));
        return this;
    }

    public Mesh ToMesh(string name = "") => new(name)
    {
        Positions = [.. positions],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Colors = [.. colors],
        Indices = [.. indices],
    };

    MeshBuilder Twice(Action build, Func<Scope> secondScope)
    {
        using (new Scope(this))
            build();
        using (secondScope())
            build();
        return this;
    }

    void SetTransform(Matrix4x4 matrix)
    {
        transform = matrix;
        mirrored = matrix.GetDeterminant() < 0;
        normalTransform = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
    }

    static Vector3 Unit(Vector3 vector) => vector.Length() is > 1e-15f and var length ? vector / length : Vector3.Zero;

    static Vector3 Perpendicular(Vector3 unit) =>
        Vector3.Normalize(Vector3.Cross(unit, MathF.Abs(unit.Z) < 0.9f ? Vector3.UnitZ : -Vector3.UnitY));

    /// <summary>Puts the builder's frame, colour and mapping back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        readonly Matrix4x4 transform = builder.transform;
        readonly bool insideOut = builder.insideOut;
        readonly Color color = builder.Color;
        readonly UvMap? uv = builder.Uv;

        public void Dispose()
        {
            builder.SetTransform(transform);
            builder.insideOut = insideOut;
            builder.Color = color;
            builder.Uv = uv;
        }
    }
}
