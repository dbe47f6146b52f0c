/*
 * Paints the jetway textures in code and supplies the UV maps that address them. Picture lays out
 * each texture, with a wall function, Sheeted or Trussed, colouring the lower three quarters and
 * three flat swatches in the strip above. Wall, Plain, Roofing and Window must agree with that
 * layout. Static initialisers run in the order written, so Glazing has to precede the textures and
 * White the material.
 */
namespace Zephrin.Content;

/// <summary>One bay of a jetway's wall in each style, below a strip of swatches for the parts that have one colour.</summary>
static class JetwayCladding
{
    const int Size = 128, WallRows = 96;
    const float BayM = 1.7f;

    static readonly Color Glazing = Color.Hex(0x4E7382).WithAlpha(0.5f);

    public static Texture Gray { get; } = Picture(0x9DA3A8, (u, v) => Sheeted(0x9DA3A8, 0x5C6268, u, v));
    public static Texture White { get; } = Picture(0xDFE1DE, (u, v) => Sheeted(0xDFE1DE, 0xE2711D, u, v));
    public static Texture Blue { get; } = Picture(0xB9C0C7, (u, v) => Sheeted(0x2D5C9B, 0xE4E6E4, u, v));
    public static Texture Glass { get; } = Picture(0xC4C9CC, Trussed);

    /// <summary>Shared by every jetway; the airport's style picks its picture.</summary>
    public static Material Material { get; } = new("Jetway")
    {
        Texture = White,
        Roughness = 0.5f,
        Shader = SurfaceShader.FromFiles("jetway.frag"),
    };

    /// <summary>Leaves the vertex colour as it is.</summary>
    public static UvMap Plain { get; } = Swatch(0);

    public static UvMap Roofing { get; } = Swatch(1);
    public static UvMap Window { get; } = Swatch(2);

    /// <summary>
    /// Rounds to whole bays, at least one, so no window is cut: 10 m gives six. The height stops at
    /// 95/128, a texel short of the strip above.
    /// </summary>
    public static UvMap Wall(float lengthM) =>
        (_, _, own) => own * new Vector2(MathF.Max(1, MathF.Round(lengthM / BayM)), (WallRows - 1f) / Size);

    /// <summary>
    /// Samples the middle of a third of the strip, halfway between 0.75 and 1, far from
    /// neighbouring colours.
    /// </summary>
    static UvMap Swatch(int index) => UvMaps.Point(new((index + 0.5f) / 3, 0.875f));

    static Texture Picture(uint roofRgb, Func<float, float, Color> wallAt)
    {
        const int Margin = 8;
        Color[] swatches = [Color.White, Color.Hex(roofRgb), Glazing];
        // Swatches fill rows 9 to 23. The margin rows clamp to the wall's top colour, which keeps
        // swatches from bleeding into the wall when filtered.
        return Texture.Generate(Size, Size, (x, row) => row is > Margin and < Size - WallRows - Margin
            ? swatches[x * swatches.Length / Size]
            : wallAt((x + 0.5f) / Size, Scalar.Clamp01((Size - row - 0.5f) / WallRows)));
    }

    static Color Sheeted(uint sheetRgb, uint stripeRgb, float u, float v)
    {
        var fromMiddle = new Vector2(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.64f));
        if (fromMiddle is { X: < 0.26f, Y: < 0.11f })
            return Glazing;
        // The frame's rectangle contains the window's, so the window must be tested first.
        if (fromMiddle is { X: < 0.28f, Y: < 0.125f })
            return Color.Hex(0x34383C);

        // Eight whole waves per bay let the ribs join at the seams, which are darkened along with
        // the top and bottom.
        var rib = v is > 0.07f and < 0.95f && fromMiddle.X < 0.485f ? 0.95f + 0.05f * MathF.Cos(u * MathF.Tau * 8) : 0.72f;
        return (Color.Hex(v is > 0.24f and < 0.33f ? stripeRgb : sheetRgb) * rib).WithAlpha(1);
    }

    static Color Trussed(float u, float v)
    {
        var fromMiddle = MathF.Abs(u - 0.5f) * 2;
        // The last test draws two diagonals, falling from 0.9 at mid-bay to 0.14 at the sides,
        // where they meet the rails.
        var isSteel = v is < 0.14f or > 0.9f || fromMiddle > 0.95f || MathF.Abs(0.9f - v - fromMiddle * 0.76f) < 0.05f;
        return isSteel ? Color.Hex(0xD5D9DB) : Glazing;
    }
}
