using static Zephrin.Content.TruckBuilder;

namespace Zephrin.Content;

/// <summary>
/// A low tanker. Its origin stops under the wing's coupling, so the truck itself stands outboard and behind that.
/// </summary>
static class FuelTruckModel
{
    const int HoseLinks = 20;
    const float FrontZ = 0.6f, PumpZ = FrontZ - CabLengthM - 0.7f, TankFrontZ = PumpZ - 0.65f, BackZ = TankFrontZ - 5.6f;
    const float TankY = 1.45f, TankHeightM = 1.15f;

    static readonly Vector3 Beside = new(2.2f, Levels.PavementM, 0);
    static readonly Vector3 Outlet = new(-WidthM / 2 - 0.1f, 1.05f, PumpZ);
    static readonly Color Livery = Color.Hex(0x23468C);
    static readonly Material HoseRubber = new("Fuel hose") { Roughness = 0.6f };

    static readonly Lazy<Mesh> Tanker = new(() => TruckBuilder.Build("Tanker", truck =>
    {
        truck.AddCab(FrontZ, Livery);
        truck.AddChassis(FrontZ - 1, BackZ, FrontZ - CabLengthM + 0.35f, BackZ + 1.1f, BackZ + 2.15f);
        AddTank(truck);
        AddPump(truck);
    }));

    public static Node Build()
    {
        var truck = new Node("Fuel truck") { Tag = Tags.MovableForFloatingFix };
        truck.Add(Show(Tanker.Value)).LocalPosition = Beside;
        var hose = truck.Add(new Node("Hose")
        {
            new MeshRenderer(null, HoseRubber),
            new HangingHose(Sleeve),
            Enumerable.Range(0, HoseLinks).Select(link => new Node($"Hose link {link}")),
        });
        hose.LocalPosition = Vector3.Up * Levels.PavementM;

        // It waits out of sight until it is told where to start from.
        truck.LocalPosition = Vector3.Down * 1000;
        truck.SetLayerOfTree(Layers.AirportObjects);
        return truck.With(new FuelTruck
        {
            cableStartBone = hose.Children[0],
            cableEndBone = hose.Children[^1],
            truckConnectionPoint = new Node("Hose outlet", truck) { LocalPosition = Beside + Outlet },
        });
    }

    static Mesh Sleeve(Vector3[] path) => new MeshBuilder()
        .Paint(AirportMaterials.Black).Tube(path, 0.05f)
        .Paint(Steel).Cylinder(path[^1] + Vector3.Down * 0.25f, path[^1] + Vector3.Up * 0.1f, 0.1f)
        .ToMesh("Fuel hose");

    static void AddTank(TruckBuilder truck)
    {
        const float MiddleZ = (TankFrontZ + BackZ) / 2, LengthM = TankFrontZ - BackZ, TopY = TankY + TankHeightM / 2;
        var (body, trim) = (truck.Body, truck.Trim);
        var section = Outlines.RoundedRectangle(new(WidthM, TankHeightM), 0.38f, 5);
        Vector3[] Ring(float z, float size) => section.Place(new(0, TankY, z), Vector3.Right * size, Vector3.Up * size);
        body.Paint(White).Loft(
        [
            Ring(BackZ - 0.1f, 0.5f), Ring(BackZ, 0.88f), Ring(BackZ + 0.15f, 1), Ring(TankFrontZ - 0.1f, 1),
            Ring(TankFrontZ, 0.9f),
        ]);
        foreach (var z in (float[])[BackZ + 0.3f, TankFrontZ - 0.75f])
            body.Paint(Livery).Loft([Ring(z, 1.012f), Ring(z + 0.5f, 1.012f)]);
        truck.Letter("JET A-1", Livery, new(WidthM / 2, TankY, MiddleZ + 0.9f), 0.38f);
        truck.Letter("NO SMOKING", AirportMaterials.Red, new(WidthM / 2, TankY, MiddleZ - 1.05f), 0.2f);

        trim.Paint(Steel).Box(new(0, TopY, MiddleZ), new(0.8f, 0.05f, LengthM - 0.6f));
        foreach (var along in (float[])[-1.7f, 0, 1.7f])
            body.Paint(Steel).Cylinder(new(0, TopY, MiddleZ + along), new(0, TopY + 0.09f, MiddleZ + along), 0.25f);
        body.Mirror(() =>
        {
            body.Paint(Livery).BevelledBox(new(0.8f, 0.65f, TankFrontZ - 1.3f), new(0.48f, 0.52f, 2.3f), 0.04f);
            body.Paint(AirportMaterials.Red).Cylinder(new(0.9f, 0.5f, BackZ + 0.3f), new(0.9f, 0.95f, BackZ + 0.3f), 0.09f, 8);
        });
        using (body.Paint(Steel).At(new(0, 0.65f, BackZ - 0.16f)))
        {
            body.Mirror(() => body.Cylinder(new(0.2f, 0, 0), new(0.2f, 1.4f, 0), 0.02f, 5));
            for (var y = 0.1f; y < 1.4f; y += 0.28f)
                body.Cylinder(new(-0.2f, y, 0), new(0.2f, y, 0), 0.02f, 5);
        }
    }

    static void AddPump(TruckBuilder truck)
    {
        var (body, trim) = (truck.Body, truck.Trim);
        body.Paint(Steel).Box(new(0, DeckY, PumpZ), new(WidthM, 0.08f, 1.25f));
        body.BevelledBox(new(0.5f, 1.42f, PumpZ), new(1, 0.9f, 1.1f), 0.04f);
        body.Cylinder(Outlet, Outlet with { X = 0 }, 0.07f, 8);

        var reel = new Vector3(-0.55f, 1.48f, PumpZ);
        trim.Paint(AirportMaterials.Black).Cylinder(reel + Vector3.Left * 0.3f, reel + Vector3.Right * 0.3f, 0.37f, 14);
        foreach (var x in (float[])[-0.34f, 0.3f])
            body.Paint(AirportMaterials.Red).Cylinder(reel + Vector3.Right * x, reel + Vector3.Right * (x + 0.04f), 0.47f, 16);
        foreach (var z in (float[])[-0.28f, 0, 0.28f])
            trim.Paint(White).Disc(new(1.01f, 1.6f, PumpZ + z), Vector3.Right, 0.09f, 10);
    }
}
