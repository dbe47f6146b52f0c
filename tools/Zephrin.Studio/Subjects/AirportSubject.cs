/*
 * Stages an airport with its terrain and photographs it from named views. Build turns the
 * arguments into settings and shots, Prepare lets the scene run in, and Settle waits for the
 * terrain after each aim. A view is held as an anchor lookup with two offsets, which AnchoredShot
 * resolves when it is aimed.
 */
using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>An airport as the generator dresses it, on its terrain, from the places a flight passes.</summary>
sealed class AirportSubject : ISubject
{
    const int SettleFrames = 240;

    /// <summary>The node each view is taken from, where the eye is relative to it, and what it looks at.</summary>
    static readonly Dictionary<string, (Func<Node> Anchor, Vector3 Eye, Vector3 Target)> Views = new()
    {
        ["above"] = (Stand, new(-900, 900, -1500), Vector3.Zero),
        ["terminal"] = (Stand, new(-220, 90, -330), new(60, 0, 0)),
        ["landside"] = (Stand, new(-250, 160, 480), new(150, 0, 100)),
        ["stand"] = (Stand, new(0, 4, -45), new(0, 7, 30)),
        ["hold"] = (Hold, new(0, 4, -42), new(0, 0, 30)),
        ["taxi"] = (Hold, new(0, 4, -92), new(-200, 0, -92)),
        ["tower"] = (() => Stage.Require("Main Camera Tower"), new(90, -30, 130), new(0, -35, 0)),
        ["hangar"] = (Hangar, new(-10, 0, 24), new(25, 4, 80)),
        ["lineup"] = (RunwayEnd, new(0, 4, 30), new(0, 0, 300)),
        ["final"] = (Touchdown, new(0, 36, -520), new(0, 0, 200)),
        ["approach"] = (Touchdown, new(0, 170, -2900), new(0, 0, 200)),
    };

    readonly List<Shot> shots = [];

    public string Usage => $"airport ICAO [snow] [{string.Join('|', Views.Keys)}]...";

    public bool NeedsFloor => false;

    /// <summary>Filled in by <see cref="Build"/>, from the arguments.</summary>
    public IReadOnlyList<Shot> Shots => shots;

    public Node Build(string[] arguments)
    {
        // Words that name no view are passed over: "LGAV snow tower" gives one shot, and "LGAV"
        // alone gives "above".
        shots.AddRange(arguments.Where(Views.ContainsKey).DefaultIfEmpty("above").Select(view => new AnchoredShot(view)));
        // Set before the nodes below are created, so that whatever they read at creation is in
        // place.
        GlobalSettings.UserPrefs.LOCATION_ICAO = arguments.FirstOrDefault() ?? "LGAV";
        if (arguments.Contains("snow"))
            GlobalSettings.UserPrefs.PRECIPITATION = GlobalSettings.Weather.PrecipitationType.Snow;
        return new Node("Flight")
        {
            WorldContent.Terrain(),
            AirportScene.Create(),
            new SceneIlluminationTracker(),
            new NightMaterials(),
        };
    }

    public void Prepare(Node subject, Camera camera)
    {
        // A delegate, so the streamer follows the camera from view to view.
        subject.GetInChildren<Maps.TerrainStreamer>()!.Focus = () => camera.Node;
        camera.FarClip = 150_000;
        for (var frame = 0; frame < SettleFrames; frame++)
            FrameLoop.Step();
    }

    public void Settle(Camera camera)
    {
        TerrainTileHandler.instance!.switchToHighQuality();
        // Steps once before asking, since the camera has just moved and the streamer must first
        // see its new place.
        do
        {
            FrameLoop.Step();
        }
        while (!Stage.FindComponent<Maps.TerrainStreamer>()!.IsSettled);
        // Comes after the hour has been set for this picture, so that day or night is judged by
        // it.
        SceneIlluminationTracker.instance!.CheckIfNight();
    }

    /// <summary>
    /// Needs at least four such nodes on stage, for it takes the fourth.
    /// </summary>
    static Node Stand() => Stage.FindAll("Front Wheel Pos")[3];

    static Node RunwayEnd() => BlenderAirportGenerator.instantiatedAirport.RunwayStartPoints![0];

    static Node Touchdown() => RunwayEnd().GetInChildren<RunwayThreshold>()!.runwayTouchdownPointer!;

    /// <summary>At a cockpit's height inside the first hangar's door, facing in.</summary>
    static Node Hangar()
    {
        var lights = Stage.Require("Hangar floodlights").Children;
        // The first two floodlights give the line of the door.
        var (door, along) = (lights[0].Position, (lights[1].Position - lights[0].Position).Normalized);
        var toHall = Stage.Require("aeroway:hangar").Require<MeshRenderer>().Bounds.Center - door;
        // Taking away the part along the door leaves the way into the hall: with the door along x,
        // (5, -8, 20) becomes (0, -8, 20), and levelled and normalised (0, 0, 1).
        var inward = toHall - along * Vector3.Dot(toHall, along);
        inward = new Vector3(inward.X, 0, inward.Z).Normalized;
        return Stage.Add(new Node("Hangar door")
        {
            LocalPosition = door - Vector3.Up * 19, LocalRotation = Quaternion.Look(inward),
        });
    }

    /// <summary>The marking itself has been merged away by now, so its pose is taken from its marker.</summary>
    static Node Hold()
    {
        // Of the runway holding points, the one nearest the start of the runway. The new node
        // hangs from that marker and adds only the marking's turn.
        var marker = Stage.FindAll("HoldingPos_runway").MinBy(hold => Vector3.Distance(hold.Position, RunwayEnd().Position))!;
        return Stage.Add(new Node("Holding point") { LocalRotation = BlenderAirportGenerator.MarkingMount }, marker);
    }

    sealed record AnchoredShot(string View) : Shot
    {
        public override void Aim(Camera camera, Box subject)
        {
            // The anchor is looked up now because its node does not exist until the scene is
            // built. Offsets turn with it: for an anchor heading 90 degrees, (0, 4, -45) becomes
            // (-45, 4, 0).
            var (find, eye, target) = Views[View];
            var anchor = find();
            camera.FieldOfView = 50;
            camera.Node.Position = anchor.Position + anchor.Rotation * eye;
            camera.Node.LookAt(anchor.Position + anchor.Rotation * target);
        }
    }
}
