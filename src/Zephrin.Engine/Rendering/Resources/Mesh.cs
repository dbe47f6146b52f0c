namespace Zephrin.Engine;

/// <summary>
/// Triangles, clockwise seen from the front. Only positions and indices are required; the other arrays are empty or as
/// long as <see cref="Positions"/>. May be built on any thread, and reaches the GPU when it is first drawn.
/// </summary>
public sealed partial class Mesh(string name = "Mesh") : IDisposable
{
    Box? bounds;
    MeshBuffers? buffers;

    public string Name { get; set; } = name;

    public Vector3[] Positions { get; set => Replace(ref field, value); } = [];

    public Vector3[] Normals { get; set => Replace(ref field, value); } = [];

    /// <summary>(0, 0) is the bottom left of a texture.</summary>
    public Vector2[] Uvs { get; set => Replace(ref field, value); } = [];

    /// <summary>Packed by <see cref="Color.ToRgba32"/>; multiplies the material's colour.</summary>
    public uint[] Colors { get; set => Replace(ref field, value); } = [];

    /// <summary>Four free numbers a vertex, for a <see cref="SurfaceShader"/>.</summary>
    public Vector4[] Extras { get; set => Replace(ref field, value); } = [];

    public int[] Indices { get; set => Replace(ref field, value); } = [];

    /// <summary>Empty means one sub-mesh of all the indices.</summary>
    public SubMesh[] SubMeshes { get; set; } = [];

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Follows the positions; set it last when a shader moves vertices beyond them.</summary>
    public Box Bounds
    {
        get => bounds ??= MeasureBounds();
        set
        {
            bounds = value;
            Version++;
        }
    }

    internal int Id { get; } = ResourceIds.Next();

    internal int Version { get; private set; }

    internal MeshBuffers Buffers => buffers ??= new();

    internal unsafe long ArrayBytes => (long)(Positions.Length + Normals.Length) * sizeof(Vector3)
        + (long)Uvs.Length * sizeof(Vector2) + (long)(Colors.Length + Indices.Length) * sizeof(uint)
        + (long)Extras.Length * sizeof(Vector4);

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new(0, Indices.Length) : SubMeshes[index];

    /// <summary>Call after writing into the arrays in place.</summary>
    public void MarkChanged()
    {
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the area-weighted normal of the triangles that share it.</summary>
    public Mesh RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        foreach (ref var normal in normals.AsSpan())
            normal = UnitOrUp(normal);
        Normals = normals;
        return this;
    }

    /// <summary>Frees the GPU copy now rather than at a collection. Drawing the mesh again uploads it again.</summary>
    public void Dispose()
    {
        buffers?.Dispose();
        buffers = null;
    }

    public override string ToString() => Name;

    static Vector3 UnitOrUp(Vector3 vector) => vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.UnitY;

    void Replace<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    Box MeasureBounds()
    {
        if (Positions.Length == 0)
            return default;
        var (min, max) = (Positions[0], Positions[0]);
        foreach (var position in Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        return new Box(min, max);
    }
}
