/*
 * Models a pushback tug once, on the first Build, and shares that mesh and its materials between
 * tugs, each with its own node and PushBack. BuildMesh passes three builders through the chassis,
 * cab and wheel steps, then merges them as body, rubber, glass. That order sets the slot numbers,
 * so it must match the order of Materials. A builder keeps its colour until painted again, so some
 * shapes rely on the call before them.
 */
namespace Zephrin.Content;

/// <summary>A towbarless pushback tug. Its cradle, between the rear wheels, takes the nose gear 2 m behind its origin.</summary>
static class Tug
{
    static readonly Color Paint = Color.Hex(0xF2B21B), Deck = Color.Hex(0x3A3D42);

    static readonly Material[] Materials =
    [
        new("Tug paint") { Roughness = 0.4f },
        new("Tug rubber") { Roughness = 0.85f },
        new("Tug glass") { Roughness = 0.08f, Metallic = 0.4f },
    ];

    static readonly Lazy<Mesh> Model = new(BuildMesh);

    public static Node Build() => new("Tug") { new MeshRenderer(Model.Value, Materials), new PushBack() };

    static Mesh BuildMesh()
    {
        MeshBuilder body = new(), rubber = new(), glass = new();
        AddChassis(body, rubber);
        AddCab(body, glass);
        foreach (var z in (float[])[1.0f, -2.1f])
            AddWheels(body, rubber, z);
        return Mesh.Merge("Tug",
            new[] { body, rubber, glass }.Select((part, slot) => new MeshPiece(part.ToMesh(), Matrix4x4.Identity, Slot: slot)));
    }

    static void AddChassis(MeshBuilder body, MeshBuilder rubber)
    {
        body.Paint(Paint).BevelledBox(new(0, 0.47f, 0.7f), new(2.3f, 0.58f, 3.9f), 0.08f);
        // The arms leave 1.3 m between them, 0.9 - 0.25 on each side, and start at z = -1.1 to
        // overlap the main box, which ends at -1.25.
        body.Mirror(() => body.BevelledBox(new(0.9f, 0.47f, -2.05f), new(0.5f, 0.58f, 1.9f), 0.08f));
        rubber.Paint(Deck).BevelledBox(new(0, 0.77f, 0), new(1.7f, 0.08f, 2.1f), 0.03f);
        rubber.BevelledBox(new(0, 0.3f, 2.68f), new(2.2f, 0.22f, 0.14f), 0.04f);
        // The bars' facing edges lie at z = -1.625 and -2.45, so the gap is centred about 2 m
        // back, where the nose gear sits.
        rubber.Box(new(0, 0.14f, -1.5f), new(1.3f, 0.16f, 0.25f)).Box(new(0, 0.14f, -2.55f), new(1.3f, 0.16f, 0.2f));
        rubber.Mirror(() =>
        {
            for (var louvre = 0; louvre < 7; louvre++)
                rubber.Box(new(1.15f, 0.5f, -1 + louvre * 0.18f), new(0.02f, 0.3f, 0.08f));
        });
        body.Paint(Color.White).Mirror(() => body.BevelledBox(new(0.85f, 0.58f, 2.65f), new(0.28f, 0.11f, 0.05f), 0.02f));
        body.Paint(Color.Red).Mirror(() => body.BevelledBox(new(0.9f, 0.6f, -3), new(0.24f, 0.09f, 0.04f), 0.015f));
    }

    static void AddCab(MeshBuilder body, MeshBuilder glass)
    {
        // Corners run in the same order as the eaves, because the posts pair them by index. At
        // 0.75 the sill sinks just below the chassis top at 0.76, which covers the uncapped end.
        Vector3[] sill =
            [new(-1.05f, 0.75f, 1.45f), new(-1.05f, 0.75f, 2.58f), new(0.25f, 0.75f, 2.58f), new(0.25f, 0.75f, 1.45f)];
        Vector3[] eaves = [new(-1, 1.3f, 1.5f), new(-1, 1.3f, 2.4f), new(0.2f, 1.3f, 2.4f), new(0.2f, 1.3f, 1.5f)];
        glass.Paint(Color.Hex(0x1C2A33)).Loft([sill, eaves], caps: false);
        body.Paint(Paint).BevelledBox(new(-0.4f, 1.33f, 1.95f), new(1.32f, 0.08f, 1.04f), 0.03f);
        foreach (var (foot, head) in sill.Zip(eaves))
            body.Cylinder(foot, head, 0.035f, 6);
        body.Paint(Color.Hex(0xFF6A00)).Cone(new(-0.4f, 1.37f, 1.7f), new(-0.4f, 1.49f, 1.7f), 0.07f, 0.055f);
    }

    static void AddWheels(MeshBuilder body, MeshBuilder rubber, float z)
    {
        const float Radius = 0.38f;
        Vector2[] tyre =
            [new(0.2f, -0.16f), new(0.33f, -0.17f), new(Radius, -0.11f), new(Radius, 0.11f), new(0.33f, 0.17f), new(0.2f, 0.15f)];
        rubber.Paint(AirframeColors.Rubber).Mirror(() =>
        {
            using (rubber.Along(new(1.06f, Radius, z), Vector3.Right))
                rubber.Revolve(tyre, 18);
        });
        body.Paint(AirframeColors.GearPaint).Mirror(() => body.Cone(new(1.1f, Radius, z), new(1.22f, Radius, z), 0.22f, 0.17f));
        // The underside is at 0.77, just clear of the tyre's top at 2 × 0.38 = 0.76.
        body.Paint(Paint).Mirror(() => body.BevelledBox(new(1.04f, 0.8f, z), new(0.44f, 0.06f, 0.95f), 0.025f));
    }
}
