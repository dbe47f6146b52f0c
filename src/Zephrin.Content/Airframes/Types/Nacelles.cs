namespace Zephrin.Content;

/// <summary>
/// The engine families, as installed: fan and nacelle diameter, the fan duct's length, the exposed core's, the intake's
/// place ahead of the wing and its height above the ground.
/// </summary>
static class Nacelles
{
    /// <summary>The 737-800's: wide-chord blades, and an intake whose lower lip is flattened to clear the ground.</summary>
    public static readonly Nacelle CFM56_7B = new()
    {
        Engine = "CFM56-7B", FanM = 1.55f, DiameterM = 2.08f, CowlM = 2.95f, CoreM = 1.05f, OverhangM = 3.0f,
        GroundClearanceM = 0.46f, Blades = 24, Flattening = 0.3f, CoreShare = 0.56f, PlugM = 0.85f, PylonStart = 0.12f,
        LipOut = 0.22f, NozzleShare = 0.82f,
    };

    /// <summary>The 737 MAX's: larger, further forward and higher, with chevrons on the fan duct.</summary>
    public static readonly Nacelle LEAP_1B = new()
    {
        Engine = "LEAP-1B", FanM = 1.76f, DiameterM = 2.3f, CowlM = 3.25f, CoreM = 1.15f, OverhangM = 3.45f,
        GroundClearanceM = 0.45f, Blades = 18, Chevrons = 14, Flattening = 0.06f, CoreShare = 0.52f, PlugM = 0.95f,
        PylonStart = 0.16f,
        CompositeFan = true,
        LipOut = 0.42f, NozzleShare = 0.72f,
    };

    public static readonly Nacelle CFM56_5B = new()
    {
        Engine = "CFM56-5B", FanM = 1.73f, DiameterM = 2.26f, CowlM = 3.15f, CoreM = 1.25f, OverhangM = 3.45f,
        GroundClearanceM = 0.58f, Blades = 36, CoreShare = 0.58f, PlugM = 0.8f,
        LipOut = 0.25f, NozzleShare = 0.8f,
    };

    /// <summary>The A340-300's: small, and ducted to the end, where both streams leave through one nozzle.</summary>
    public static readonly Nacelle CFM56_5C = new()
    {
        Engine = "CFM56-5C", FanM = 1.84f, DiameterM = 2.3f, CowlM = 5.2f, CoreM = 0, OverhangM = 4.0f,
        GroundClearanceM = 1.25f, Blades = 36, PlugM = 0.35f, PylonStart = 0.3f, TaperFrom = 0.5f,
        LipOut = 0.22f,
    };

    public static readonly Nacelle LEAP_1A = new()
    {
        Engine = "LEAP-1A", FanM = 1.98f, DiameterM = 2.56f, CowlM = 3.5f, CoreM = 1.2f, OverhangM = 3.7f,
        GroundClearanceM = 0.46f, Blades = 18, CoreShare = 0.5f, PlugM = 1.0f,
        CompositeFan = true,
        LipOut = 0.42f, NozzleShare = 0.74f,
    };

    /// <summary>The A330-300's: a short fan duct and a long, tapering core.</summary>
    public static readonly Nacelle CF6_80E1 = new()
    {
        Engine = "CF6-80E1", FanM = 2.44f, DiameterM = 2.95f, CowlM = 3.6f, CoreM = 2.3f, OverhangM = 5.0f,
        GroundClearanceM = 0.72f, Blades = 34, CoreShare = 0.64f, PlugM = 1.0f,
        LipOut = 0.2f, NozzleShare = 0.86f,
    };

    public static readonly Nacelle PW4056 = new()
    {
        Engine = "PW4056", FanM = 2.38f, DiameterM = 2.87f, CowlM = 3.95f, CoreM = 1.75f, OverhangM = 5.0f,
        GroundClearanceM = 0.95f, Blades = 38, CoreShare = 0.62f, PlugM = 1.1f,
        LipOut = 0.22f, NozzleShare = 0.83f,
    };

    /// <summary>
    /// The 747-200's: slim, its fan duct ending three fifths of the way back, ahead of a long, tapering core cowl and a
    /// large plug.
    /// </summary>
    public static readonly Nacelle JT9D_7 = new()
    {
        Engine = "JT9D-7", FanM = 2.34f, DiameterM = 2.56f, CowlM = 3.9f, CoreM = 2.5f, OverhangM = 5.2f,
        GroundClearanceM = 1.15f, Blades = 46, CoreShare = 0.62f, PlugM = 1.2f, PylonStart = 0.3f, TaperFrom = 0.45f,
        LipOut = 0.18f, NozzleShare = 0.86f,
    };

    public static readonly Nacelle GE90_115B = new()
    {
        Engine = "GE90-115B", FanM = 3.25f, DiameterM = 4.05f, CowlM = 5.2f, CoreM = 2.0f, OverhangM = 5.8f,
        GroundClearanceM = 0.75f, Blades = 22, CoreShare = 0.5f, PlugM = 1.55f,
        CompositeFan = true, OgiveSpinner = true,
        LipOut = 0.32f, NozzleShare = 0.78f,
    };

    public static readonly Nacelle GE9X = new()
    {
        Engine = "GE9X", FanM = 3.4f, DiameterM = 4.4f, CowlM = 5.9f, CoreM = 1.9f, OverhangM = 6.3f,
        GroundClearanceM = 0.7f, Blades = 16, CoreShare = 0.46f, PlugM = 1.6f,
        CompositeFan = true, OgiveSpinner = true,
        LipOut = 0.42f, NozzleShare = 0.76f,
    };

    /// <summary>The 787's: slim, with chevrons round the fan duct.</summary>
    public static readonly Nacelle GEnx_1B = new()
    {
        Engine = "GEnx-1B", FanM = 2.82f, DiameterM = 3.5f, CowlM = 4.9f, CoreM = 1.6f, OverhangM = 5.4f,
        GroundClearanceM = 0.68f, Blades = 18, Chevrons = 18, CoreShare = 0.5f, PlugM = 1.35f,
        CompositeFan = true, OgiveSpinner = true,
        LipOut = 0.45f, NozzleShare = 0.7f,
    };

    /// <summary>The BelugaXL's: ducted to the end, like the A340's but larger.</summary>
    public static readonly Nacelle Trent700 = new()
    {
        Engine = "Trent 700", FanM = 2.47f, DiameterM = 3.1f, CowlM = 6.1f, CoreM = 0, OverhangM = 5.0f,
        GroundClearanceM = 0.72f, Blades = 26, PlugM = 0.4f, PylonStart = 0.3f, TaperFrom = 0.5f,
        LipOut = 0.25f,
    };

    /// <summary>The A330-900's: far larger than the A330's engines, under a wing of the same size.</summary>
    public static readonly Nacelle Trent7000 = new()
    {
        Engine = "Trent 7000", FanM = 2.84f, DiameterM = 3.6f, CowlM = 4.7f, CoreM = 1.65f, OverhangM = 5.4f,
        GroundClearanceM = 0.6f, Blades = 20, CoreShare = 0.52f, PlugM = 1.1f,
        LipOut = 0.42f, NozzleShare = 0.74f,
    };

    /// <summary>The A340-600's: long-ducted.</summary>
    public static readonly Nacelle Trent500 = new()
    {
        Engine = "Trent 500", FanM = 2.47f, DiameterM = 3.0f, CowlM = 6.0f, CoreM = 0, OverhangM = 4.9f,
        GroundClearanceM = 0.6f, Blades = 26, PlugM = 0.45f, PylonStart = 0.3f, TaperFrom = 0.5f,
        LipOut = 0.3f,
    };

    public static readonly Nacelle Trent900 = new()
    {
        Engine = "Trent 900", FanM = 2.95f, DiameterM = 3.75f, CowlM = 5.0f, CoreM = 1.8f, OverhangM = 5.7f,
        GroundClearanceM = 1.1f, Blades = 24, CoreShare = 0.54f, PlugM = 1.3f,
        LipOut = 0.35f, NozzleShare = 0.76f,
    };

    /// <summary>The A350's: the largest of the Airbus engines, a smooth barrel with a short core.</summary>
    public static readonly Nacelle TrentXWB = new()
    {
        Engine = "Trent XWB", FanM = 3.0f, DiameterM = 3.85f, CowlM = 5.6f, CoreM = 1.35f, OverhangM = 5.6f,
        GroundClearanceM = 0.72f, Blades = 22, CoreShare = 0.48f, PlugM = 1.2f,
        LipOut = 0.42f, NozzleShare = 0.73f,
    };
}
