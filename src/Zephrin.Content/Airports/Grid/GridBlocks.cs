/*
 * Registers the building blocks of grid airports under the model names that AirportCreatorWeb
 * uses. Pavement assembles a paved cell from flat layers of ground, taxiways, markings and perhaps
 * a runway, reading the shapes out of the model's name and its compass sides. Solid, Text and
 * Patch are the shared helpers, which GridTerminal and GridThreshold also use. Meshes are built
 * when a template's factory runs, not in Register.
 */
using Zephrin.Modular;

namespace Zephrin.Content;

/// <summary>
/// The plain shapes that a grid airport is made of. A block is centred on its cell, and a runway runs towards -x.
/// </summary>
static class GridBlocks
{
    const float Cell = AirportCreatorWeb.CellSize, RunwayM = 60, TaxiwayM = 24;

    static readonly Material Marking =
        new("airport_taxi_marking") { Color = AirportMaterials.Yellow, DepthOrder = Levels.TaxiLine };

    /// <summary>The compass sides of its cell to which each block's taxiways lead.</summary>
    static readonly (string Model, string Sides)[] Paved =
    [
        ("RWY_Straight2", ""), ("RWY_Blast_Pad", ""), ("RWY_RWY_Cross", ""), ("RWY_cross2", "NS"), ("RWY_Tcross2", "N"),
        ("RWY_curvedExitLeft", "S"), ("RWY_curvedExitRight", "N"), ("RWY_curvedExitLeftRight", "NS"),
        ("RWY_LeftAndRightEnd", "NS"), ("RWY_Right_End2", "N"), ("RWY_Left_End2", "S"), ("RWY_End_TurnAround", ""),
        ("RWY_UTurnEnd", ""),
        ("TWY_straight2", "EW"), ("TWY_cross2", "NESW"), ("TWY_Tcross2", "NEW"), ("TWY_curve_corner2", "NE"),
        ("Parking", ""), ("Parking Dark", ""), ("Parking_Border", "EW"), ("Parking_BorderCorner", "NE"),
        ("Parking_Tcross2", "NEW"),
        ("Field", ""), ("SideCover", ""),
    ];

    /// <summary>
    /// Width, height and depth in metres. The keys are those of BlockBuildingMappings, which
    /// supplies the model's name.
    /// </summary>
    static readonly Dictionary<string, Vector3> BuildingSizes = new()
    {
        ["H1"] = new(60, 16, 50),
        ["H2"] = new(80, 20, 60),
        ["H3"] = new(95, 30, 90),
        ["F"] = new(24, 14, 24),
        ["B1"] = new(90, 18, 40),
        ["T1"] = new(10, 60, 10),
        ["T2"] = new(8, 30, 8),
    };

    public static void Register()
    {
        foreach (var (model, sides) in Paved)
            Add(model, () => Pavement(model, sides));
        // The mapping is looked up during registration, while the box itself waits for the factory
        // to run.
        foreach (var (key, size) in BuildingSizes)
            Add(AirportCreatorWeb.BlockBuildingMappings[key], () => Solid("Building", size, AirportMaterials.Hangar));
        Add("Trees", () => Solid("Trees", new(30, 10, 30), AirportMaterials.Scrub));
        Add("GenericTerminal", () => GridTerminal.Build(lengthM: Cell));
        Add("GenericTerminalC", () => GridTerminal.Build(lengthM: Cell * 0.7f));
        Add("GenericTerminalSmall", () => GridTerminal.Build(lengthM: Cell / 2, isSmall: true));
        Add("RunwayThreshold", GridThreshold.Build);
        // These two go straight to the Catalogue under their bare names, without the BlockFolder
        // prefix that Add puts on the others.
        Catalogue.AddTemplate("Mobile_gangway", () => Solid("Stairs", new(2, 4, 6), AirportMaterials.Hangar));
        Catalogue.AddTemplate("Passengerbus", () => Solid("Bus", new(3, 3, 13), AirportMaterials.Warehouse));
    }

    /// <summary>A box that stands on its node's origin.</summary>
    public static Node Solid(string name, Vector3 size, Material material, Vector3 position = default)
    {
        // The box is raised by half its height: one 16 m tall is centred at 8 m and so spans 0 to
        // 16.
        var node = ModelPart.Solid(name, new MeshBuilder().Box(Vector3.Up * size.Y / 2, size), material);
        node.LocalPosition = position;
        return node;
    }

    /// <summary>Centred lines of capitals, read looking along the node's z.</summary>
    public static Node Text(string name, float heightM, Vector3 position, Vector3 euler)
    {
        // Builds the mesh for a given text. Each line drops 1.3 letter heights, so at 3 m the
        // third line lies 7.8 m below the first.
        Mesh Typeset(string text)
        {
            var builder = new MeshBuilder().Paint(AirportMaterials.White);
            foreach (var (index, line) in text.ToUpperInvariant().Split('\n').Index())
                BlockLetters.Write(
                    builder, line, Vector3.Down * index * heightM * 1.3f, Vector3.Right * heightM, Vector3.Up * heightM);
            return builder.ToMesh(text);
        }

        // The renderer starts with no mesh; Lettering receives Typeset as the means to make one
        // from a text.
        return new Node(name) { LocalPosition = position, LocalEuler = euler, Layer = Layers.AirportObjects }
            .With(new MeshRenderer(null, AirportMaterials.Paint) { CastsShadows = false })
            .With(new Lettering(Typeset));
    }

    /// <summary>
    /// Adds a level rectangle at height 0. The second component of both vectors runs along z, not
    /// up.
    /// </summary>
    public static MeshBuilder Patch(this MeshBuilder builder, Vector2 centre, Vector2 size) =>
        builder.Panel(centre.AtHeight(0), Vector3.Right * size.X, Vector3.Forward * size.Y);

    static void Add(string model, Func<Node> build) => Packaged.AddTemplate(AirportCreatorWeb.BlockFolder + model, build);

    static Node Pavement(string model, string sides)
    {
        // "Parking Dark" takes the third taxiway material, other parking blocks the forecourt, and
        // all the rest grass.
        var ground = !model.StartsWith("Parking") ? AirportMaterials.Grass
            : model.EndsWith("Dark") ? AirportMaterials.Taxiways[2]
            : AirportMaterials.Forecourt;
        var block = new Node(model)
        {
            Layer("Ground", Blank().Patch(Vector2.Zero, new(Cell)), ground),
            Layer("Taxiways", Spokes(sides, TaxiwayM), AirportMaterials.Taxiways[1]),
            Layer("NEW_TAXI_MARKINGS", Spokes(sides, 0.4f), Marking),
        };
        if (model.Contains("RWY"))
        {
            // A name with "Turn" in it, as in RWY_UTurnEnd, paves the whole cell so that aircraft
            // can turn; other runways are a 60 m strip along x.
            var runway = Blank().Patch(Vector2.Zero, new(Cell, model.Contains("Turn") ? Cell : RunwayM));
            // The crossing runway is a second strip, along z, in the same mesh.
            if (model == "RWY_RWY_Cross")
                runway.Patch(Vector2.Zero, new(RunwayM, Cell));
            block.Add(Layer("RunwayPlane", runway, AirportMaterials.Runways[0]));
        }
        return block;
    }

    /// <summary>
    /// Texture coordinates span exactly one unit per cell, so a repeating texture meets itself at
    /// the border between neighbouring cells.
    /// </summary>
    static MeshBuilder Blank() => new() { Uv = (position, _, _) => position.XZ / Cell };

    static MeshBuilder Spokes(string sides, float widthM)
    {
        // Each letter's place in "NESW" times 90 gives the turn about y. A spoke runs from half
        // its width behind the centre to the cell's edge, so that two at right angles fill their
        // shared corner. Were Cell 100 and the width 24, the centre would be 19 and the length 62,
        // giving -12 to 50.
        var builder = Blank();
        foreach (var side in sides)
            using (builder.At(Vector3.Zero, Quaternion.Euler(0, "NESW".IndexOf(side) * 90, 0)))
                builder.Patch(new(0, (Cell - widthM) / 4), new(widthM, (Cell + widthM) / 2));
        return builder;
    }

    /// <summary>The builder takes pavement to be modelled with z up.</summary>
    static Node Layer(string name, MeshBuilder builder, Material material)
    {
        // With no sides there is nothing to draw, but an empty node still carries the layer's
        // name.
        var layer = builder.IsEmpty ? new Node(name) : ModelPart.Flat(name, builder, material);
        layer.LocalEuler = new(90, 0, 0);
        return layer;
    }
}
