using static Zephrin.Content.TruckBuilder;

namespace Zephrin.Content;

/// <summary>
/// A high-loader. Its origin, which stops under the door, is on the ground below the tip of its run-out gangway.
/// </summary>
static class CateringTruckModel
{
    /// <summary>The metres to a unit in which <see cref="CateringTruck"/> poses the lift.</summary>
    const float LiftScale = 100;

    const float GangwayM = -CateringTruck.GangwayOutZ * LiftScale;
    const float BoxFrontZ = -GangwayM, BoxLengthM = 5.7f, BoxHeightM = 2.05f;
    const float BoxMiddleZ = BoxFrontZ - BoxLengthM / 2, BoxBackZ = BoxFrontZ - BoxLengthM;

    /// <summary>At the angle that the lift is given, an arm this long keeps its end at the container's floor.</summary>
    const float ArmM = 5.5f;

    static readonly Color Livery = Color.Hex(0x14706B);

    static readonly Lazy<(Mesh Chassis, Mesh Container, Mesh Gangway, Mesh Arms)> Meshes = new(() => (
        TruckBuilder.Build("Catering chassis", AddChassis), TruckBuilder.Build("Catering container", AddContainer),
        TruckBuilder.Build("Catering gangway", AddGangway), TruckBuilder.Build("Catering arms", AddArms)));

    public static Node Build()
    {
        var meshes = Meshes.Value;
        var truck = new Node("Catering truck") { Tag = Tags.MovableForFloatingFix };
        truck.Add(Show(meshes.Chassis)).LocalPosition = Vector3.Up * Levels.PavementM;

        // The gangway runs out along -z, so the lift faces the truck's tail.
        var lift = new Node("Lift", truck) { LocalEuler = new(0, 180, 0), LocalScale = new(LiftScale) };
        var container = Mover(lift, meshes.Container, new(0, CateringTruck.ContainerRestY * LiftScale, 0));
        var frontArms = Mover(lift, meshes.Arms, new(0, DeckY + 0.2f, -BoxFrontZ + 0.1f), turnDeg: 0);
        var backArms = Mover(lift, meshes.Arms, new(0, DeckY + 0.2f, -BoxBackZ - 0.1f), turnDeg: 0);
        (backArms.LocalEuler, backArms.LocalScale) = (new(0, 180, 0), new(0.8f, 1, 1));

        truck.Add(new SoundSource { Clip = GroundSounds.CateringTruck, SpatialBlend = 1, NearDistance = 8, FarDistance = 150 });
        truck.SetLayerOfTree(Layers.AirportObjects);
        return truck.With(new CateringTruck
        {
            container = container,
            gangway = Mover(container, meshes.Gangway, Vector3.Zero),
            liftingFrame1 = backArms,
            liftingFrame2 = frontArms,
        });
    }

    /// <summary>A handle in the lift's units, holding a mesh that is in metres.</summary>
    static Node Mover(Node parent, Mesh mesh, Vector3 positionM, float turnDeg = 180)
    {
        var handle = new Node(mesh.Name + " handle", parent) { LocalPosition = positionM / LiftScale };
        var part = handle.Add(Show(mesh));
        (part.LocalEuler, part.LocalScale) = (new(0, turnDeg, 0), new(1 / LiftScale));
        part.Layer = Layers.AirportObjects;
        return handle;
    }

    static void AddChassis(TruckBuilder truck)
    {
        var (body, trim) = (truck.Body, truck.Trim);
        truck.AddCab(BoxFrontZ + CabLengthM + 0.08f, Livery);
        truck.AddChassis(BoxFrontZ + 0.2f, BoxBackZ, BoxFrontZ - 0.3f, BoxBackZ + 1.4f);
        trim.Paint(Dark).Mirror(() => trim.Box(new(0.82f, DeckY + 0.05f, BoxMiddleZ), new(0.3f, 0.12f, BoxLengthM)));
        body.Mirror(() =>
        {
            body.Paint(Steel).BevelledBox(new(0.8f, 0.62f, BoxMiddleZ + 0.6f), new(0.45f, 0.45f, 1.3f), 0.08f);
            foreach (var z in (float[])[BoxFrontZ - 1.15f, BoxBackZ + 0.45f])
                body.Paint(AirportMaterials.Yellow).Box(new(0.97f, 0.6f, z), new(0.15f, 0.7f, 0.15f))
                    .Box(new(0.97f, 0.23f, z), new(0.3f, 0.05f, 0.3f));
        });
    }

    static void AddContainer(TruckBuilder truck)
    {
        var (body, trim) = (truck.Body, truck.Trim);
        var middle = new Vector3(0, BoxHeightM / 2, BoxMiddleZ);
        body.Paint(White).BevelledBox(middle, new(WidthM, BoxHeightM, BoxLengthM), 0.05f);
        body.Paint(Livery).Box(middle with { Y = 0.32f }, new(WidthM + 0.02f, 0.44f, BoxLengthM - 0.1f));
        body.Paint(Amber).Box(middle with { Y = 0.62f }, new(WidthM + 0.02f, 0.07f, BoxLengthM - 0.1f));
        body.Paint(Steel).Box(middle with { Y = -0.05f }, new(WidthM + 0.04f, 0.2f, BoxLengthM + 0.04f));
        truck.Letter("SKYLARDER", Livery, new(WidthM / 2, 1.35f, BoxMiddleZ), 0.66f);
        truck.Letter("FLIGHT KITCHENS", White, new(WidthM / 2 + 0.01f, 0.32f, BoxMiddleZ), 0.22f);

        // Roller shutters at both ends.
        trim.Paint(Dark).Box(middle with { Y = 0.95f }, new(1.6f, 1.8f, BoxLengthM + 0.02f));
        for (var y = 0.15f; y < 1.8f; y += 0.18f)
            body.Paint(Steel).Box(middle with { Y = y }, new(1.52f, 0.16f, BoxLengthM + 0.05f));
        body.Paint(White).BevelledBox(new(0, BoxHeightM + 0.12f, BoxFrontZ - 0.8f), new(1.3f, 0.3f, 1), 0.08f);
    }

    /// <summary>As it lies stowed inside the container.</summary>
    static void AddGangway(TruckBuilder truck)
    {
        const float TipZ = BoxFrontZ - 0.05f, RootZ = TipZ - GangwayM;
        truck.Body.Paint(Steel).Box(new(0, 0, (TipZ + RootZ) / 2), new(1.5f, 0.1f, GangwayM));
        truck.Trim.Paint(Dark).Cylinder(new(-0.75f, 0.01f, TipZ - 0.02f), new(0.75f, 0.01f, TipZ - 0.02f), 0.07f, 8);
        truck.Body.Paint(AirportMaterials.Yellow).Mirror(() =>
            truck.AddRail(0.95f, new(0.72f, 0, RootZ), new(0.72f, 0, (TipZ + RootZ) / 2), new(0.72f, 0, TipZ - 0.2f)));
    }

    static void AddArms(TruckBuilder truck)
    {
        var body = truck.Body.Paint(Color.Hex(0x474C52));
        body.Mirror(() => body.Box(new(0.85f, 0, ArmM / 2), new(0.14f, 0.2f, ArmM)));
        foreach (var z in (float[])[0.05f, ArmM / 2, ArmM - 0.05f])
            body.Cylinder(new(-0.9f, 0, z), new(0.9f, 0, z), 0.07f, 8);
    }
}
