namespace Zephrin.Engine;

/// <summary>
/// GLSL that a material adds to the standard shader, which goes on doing the lighting, shadows and haze.
/// assets/shaders/surface.frag and surface.vert describe what the two functions are given.
/// Keep one instance for each piece of code: every instance is compiled separately.
/// </summary>
/// <param name="fragment">Defines <c>void surface(inout Surface s)</c>.</param>
/// <param name="vertex">Defines <c>void displace(inout Vertex v)</c>.</param>
public sealed class SurfaceShader(string name, string? fragment, string? vertex = null)
{
    public string Name { get; } = name;

    public string? Fragment { get; } = fragment;

    public string? Vertex { get; } = vertex;

    /// <summary>
    /// Takes the haze's colour and its extinction along the way from the vertices, which spares each pixel two
    /// exponentials and a look at the sky. It suits a mesh that stays near the ground, such as the ground itself, over
    /// which both change little from one vertex to the next.
    /// </summary>
    public bool FogsAtVertices { get; init; }

    /// <summary>
    /// Its <c>surface()</c> leaves the roughness and metallic as the material gives them, so that a rough material
    /// that uses it is drawn matte, as one without code of its own would be.
    /// </summary>
    public bool KeepsFinish { get; init; }

    internal int Id { get; } = ResourceIds.Next();

    /// <summary>Takes its code from files in assets/shaders.</summary>
    public static SurfaceShader FromFiles(string? fragmentFile, string? vertexFile = null) =>
        new(fragmentFile ?? vertexFile ?? "", Include(fragmentFile), Include(vertexFile));

    static string? Include(string? file) => file is null ? null : $"#include \"{file}\"";
}
