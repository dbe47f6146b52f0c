namespace Zephrin.Content;

/// <summary>
/// Builds a flight deck from its row of data, with every control wired. It works in metres from the point midway between the
/// pilots' eyes. A builder is used once, on a worker thread, so it reads the game's controls only from within lambdas.
/// </summary>
public sealed partial class DeckBuilder(FlightDeck deck)
{
    // The root's scale is also how far inertia may carry the pilot's head, in the head's own units.
    const float RootScale = 0.1f, HeadScale = 0.4f;

    // The eye is a little inboard of the seat's middle, which brings the whole autopilot panel into view.
    const float EyeX = -0.36f, SeatX = 0.48f, FloorY = -1.15f, BackWallZ = -1.25f;
    const float FieldOfViewDeg = 58;

    /// <summary>The displays are laid out to fit between the on-screen controls of a window of this shape.</summary>
    const float DesignAspect = 16f / 9;

    readonly DeckColors colors = deck.Colors;
    readonly Cockpit travel = Cockpit.Of(deck.Type)!;
    readonly FasciaAtlas atlas = new(deck.Colors.Panel * 0.55f);
    readonly MeshBuilder lining = new();
    readonly MeshBuilder solids = new();
    readonly Node cabin = new("Flight deck");
    readonly Node monitors = new("Canvas_Monitors");
    readonly List<Node> lit = [];

    public Node Build()
    {
        // The widest panels go first, while the texture has room for them.
        var panelFoot = BuildMainPanel();
        BuildGlareshield();
        BuildOverhead();
        var engineMasters = BuildPedestal(panelFoot);
        BuildShell();
        BuildCrewStations();
        BuildWeather();
        var wiring = new CockpitManagerNew
        {
            EngineMasterSwitches = engineMasters, HUDVisorLeft = Visor(-1), HUDVisorRight = Visor(1), flightPlanMonitor = chart,
        };

        cabin.Holding(monitors, Head(), new("Lining") { new MeshRenderer(lining.ToMesh("Lining"), DeckMaterials.Lining) });
        cabin.Add(new Node("Power").With(PowerIndication()));
        cabin.Add(new Node("Furniture") { new MeshRenderer(solids.ToMesh("Furniture"), DeckMaterials.Matt) });
        cabin.LocalScale = new(1 / RootScale);
        cabin.LocalPosition = new(0, 0, deck.AheadM / RootScale);
        var root = new Node(deck.Key) { wiring, cabin };
        root.LocalScale = new(RootScale);
        root.SetLayerOfTree(Layers.Cockpit);
        return root;
    }

    Node Head()
    {
        var hidden = Layers.Mask(Layers.AircraftModelExterior, Layers.FlightPlanner, Layers.Displays);
        var camera = new Camera
        {
            IsMain = true, Enabled = false, FieldOfView = FieldOfViewDeg, NarrowestAspect = DesignAspect, NearClip = 0.03f,
            Mask = ~hidden, InteriorMask = Layers.Mask(Layers.Cockpit),
        };
        var eye = new Node("Main Camera Cockpit") { LocalEuler = new(deck.LookDownDeg, 0, 0) }.With(camera, new SoundListener());
        return new Node("Head") { LocalPosition = new(EyeX, 0, 0), LocalScale = new(HeadScale) }.Holding(eye);
    }

    /// <summary>A readout or lamp that goes dark with the displays while the deck has no power.</summary>
    Node Powered(Node node)
    {
        lit.Add(node);
        return node;
    }

    Indication PowerIndication()
    {
        bool? shown = null;
        return new(() =>
        {
            if (shown == monitors.Active)
                return;
            shown = monitors.Active;
            foreach (var node in lit)
                node.Active = monitors.Active;
        });
    }

    Fascia NewFascia(string name, Vector3 top, float tiltDeg, Vector2 size) =>
        new(name, atlas, colors, top, tiltDeg, size, 0, FasciaAtlas.Fine);

    Fascia NewMinorFascia(string name, Vector3 top, float tiltDeg, Vector2 size, float turnDeg = 0) =>
        new(name, atlas, colors, top, tiltDeg, size, turnDeg, FasciaAtlas.Coarse);

    /// <summary>The box that a panel is the face of.</summary>
    void Housing(Fascia face, float depthMm, Color color, float rimMm = 8)
    {
        using var frame = solids.Push(face.Node.LocalMatrix);
        var size = new Vector3(face.Size + new Vector2(2 * rimMm), depthMm);
        solids.Paint(color).BevelledBox(new(0, -face.Size.Y / 2, depthMm / 2 + 1), size, rimMm);
    }

    static float OneIf(bool state) => state ? 1 : 0;
}
