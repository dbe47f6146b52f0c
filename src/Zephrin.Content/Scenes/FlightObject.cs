namespace Zephrin.Content;

/// <summary>"MAIN": what a flight needs that can only start once there is an aircraft.</summary>
public static class FlightObject
{
    /// <summary>What a camera outside the cockpit sees.</summary>
    public static readonly int ExteriorMask = ~Layers.Mask(Layers.Cockpit, Layers.Displays, Layers.FlightPlanner);

    /// <summary>At a gate, this keeps clear of the terminal ahead, the jetway on the left and the floodlight mast.</summary>
    const float OrbitBearingDeg = 66;

    public static Node Build() => new(Init.FlightObject)
    {
        EngineModels.Build(),
        ExteriorCamera("Main Camera Panoramic"),
        OrbitRig(),
        HudScreen.Build(),
    };

    static Node ExteriorCamera(string name) =>
        new(name) { new Camera { IsMain = true, Enabled = false, NearClip = 0.5f, Mask = ExteriorMask } };

    static Node OrbitRig()
    {
        var camera = ExteriorCamera("Main Camera Orbit");
        var vertical = new Node("CameraOrbiter_Vertically") { camera };
        var horizontal = new Node("CameraOrbiter_Horizontally") { vertical };
        return new("CameraOrbit")
        {
            horizontal,
            new CameraOrbit
            {
                OrbiterHorizontally = horizontal, OrbiterVertically = vertical, Camera = camera,
                RestingBearingDeg = OrbitBearingDeg,
            },
        };
    }
}
