namespace Zephrin.Content;

/// <summary>
/// What is on stage when a flight begins. <see cref="Init"/> then adds the aircraft and the <see cref="FlightObject"/>.
/// </summary>
public static class FlightScene
{
    public static IEnumerable<Node> Generic() =>
    [
        .. Shared(new TouchHandler()),
        MultiplayerContent.FlightNode(),
    ];

    public static IEnumerable<Node> LandingTutorial()
    {
        var touch = new TouchHandler();
        return [.. Shared(touch), FlightOverlays.TapToStart(touch), TutorialScreen.ForLanding()];
    }

    static IEnumerable<Node> Shared(TouchHandler touch) =>
    [
        new Node("Init") { new Init() },
        new Node("Floating origin") { new FIX_FLOATINGPOINT() },
        Follower(),
        new Node("Outlines") { new OutlinedObjects() },
        new Node("Touch") { touch },
        new Node("Flight plan") { new FlightPlanTracker() },
        ReplayScreen.Build(touch, out var replay),
        new Node(Init.HelperObject) { new FlightStateManager { Enabled = false }, replay },
        .. WorldContent.FlightNodes(),
        .. SkyContent.FlightNodes(),
        .. AirportScene.Create(),
        AircraftEffects.Explosion(),
        .. GameButtonsScreen.Build(touch),
        new Node("World labels") { new WorldLabels() },
        LandingScreen.Build(),
        FlightOverlays.Crash(),
        FlightOverlays.Quitting(),
        Tooltips.Canvas(),
    ];

    /// <summary>The parent for anything that should stay near the aircraft without turning with it.</summary>
    static Node Follower()
    {
        var node = new Node("Aircraft follower") { Tag = Tags.MovableForFloatingFix };
        node.Add<AircraftFollower>();
        return node;
    }
}
