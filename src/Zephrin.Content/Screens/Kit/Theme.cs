namespace Zephrin.Content;

/// <summary>The one look of every screen: deep navy glass, white Inter and an orange accent, on an 8-unit grid.</summary>
public static class Theme
{
    /// <summary>The area that every screen can count on, in canvas units; other window shapes add to one side.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    public static readonly Color Accent = new(1, 0.5f, 0);
    public static readonly Color OnAccent = Color.Hex(0x160B00);
    public static readonly Color Ink = Color.White;
    public static readonly Color Soft = Color.Hex(0xCBD6E8);
    public static readonly Color Muted = Color.Hex(0x9FB0CC);
    public static readonly Color Faint = Color.Hex(0x66789A);
    public static readonly Color Good = Color.Hex(0x3DDC84);
    public static readonly Color Caution = Color.Hex(0xFFC23D);
    public static readonly Color Danger = Color.Hex(0xFF5D55);
    public static readonly Color Azure = Color.Hex(0x5AB8FF);

    public static readonly Color Night = Color.Hex(0x050A16);
    public static readonly Color Dusk = Color.Hex(0x12264A);
    public static readonly Color GlassTop = Color.Hex(0x152542, 0.95f);
    public static readonly Color GlassBottom = Color.Hex(0x0B1529, 0.95f);

    /// <summary>The thinner glass of what stands over the view in flight.</summary>
    public static readonly Color Smoke = Color.Hex(0x08142C, 0.7f);

    /// <summary>Cards and buttons stand out of the glass; the well of an input sinks into it.</summary>
    public static readonly Color Raised = Color.Hex(0x9DBBFF, 0.07f), Key = Color.Hex(0x9DBBFF, 0.13f);
    public static readonly Color Well = Night.WithAlpha(0.55f);

    public static readonly Color Hairline = Color.Hex(0xB4CBFF, 0.15f);
    public static readonly Color Gloss = Color.White.WithAlpha(0.16f);
    public static readonly Color Track = Color.Hex(0xB4CBFF, 0.22f);
    public static readonly Shadow PanelShadow = new(Color.Black.WithAlpha(0.4f), Blur: 28, Drop: 10);
    public static readonly Shadow KnobShadow = new(Color.Black.WithAlpha(0.4f), Blur: 5, Drop: 2);

    public const float Unit = 8;

    /// <summary>Between a screen's edge and its content, and inside a panel.</summary>
    public const float Margin = 3 * Unit;

    public const float ControlHeight = 5 * Unit;
    public const float ControlRadius = 10, CardRadius = 12, PanelRadius = 16;
    public const float DisplaySize = 44, TitleSize = 28, HeadingSize = 20;
    public const float BodySize = 16, ControlSize = 15, CaptionSize = 13, SmallestSize = 11;

    /// <summary>Canvas orders of what lies over all screens, which stay below these.</summary>
    public const int TooltipOrder = 800, DialogOrder = 900, NotificationOrder = 999;
}
