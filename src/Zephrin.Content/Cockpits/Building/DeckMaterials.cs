namespace Zephrin.Content;

/// <summary>The surfaces that every flight deck shares.</summary>
static class DeckMaterials
{
    public const float BackLightStrength = 1.2f;

    static readonly SurfaceShader Interior = new("flight-deck.frag", "#include \"flight-deck.frag\"") { KeepsFinish = true };
    static readonly SurfaceShader StandbyHorizon = SurfaceShader.FromFiles("standby-horizon.frag");

    // Seen small, a screen would otherwise be read from too coarse a copy of its picture.
    static readonly SurfaceShader Sharp = new("Screen",
        "void surface(inout Surface s) { s.albedo = linear(texture(uMap, s.uv, -0.4).rgb); }");

    /// <summary>Housings and seats, in their vertex colours.</summary>
    public static Material Matt { get; } = Lit("Furniture", roughness: 0.85f);

    /// <summary>Walls, frames and hood: sheets that are seen, and stop the sun, from either side.</summary>
    public static Material Lining { get; } = Lit("Lining", roughness: 0.85f, Sides.Both);

    /// <summary>Levers and handles, in their vertex colours.</summary>
    public static Material Gloss { get; } = Lit("Handles", roughness: 0.38f);

    public static Material VisorGlass { get; } = new("Visor")
    {
        Color = Color.Hex(0x123A2E, 0.3f), Blending = Blending.Alpha, Sides = Sides.Both, Roughness = 0.3f, Fogged = false,
    };

    public static Material Raindrop { get; } = new("Raindrop")
    {
        Blending = Blending.Alpha, Sides = Sides.Both, Roughness = 1, Fogged = false,
        Texture = Texture.PaintLater(32, 32, canvas =>
        {
            // A drop is a small lens: a thin dark rim, a body a little brighter than the view, and a glint at its foot.
            using var brush = new FasciaBrush(canvas, night: false);
            brush.Fill(new(16), new(15, 24), Color.Hex(0x2A323C, 0.4f), 8);
            brush.Fill(new(16, 16.5f), new(12, 20), Color.Hex(0xDDE4EC, 0.3f), 6);
            brush.Fill(new(16, 21), new(7, 7), Color.Hex(0xF6FAFF, 0.65f), 3.5f);
        }),
    };

    public static Material Lit(string name, float roughness, Sides sides = Sides.Front) =>
        new(name) { Shader = Interior, Roughness = roughness, Occlusion = 0.3f, Sides = sides, Fogged = false };

    public static Material Screen(string name, Texture picture) =>
        new(name) { Texture = picture, Shader = Sharp, Unlit = true, Fogged = false };

    public static Material Standby() =>
        new Material("Standby PFD") { Shader = StandbyHorizon, Unlit = true, Fogged = false }.Set("_Angle", 0);

    /// <summary>A small moving part; too small for its shadow to be worth drawing.</summary>
    public static Node Part(string name, MeshBuilder mesh) =>
        new(name) { new MeshRenderer(mesh.ToMesh(name), Gloss) { CastsShadows = false } };
}
