/*
 * Builds two control towers from their measurements, and a third style that is a viewpoint alone.
 * Tower makes a body mesh and a glass mesh once, through Shaft and Cab, and its template then adds
 * lights and a camera to each copy. Shaft measures heights from the ground and Cab from the cab's
 * floor. The order of the array is the order of styles, so entries must not be moved.
 */
namespace Zephrin.Content;

/// <summary>Control towers, in the order of their styles. Each carries the tower view's camera.</summary>
static class TowerTemplates
{
    /// <summary>
    /// The colours must stay above All, whose initialiser draws the towers at once and reads them.
    /// </summary>
    static readonly Color Concrete = Color.Hex(0xCFCDC6);
    static readonly Color Metal = Color.Hex(0xE9EBEC);
    static readonly Color Dark = Color.Hex(0x4B5157);

    // The cabs stand high enough for the view to clear the terminal's roof and the tails at the stands beside the aircraft.
    public static Template[] All { get; } =
    [
        Tower("Tall Tower", floorM: 92, shaftRadiusM: 4.2f, cabRadiusM: 8),
        Tower("Small Tower", floorM: 60, shaftRadiusM: 3.4f, cabRadiusM: 5.6f),

        // This style is mounted unturned, on a marker whose z is up.
        new("Tower Camera", () => new Node("Tower") { Viewpoint(Vector3.Forward * 60, BlenderAirportGenerator.UprightMount) }),
    ];

    static Template Tower(string name, float floorM, float shaftRadiusM, float cabRadiusM)
    {
        // Glass is kept apart because it needs a material of its own.
        var (body, glass) = (new MeshBuilder(), new MeshBuilder());
        Shaft(body, floorM, shaftRadiusM, cabRadiusM);
        using (body.At(Vector3.Up * floorM))
        using (glass.At(Vector3.Up * floorM))
            Cab(body, glass, cabRadiusM);

        var (bodyMesh, glassMesh) = (body.ToMesh(name), glass.ToMesh(name));
        return new Template(name, () =>
        {
            // The red light sits 0.3 m above the mast's tip, and the camera 4 m above the tip, at
            // 108 m on the tall tower and 76 m on the small one.
            var tower = new Node(name)
            {
                new MeshRenderer(bodyMesh, AirportMaterials.Structure),
                new Node("Cab") { new MeshRenderer(glassMesh, AirportMaterials.CabGlass) },
                LightSprites.Obstruction(Vector3.Up * (floorM + 12.3f)),
                LightSprites.Beacon(new Vector3(0, floorM + 7.6f, -cabRadiusM / 2)),
                Viewpoint(new Vector3(0, floorM + 16, cabRadiusM), Quaternion.Identity),
            };
            tower.SetLayerOfTree(Layers.AirportObjects);
            return tower;
        });
    }

    static void Shaft(MeshBuilder body, float floorM, float radiusM, float cabRadiusM)
    {
        body.Paint(Concrete.Floodlit(0.35f))
            .Revolve([new(radiusM * 3, 0), new(radiusM * 3, 7), new(0, 7.5f)], segments: 12, creaseDeg: 20);
        // Marks where the shaft's vertices begin, so that the shading below leaves the base
        // building as painted.
        var first = body.VertexCount;
        // The profile must keep rising, which needs floorM * 0.45 below floorM - 12, so a floor
        // above about 22 m. It flares out to meet the equipment floor at 5.5 m below the cab's.
        body.Revolve([new(radiusM * 1.3f, 7), new(radiusM, floorM * 0.45f), new(radiusM, floorM - 12),
            new(cabRadiusM + 1.2f, floorM - 5.5f)], 16, 25);
        // The floodlight weakens with height: on the 92 m tower from 0.42 at the shaft's foot to
        // 0.07 at its top.
        body.Shade(first, (position, _) => Concrete.Floodlit(0.45f - 0.4f * position.Y / floorM));
        // A dark strip from 7 m up to floorM - 13, ending 1 m below the flare.
        body.Paint(Dark).Box(new Vector3(0, floorM / 2 - 3, radiusM * 0.75f), new Vector3(1.4f, floorM - 20, radiusM * 0.9f));
    }

    /// <summary>An equipment floor, a balcony, and outward-leaning glass under a wide roof.</summary>
    static void Cab(MeshBuilder body, MeshBuilder glass, float radiusM)
    {
        const int Sides = 12;
        glass.Revolve([new(radiusM + 1.1f, -5.5f), new(radiusM + 1.1f, -3.4f)], Sides, MeshBuilder.Faceted);
        body.Paint(Metal).Revolve([new(radiusM + 1, -3.4f), new(radiusM + 2, -3.2f), new(radiusM + 2, -1.6f),
            new(radiusM - 1, -1.6f), new(radiusM - 1, 0.6f)], Sides, 20);
        glass.Revolve([new(radiusM - 1, 0.6f), new(radiusM, 4.6f)], Sides, MeshBuilder.Faceted);
        body.Revolve([new(radiusM - 0.2f, 4.6f), new(radiusM + 0.9f, 4.8f), new(radiusM + 0.9f, 5.7f), new(2, 6.8f),
            new(0, 6.8f)], Sides, 20);
        // One bar for each pane, from the glass's foot to its top and with the same lean. The
        // count has to match the glass's sides.
        foreach (var spoke in Outlines.Circle(1, Sides))
            body.Paint(Dark).Beam((spoke * (radiusM - 1)).AtHeight(0.6f), (spoke * radiusM).AtHeight(4.6f), 0.22f, 0.22f);
        body.Paint(AirportMaterials.Red).Cylinder(Vector3.Up * 6.8f, Vector3.Up * 12, 0.14f, segments: 4);
        // Takes the mast's red, since the paint stays in force until it is next set.
        body.Box(new Vector3(2, 8, 0), new Vector3(0.4f, 0.5f, 4.5f));
        body.Paint(Metal).Cylinder(new Vector3(2, 6.5f, 0), new Vector3(2, 8, 0), 0.35f, segments: 6);
    }

    /// <summary>
    /// Each call makes a new camera, which starts disabled.
    /// </summary>
    static Node Viewpoint(Vector3 position, Quaternion rotation)
    {
        var viewpoint = new Node("Main Camera Tower") { LocalPosition = position, LocalRotation = rotation };
        viewpoint.Add(ApproachProps.DistantCamera());
        return viewpoint;
    }
}
