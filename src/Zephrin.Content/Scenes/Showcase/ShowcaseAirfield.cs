/*
 * Builds the menu's scenery from code: layered ground, painted markings, a terminal with parked
 * aircraft, hills and runway lamps. Build takes no input and returns a detached tree, which lets
 * Curtain run it on a worker and put the result on stage afterwards. Positions are in metres, with
 * x to the east and z to the north. The runway constants are shared by the pavement, the markings,
 * the lamps and LineUp, where the showcase places its aircraft and aims its camera, so they move
 * together.
 */
using static Zephrin.Content.BuildingShell;

namespace Zephrin.Content;

/// <summary>
/// The invented airfield behind the menu, built only where its two views look: north from the compass base at the origin,
/// and north-east from the start of the runway.
/// </summary>
static class ShowcaseAirfield
{
    /// <summary>
    /// The heights form layers just below 0, where the aircraft stand: grass at -0.3, pavement at
    /// -0.02, paint at -0.01. The half width reaches the white edge lines; the pavement goes on to
    /// 34 m.
    /// </summary>
    const float RunwayX = -900, RunwayLengthM = 3000, RunwayHalfWidthM = 26, PaintM = -0.01f, PavementM = -0.02f;

    public static Vector3 LineUp { get; } = new(RunwayX, 0, 40);

    public static Node Build()
    {
        var airfield = new Node("Airfield") { Ground(), Markings(), CompassRose.Build(), Buildings(), Hills(), Lamps() };
        // Comes after all parts are added, so that the whole tree gets the layer that the menu's
        // reflection probe looks for.
        airfield.SetLayerOfTree(Layers.AirportObjects);
        return airfield;
    }

    // Flights re-dress the airports' shared materials, so these are the menu's own.
    static Material Surface(string name, Texture texture, uint rgb, float roughness, int order) => new(name)
    {
        Texture = texture, Color = Color.Hex(rgb), DetailMap = GroundTextures.Grain, DetailTiling = new(15),
        Roughness = roughness, DepthOrder = order,
    };

    static Node[] Ground() =>
    [
        Level("Grass", Rectangle(-20_000, 20_000, -2000, 20_000), -0.3f,
            Surface("Grass", GroundTextures.Asphalt, 0x66743F, 1, 0)),
        Level("Apron", Rectangle(-420, 620, -260, 520), PavementM,
            Surface("Concrete", GroundTextures.Slabs, 0xA09F9C, 0.55f, Levels.Apron)),
        Level("Runway", Rectangle(RunwayX - 34, RunwayX + 34, -200, RunwayLengthM), PavementM,
            Surface("Runway", GroundTextures.Asphalt, 0x626366, 0.7f, Levels.Runway)),
        Level("Holding bay", Rectangle(RunwayX - 200, RunwayX - 34, -200, 60), PavementM,
            Surface("Taxiway", GroundTextures.Asphalt, 0x6E6F71, 0.8f, Levels.Taxiway)),
    ];

    static Node Level(string name, Vector2[] plan, float heightM, Material material)
    {
        // Texture coordinates come from the position and not from the rectangle's size, so the
        // grain has the same scale on a narrow taxiway as on the wide grass.
        var tiled = new MeshBuilder { Uv = (position, _, _) => position.XZ / AirportMaterials.GroundTileM };
        return ModelPart.Flat(name, tiled.Fill(plan, heightM), material);
    }

    static Node Markings()
    {
        var paint = new MeshBuilder();
        paint.Paint(AirportMaterials.Yellow).Fill(Rectangle(-420, 620, 110, 111.5f), PaintM);
        PaintRunway(paint.Paint(AirportMaterials.White));
        var material = new Material("Markings") { DetailMap = GroundTextures.Grain, Roughness = 0.7f, DepthOrder = Levels.Paint };
        return ModelPart.Flat("Markings", paint, material);
    }

    static void PaintRunway(MeshBuilder paint)
    {
        // Until this method returns, x is measured from the runway's centreline.
        using var frame = paint.At(Vector3.Right * RunwayX);
        // Dashes of 30 m with gaps of 20 m. The last starts at 2960 and ends at 2990, short of the
        // runway's end.
        for (var z = 60f; z < RunwayLengthM; z += 50)
            paint.Fill(Rectangle(-0.45f, 0.45f, z, z + 30), PaintM);
        PaintLeadOnLine(paint.Paint(AirportMaterials.Yellow));
        // White is set again because the lead-on line left the brush yellow. That line lies on one
        // side only and so stays outside Mirror, which takes just the right half of the
        // symmetrical markings.
        paint.Paint(AirportMaterials.White).Mirror(() =>
        {
            paint.Fill(Rectangle(RunwayHalfWidthM - 0.9f, RunwayHalfWidthM, -200, RunwayLengthM), PaintM);
            paint.Fill(Rectangle(9, 17, 300, 350), PaintM);
            // Six bars to a side, starting at 2, 5.6 and so on up to 20 m.
            for (var x = 2f; x < RunwayHalfWidthM - 3; x += 3.6f)
                paint.Fill(Rectangle(x, x + 1.8f, -4, 26), PaintM);
        });
    }

    static void PaintLeadOnLine(MeshBuilder paint)
    {
        const float RadiusM = 40, WidthM = 0.4f;
        // The arc runs from 1 m left of the centreline, level with LineUp at z = 40, through a
        // quarter circle to x = -41, z = 0. There the straight strip below takes over and leads
        // west to the holding bay's far edge, so both must use the same centre and radius.
        var centre = new Vector3(-RadiusM - 1, PaintM, 40);
        paint.Surface(24, 1, (u, v) => centre + Quaternion.Euler(0, 90 + 90 * u, 0) * Vector3.Forward * (RadiusM + v * WidthM),
            Vector3.Up);
        paint.Fill(Rectangle(-200, centre.X, centre.Z - RadiusM - WidthM, centre.Z - RadiusM), PaintM);
    }

    static Node[] Buildings()
    {
        var terminal = new BuildingShell();
        // The roof makes four waves along the hall and one arch across it. At (0, 0) it is 21 +
        // 3.5 = 24.5 m high; at (0.125, 0.5) it is 21 - 3.5 + 3 = 20.5 m.
        terminal.Hall(new(-40, 520), new(420, 600), overhangM: 9, columns: 48, rows: 4,
            at => 21 + 3.5f * MathF.Cos(at.X * 4 * MathF.Tau) + 3 * MathF.Sin(at.Y * MathF.PI));
        terminal.Block(Rectangle(-330, -40, 530, 570), topM: 12);
        terminal.Block(Rectangle(420, 640, 530, 570), topM: 12);
        var tower = TowerTemplates.All[0].Build();
        tower.LocalPosition = new(-75, 0, 640);
        // ToArray takes a copy first, since destroying a child while walking the live list could
        // disturb the walk.
        foreach (var fitting in tower.Children.Where(child => child.Name != "Cab").ToArray())
            fitting.Destroy();
        return [terminal.ToPart("Terminal", AirportMaterials.Terminals[8].Copy()), tower, Masts(), .. ParkedAircraft()];
    }

    static Node Masts()
    {
        var masts = new MeshBuilder().Paint(Color.Hex(0xB8BCC0));
        for (var x = -310f; x < 620; x += 140)
            masts.Cylinder(new(x, 0, 480), new(x, 28, 480), 0.3f, segments: 6).Box(new(x, 28.4f, 480), new(4, 1, 1));
        return ModelPart.Solid("Masts", masts, new Material("Masts"));
    }

    static IEnumerable<Node> ParkedAircraft()
    {
        const int Stands = 9, AtlasPixels = 512;
        var assets = AirframeAssets.Of(AircraftID.A330);
        // Three liveries are painted once and shared by the nine stands in turn, which saves
        // painting a texture for each aircraft.
        var paints = Array.ConvertAll([1, 3, 6], airline =>
            new Material("Parked") { Texture = LiveryPainter.Paint(assets.Shape, Airlines.All[airline], AtlasPixels).Prepared() });
        for (var stand = 0; stand < Stands; stand++)
        {
            var materials = AirframeAssets.Materials(paints[stand % paints.Length]);
            var aircraft = new Node("Parked") { new MeshRenderer(assets.Rigid(ModelDetail.Middle), materials) };
            // Subtracting GroundY brings the model's ground level to height 0. The stands run from
            // x = -280 to 480.
            aircraft.LocalPosition = new(-280 + 95 * stand, -assets.Shape.Airframe.GroundY, 500);
            aircraft.LocalEuler = new(0, 40, 0);
            yield return aircraft;
        }
    }

    static Node Hills()
    {
        const float NearM = 5000, DepthM = 9000, TallestM = 900, SpreadDeg = 200;
        var hills = new MeshBuilder().Paint(Color.Hex(0x55603F)).Surface(220, 24, (u, v) =>
        {
            var foot = Quaternion.Euler(0, (u - 0.5f) * SpreadDeg, 0) * Vector3.Forward * (NearM + v * DepthM);
            var relief = 0.5f + 0.8f * Noise.Fractal(foot.X / 3500, foot.Z / 3500, octaves: 5, seed: 11);
            // Height grows with distance from the near edge, where v = 0 gives -1 and hides the
            // foot beneath the grass. Negative relief counts as 0, so no valley sinks below that;
            // at v = 1 a relief of 0.5 gives 449 m.
            return foot with { Y = TallestM * v * MathF.Max(relief, 0) - 1 };
        }, Vector3.Up);
        return ModelPart.Flat("Hills", hills, new Material("Hills") { Roughness = 1 });
    }

    static Node Lamps()
    {
        var warm = new Color(1, 0.93f, 0.78f);
        List<GlowLight> lamps = [];
        // Sixty pairs, from z = 0 to 2950, each lamp 1 m outside its white edge line.
        for (var z = 0f; z < RunwayLengthM; z += 50)
        {
            lamps.Add(new(new(RunwayX - RunwayHalfWidthM - 1, 0.4f, z), warm, warm));
            lamps.Add(new(new(RunwayX + RunwayHalfWidthM + 1, 0.4f, z), warm, warm));
        }
        return GlowSprites.Create("Runway lamps", lamps, GlowSprites.NewMaterial(Color.White));
    }
}
