/*
 * Makes lights that are governed by NightOnly, for use on towers, approaches and other tall or lit
 * things. Most of them put one shared square in a coloured glow material and add the component
 * that drives it; the beacon builds its own glow mesh instead. The strobe is a template because a
 * spawner takes it as its prefab, while the others are made afresh by each call at a position in
 * the parent's frame.
 */
namespace Zephrin.Content;

/// <summary>Single lights drawn as flat sprites that a component turns and scales.</summary>
static class LightSprites
{
    /// <summary>
    /// Five metres across before any scaling, so the obstruction light's root scale of 0.5 makes it
    /// 2.5 m.
    /// </summary>
    static readonly Mesh Square = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 5, Vector3.Up * 5).ToMesh("Light sprite");
    static readonly Material White = Glow(Color.White);
    static readonly Material Sodium = Glow(new Color(1, 0.7f, 0.35f));
    static readonly Material Red = Glow(new Color(1, 0.1f, 0.05f));

    /// <summary>The row's flash scales the root, and distance scales the sprite within it.</summary>
    public static Template Strobe { get; } = new("Strobe", () =>
        new Node("Strobe") { new Node("Sprite") { Sprite(White), new RunwayLight(), new NightOnly() } });

    /// <summary>A steady red light on something tall.</summary>
    public static Node Obstruction(Vector3 position)
    {
        var light = new Node("Obstruction light") { LocalPosition = position, LocalScale = new Vector3(0.5f) };
        light.Add(new Node("Sprite") { Sprite(Red), new NightOnly() });
        // Sits on the root, while NightOnly sits on the sprite's own node beneath it.
        light.Add(new NavLight_2dfx { scaleWithDistance = true, distanceScaleFactor = 0.003f });
        return light;
    }

    public static Node StreetLamp(Vector3 position) =>
        At(position, new Node("Street lamp glare") { Sprite(Sodium), new RoadLight(), new NightOnly() });

    public static Node Floodlight(Vector3 position) =>
        At(position, new Node("Floodlight glare") { Sprite(White), new Spotlight_2dfx { scaleFactor = 2 }, new NightOnly() });

    /// <summary>The aerodrome's flashing green beacon.</summary>
    public static Node Beacon(Vector3 position)
    {
        var green = new Color(0.3f, 1, 0.5f);
        // The position goes into the mesh itself, so the beacon's nodes stay at their parent's
        // origin. Moving the node as well would shift the light twice.
        var glow = new MeshRenderer(GlowSprites.BuildMesh([new(position, green, green, Size: 2)]), AirportMaterials.Lamps)
        {
            CastsShadows = false,
        };
        var lamp = new Node("Glow") { glow, new NightOnly() };
        return new Node("Aerodrome beacon") { lamp, new Halo(lamp), new BlinkLight() };
    }

    static Node At(Vector3 position, Node light)
    {
        light.LocalPosition = position;
        return light;
    }

    static MeshRenderer Sprite(Material material) => new(Square, material) { CastsShadows = false };

    /// <summary>
    /// Both sides are drawn, so the flat square shows from behind too.
    /// </summary>
    static Material Glow(Color color) =>
        new("Light sprite")
        {
            Color = color, Texture = BuildingTextures.Halo, Unlit = true, Blending = Blending.Additive,
            Sides = Sides.Both
        };
}
