namespace Zephrin.Content;

/// <summary>The surfaces that every flight deck shares.</summary>
static class DeckMaterials
{
    public const float BackLightStrength = 1.2f;

    static readonly SurfaceShader Interior = SurfaceShader.FromFiles("flight-deck.frag");
    static readonly SurfaceShader StandbyHorizon = SurfaceShader.FromFiles("standby-horizon.frag");

    // Seen small, a screen would otherwise be read from too coarse a copy of its picture.
    static readonly SurfaceShader Sharp = new("Screen", "void surface(inout Surface s) { s.albedo = linear(texture(uMap, s.uv, -0.4).rgb); }");

    /// <summary>Walls, hood and seats, in their vertex colours.</summary>
    public static Material Matt { get; } = Lit("Lining", roughness: 0.85f);

    /// <summary>Levers and handles, in their vertex colours.</summary>
    public static Material Gloss { get; } = Lit("Handles", roughness: 0.38f);

    public static Material VisorGlass { get; } = new("Visor")
    {
        Color = Color.Hex(0x58C8A0, 0.1f), Blending = Blending.Alpha, Sides = Sides.Both, Roughness = 0.3f, Fogged = false,
    };

    public static Material Lit(string name, float roughness) =>
        new(name) { Shader = Interior, Roughness = roughness, Occlusion = 0.3f, Sides = Sides.Both, Fogged = false };

    public static Material Screen(string name, Texture picture) =>
        new(name) { Texture = picture, Shader = Sharp, Unlit = true, Fogged = false };

    public static Material Standby() => new Material("Standby PFD") { Shader = StandbyHorizon, Unlit = true, Fogged = false }.Set("_Angle", 0);

    /// <summary>A small moving part; too small for its shadow to be worth drawing.</summary>
    public static Node Part(string name, MeshBuilder mesh) =>
        new(name) { new MeshRenderer(mesh.ToMesh(name), Gloss) { CastsShadows = false } };
}
