using System.Collections.Concurrent;

namespace Zephrin.Engine;

/// <summary>Owns one OpenGL object, which is deleted in the frame after the handle is disposed or collected.</summary>
public sealed class GpuHandle(GpuObjectKind kind) : IDisposable
{
    static readonly ConcurrentQueue<(GpuObjectKind Kind, uint Name, int Context)> Abandoned = new();
    static readonly long[] BytesHeld = new long[Enum.GetValues<GpuObjectKind>().Length];

    int context = Gpu.Context;
    long bytes;

    ~GpuHandle() => Abandon();

    public uint Name { get; } = kind switch
    {
        GpuObjectKind.Buffer => Gpu.Gl.GenBuffer(),
        GpuObjectKind.VertexArray => Gpu.Gl.GenVertexArray(),
        GpuObjectKind.Texture => Gpu.Gl.GenTexture(),
        GpuObjectKind.Framebuffer => Gpu.Gl.GenFramebuffer(),
        GpuObjectKind.Renderbuffer => Gpu.Gl.GenRenderbuffer(),
        _ => Gpu.Gl.CreateProgram(),
    };

    /// <summary>False once disposed, or once the context that made it has closed.</summary>
    public bool IsLive => context == Gpu.Context;

    /// <summary>The storage that the driver keeps for the object, as its size and format give it.</summary>
    public long Bytes
    {
        get => bytes;
        set
        {
            Interlocked.Add(ref BytesHeld[(int)kind], value - bytes);
            bytes = value;
        }
    }

    /// <summary>What the live objects of this kind hold, by <see cref="Bytes"/>.</summary>
    public static long BytesOf(GpuObjectKind kind) => Interlocked.Read(ref BytesHeld[(int)kind]);

    public void Dispose()
    {
        Abandon();
        context = -1;
        GC.SuppressFinalize(this);
    }

    void Abandon()
    {
        if (context != -1)
            Abandoned.Enqueue((kind, Name, context));
        Bytes = 0;
    }

    internal static void DeleteAbandoned()
    {
        while (Abandoned.TryDequeue(out var item))
        {
            if (item.Context == Gpu.Context)
                Delete(item.Kind, item.Name);
        }
    }

    static void Delete(GpuObjectKind kind, uint name)
    {
        switch (kind)
        {
            case GpuObjectKind.Buffer:
                Gpu.Gl.DeleteBuffer(name);
                break;
            case GpuObjectKind.VertexArray:
                Gpu.Gl.DeleteVertexArray(name);
                break;
            case GpuObjectKind.Texture:
                Gpu.Gl.DeleteTexture(name);
                break;
            case GpuObjectKind.Framebuffer:
                Gpu.Gl.DeleteFramebuffer(name);
                break;
            case GpuObjectKind.Renderbuffer:
                Gpu.Gl.DeleteRenderbuffer(name);
                break;
            case GpuObjectKind.Program:
                Gpu.Gl.DeleteProgram(name);
                break;
        }
    }
}
