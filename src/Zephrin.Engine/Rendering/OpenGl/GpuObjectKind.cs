/*
 * Selects how GpuHandle creates and deletes an object, and indexes its byte totals.
 */
namespace Zephrin.Engine;

public enum GpuObjectKind
{
    Buffer,
    VertexArray,
    Texture,
    Framebuffer,
    Renderbuffer,
    Program,
}
