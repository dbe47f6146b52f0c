namespace Zephrin.Content;

/// <summary>
/// One rigid part of an apron truck, in its three finishes, and the pieces that trucks have in common. Forward is z.
/// </summary>
sealed class TruckBuilder
{
    public const float WidthM = 2.1f, CabLengthM = 1.65f, DeckY = 0.95f;
    const float TyreM = 0.43f;

    public static readonly Color White = Color.Hex(0xEDEEEA), Steel = Color.Hex(0xAAB0B5), Dark = Color.Hex(0x2A2C30);
    public static readonly Color Amber = Color.Hex(0xFF8A14);

    static readonly Material[] Materials =
    [
        new("Truck paint") { Roughness = 0.3f },
        new("Truck trim") { Roughness = 0.85f },
        new("Truck glass") { Roughness = 0.08f, Metallic = 0.5f },
    ];

    public MeshBuilder Body { get; } = new();
    public MeshBuilder Trim { get; } = new();
    public MeshBuilder Glass { get; } = new();

    public static Mesh Build(string name, Action<TruckBuilder> add)
    {
        var truck = new TruckBuilder();
        add(truck);
        MeshBuilder[] finishes = [truck.Body, truck.Trim, truck.Glass];
        return Mesh.Merge(name, finishes.Select((part, slot) => new MeshPiece(part.ToMesh(), Matrix4x4.Identity, Slot: slot)));
    }

    public static Node Show(Mesh mesh) => new(mesh.Name) { new MeshRenderer(mesh, Materials) };

    /// <summary>A cab low enough to pass under a wing or a door's sill.</summary>
    public void AddCab(float frontZ, Color livery)
    {
        const float Half = WidthM / 2, WaistY = 1.22f, RoofY = 1.88f;
        var (backZ, middleZ) = (frontZ - CabLengthM, frontZ - CabLengthM / 2);
        Body.Paint(White).BevelledBox(new(0, 0.86f, middleZ), new(WidthM, 0.8f, CabLengthM), 0.1f);
        Body.BevelledBox(new(0, RoofY + 0.04f, middleZ - 0.12f), new(WidthM - 0.12f, 0.13f, CabLengthM - 0.24f), 0.06f);
        Body.BevelledBox(new(0, 1.52f, backZ + 0.22f), new(WidthM - 0.04f, 0.76f, 0.44f), 0.06f);
        Body.Paint(livery).BevelledBox(new(0, 1.04f, middleZ), new(WidthM + 0.02f, 0.16f, CabLengthM + 0.02f), 0.07f);

        Vector3[] Ring(float half, float y, float z) =>
            [new(-half, y, backZ + 0.4f), new(-half, y, z), new(half, y, z), new(half, y, backZ + 0.4f)];
        Vector3[] waist = Ring(Half - 0.07f, WaistY, frontZ - 0.08f), eaves = Ring(Half - 0.12f, RoofY, frontZ - 0.32f);
        Glass.Paint(Color.Hex(0x26363F)).Loft([waist, eaves], caps: false);
        Body.Paint(White).Mirror(() => Body.Cylinder(waist[2], eaves[2], 0.05f, 6));
        Body.Paint(Amber).Mirror(() =>
            Body.Cone(new(0.9f, RoofY, backZ + 0.2f), new(0.9f, RoofY + 0.22f, backZ + 0.2f), 0.07f, 0.06f));
        AddCabTrim(frontZ);
    }

    /// <summary>The frame behind the cab, with a wheel and a mudguard on either side of each axle.</summary>
    public void AddChassis(float frontZ, float backZ, params float[] axlesZ)
    {
        Trim.Paint(Dark).Box(new(0, DeckY - 0.25f, (frontZ + backZ) / 2), new(1.1f, 0.4f, frontZ - backZ));
        Trim.BevelledBox(new(0, 0.55f, backZ), new(WidthM, 0.22f, 0.14f), 0.03f);
        Body.Paint(AirportMaterials.Red).Mirror(() => Body.Box(new(0.8f, 0.56f, backZ - 0.07f), new(0.3f, 0.12f, 0.03f)));
        foreach (var z in axlesZ)
            AddAxle(z);
    }

    /// <summary>The same line of text on both flanks, which stand that far from the middle.</summary>
    public void Letter(string text, Color ink, Vector3 onRightFlank, float heightM)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var centre = onRightFlank with { X = (onRightFlank.X + 0.012f) * side };
            BlockLetters.Write(Body.Paint(ink), text, centre, Vector3.Forward * heightM * side, Vector3.Up * heightM);
        }
    }

    /// <summary>A handrail along a path of feet.</summary>
    public void AddRail(float heightM, params Vector3[] feet)
    {
        foreach (var share in (float[])[0.5f, 1])
            Body.Tube(Array.ConvertAll(feet, foot => foot + Vector3.Up * heightM * share), 0.025f, 5);
        foreach (var foot in feet)
            Body.Cylinder(foot, foot + Vector3.Up * heightM, 0.025f, 5);
    }

    void AddCabTrim(float frontZ)
    {
        Trim.Paint(Dark).BevelledBox(new(0, 0.45f, frontZ - 0.1f), new(WidthM + 0.04f, 0.26f, 0.36f), 0.05f);
        foreach (var y in (float[])[0.68f, 0.77f, 0.86f])
            Trim.Box(new(0, y, frontZ), new(1, 0.055f, 0.03f));
        Trim.Mirror(() =>
        {
            Trim.BevelledBox(new(WidthM / 2 + 0.14f, 1.5f, frontZ - 0.3f), new(0.16f, 0.32f, 0.06f), 0.02f);
            Trim.Cylinder(new(WidthM / 2 - 0.05f, 1.25f, frontZ - 0.3f), new(WidthM / 2 + 0.14f, 1.4f, frontZ - 0.3f), 0.015f, 4);
            Trim.Box(new(WidthM / 2, 0.87f, frontZ - 1.1f), new(0.03f, 0.04f, 0.16f));
        });
        Glass.Paint(Color.White).Mirror(() => Glass.BevelledBox(new(0.75f, 0.74f, frontZ), new(0.3f, 0.16f, 0.04f), 0.02f));
    }

    void AddAxle(float z)
    {
        Vector2[] tyre = [new(0.2f, -0.2f), new(TyreM, -0.18f), new(TyreM, 0.12f), new(TyreM - 0.06f, 0.18f), new(0.24f, 0.16f)];
        var hub = new Vector3(WidthM / 2 - 0.16f, TyreM, z);
        Trim.Mirror(() =>
        {
            using (Trim.Paint(AirframeColors.Rubber).Along(hub, Vector3.Right))
                Trim.Revolve(tyre, 18);
            Trim.Paint(Dark).BevelledBox(hub with { Y = DeckY - 0.02f }, new(0.42f, 0.06f, 1.05f), 0.025f);
        });
        Body.Paint(Steel).Mirror(() => Body.Cone(hub + Vector3.Right * 0.1f, hub + Vector3.Right * 0.19f, 0.27f, 0.12f));
    }
}
