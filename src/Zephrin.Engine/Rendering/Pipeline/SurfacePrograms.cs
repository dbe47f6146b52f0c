/*
 * Picks the variant of the surface shader that a material needs and keeps the compiled ones.
 * FeaturesOf and ShadowFeaturesOf turn a material into flags, and When lets a caller add more. Use
 * looks the flags up together with the custom shader, compiles on the first request and otherwise
 * activates the stored program.
 */
using System.Text.Json;

namespace Zephrin.Engine;

/// <summary>The compiled variants of the surface shader.</summary>
static class SurfacePrograms
{
    const float MatteRoughness = 0.75f;

    static readonly Dictionary<(SurfaceShader?, ShaderFeatures), ShaderProgram?> Variants = [];

    public static ShaderFeatures FeaturesOf(Material material)
    {
        var keepsFinish = material.Shader is null or { Fragment: null } or { KeepsFinish: true };
        // A custom fragment stage may change the finish, so it rules Matte out unless the shader
        // declares KeepsFinish. Roughness 0.8 without a finish map is matte, with one it is not.
        var isMatte = keepsFinish && material is { Roughness: >= MatteRoughness, FinishMap: null };
        var glows = material.Emits && material.Emission.WithAlpha(0) != Color.Clear;
        return When(material.Texture is not null, ShaderFeatures.Map)
            | When(material.FinishMap is not null, ShaderFeatures.FinishMap)
            | When(material.DetailMap is not null, ShaderFeatures.DetailMap)
            | When(material.EmissionMap is not null && glows, ShaderFeatures.EmissionMap)
            | When(material.Unlit, ShaderFeatures.Unlit)
            | When(isMatte, ShaderFeatures.Matte)
            | When(material.Blending == Blending.Cutout, ShaderFeatures.Cutout)
            | When(material.IsBlended, ShaderFeatures.Blended)
            | When(material.Blending == Blending.Glass, ShaderFeatures.Glass)
            | When(material.Blending == Blending.Additive, ShaderFeatures.Additive)
            | When(material.Shader?.Fragment is not null, ShaderFeatures.CustomSurface)
            | When(material.Shader?.Vertex is not null, ShaderFeatures.CustomVertex);
    }

    /// <summary>Only what shapes a shadow: moved vertices and cut-out holes.</summary>
    public static ShaderFeatures ShadowFeaturesOf(Material material)
    {
        var holes = When(material.Blending == Blending.Cutout,
            ShaderFeatures.Cutout | ShaderFeatures.Map | ShaderFeatures.CustomSurface);
        // The & binds tighter than the |, so DepthOnly is always set: a textured cutout gives
        // DepthOnly, Cutout and Map, a textured opaque material DepthOnly alone.
        return ShaderFeatures.DepthOnly | FeaturesOf(material) & (holes | ShaderFeatures.CustomVertex);
    }

    public static ShaderFeatures When(bool condition, ShaderFeatures features) => condition ? features : ShaderFeatures.None;

    /// <summary>Puts the variant in use. One that does not compile is reported once and is null from then on.</summary>
    public static ShaderProgram? Use(SurfaceShader? shader, ShaderFeatures features)
    {
        // A stored null counts as found, so a failed variant is not compiled again. A new one is
        // already in use when Compile returns it.
        if (!Variants.TryGetValue((shader, features), out var program))
            return Variants[(shader, features)] = Compile(shader, features);
        program?.Use();
        return program;
    }

    static ShaderProgram? Compile(SurfaceShader? shader, ShaderFeatures features)
    {
        // Flags print as comma-separated member names, so Map | FinishMap becomes MAP and
        // FINISH_MAP; renaming a member renames its define.
        var defines = features.ToString().Split(", ").Select(JsonNamingPolicy.SnakeCaseUpper.ConvertName);
        var program = new ShaderProgram("surface.vert", "surface.frag", [.. defines]) { Custom = shader };
        try
        {
            program.Use();
            return program;
        }
        catch (InvalidDataException failure)
        {
            DevConsole.Error(failure.Message);
            return null;
        }
    }
}
