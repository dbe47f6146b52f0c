/*
 * Lays out sample materials, effects and glowing lamps under one root, to be seen in a single
 * orbit shot. Balls and Effects each return a row of nodes that Build adds to the root, and both
 * use Placed to wrap a component in a node at its position.
 */
namespace Zephrin.Studio;

/// <summary>One of everything the renderer draws.</summary>
sealed class Swatches : ISubject
{
    public string Usage => "swatches";

    public IReadOnlyList<Shot> Shots => [new OrbitShot(160, 16, 1.1f)];

    public Node Build(string[] arguments)
    {
        var root = new Node("Swatches") { Balls(), Effects() };
        // The lamps stand 2 apart from x = -11 to 11, and numbers 0, 3, 6 and 9 are green.
        var lamps = Enumerable.Range(0, 12)
            .Select(i => new GlowLight(new(i * 2 - 11, 0.6f, -6), i % 3 == 0 ? Color.Green : Color.White, Size: 0.4f));
        root.Add(GlowSprites.Create("Lamps", [.. lamps], GlowSprites.NewMaterial(Color.White)));
        return root;
    }

    static IEnumerable<Node> Balls()
    {
        // All the balls share this mesh, so they differ only in material.
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 1, 48).ToMesh("Ball");
        Material[] materials = [
            new() { Color = Color.Hex(0xF4F4F4), Roughness = 0.25f },
            new() { Color = Color.Hex(0x123A8C), Roughness = 0.2f },
            new() { Color = Color.Hex(0xD8D8DC), Roughness = 0.15f, Metallic = 1 },
            new() { Color = Color.Hex(0xC9A24B), Roughness = 0.45f, Metallic = 1 },
            new() { Color = Color.Hex(0xC8281E), Roughness = 0.9f },
            new() { Color = Color.Hex(0x204050, 0.3f), Roughness = 0.08f, Blending = Blending.Glass },
            new() { Color = Color.Hex(0x202020), Emission = Color.Hex(0xFF8000) },
        ];
        // Seven balls 2.8 apart run from x = -8.4 to 8.4, centred on the origin; another material
        // needs a new starting offset to keep the row centred. At a height of 1, equal to the
        // radius, they just touch the ground plane.
        return materials.Select((material, i) => Placed(new(i * 2.8f - 8.4f, 1, 0), new MeshRenderer(ball, material)));
    }

    static IEnumerable<Node> Effects()
    {
        // The crate is 2 on each side about its own centre, so a height of 1 rests it on the
        // ground. Both crates use the mesh, one with an outline and one without for comparison.
        var crate = new MeshBuilder().BevelledBox(Vector3.Zero, new(2), 0.1f).ToMesh("Crate");
        var outlined = Placed(new(-5, 1, 5), new MeshRenderer(crate, new Material { Color = Color.Grey }));
        outlined.Add(new Outline { Color = Color.Yellow });
        return [
            outlined,
            Placed(new(-2.5f, 1, 5), new MeshRenderer(crate, new Material())),
            Placed(new(5, 1, 5),
                new ParticleEmitter { Velocity = new(1, 1.5f, 0), EndSizeFactor = 3, StartBurst = 5, Rate = 20 }),
            Placed(new(0, 3, -2), new Light { Color = Color.Hex(0xFFD9A0), Range = 12 }),
            Placed(Vector3.Zero,
                new Polyline { Points = [new(-9, 3, 4), new(-4, 5, 4), new(0, 3, 4)], Width = 0.1f, Color = Color.Magenta }),
        ];
    }

    /// <summary>
    /// Takes a single component; a node that needs a second, like the outlined crate, gets it added
    /// afterwards.
    /// </summary>
    static Node Placed(Vector3 position, Component component)
    {
        var node = new Node("Swatch") { component };
        node.LocalPosition = position;
        return node;
    }
}
