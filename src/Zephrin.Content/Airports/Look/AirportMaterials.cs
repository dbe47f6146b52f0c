/*
 * Builds, once, the materials and shared colours that airports are drawn with. The private helpers
 * hold what a family has in common (paving, ground cover, paint, dirt, sheeting), and the
 * properties add a texture, a colour and a depth order. Initialisers run from top to bottom and
 * read one another: line paints and dirt need the colours, Kerb needs Kerbs, Skirt needs Grass,
 * and Terminals needs Facades. A member moved above one that it reads would get a null or a
 * default value. ApronLook hands some of these materials on to other code.
 */
namespace Zephrin.Content;

/// <summary>The materials of all airports. Arrays are indexed by the record's styles.</summary>
static class AirportMaterials
{
    /// <summary>The metres that one unit of texture coordinate spans on pavement.</summary>
    public const float GroundTileM = 96;

    /// <summary>
    /// The metres that one unit of texture coordinate spans on grass. With the detail tiling of 43
    /// in Cover, the tufts repeat about every 14.4 m.
    /// </summary>
    public const float GrassTileM = 620;

    /// <summary>The metres of runway along which its picture repeats.</summary>
    public const float RunwayTileM = 400;

    public static readonly Color Yellow = Color.Hex(0xF2BC1B);
    public static readonly Color White = Color.Hex(0xE9E9E4);
    public static readonly Color Red = Color.Hex(0xB8231C);
    public static readonly Color Black = Color.Hex(0x161618);

    /// <summary>
    /// The order sets the index of each entry in Terminals. GlassM must stay below StoreyM to leave
    /// wall between the bands of glass. A GlassM under 3, as in the first entry, also lets some
    /// windows go dim at night.
    /// </summary>
    static readonly Facade[] Facades =
    [
        new(Wall: 0xE4E5E3, Glass: 0x3A4652, Frame: 0x24282C, StoreyM: 4.2f, GlassM: 2.6f, PierM: 0),
        new(Wall: 0xD9D5CB, Glass: 0x4F7482, Frame: 0xC9CDCE, StoreyM: 7.4f, GlassM: 5.4f, PierM: 0.8f),
        new(Wall: 0xB9C2C2, Glass: 0x5A8783, Frame: 0xAEB8B8, StoreyM: 6.6f, GlassM: 6.2f, PierM: 0),
        new(Wall: 0x55595E, Glass: 0x39434F, Frame: 0x1E2124, StoreyM: 6.6f, GlassM: 6, PierM: 0),
        new(Wall: 0xE2DCCD, Glass: 0x456079, Frame: 0xD5D2C8, StoreyM: 7, GlassM: 4.6f, PierM: 1.2f),
        new(Wall: 0xD8D3C6, Glass: 0x415569, Frame: 0x8F9294, StoreyM: 4.2f, GlassM: 2.4f, PierM: 1.6f),
        new(Wall: 0xEBE6DA, Glass: 0x47708A, Frame: 0xF0F0EC, StoreyM: 4.4f, GlassM: 2.8f, PierM: 2),
        new(Wall: 0xC6C9C8, Glass: 0x568090, Frame: 0x6E7577, StoreyM: 6.4f, GlassM: 5.2f, PierM: 0.5f),
        new(Wall: 0xCFD4D8, Glass: 0x52769B, Frame: 0xC3CAD0, StoreyM: 6.6f, GlassM: 6.2f, PierM: 0),
        new(Wall: 0xEDEFF0, Glass: 0x65879C, Frame: 0xE6E9EB, StoreyM: 6.6f, GlassM: 6.3f, PierM: 0.4f),
    ];

    /// <summary>
    /// All share one picture and differ only in tint. ApronLook takes its runway from index 1, so a
    /// new order changes that too.
    /// </summary>
    public static Material[] Runways { get; } =
        [.. ((uint[])[0x8D8C89, 0x535457, 0x6B6966, 0x7F7E7A, 0x636568]).Select(RunwaySurface)];

    /// <summary>
    /// Concrete lies at the apron's depth order and both asphalts at the taxiway's. ApronLook reads
    /// index 0 as its concrete and index 1 as its asphalt.
    /// </summary>
    public static Material[] Taxiways { get; } =
    [
        Paving("Concrete", GroundTextures.Slabs, 0xA3A19A, Levels.Apron),
        Paving("Asphalt", GroundTextures.Asphalt, 0x727375, Levels.Taxiway),
        Paving("New asphalt", GroundTextures.Asphalt, 0x5A5B5E, Levels.Taxiway),
    ];

    /// <summary>
    /// These are textures, not materials, with the colour already in the picture.
    /// </summary>
    public static Texture[] Kerbs { get; } =
        [.. ((uint[])[0x99978F, 0x807F7A, 0x565655, 0x434446, 0x56705A]).Select(GroundTextures.Tinted)];

    /// <summary>
    /// The tint is white because Kerbs[1] brings its own colour; any other tint would colour it
    /// twice.
    /// </summary>
    public static Material Kerb { get; } = Paving("Shoulder", Kerbs[1], 0xFFFFFF, Levels.Shoulder);
    public static Material Road { get; } = Paving("Road", GroundTextures.Asphalt, 0x66676A, Levels.Taxiway);
    public static Material Stopway { get; } = Paving("Stopway", GroundTextures.Asphalt, 0x57585A, Levels.Taxiway);
    public static Material Forecourt { get; } = Paving("Forecourt", GroundTextures.Slabs, 0x9B9992, Levels.Shoulder);
    public static Material CarPark { get; } = Paving("Car park", BuildingTextures.CarPark, 0xFFFFFF, Levels.Apron);

    public static Material Grass { get; } = Cover("Grass", GroundTextures.Tinted(0x63733F));
    /// <summary>
    /// Shares the picture of Grass, so the two match in colour. Grass must be declared first, or
    /// this initialiser would read a null.
    /// </summary>
    public static Material Skirt { get; } = Cover("Skirt", Grass.Texture);
    public static Material Scrub { get; } = Cover("Scrub", GroundTextures.Tinted(0x4A5732));
    public static Material BareGround { get; } = Cover("Bare ground", GroundTextures.Tinted(0x8B8160));

    public static Material Snow { get; } = new("Snow")
    {
        Texture = GroundTextures.Asphalt,
        Color = new Color(0.96f, 0.965f, 0.98f),
        DetailMap = GroundTextures.Grain,
        DetailTiling = new Vector2(20),
        Roughness = 0.85f,
        Shader = AirportShaders.Snow,
    };

    public static Material YellowLine { get; } = Painted("Yellow line", Yellow, Levels.TaxiLine);
    public static Material BlackLine { get; } = Painted("Black line", Black.WithAlpha(0.7f), Levels.Backing);

    /// <summary>Takes its colours from the vertices, as do the next four.</summary>
    public static Material Paint { get; } = Painted("Paint", Color.White, Levels.Paint);

    /// <summary>
    /// Painted sets uFloodlight to 0; this raises it to 0.3 for this material alone.
    /// </summary>
    public static Material ApronPaint { get; } = Painted("Apron paint", Color.White, Levels.Paint).Set("uFloodlight", 0.3f);
    public static Material Structure { get; } = new("Structure") { Roughness = 0.65f, Shader = AirportShaders.Floodlit };
    public static Material Foliage { get; } = new("Foliage") { Roughness = 1 };
    public static Material Sign { get; } = new("Sign") { Roughness = 0.5f, Shader = AirportShaders.Sign };

    /// <summary>
    /// Differs from Sign only in its depth order.
    /// </summary>
    public static Material SignLetters { get; } = new("Sign letters")
    {
        Roughness = 0.5f,
        Shader = AirportShaders.Sign,
        DepthOrder = 1,
    };

    public static Material Rubber { get; } = Dirt("Rubber", GroundTextures.Rubber, 0.88f);
    public static Material Stain { get; } = Dirt("Stain", GroundTextures.Stain, 0.4f);

    /// <summary>
    /// Keeps the order of Facades, so an index picks the same style in both, and the name carries
    /// that index.
    /// </summary>
    public static Material[] Terminals { get; } = [.. Facades.Select((facade, index) => facade.ToMaterial($"Terminal {index}"))];

    /// <summary>
    /// Both have less than 3 m of glass to a storey, so some of their windows are dim at night.
    /// </summary>
    public static Material[] Offices { get; } =
    [
        new Facade(Wall: 0xCFC8BA, Glass: 0x3F566B, Frame: 0x666A6E, StoreyM: 3.4f, GlassM: 1.8f, PierM: 1).ToMaterial("Office"),
        new Facade(Wall: 0x8C949C, Glass: 0x4C6C88, Frame: 0x3A4046, StoreyM: 3.4f, GlassM: 2.4f, PierM: 0).ToMaterial("Hotel"),
    ];

    public static Material Roof { get; } = Sheeting("Roof", BuildingTextures.Roof, 0xB8BCC0);
    public static Material Hangar { get; } = Sheeting("Hangar", BuildingTextures.Cladding, 0xCDD2D6);
    public static Material Warehouse { get; } = Sheeting("Warehouse", BuildingTextures.Cladding, 0xC9C2B2);

    public static Material CabGlass { get; } = new("Cab glass")
    {
        Color = Color.Hex(0x3F6672),
        Roughness = 0.12f,
        Metallic = 0.8f,
        EmissionMap = Texture.Solid(new Color(0.2f, 0.4f, 0.42f)),
    };

    public static Material Lamps { get; } = GlowSprites.NewMaterial(Color.White).Sharpened();

    /// <summary>Lamps that stand in rows, as the masts along an apron do, which from afar share a pixel.</summary>
    public static Material RowLamps { get; } = GlowSprites.NewRowMaterial(Color.White).Sharpened();

    /// <summary>
    /// The runway picture spans the full width once, so the square detail tiling of Paving would
    /// not suit it. Eight repeats across and 60 along give a grain about 6.7 m long over the 400 m
    /// of RunwayTileM, close to the 6.4 m (96 / 15) of other pavement.
    /// </summary>
    static Material RunwaySurface(uint rgb)
    {
        var material = Paving("Runway", GroundTextures.Runway, rgb, Levels.Runway);
        material.DetailTiling = new Vector2(8, 60);
        return material;
    }

    /// <summary>
    /// The colour multiplies the texture, so near-white pictures such as Asphalt take their shade
    /// from it. Pictures that have their own colours, such as the car park, are passed with white.
    /// </summary>
    static Material Paving(string name, Texture texture, uint rgb, int order) => new(name)
    {
        Texture = texture,
        Color = Color.Hex(rgb),
        DetailMap = GroundTextures.Grain,
        DetailTiling = new Vector2(15),
        Roughness = 0.9f,
        DepthOrder = order,
        Shader = AirportShaders.Ground,
    };

    /// <summary>
    /// Sets no colour, since the textures passed here are already tinted.
    /// </summary>
    static Material Cover(string name, Texture? texture) => new Material(name)
    {
        Texture = texture,
        DetailMap = GroundTextures.Tufts,
        DetailTiling = new Vector2(43),
        Roughness = 1,
        Shader = AirportShaders.Grass,
    }.Set("_UVRotation", 0);

    /// <summary>
    /// Alpha blending lets a colour such as the 70% black of BlackLine show the pavement through
    /// it. White leaves the shade to the vertex colours. GroundPaint lays out vertices for this
    /// shader: its lines carry their sideways offset in the normal and half their width in the
    /// texture coordinate.
    /// </summary>
    static Material Painted(string name, Color color, int order) => new Material(name)
    {
        Color = color,
        Roughness = 0.85f,
        Blending = Blending.Alpha,
        DepthOrder = order,
        Shader = AirportShaders.Paint,
    }.Set("uFloodlight", 0);

    /// <summary>
    /// The dirt pictures are white and keep their shape in alpha alone. Black supplies the colour
    /// here, and the opacity scales that alpha down.
    /// </summary>
    static Material Dirt(string name, Texture texture, float opacity) => new(name)
    {
        Texture = texture,
        Color = Black.WithAlpha(opacity),
        Roughness = 0.9f,
        Blending = Blending.Alpha,
        DepthOrder = Levels.Dirt,
    };

    /// <summary>
    /// The tint falls on the whole picture, so the windows and plinth of the cladding shift in
    /// colour along with the sheet.
    /// </summary>
    static Material Sheeting(string name, Texture texture, uint rgb) => new(name)
    {
        Texture = texture,
        Color = Color.Hex(rgb),
        Roughness = 0.55f,
        Metallic = 0.15f,
        Shader = AirportShaders.Floodlit,
    };
}
