/*
 * Builds a terminal with its full set of parts and hands them to a ModularTerminal component. The
 * local functions add each part to the block and return it, so one expression both places a part
 * and fills its slot. The two long sides mirror each other, with an apron, jetway, road and label
 * on each.
 */
using Zephrin.Modular;

namespace Zephrin.Content;

/// <summary>A grid airport's terminal, of boxes, with every part that its options can keep.</summary>
static class GridTerminal
{
    const float DepthM = 40, Storey = ModularTerminal.StoreyHeight, ApronZ = 70;

    public static Node Build(float lengthM, bool isSmall = false)
    {
        var block = new Node("Terminal");
        Node Part(string name, Vector3 size, Vector3 position, Material? material = null) =>
            block.Add(GridBlocks.Solid(name, size, material ?? AirportMaterials.Roof, position));
        Node Apron(string name, float z) => block.Add(new Node(name) { LocalPosition = Vector3.Forward * z }
            .Holding(ModelPart.Flat(
                "apron_marking", new MeshBuilder().Patch(Vector2.Zero, new(0.5f, 80)), AirportMaterials.YellowLine)));
        // The text sits 0.1 m clear of the wall, at 20.1 m from the centre. It reads along z, so
        // the label on the +z side is turned by 180 degrees to face outwards.
        Lettering Label(string name, int side) => block
            .Add(GridBlocks.Text(name, 3, new(0, Storey - 2, side * (DepthM / 2 + 0.1f)), new(0, side > 0 ? 180 : 0, 0)))
            .Require<Lettering>();

        // Each jetway is 20 m long and centred 30 m out, so it spans 20 to 40 m and touches the
        // wall. The garage level is 0.5 m larger all round than Level1, which keeps their walls
        // from coinciding.
        return block.With(new ModularTerminal
        {
            Apron1 = Apron("Apron1", -ApronZ),
            Apron2 = Apron("Apron2", ApronZ),
            Level1 = Part("Level1", new(lengthM, Storey, DepthM), Vector3.Zero, AirportMaterials.Terminals[0]),
            Level2 = Part("Level2", new(lengthM, Storey, DepthM), Vector3.Up * Storey, AirportMaterials.Terminals[0]),
            Roof = Part("Roof", new(lengthM + 2, 0.6f, DepthM + 2), Vector3.Up * Storey * 2),
            Jetway1 = Part("Jetway1", new(2.5f, 2.5f, 20), new(12, 3, -DepthM / 2 - 10)),
            Jetway2 = Part("Jetway2", new(2.5f, 2.5f, 20), new(-12, 3, DepthM / 2 + 10)),
            buildingExtrusionBlocks = Part("Extensions", new(30, Storey - 0.5f, DepthM + 10), Vector3.Zero),
            GarageLevel = Part("GarageLevel", new(lengthM + 1, 2.5f, DepthM + 1), Vector3.Zero),
            Road1 = Part("Road1", new(lengthM, 0.02f, 7), Vector3.Back * 30, AirportMaterials.Road),
            Road2 = Part("Road2", new(lengthM, 0.02f, 7), Vector3.Forward * 30, AirportMaterials.Road),
            textLabel1 = Label("Label1", -1),
            textLabel2 = Label("Label2", 1),
            windowMaterials = AirportMaterials.Terminals,
            Small = isSmall,
        });
    }
}
