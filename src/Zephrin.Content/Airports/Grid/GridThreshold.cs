/*
 * Builds the threshold block: painted keys, number and holding sign texts, rows of lamps and named
 * marker nodes. Since landing runs towards -x, the approach lamps lie at positive x and the
 * touchdown lamps at negative x.
 */
namespace Zephrin.Content;

/// <summary>A grid airport's runway threshold. Aircraft land along its -x.</summary>
static class GridThreshold
{
    public static Node Build()
    {
        var keys = new MeshBuilder().Paint(AirportMaterials.White);
        // Thirteen keys, 1.8 m wide with gaps of 2.2 m, one of them on the centre line; each spans
        // x from 5 to 35.
        for (var z = -24; z <= 24; z += 4)
            keys.Patch(new(20, z), new(30, 1.8f));

        return new Node("Threshold")
        {
            ModelPart.Flat("Piano keys", keys, AirportMaterials.Paint),
            GridBlocks.Text("RunwayNumberText", 10, new(-25, 0, 0), new(90, -90, 0)),
            GridBlocks.Text("HoldSignText1", 1, new(18, 1, 48), new(0, 180, 0)),
            GridBlocks.Text("HoldSignText2", 1, new(18, 1, -48), Vector3.Zero),
            Lights("Red Approach Lights", Color.Red, firstX: 70, sideZ: 10),
            Lights("White Approach Lights", Color.White, firstX: 70, sideZ: 1),
            Lights("TouchdownLights", Color.White, firstX: -330, sideZ: 10),
            new Node("runwayStartPoint") { LocalEuler = new(0, -90, 0) },
            new Node("Plane-Spotting Camera") { LocalPosition = new(-150, ApproachProps.SpotterHeightM, 90) }
                .With(ApproachProps.DistantCamera()),
            new Node("HelperPoint") { LocalPosition = Vector3.Left * 500 },
        };
    }

    static Node Lights(string name, Color color, float firstX, float sideZ)
    {
        // Integer division pairs the lamps: indices 0 and 1 share a row, one on each side. The ten
        // rows are 30 m apart, so a firstX of 70 reaches 340 and one of -330 reaches -60.
        var lamps = Enumerable.Range(0, 20)
            .Select(index => new GlowLight(new(firstX + index / 2 * 30, 0.3f, index % 2 == 0 ? sideZ : -sideZ), color, color));
        return new Node(name)
        {
            new MeshRenderer(GlowSprites.BuildMesh([.. lamps]), AirportMaterials.Lamps) { CastsShadows = false },
            new NightOnly(),
        };
    }
}
