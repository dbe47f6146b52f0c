/*
 * Hangs extra nodes on the player's assembled body: connection points for ground vehicles, and for
 * each engine a fan blur, heat haze, contrail and cover. FitToPlayer looks up wing parts by name,
 * so the body must already be built with its moving wing lengths. Positions are in the airframe's
 * frame, and each engine's own nodes are laid out from its intake, with the exhaust towards
 * negative Z. The running effects start switched off, and the components added beside them are
 * handed the engine number or share their node.
 */
namespace Zephrin.Content;

/// <summary>What only the player's aircraft has: service points, engine covers, and what shows that its engines run.</summary>
static class AirframeFittings
{
    static readonly Color CoverRed = Color.Hex(0xC8202A);
    static readonly Material FanBlur = new("Fan blur")
    {
        Color = new(0.16f, 0.17f, 0.19f, 0.8f),
        Blending = Blending.Alpha,
        Roughness = 0.5f,
    };

    /// <summary>
    /// The plume is an open cone, so both sides are drawn to keep its far wall visible.
    /// </summary>
    static readonly Material Haze = new("Heat haze")
    {
        Blending = Blending.Alpha,
        Sides = Sides.Both,
        Shader = SurfaceShader.FromFiles("heat-haze.frag"),
    };

    public static void FitToPlayer(AirframeShape shape, Node body)
    {
        AddServicePoints(shape, body);
        var enginesX = shape.Airframe.EnginesX;
        // Numbers the engines from left to right: distances of 6 and 11 give left 11, left 6,
        // right 6, right 11 as engines 1 to 4.
        var engines = enginesX.Reverse().Select(x => (x, Side: -1)).Concat(enginesX.Select(x => (x, Side: 1)));
        foreach (var (index, (x, side)) in engines.Index())
        {
            // An engine outboard of the kink hangs on its length of wing and so moves with the
            // flex. The kink is tested first because NameAt would call an inboard point mid wing.
            var wing = x <= shape.Wing(side).KinkX ? body : body.Descendant(WingBuilder.NameAt(shape.Wing(side), x))!;
            wing.Add(Engine(shape.Airframe.Nacelle, index + 1)).LocalPosition = shape.Intake(x, side);
        }
    }

    /// <summary>
    /// The body is drawn at WorldScale while the truck's measure is in world metres, hence the
    /// division: 2 m in the world is 2.5 m here.
    /// </summary>
    static void AddServicePoints(AirframeShape shape, Node body)
    {
        var deck = shape.Airframe.Decks[0];
        var wing = shape.Wing(1);
        body.Add(new Node("jetwayConnectionPoint")).LocalPosition = shape.Fuselage.Flank(deck.Doors[0], deck.SillY, -1);

        // The catering truck stops its floor a fixed way below this point, which must put that floor at the sill.
        var aboveSill = Vector3.Up * CateringTruck.FloorBelowPointM / AirframeModels.WorldScale;
        var galley = shape.Fuselage.Flank(deck.Doors[0], deck.SillY, 1);
        body.Add(new Node("cateringConnectionPoint")).LocalPosition = galley + aboveSill;
        body.Add(new Node("wingFuelConnectionPoint")).LocalPosition = wing.At(wing.KinkX * 1.5f).Point(0.2f, -1);
    }

    static Node Engine(Nacelle nacelle, int number)
    {
        var exhaust = -Vector3.UnitZ * (nacelle.CowlM + nacelle.CoreM);
        var disc =
            new MeshBuilder().Disc(new(0, 0, nacelle.FanM * -0.46f), Vector3.UnitZ, nacelle.FanM / 2, 24).ToMesh("Fan blur");
        var blur = new Node("Fan blur") { new MeshRenderer(disc, FanBlur) { CastsShadows = false } };
        // Only the blur is inactive; its parent, which carries the controller, stays active.
        blur.Active = false;

        // For a fan of 2 m the plume is 12 m long and widens from a radius of 0.6 to 1.6.
        var plume = new MeshBuilder()
            .Cone(exhaust, exhaust - Vector3.UnitZ * nacelle.FanM * 6, nacelle.FanM * 0.3f, nacelle.FanM * 0.8f, caps: false);
        var haze = new MeshRenderer(plume.ToMesh("Plume"), Haze) { CastsShadows = false, Enabled = false };
        return new Node($"Engine {number}")
        {
            new Node("Running") { blur, new EngineController { engineId = number } },
            new Node("Heat haze") { haze, new EngineHeatHazeEffect() },
            Contrail(exhaust - Vector3.UnitZ * 22),
            Cover(nacelle, number),
        };
    }

    static Node Contrail(Vector3 start)
    {
        // At 160 a second for 6 seconds, about 960 particles are alive once it runs steadily.
        var trail = new ParticleEmitter
        {
            Emitting = false,
            Rate = 160,
            Lifetime = 6,
            StartSize = 2,
            EndSizeFactor = 3,
            StartColor = Color.White.WithAlpha(0.5f),
            Variety = 0.12f,
            FadeIn = 0.02f,
        };
        var node = new Node("Contrail") { trail, new Contrails() };
        node.LocalPosition = start;
        return node;
    }

    /// <summary>A fabric bung with a streamer. The walk-around makes it glow, so each has a material of its own.</summary>
    static Node Cover(Nacelle nacelle, int number)
    {
        var radius = EngineBuilder.MouthRadius(nacelle) * 1.04f;
        var fabric = new MeshBuilder();
        // 90 degrees would turn the axis of revolution to face forward; the other 4 tilt the bung.
        // The streamer is made after this scope ends, so it hangs straight.
        using (fabric.At(Vector3.Zero, Quaternion.Euler(94, 0, 0)))
        {
            fabric.Paint(CoverRed)
                .Revolve([new(radius * 1.1f, -0.25f), new(radius * 1.05f, 0), new(radius * 0.95f, 0.07f), new(0, 0.03f)], 28);
            // The white ring lies about 9 mm in front of the red face, which keeps the two from
            // flickering.
            fabric.Paint(Color.White).Revolve([new(radius * 0.62f, 0.065f), new(radius * 0.56f, 0.063f)], 28);
        }
        fabric.Paint(Color.Yellow)
            .TwoSided(() => fabric.Panel(new(0, -radius * 0.55f, 0.1f), Vector3.Right * 0.1f, Vector3.Up * radius * 1.1f));

        var material = new Material("Engine bung") { Roughness = 0.8f, Emission = new(0.7f, 0.35f, 0.1f), Emits = false };
        return new Node($"EngineCover {number}")
        {
            new MeshRenderer(fabric.ToMesh("Engine bung"), material),
            new BoxCollider { Size = new(radius * 2, radius * 2, 0.4f), Role = ColliderRole.RayOnly },
        };
    }
}
