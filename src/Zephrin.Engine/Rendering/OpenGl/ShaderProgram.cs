/*
 * Builds an OpenGL program from two shader files on first use and sets its uniforms by name. Use
 * links when there is no live program, so a new context gets a fresh one, and then makes it
 * current. Link compiles both stages through AttachStage and fills the table of uniforms that
 * Locate and the setters read. The setters write to whichever program is current, so call Use on
 * this one first.
 */
using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>A vertex and a fragment shader from assets/shaders, compiled when first used.</summary>
public sealed class ShaderProgram(string vertexFile, string fragmentFile, params string[] defines)
{
    internal const uint ViewBlockBinding = 0;

    readonly Dictionary<string, (int Location, UniformType Type)> uniforms = [];
    GpuHandle? program;

    internal SurfaceShader? Custom { get; init; }

    public void Use()
    {
        // If Link throws, the field keeps its old value, and the next Use tries again.
        if (program is not { IsLive: true })
            program = Link();
        Gpu.Gl.UseProgram(program.Name);
    }

    /// <summary>-1 for a uniform that the program does not use. Valid after <see cref="Use"/>.</summary>
    public int Locate(string uniform) => uniforms.TryGetValue(uniform, out var found) ? found.Location : -1;

    /// <summary>
    /// OpenGL ignores a write to location -1, so setting a uniform that the program lacks does
    /// nothing.
    /// </summary>
    public void Set(string uniform, int value) => Gpu.Gl.Uniform1(Locate(uniform), value);

    /// <summary>
    /// Goes through the Vector4 overload, which picks the call by the type declared in the shader;
    /// an int uniform given 2.7 receives 2.
    /// </summary>
    public void Set(string uniform, float value) => Set(uniform, new Vector4(value, 0, 0, 0));

    public void Set(string uniform, Vector2 value) => Set(uniform, new Vector4(value, 0, 0));

    public void Set(string uniform, Vector3 value, float w = 0) => Set(uniform, new Vector4(value, w));

    /// <summary>Sends as many components as the uniform has.</summary>
    public void Set(string uniform, Vector4 value)
    {
        if (!uniforms.TryGetValue(uniform, out var found))
            return;
        switch (found.Type)
        {
            case UniformType.Float:
                Gpu.Gl.Uniform1(found.Location, value.X);
                break;
            case UniformType.FloatVec2:
                Gpu.Gl.Uniform2(found.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                Gpu.Gl.Uniform3(found.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                Gpu.Gl.Uniform4(found.Location, value.X, value.Y, value.Z, value.W);
                break;
            default:
                Gpu.Gl.Uniform1(found.Location, (int)value.X);
                break;
        }
    }

    /// <summary>In the shader, multiply with the matrix on the left.</summary>
    public unsafe void Set(string uniform, Matrix4x4 value) => Gpu.Gl.UniformMatrix4(Locate(uniform), 1, false, (float*)&value);

    public unsafe void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Gpu.Gl.Uniform4(Locate(uniform), (uint)values.Length, (float*)first);
    }

    /// <summary>
    /// Binds the texture to the unit, then points the sampler at that unit's number.
    /// </summary>
    public void Set(string uniform, Texture texture, int unit)
    {
        texture.Bind(unit);
        Set(uniform, unit);
    }

    GpuHandle Link()
    {
        var gl = Gpu.Gl;
        var linked = new GpuHandle(GpuObjectKind.Program);
        AttachStage(linked.Name, ShaderType.VertexShader, vertexFile, "VERTEX_STAGE", Custom?.Vertex);
        AttachStage(linked.Name, ShaderType.FragmentShader, fragmentFile, "FRAGMENT_STAGE", Custom?.Fragment);
        gl.LinkProgram(linked.Name);
        if (gl.GetProgram(linked.Name, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException(
                $"Shader {Custom?.Name ?? fragmentFile} does not link: {gl.GetProgramInfoLog(linked.Name)}");

        // OpenGL answers uint.MaxValue when the program has no active View block; otherwise the
        // block is tied to the binding point that programs share.
        if (gl.GetUniformBlockIndex(linked.Name, "View") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(linked.Name, block, ViewBlockBinding);
        uniforms.Clear();
        for (var i = 0u; i < gl.GetProgram(linked.Name, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // OpenGL lists an array under its first element, so lights[0] is stored as lights, the
            // name that callers pass.
            var name = gl.GetActiveUniform(linked.Name, i, out _, out var type).Replace("[0]", "");
            uniforms[name] = (gl.GetUniformLocation(linked.Name, name), type);
        }

        return linked;
    }

    void AttachStage(uint linked, ShaderType stage, string file, string stageDefine, string? custom)
    {
        var gl = Gpu.Gl;
        var shader = gl.CreateShader(stage);
        // Chosen when compiling, from what the current context can do, so Gpu.Attach must have run
        // before.
        var depthDefine = Gpu.HasClipControl ? "HAS_CLIP_CONTROL" : "LACKS_CLIP_CONTROL";
        gl.ShaderSource(shader, ShaderSource.Build(file, [stageDefine, depthDefine, .. defines], custom));
        gl.CompileShader(shader);
        // The log is read before the shader is deleted, and the exception waits until after, so
        // that a failed compile leaves no stray shader object.
        var failure = gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(shader) : null;
        gl.AttachShader(linked, shader);
        // Only marks the shader: OpenGL keeps it while it is attached, and so until the program is
        // deleted.
        gl.DeleteShader(shader);
        if (failure is not null)
            throw new InvalidDataException($"Shader {Custom?.Name ?? file} does not compile: {failure}");
    }
}
