namespace Zephrin.Content;

/// <summary>What is on stage when a flight begins. <see cref="Init"/> then adds the aircraft and the <see cref="FlightObject"/>.</summary>
public static class FlightScene
{
    public static IEnumerable<Node> Generic() =>
    [
        .. Shared(new TouchHandler()),
        ApproachRings.Build(FlightStateManager.RunwayGuide),
        new Node("[MULTIPLAYER]"),
    ];

    /// <summary>Its rings have a name of their own, since a flight that is no challenge removes the usual ones.</summary>
    public static IEnumerable<Node> LandingTutorial()
    {
        var touch = new TouchHandler();
        return [.. Shared(touch), ApproachRings.Build("Tutorial Rings"), FlightOverlays.TapToStart(touch)];
    }

    static IEnumerable<Node> Shared(TouchHandler touch) =>
    [
        new Node("Init") { new Init() },
        new Node("Floating origin") { new FIX_FLOATINGPOINT() },
        new Node("Touch") { touch },
        new Node(Init.HelperObject) { new FlightStateManager { Enabled = false } },
        .. WorldContent.FlightNodes(),
        .. SkyContent.FlightNodes(),
        .. AirportScene.Create(),
        AircraftEffects.Explosion(),
        .. GameButtonsScreen.Build(touch),
        LandingScreen.Build(),
        FlightOverlays.Crash(),
        FlightOverlays.Quitting(),
        Tooltips.Canvas(),
    ];
}
