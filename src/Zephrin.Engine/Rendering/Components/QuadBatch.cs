/*
 * Gathers quads, placed relative to the eye, into one mesh whose arrays only grow. Call Begin with
 * the most quads to come, Add for each, then Submit, which draws just the filled part. The next
 * Begin starts over in the same arrays.
 */
namespace Zephrin.Engine;

/// <summary>A mesh of loose quads that is filled afresh for each view, reusing its arrays.</summary>
sealed class QuadBatch
{
    static readonly Vector2[] CornerUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    static readonly int[] CornerOrder = [0, 1, 2, 0, 2, 3];

    readonly Mesh mesh = new("Quads") { SubMeshes = new SubMesh[1] };
    int count;
    Box bounds;

    public void Begin(int mostQuads)
    {
        (count, bounds) = (0, Box.Empty);
        // Rounding up to a power of two spares regrowth as counts creep up: 5 quads make room for
        // 8, or 32 vertices.
        if (mesh.Positions.Length < mostQuads * 4)
            Grow((int)BitOperations.RoundUpToPowerOf2((uint)mostQuads));
    }

    /// <summary>Corners run clockwise from the bottom left, relative to the eye.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        ReadOnlySpan<Vector3> corners = [a, b, c, d];
        corners.CopyTo(mesh.Positions.AsSpan(count * 4));
        mesh.Colors.AsSpan(count * 4, 4).Fill(color.ToRgba32());
        bounds = bounds.Including(Box.Of(corners));
        count++;
    }

    public void Submit(DrawList list, Visual owner, Material material)
    {
        var eye = list.View.Eye;
        // The bounds are relative to the eye, but the view test takes scene space.
        var inScene = new Box(bounds.Min + eye, bounds.Max + eye);
        if (count == 0 || !list.Sees(inScene))
            return;
        // Leaves out whatever earlier, larger fills left beyond the count: 3 quads draw 18
        // indices.
        mesh.SubMeshes[0] = new(0, count * CornerOrder.Length);
        mesh.Bounds = bounds;
        list.Add(owner, mesh, 0, material, inScene, Matrix4x4.CreateTranslation(eye));
    }

    /// <summary>Two triangles for each run of four vertices.</summary>
    public static int[] Indices(int quads) => [.. Enumerable.Range(0, quads * 6).Select(i => i / 6 * 4 + CornerOrder[i % 6])];

    void Grow(int quads)
    {
        mesh.Positions = new Vector3[quads * 4];
        mesh.Colors = new uint[quads * 4];
        mesh.Uvs = [.. Enumerable.Range(0, quads * 4).Select(i => CornerUvs[i % 4])];
        mesh.Indices = Indices(quads);
    }
}
