namespace Zephrin.Content;

/// <summary>The engines, named for the type that carries them.</summary>
static class Nacelles
{
    public static readonly Nacelle A320 = Pod(1.73f, 2.28f, cowl: 3.15f, core: 1.25f, overhang: 3.45f, clearance: 0.58f, 36);
    public static readonly Nacelle A320neo = Pod(1.98f, 2.58f, cowl: 3.45f, core: 1.15f, overhang: 3.7f, clearance: 0.46f, 18);
    public static readonly Nacelle A330 = Pod(2.47f, 3.1f, cowl: 6.1f, core: 0, overhang: 5.0f, clearance: 0.72f, 26);
    public static readonly Nacelle A330neo = Pod(2.84f, 3.6f, cowl: 4.9f, core: 1.6f, overhang: 5.4f, clearance: 0.6f, 20);
    public static readonly Nacelle A343 = Pod(1.84f, 2.35f, cowl: 4.9f, core: 0, overhang: 4.2f, clearance: 1.25f, 36);
    public static readonly Nacelle A346 = Pod(2.47f, 3.1f, cowl: 4.3f, core: 1.5f, overhang: 4.9f, clearance: 0.6f, 26);
    public static readonly Nacelle A350 = Pod(3.0f, 3.85f, cowl: 5.2f, core: 1.7f, overhang: 5.6f, clearance: 0.72f, 22);
    public static readonly Nacelle A380 = Pod(2.95f, 3.75f, cowl: 5.0f, core: 1.7f, overhang: 5.7f, clearance: 1.1f, 24);
    public static readonly Nacelle B742 = Pod(2.19f, 2.7f, cowl: 3.3f, core: 2.3f, overhang: 4.9f, clearance: 1.15f, 38);
    public static readonly Nacelle B744 = Pod(2.36f, 2.85f, cowl: 3.9f, core: 1.8f, overhang: 5.0f, clearance: 0.95f, 38);
    public static readonly Nacelle B777 = Pod(3.25f, 4.05f, cowl: 5.3f, core: 1.9f, overhang: 5.8f, clearance: 0.75f, 22);
    public static readonly Nacelle B779 = Pod(3.4f, 4.4f, cowl: 5.6f, core: 1.9f, overhang: 6.3f, clearance: 0.7f, 16);

    public static readonly Nacelle B737 =
        Pod(1.55f, 2.15f, cowl: 3.0f, core: 1.05f, overhang: 3.0f, clearance: 0.46f, 24) with { Flattening = 0.15f };

    public static readonly Nacelle B737max =
        Pod(1.76f, 2.35f, cowl: 3.2f, core: 1.1f, overhang: 3.45f, clearance: 0.45f, 18)
        with
        { Flattening = 0.05f, Chevrons = 16 };

    public static readonly Nacelle B787 =
        Pod(2.82f, 3.55f, cowl: 4.9f, core: 1.5f, overhang: 5.4f, clearance: 0.68f, 18) with { Chevrons = 20 };

    static Nacelle Pod(float fan, float diameter, float cowl, float core, float overhang, float clearance, int blades) => new()
    {
        FanM = fan,
        DiameterM = diameter,
        CowlM = cowl,
        CoreM = core,
        OverhangM = overhang,
        GroundClearanceM = clearance,
        Blades = blades,
    };
}
