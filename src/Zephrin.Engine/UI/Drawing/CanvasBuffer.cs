/*
 * Holds a mesh's quads in a vertex and an index buffer, and draws runs of them as triangles. The
 * constructor records the vertex layout once; Bind selects it and uploads the vertices only when
 * the mesh's version differs from the last one uploaded. Draw works on whatever is bound, so Bind
 * has to come first. The indices follow one pattern whatever the mesh holds, so they are rewritten
 * only when there are too few.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>The GPU's copy of a canvas mesh.</summary>
sealed unsafe class CanvasBuffer
{
    /// <summary>
    /// Has to follow the field order of CanvasVertex; the 18 floats take 72 bytes, and the four
    /// bytes of the last attribute start there.
    /// </summary>
    static readonly int[] FloatsInAttributes = [4, 2, 4, 4, 4];
    static readonly uint[] QuadCorners = [0, 1, 2, 0, 2, 3];

    readonly GpuHandle layout = new(GpuObjectKind.VertexArray);
    readonly GpuHandle vertices = new(GpuObjectKind.Buffer);
    readonly GpuHandle indices = new(GpuObjectKind.Buffer);
    int indexedQuads;

    public CanvasBuffer()
    {
        var gl = Gpu.Gl;
        gl.BindVertexArray(layout.Name);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Name);
        // The vertex array remembers this binding, so binding the layout is enough for Draw and
        // IndexQuads to reach the indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices.Name);
        var (location, offset, stride) = (0u, (nint)0, (uint)sizeof(CanvasVertex));
        foreach (var floats in FloatsInAttributes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, floats, VertexAttribPointerType.Float, false, stride, offset);
            offset += floats * sizeof(float);
        }
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, 4, VertexAttribPointerType.UnsignedByte, true, stride, offset);
    }

    public bool IsLive => layout.IsLive;

    /// <summary>The version of the mesh that was last uploaded.</summary>
    public int Version { get; private set; } = -1;

    public void Bind(CanvasMesh mesh)
    {
        var gl = Gpu.Gl;
        gl.BindVertexArray(layout.Name);
        if (Version == mesh.Version)
            return;
        Version = mesh.Version;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices.Name);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.DynamicDraw);
        vertices.Bytes = mesh.Vertices.Length * sizeof(CanvasVertex);
        // Doubling spares a mesh that grows a little at a time from rewriting the indices at each
        // upload.
        if (mesh.QuadCount > indexedQuads)
            IndexQuads(mesh.QuadCount * 2);
    }

    /// <summary>
    /// The offset is in bytes: quad 2 starts at 2 * 6 * 4 = 48.
    /// </summary>
    public static void Draw(int firstQuad, int quads) => Gpu.Gl.DrawElements(PrimitiveType.Triangles,
        (uint)(quads * QuadCorners.Length), DrawElementsType.UnsignedInt, (void*)(firstQuad * QuadCorners.Length * sizeof(uint)));

    void IndexQuads(int quads)
    {
        var corners = new uint[quads * QuadCorners.Length];
        // Each quad has four vertices of its own, so quad 1 gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = (uint)(i / QuadCorners.Length * 4) + QuadCorners[i % QuadCorners.Length];
        Gpu.Gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.StaticDraw);
        indices.Bytes = corners.Length * sizeof(uint);
        indexedQuads = quads;
    }
}
