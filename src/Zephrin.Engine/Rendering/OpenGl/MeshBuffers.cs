/*
 * Keeps a mesh's vertex and index data in OpenGL buffers and sends it again when the mesh changes.
 * Bind is the way in: it makes the three handles if they are missing or dead, binds the vertex
 * array, and calls Upload when the mesh's version differs from the one last sent. Upload sizes one
 * buffer for the arrays and has Append place each behind the last. Arrays that are lacking fall
 * back on the constants from SetMissingAttributes.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>
/// A mesh's copy on the GPU: its arrays end to end in one buffer, and its indices, in 16 bits where they fit, which
/// halves what most meshes' indices take.
/// </summary>
sealed unsafe class MeshBuffers : IDisposable
{
    const uint Position = 0, Normal = 1, Uv = 2, Tint = 3, Extra = 4;

    /// <summary>
    /// Holds its meshes weakly, so being listed here does not keep a mesh alive.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, MeshBuffers> Uploaded = [];

    GpuHandle? layout;
    GpuHandle? vertices;
    GpuHandle? indices;
    int uploadedVersion;

    /// <summary>How the indices were sent.</summary>
    public DrawElementsType IndexType { get; private set; } = DrawElementsType.UnsignedInt;

    public int IndexBytes => IndexType == DrawElementsType.UnsignedShort ? sizeof(ushort) : sizeof(uint);

    /// <summary>Sets what shaders read for the arrays that a mesh lacks.</summary>
    public static void SetMissingAttributes()
    {
        // These constants belong to the context and not to a vertex array, so one call serves all
        // meshes, but a new context needs it again.
        Gpu.Gl.VertexAttrib3(Normal, 0f, 1f, 0f);
        Gpu.Gl.VertexAttrib2(Uv, 0f, 0f);
        Gpu.Gl.VertexAttrib4(Tint, 1f, 1f, 1f, 1f);
        Gpu.Gl.VertexAttrib4(Extra, 0f, 0f, 0f, 0f);
    }

    /// <summary>What the meshes on the GPU also keep in their arrays.</summary>
    public static long CopiesOfUploaded()
    {
        long bytes = 0;
        foreach (var (mesh, buffers) in Uploaded)
        {
            // Entries outlast Dispose and a closed context, so dead ones are passed over here.
            if (buffers.layout is { IsLive: true })
                bytes += mesh.ArrayBytes;
        }

        return bytes;
    }

    public void Bind(Mesh mesh)
    {
        var isNew = layout is not { IsLive: true };
        if (isNew)
        {
            (layout, vertices, indices) = (new(GpuObjectKind.VertexArray), new(GpuObjectKind.Buffer), new(GpuObjectKind.Buffer));
            // After a context change the mesh may already be listed, and a plain Add would throw.
            Uploaded.AddOrUpdate(mesh, this);
        }
        // Must come before Upload, because the attribute pointers and the index buffer binding are
        // recorded in whichever vertex array is bound.
        Gpu.Gl.BindVertexArray(layout!.Name);
        if (isNew || uploadedVersion != mesh.Version)
            Upload(mesh, isNew ? BufferUsageARB.StaticDraw : BufferUsageARB.DynamicDraw);
    }

    public void Dispose()
    {
        layout?.Dispose();
        vertices?.Dispose();
        indices?.Dispose();
    }

    static void Append<T>(uint attribute, T[] array, int vertexCount, ref int offset) where T : unmanaged
    {
        var gl = Gpu.Gl;
        // An array shorter than the positions cannot cover each vertex, so it counts as lacking.
        // The offset stays put, and the next array takes its place.
        if (array.Length < vertexCount || vertexCount == 0)
        {
            gl.DisableVertexAttribArray(attribute);
            return;
        }

        var isColor = typeof(T) == typeof(uint);
        gl.BufferSubData<T>(BufferTargetARB.ArrayBuffer, offset, array.AsSpan(0, vertexCount));
        gl.EnableVertexAttribArray(attribute);
        // A Vector3 is 12 bytes, which gives 3 floats; a uint colour goes as 4 bytes that the
        // shader reads as 0 to 1.
        gl.VertexAttribPointer(attribute, isColor ? 4 : sizeof(T) / sizeof(float),
            isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float, isColor, 0, (void*)offset);
        offset += vertexCount * sizeof(T);
    }

    void Upload(Mesh mesh, BufferUsageARB usage)
    {
        var gl = Gpu.Gl;
        var count = mesh.Positions.Length;
        var size = (count + mesh.Normals.Length) * sizeof(Vector3) + mesh.Uvs.Length * sizeof(Vector2)
            + mesh.Colors.Length * sizeof(uint) + mesh.Extras.Length * sizeof(Vector4);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices!.Name);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)size, null, usage);
        vertices.Bytes = size;

        var offset = 0;
        Append(Position, mesh.Positions, count, ref offset);
        Append(Normal, mesh.Normals, count, ref offset);
        Append(Uv, mesh.Uvs, count, ref offset);
        Append(Tint, mesh.Colors, count, ref offset);
        Append(Extra, mesh.Extras, count, ref offset);

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices!.Name);
        var all = mesh.Indices;
        // Indices start at 0, so 65,536 vertices need none above 65,535, the largest ushort; one
        // vertex more takes 32 bits.
        IndexType = count <= ushort.MaxValue + 1 ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
        if (IndexType == DrawElementsType.UnsignedShort)
        {
            // The pool may lend a longer array than asked for, hence the slice when it is sent.
            var narrow = ArrayPool<ushort>.Shared.Rent(all.Length);
            for (var i = 0; i < all.Length; i++)
                narrow[i] = (ushort)all[i];
            gl.BufferData<ushort>(BufferTargetARB.ElementArrayBuffer, narrow.AsSpan(0, all.Length), usage);
            ArrayPool<ushort>.Shared.Return(narrow);
        }
        else
        {
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, all, usage);
        }

        indices.Bytes = all.Length * IndexBytes;
        uploadedVersion = mesh.Version;
    }
}
