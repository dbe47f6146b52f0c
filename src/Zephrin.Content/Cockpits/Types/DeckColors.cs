/*
 * Keeps the seven colours that vary from deck to deck in the record itself, and as static fields
 * those that stay the same whichever deck is in use.
 */
namespace Zephrin.Content;

/// <summary>The paints and fabrics of a flight deck.</summary>
public sealed record DeckColors(Color Panel, Color Lining, Color Frame, Color Hood, Color Knob, Color Bezel, Color Seat)
{
    public static readonly Color Black = Color.Hex(0x17181A);
    public static readonly Color Glass = Color.Hex(0x050607);
    public static readonly Color Metal = Color.Hex(0xB4B7BA);
    public static readonly Color Ivory = Color.Hex(0xE4E1D6);
    public static readonly Color Legend = Color.Hex(0xF4F4EE);
    public static readonly Color Red = Color.Hex(0xB8241C);
    public static readonly Color Amber = Color.Hex(0xFFA630);
    public static readonly Color Green = Color.Hex(0x4BE06A);

    /// <summary>
    /// Each argument is a plain 0xRRGGBB number, so two in the wrong order still compile and merely
    /// paint the wrong parts.
    /// </summary>
    public static DeckColors Of(uint panel, uint lining, uint frame, uint hood, uint knob, uint bezel, uint seat) => new(
        Color.Hex(panel), Color.Hex(lining), Color.Hex(frame), Color.Hex(hood), Color.Hex(knob), Color.Hex(bezel),
        Color.Hex(seat));
}
