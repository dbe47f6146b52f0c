namespace Zephrin;

/// <summary>The switch of the walk round the aircraft, and the walker, who takes the engine covers off.</summary>
public sealed class WalkAround : Component
{
    public const string RigName = "WalkAround";

    const string CoverName = "EngineCover";
    const float movementSpeed = 3, ReachM = 10;
    const int FrameRate = 30;

    /// <summary>The view turns a degree a second for this many pixels between the pointer and where it went down.</summary>
    const float LookPixelsPerDegree = 5.5f;
    const float SteepestLookDeg = 85;

    static readonly Vector3 StartOffset = new(-15, 0, -15);
    static readonly Color SwitchedOff = new(1, 0.75f, 0);

    static Node? objectHolder;

    /// <summary>Where the drag went down and where it last turned the view, while it lasts.</summary>
    Vector2? startPosition, endPosition;
    float lookDownDeg;
    bool isAimed;

    /// <summary>A rig that went with its flight leaves this false.</summary>
    public static bool Active => objectHolder.IsAlive();

    /// <summary>The two icons of the pitch-and-roll stick's handle.</summary>
    public required string joystickHandle_yoke { get; init; }
    public required string joystickHandle_walk { get; init; }

    public required Camera Eyes { get; init; }
    public required Node removeObjectButton { get; init; }
    public required SoundClip fabricSound { get; init; }

    public Node? lastHighlightedObject { get; private set; }

    public static bool Toggle()
    {
        if (Active)
            Deactivate();
        else
            Activate();
        return Active;
    }

    public static void Activate()
    {
        if (Active)
            return;

        objectHolder = Packaged.Instantiate(RigName);
        ShowState(Color.Green, objectHolder.Require<WalkAround>().joystickHandle_walk);
    }

    public static void Deactivate()
    {
        if (!Active)
            return;

        var walker = objectHolder!.Require<WalkAround>();
        objectHolder = null;
        walker.Enabled = false;
        walker.Node.Destroy();
        ShowState(SwitchedOff, walker.joystickHandle_yoke);
        CameraManager.instance.IfAlive()?.ResumeView();
    }

    public static bool AllEngineCoversAreRemoved() => !MyUtils.SceneObjects.FindObjectsByNameContaining(CoverName).Any();

    public static void DestroyAllEngineCovers()
    {
        foreach (var cover in MyUtils.SceneObjects.FindObjectsByNameContaining(CoverName).ToList())
            cover.Destroy();
    }

    public void RemoveHighlightedObject()
    {
        if (!lastHighlightedObject.IsAlive())
            return;

        if (Vector3.Distance(lastHighlightedObject.Position, Node.Position) > ReachM)
        {
            Notice.Show("Too far", "You are too far from the object!");
            return;
        }

        lastHighlightedObject.Destroy();
        Highlight(null);
        lastHighlightedObject = null;
        Node.Require<SoundSource>().PlayOnce(fabricSound);
    }

    protected override void OnEnabled() => GameEvents.OnCameraChange += Deactivate;

    protected override void OnDisabled()
    {
        GameEvents.OnCameraChange -= Deactivate;
        Glow(lastHighlightedObject, false);
    }

    protected override void OnStart()
    {
        var aircraft = AircraftManager.activeAircraft_GmObj.Position;
        Node.SetParent(BlenderAirportGenerator.Instance!.Node);
        Node.Position = (aircraft + StartOffset) with { Y = Aerodynamics.instance!.wheel_leftF.Node.Position.Y };
        Node.LookAt(aircraft with { Y = Node.Position.Y });
        CameraManager.instance!.LendView(Eyes.Node);
        App.TargetFrameRate = FrameRate;
    }

    protected override void OnUpdate()
    {
        var stick = FlightBindings.WalkingStick;
        Node.Translate(new Vector3(stick.X, 0, stick.Y) * movementSpeed * Clock.Delta);
        Look();
    }

    protected override void OnPhysicsStep()
    {
        var sight = Eyes.ScreenRay(new(Screen.Width / 2, Screen.Height / 2));
        Highlight(Physics.Raycast(sight, out var hit, layers: Layers.Mask(Layers.AircraftModelExterior)) ? hit.Node : null);
    }

    static void ShowState(Color label, string handleIcon)
    {
        Stage.Find("Button_WalkAround_Text")?.Require<Label>().Color = label;
        Stage.Find("HandleYoke")?.Children[0].Require<Symbol>().Icon = handleIcon;
    }

    static void Glow(Node? part, bool on) => part.IfAlive()?.GetInChildren<MeshRenderer>()?.Material?.Emits = on;

    static bool IsInLookZone(Vector2 point) => point.X > Screen.Width * 0.3f && point.X < Screen.Width * 0.8f;

    void Look()
    {
        if (Input.WasPressed(MouseButton.Left))
        {
            (startPosition, endPosition) = (UiQuery.HitAt(Input.MousePosition) is null ? Input.MousePosition : null, null);
            return;
        }
        if (!Input.IsDown(MouseButton.Left))
        {
            startPosition = endPosition = null;
            return;
        }
        if (startPosition is not { } start)
            return;

        // The first held frame turns wherever the drag began; after it, only a drag that began and was last seen inside
        // the zone goes on. The last point is not taken again once it lies outside, so a drag that leaves is over.
        if (endPosition is { } last && !(IsInLookZone(start) && IsInLookZone(last)))
            return;

        var end = (endPosition = Input.MousePosition).Value;
        if (end.X == start.X)
            return;

        var degrees = (end - start) * Clock.Delta / LookPixelsPerDegree;
        Node.Rotate(new(0, degrees.X, 0));
        lookDownDeg = Math.Clamp(lookDownDeg - degrees.Y, -SteepestLookDeg, SteepestLookDeg);
        Eyes.Node.LocalEuler = new(lookDownDeg, 0, 0);
    }

    void Highlight(Node? part)
    {
        if (part == (isAimed ? lastHighlightedObject : null))
            return;

        Glow(lastHighlightedObject, false);
        removeObjectButton.Active = isAimed = part is not null;
        if (part is null)
            return;

        MyUtils.Log("--->< collider hit name:" + part.Name, MyUtils.DebugLevel.NoteWorthy);
        Glow(lastHighlightedObject = part, true);
    }
}
