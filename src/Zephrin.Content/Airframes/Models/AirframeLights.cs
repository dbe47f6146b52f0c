/*
 * Builds lamps as glow sprites, some with a real light beside them, and sets them at points taken
 * from the airframe's shape. The player's lamps hang on the body, which is in the airframe's
 * frame, so their place function changes nothing; traffic passes one that scales and shifts points
 * to the aircraft's root. Real lights and the landing glare start disabled, and the components
 * added with them are there to drive them. The strobe gets no position here, so its caller must
 * place it.
 */
namespace Zephrin.Content;

/// <summary>An aircraft's navigation lights, beacons, strobes, landing and logo lights.</summary>
static class AirframeLights
{
    static readonly Color Red = new(1, 0.08f, 0.05f), Green = new(0.1f, 1, 0.4f), Lamplight = new(1, 0.96f, 0.88f);
    /// <summary>
    /// One material and a few lamp meshes serve every aircraft, with the colour held in the mesh,
    /// so changing one at run time would change them all.
    /// </summary>
    static readonly Material Glow = GlowSprites.NewMaterial(Color.White, onGround: false);
    static readonly Mesh RedLamp = Lamp(Red, 0.4f), GreenLamp = Lamp(Green, 0.4f), WhiteLamp = Lamp(Lamplight, 0.4f);
    static readonly Mesh Flash = Lamp(new(0.9f, 0.95f, 1), 2.2f);

    /// <param name="body">The model's topmost part, in the airframe's frame.</param>
    public static void FitToPlayer(AirframeShape shape, Node body)
    {
        foreach (var side in AirframeShape.Sides)
        {
            var wing = shape.Wing(side);
            // Hung on the outermost length so that the lamp rides up with the wing as it flexes.
            // The part is found by name, so the body must have its moving wings.
            body.Descendant(WingBuilder.NameAt(wing, wing.TipX))!.Add(NavigationLight(shape, side, point => point));
        }
        body.Add(Beacon(shape, point => point, lightsTheSkin: true));
        body.Add(SternLight(shape, point => point));
        body.Add(LandingLight("landingLight", shape, point => point));
        // This node is neither moved nor turned, so the lights under it are still in the body's
        // frame.
        body.Add(new Node("LIGHTS (Realtime)") { LogoLight(shape, "LogoLight", -1), LogoLight(shape, "tailLight", 1) });
    }

    /// <param name="place">From the airframe's frame to that of the aircraft's root.</param>
    public static IEnumerable<Node> ForTraffic(AirframeShape shape, Func<Vector3, Vector3> place) =>
    [
        NavigationLight(shape, -1, place),
        NavigationLight(shape, 1, place),
        SternLight(shape, place),
        Beacon(shape, place, lightsTheSkin: false),
        LandingLight("Landing Light", shape, place),
    ];

    public static Node Strobe() => new("Strobe")
    {
        Sprite(Flash),
        new Node("Strobe lamp") { new Light { Kind = LightKind.Point, Range = 5, Enabled = false } },
        new StrobeLight2D(),
    };

    static Node NavigationLight(AirframeShape shape, int side, Func<Vector3, Vector3> place)
    {
        var wing = shape.Wing(side);
        // The offset is added before place, so it shrinks with the aircraft: at a scale of 0.8 it
        // is 0.064.
        var position = place(wing.At(wing.TipX).Nose + new Vector3(0, 0, 0.08f));
        // AirframeModels.Traffic finds these lamps by the nav_ prefix and expects the renderer on
        // the same node, so keep both.
        return At(position, new(side < 0 ? "nav_red" : "nav_green") { Sprite(side < 0 ? RedLamp : GreenLamp) });
    }

    static Node SternLight(AirframeShape shape, Func<Vector3, Vector3> place) =>
        At(place(shape.Fuselage.At(shape.Fuselage.Length).Point(MathF.PI) - Vector3.UnitZ * 0.1f),
            new("nav_white") { Sprite(WhiteLamp) });

    /// <summary>One lamp on the crown and one under the belly, which flash together.</summary>
    static Node Beacon(AirframeShape shape, Func<Vector3, Vector3> place, bool lightsTheSkin)
    {
        var section = shape.Fuselage.At(shape.Airframe.Wing.RootStation + 1);
        // Angle 0 is the crown and pi the belly.
        var (upper, lower) =
            (place(section.Point(0) + Vector3.UnitY * 0.15f), place(section.Point(MathF.PI) - Vector3.UnitY * 0.3f));
        // Both lamps are in one mesh, so one renderer flashes them together. The node sits at the
        // lower lamp, and the upper is given relative to it.
        var lamps = GlowSprites.BuildMesh([new(Vector3.Zero, Red, Size: 1.3f), new(upper - lower, Red, Size: 1.3f)]);
        var flasher = new Node("Beacon lamps") { Sprite(lamps), new BeaconLight { CreateRealtimeLight = lightsTheSkin } };
        return At(lower, new("beacon") { flasher });
    }

    /// <summary>One beam from under the nose lights the way, and the lamps in the wing roots glare while it is on.</summary>
    static Node LandingLight(string name, AirframeShape shape, Func<Vector3, Vector3> place)
    {
        // The beam starts at the nose gear's station, a little below the belly and ahead of the
        // leg.
        var position = place(shape.Fuselage.Belly(shape.Airframe.Gear.NoseStation, 0) + new Vector3(0, -0.3f, 0.5f));
        var lamps =
            AirframeShape.Sides.Select(side => place(shape.Wing(side).At(shape.Radius * 1.3f).Nose + Vector3.Forward * 0.2f));
        // The lamps are given relative to the beam's position, because the glare is drawn from
        // that same node.
        var glare = Sprite(GlowSprites.BuildMesh(
            [.. lamps.Select(lamp => new GlowLight(lamp - position, Lamplight, Color.Black, Quaternion.Identity, Size: 2.4f))]));
        // Light and glare start off together, and LampGlare is given both so that the glare can
        // follow the light.
        glare.Enabled = false;
        var light = new Light
        {
            Kind = LightKind.Spot,
            Color = Lamplight,
            Range = 250,
            SpotAngle = 60,
            Intensity = 2,
            Enabled = false,
        };
        return At(position, new(name) { light, glare, new LampGlare(light, glare) });
    }

    /// <summary>A lamp in the tailplane that shines up at the fin.</summary>
    static Node LogoLight(AirframeShape shape, string name, int side)
    {
        var tail = shape.Tail;
        // From the upper side of the tailplane to a point 45% of the way up the fin.
        var (from, to) = (tail.Plane(0.6f, side).Point(0.3f, 1), tail.Fin(tail.FinRootY + tail.FinHeight * 0.45f).Point(0.5f));
        // The mask limits the beam to the layer that AirframeModels.Player gives the whole model,
        // so the ground and buildings on other layers stay unlit.
        var light = new Light
        {
            Kind = LightKind.Spot,
            Color = Lamplight,
            Range = tail.FinHeight * 3,
            SpotAngle = 85,
            Mask = 1 << Layers.AircraftModelExterior,
            Enabled = false,
        };
        var node = At(from, new(name) { light });
        // Both points are in the body's frame, so their difference serves as a local direction
        // only while the parent node is unturned.
        node.LocalRotation = Quaternion.Look(to - from, Vector3.Up);
        return node;
    }

    static Node At(Vector3 position, Node node)
    {
        // Sets the position on the node it was given and returns that node, so that calls can be
        // nested.
        node.LocalPosition = position;
        return node;
    }

    static Mesh Lamp(Color color, float size) => GlowSprites.BuildMesh([new(Vector3.Zero, color, Size: size)]);

    static MeshRenderer Sprite(Mesh lamps) => new(lamps, Glow) { CastsShadows = false, ReceivesShadows = false };
}
