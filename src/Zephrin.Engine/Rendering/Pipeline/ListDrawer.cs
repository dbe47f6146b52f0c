/*
 * Turns a stretch of a sorted draw list into instanced draws. The transforms and tints of the
 * whole stretch go into one buffer first; then the loop walks the items in the same order, changes
 * program and state where material or features change, and points each draw at its part of the
 * buffer. The buffer, its staging list and the flush counter are static and shared by all calls,
 * so one stretch must be finished before the next begins. The public methods end in GlState.Reset
 * unless the stretch is empty.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>Sends a stretch of a draw list to the GPU, joining neighbours that are alike into one instanced draw.</summary>
static unsafe class ListDrawer
{
    const uint FirstInstanceAttribute = 5;
    const int VectorsPerInstance = 4;

    // One step of depth order, in depth slopes and in last bits: just more than the rasteriser's own error.
    static readonly Vector2 BiasPerOrder = new(0.06f, 48);
    /// <summary>
    /// Depth is greater when nearer, so negative values push shadow casters away from the light.
    /// </summary>
    static readonly Vector2 ShadowBias = new(-1.5f, -4);

    // The software renderer shades nothing that it has been given until it is flushed, and then shades it on all its
    // threads while this one goes on; without flushes this thread would submit a whole frame while they wait, and wait
    // while they shade it. A flush costs the threads a start and a stop, which they pay for by sharing less than this.
    const int DrawsBetweenFlushes = 10;

    static readonly List<Vector4> InstanceData = [];
    static GpuHandle? instanceBuffer;
    static int drawsSinceFlush;

    public static void Draw(DrawList list, int start, int end, LampSet? lamps) => Draw(list, start, end, lamps, depthOnly: false);

    /// <summary>
    /// Lays down the depth of opaque items exactly as <see cref="Draw"/> would, with the same offsets and faces but no
    /// colour, so that drawing them afterwards shades each pixel once however they overlap.
    /// </summary>
    public static void DrawDepth(DrawList list, int start, int end)
    {
        // The Reset that ends Draw turns colour writes on again. An empty stretch returns before
        // it, so pass at least one item.
        Gpu.Gl.ColorMask(false, false, false, false);
        Draw(list, start, end, lamps: null, depthOnly: true);
    }

    static void Draw(DrawList list, int start, int end, LampSet? lamps, bool depthOnly)
    {
        if (start == end)
            return;
        UploadInstances(list, start, end);
        MeshBuffers.SetMissingAttributes();
        ShaderProgram? program = null;
        var firstInstance = 0;
        for (var next = start; next < end;)
        {
            ref readonly var item = ref list[next];
            // Programs and uniforms are costly to set, so they are kept while neighbours agree. A
            // null program also holds for the whole run, whose items are then skipped.
            if (next == start || item.Material != list[next - 1].Material || item.Features != list[next - 1].Features)
                program = UseMaterial(item.Material, item.Features, depthOnly);

            // Adds up the run that one draw can cover. Counts of 1, 1 and 3, where only the first
            // two items can share, give a draw of 2 from instance 0 and one of 3 from instance 2.
            var instances = 0;
            do
                instances += list[next++].InstanceCount;
            while (next < end && item.CanShareDrawWith(list[next]));

            if (program is not null)
                DrawInstances(program, item, lamps, firstInstance, instances);
            // Advances even when the run was skipped, because its instances are in the buffer all
            // the same.
            firstInstance += instances;
        }

        GlState.Reset();
    }

    /// <summary>
    /// Writes four vectors an instance in list order, which Draw's running firstInstance relies on.
    /// </summary>
    static void UploadInstances(DrawList list, int start, int end)
    {
        InstanceData.Clear();
        for (var place = start; place < end; place++)
        {
            ref readonly var item = ref list[place];
            for (var i = 0; i < item.InstanceCount; i++)
            {
                // Transposing puts the translation in the fourth components, so three rows hold an
                // affine transform and the constant last one is left out.
                var rows = Matrix4x4.Transpose(item.Instances.IsEmpty ? item.Placement : item.Instances.Span[i] * item.Placement);
                InstanceData.AddRange(rows.X, rows.Y, rows.Z, item.Tint);
            }
        }

        if (instanceBuffer is not { IsLive: true })
            instanceBuffer = new(GpuObjectKind.Buffer);
        Gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer.Name);
        Gpu.Gl.BufferData<Vector4>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(InstanceData),
            BufferUsageARB.StreamDraw);
        instanceBuffer.Bytes = InstanceData.Count * sizeof(float) * 4;
    }

    static ShaderProgram? UseMaterial(Material material, ShaderFeatures features, bool depthOnly)
    {
        // Read before the features are replaced below: a depth-only pass over opaque items uses
        // the shadow variant of the program, but must keep the culling and bias of the colour pass
        // or their depths would differ.
        var isShadow = (features & ShaderFeatures.DepthOnly) != 0;
        if (depthOnly)
            features = SurfacePrograms.ShadowFeaturesOf(material);
        var isCustom = (features & (ShaderFeatures.CustomSurface | ShaderFeatures.CustomVertex)) != 0;
        if (SurfacePrograms.Use(isCustom ? material.Shader : null, features) is not { } program)
            return null;
        SetState(program, material, isShadow);
        SetProperties(program, material);
        SetTextures(program, material);
        return program;
    }

    /// <summary>
    /// TestDepth comes first because it turns the depth test on, which the material may then turn
    /// off. Shadows are drawn from both sides whatever the material says.
    /// </summary>
    static void SetState(ShaderProgram program, Material material, bool isShadow)
    {
        GlState.TestDepth(write: !material.IsBlended);
        GlState.Switch(EnableCap.DepthTest, material.DepthTest);
        GlState.Blend(material.Blending);
        GlState.Switch(EnableCap.CullFace, material.Sides != Sides.Both && !isShadow);
        Gpu.Gl.CullFace(material.Sides == Sides.Front ? TriangleFace.Back : TriangleFace.Front);

        // A higher DepthOrder brings a surface nearer: order 2 gives a bias of (0.12, 96), and 0
        // turns the offset off.
        var bias = isShadow ? ShadowBias : BiasPerOrder * material.DepthOrder;
        GlState.Switch(EnableCap.PolygonOffsetFill, bias != Vector2.Zero);
        Gpu.Gl.PolygonOffset(bias.X, bias.Y);
        program.Set("uDepthBias", bias);
    }

    /// <summary>
    /// The material's own numbers come last, so one that shares a name with a uniform above
    /// replaces it.
    /// </summary>
    static void SetProperties(ShaderProgram program, Material material)
    {
        program.Set("uColor", material.Color.ToLinear());
        program.Set("uFinish", new Vector4(material.Occlusion, material.Roughness, material.Metallic, material.Cutoff));
        program.Set("uMapping", new Vector4(material.Tiling, material.Offset.X, material.Offset.Y));
        program.Set("uDetailTiling", material.DetailTiling);
        program.Set("uEmission", material.Emission.ToLinear() * (material.Emits ? material.EmissionStrength : 0));
        foreach (var (uniform, value) in material.Numbers)
            program.Set(uniform, value);
    }

    /// <summary>
    /// The sky, shadow and probe samplers only get their unit numbers here; DrawInstances binds the
    /// probe's picture. Custom textures take units in the order they are listed, and one that the
    /// program doesn't use still takes up its unit.
    /// </summary>
    static void SetTextures(ShaderProgram program, Material material)
    {
        SetIfUsed(program, "uMap", material.Texture, TextureUnits.Map);
        SetIfUsed(program, "uFinishMap", material.FinishMap, TextureUnits.FinishMap);
        SetIfUsed(program, "uDetailMap", material.DetailMap, TextureUnits.DetailMap);
        SetIfUsed(program, "uEmissionMap", material.EmissionMap, TextureUnits.EmissionMap);
        program.Set("uSkyMap", TextureUnits.SkyMap);
        program.Set("uShadowMap", TextureUnits.ShadowMap);
        program.Set("uProbe", TextureUnits.Probe);
        var unit = TextureUnits.FirstCustom;
        foreach (var (uniform, texture) in material.Textures)
            SetIfUsed(program, uniform, texture, unit++);
    }

    /// <summary>
    /// A negative location means that the linked program has no such active uniform, so nothing
    /// needs binding.
    /// </summary>
    static void SetIfUsed(ShaderProgram program, string uniform, Texture? texture, int unit)
    {
        if (program.Locate(uniform) >= 0)
            program.Set(uniform, texture ?? Texture.White, unit);
    }

    /// <summary>
    /// The first item of a run stands for all of it: its lamps, probe, key light, index range and
    /// winding apply to each instance. UploadInstances must have filled the buffer.
    /// </summary>
    static void DrawInstances(ShaderProgram program, in DrawItem item, LampSet? lamps, int firstInstance, int instances)
    {
        var gl = Gpu.Gl;
        program.Set("uKeyStrength", item.TakesKeyLight ? 1f : 0f);
        if (item.Lamps != 0)
            lamps?.Upload(program, item.Lamps);
        item.Probe?.Picture.Bind(TextureUnits.Probe);
        // A mirrored placement reverses the winding of the triangles, so the front face is swapped
        // to keep culling right.
        gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

        item.Mesh.Buffers.Bind(item.Mesh);
        // Attribute pointers take the array buffer bound at the time they are set, so this follows
        // the mesh's binding.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer!.Name);
        for (var i = 0u; i < VectorsPerInstance; i++)
        {
            // Starts the attributes at the run's first instance: with firstInstance 2, vector 1 is
            // at (2 * 4 + 1) * 16 = 144 bytes, and the next instance 64 bytes on.
            var offset = (firstInstance * VectorsPerInstance + i) * sizeof(Vector4);
            gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
            gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, VertexAttribPointerType.Float, false,
                (uint)(VectorsPerInstance * sizeof(Vector4)), (void*)offset);
        }

        var buffers = item.Mesh.Buffers;
        // With an index buffer bound, the pointer argument is an offset in bytes, hence the
        // product with IndexBytes.
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)item.Range.Count, buffers.IndexType,
            (void*)(item.Range.Start * buffers.IndexBytes), (uint)instances);
        Renderer.Statistics.Count(item.Range.Count / 3 * instances);
        // The count carries over from one stretch to the next, so short stretches add up to a
        // flush too.
        if (Gpu.IsSoftware && ++drawsSinceFlush == DrawsBetweenFlushes)
        {
            drawsSinceFlush = 0;
            gl.Flush();
        }
    }
}
