/*
 * Converts colours between floats, hex text, packed bytes and linear light. Input passes through
 * `Bytes`, which divides by 255, and byte output through `Byte`, which clamps and rounds. The
 * arithmetic does not clamp, so components may exceed 1 until then.
 */
using System.Globalization;

namespace Zephrin.Engine;

/// <summary>A colour as a painter gives it: sRGB components, usually 0 to 1, with straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// The casts keep the low eight bits of each shift, so 0xFF8000 gives 255, 128, 0 and bits
    /// above the lowest 24 are ignored.
    /// </summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        Bytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color Bytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // On failure the colour is all zeros, alpha included, not the constructor's default of 1.
        color = default;
        if (text is not ['#', .. var digits] || digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // Eight digits hold alpha lowest: "#FF800080" splits into 0xFF8000 and 0x80 / 255, about
        // 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(t, 0, 1));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The same colour in linear light, as shaders want it.</summary>
    public Vector4 ToLinear() => new(Linear(R), Linear(G), Linear(B), A);

    /// <summary>Four bytes with red lowest, the layout of a vertex colour or a pixel.</summary>
    public uint ToRgba32() => Byte(R) | Byte(G) << 8 | Byte(B) << 16 | Byte(A) << 24;

    /// <summary>
    /// Alpha is left out, so reading the text back gives alpha 1.
    /// </summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>Scales the brightness and leaves alpha alone.</summary>
    public static Color operator *(Color color, float gain) => new(color.R * gain, color.G * gain, color.B * gain, color.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The sRGB curve: a straight line near black, a power above it. 0.5 becomes about 0.21.
    /// </summary>
    static float Linear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Adding a half before truncating rounds to nearest, so 0.5 gives 128. The clamp keeps each
    /// result within eight bits, so the shifted parts in `ToRgba32` cannot overlap.
    /// </summary>
    static uint Byte(float value) => (uint)(Math.Clamp(value, 0, 1) * 255 + 0.5f);
}
