namespace Zephrin.Content;

/// <summary>The colours that are the same whichever airline flies the aircraft.</summary>
static class AirframeColors
{
    public static readonly Color WingGrey = Color.Hex(0xB9BEC4);
    public static readonly Color PylonGrey = Color.Hex(0xCDD1D5);
    public static readonly Color GearPaint = Color.Hex(0xCFD2D4);
    public static readonly Color Aluminium = Color.Hex(0xD9DCE0);

    /// <summary>An intake's bare lip.</summary>
    public static readonly Color Lip = Color.Hex(0xB4B8BD);
    public static readonly Color Steel = Color.Hex(0x8E9297);
    public static readonly Color Titanium = Color.Hex(0x6A6E75);

    /// <summary>A carbon fan blade's face, behind its metal leading edge.</summary>
    public static readonly Color Composite = Color.Hex(0x2C2E33);
    public static readonly Color Scorched = Color.Hex(0x6E655C);
    public static readonly Color Liner = Color.Hex(0x74787D);
    public static readonly Color Rubber = Color.Hex(0x232426);

    /// <summary>A tyre's tread and walls, worn to a dusty grey rather than new black.</summary>
    public static readonly Color Tyre = Color.Hex(0x3A3B3D);

    /// <summary>A wheel's cast hub, dulled by brake dust.</summary>
    public static readonly Color Hub = Color.Hex(0x686B6E);

    /// <summary>The brake stack seen through the hub's recess.</summary>
    public static readonly Color Brake = Color.Hex(0x33302D);
    public static readonly Color Bay = Color.Hex(0x2C2E30);
    public static readonly Color Soot = Color.Hex(0x0B0B0C);
    public static readonly Color Glass = Color.Hex(0x0C141C);

    /// <summary>
    /// The flight-deck panes as a mirror sees them: the layered, coated glass gives back a tenth of the sky, bluish, over
    /// the dark deck behind it.
    /// </summary>
    public static readonly Color Windscreen = Color.Hex(0x4A5E72);
    public static readonly Color Seal = Color.Hex(0x50555B);

    /// <summary>The frames between panes that sit in a black mask, a little lighter than it so that they show.</summary>
    public static readonly Color MaskFrame = Color.Hex(0x3C4046);
}
