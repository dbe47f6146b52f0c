using SkiaSharp;

namespace Zephrin.Engine;

/// <summary>A typeface under assets/fonts, opened at first use. Characters it lacks are borrowed from the others.</summary>
public sealed class Font
{
    public static readonly Font Bold = new("Inter-Bold.otf");
    public static readonly Font SemiBold = new("Inter-SemiBold.otf", Bold);
    public static readonly Font Medium = new("Inter-Medium.otf", Bold);
    public static readonly Font Regular = new("Inter-Regular.otf", Bold);
    public static readonly Font AvionicsBold = new("B612-Bold.otf");
    public static readonly Font Avionics = new("B612-Regular.otf", AvionicsBold);
    public static readonly Font AvionicsMonoBold = new("B612Mono-Bold.otf");
    public static readonly Font AvionicsMono = new("B612Mono-Regular.otf", AvionicsMonoBold);
    public static readonly Font SevenSegment = new("DSEG7Classic-Bold.ttf");
    public static readonly Font FourteenSegment = new("DSEG14Classic-Bold.ttf");

    /// <summary>Supplies the private-use characters of every font, so an icon can stand inside any text.</summary>
    public static readonly Font Icons = new("MaterialIcons-Regular.ttf");

    static readonly Font Symbols = new("DejaVuSans.ttf");

    // Outlines are read at this size and divided by it, which gives measures in ems free of hinting.
    const float OutlineSize = 1024;

    const int InformationIcon = 0xE88F;

    readonly Lazy<SKTypeface> typeface;
    readonly Lazy<Kerning> kerning;
    readonly Dictionary<int, Glyph> glyphs = [];
    SKFont? outlines;

    Font(string file, Font? bold = null)
    {
        BoldVariant = bold ?? this;
        typeface = new(() => SKTypeface.FromFile(AssetFiles.Path($"fonts/{file}"))
            ?? throw new FileNotFoundException($"The font {file} is missing or damaged."));
        kerning = new(() => new Kerning(Typeface));
    }

    /// <summary>For painting textures with Skia in the same face.</summary>
    public SKTypeface Typeface => typeface.Value;

    internal Font BoldVariant { get; }

    /// <summary>The height of a capital, in ems.</summary>
    internal float CapHeight => field > 0 ? field : field = MeasureCapHeight();

    SKFont Outlines => outlines ??= new(Typeface, OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true };

    internal Glyph GlyphFor(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
            glyphs[codePoint] = glyph = Resolve(codePoint);
        return glyph;
    }

    /// <summary>The change of advance between two neighbours, in ems.</summary>
    internal static float Kern(Glyph left, Glyph right) =>
        left.Font == right.Font ? left.Font.kerning.Value.Between(left.Id, right.Id) : 0;

    /// <summary>The glyph's shape in ems, y down from the baseline.</summary>
    internal SKPath OutlineOf(Glyph glyph)
    {
        using var path = Outlines.GetGlyphPath(glyph.Id) ?? new SKPath();
        // Overlapping strokes would leave seams in the distance field.
        var merged = path.Simplify() ?? new SKPath(path);
        merged.Transform(SKMatrix.CreateScale(1 / OutlineSize, 1 / OutlineSize));
        return merged;
    }

    // Measured, since not every font states it. The icon font has no letters, and fills its em.
    float MeasureCapHeight()
    {
        if (this == Icons)
            return 1;
        using var capital = OutlineOf(GlyphFor(this == SevenSegment ? '8' : 'H'));
        return -capital.TightBounds.Top;
    }

    Glyph Resolve(int codePoint)
    {
        // None of the text faces has the circled i.
        if (codePoint == 'ⓘ')
            return Icons.GlyphFor(InformationIcon);
        if (codePoint is >= 0xE000 and <= 0xF8FF && this != Icons)
            return Icons.GlyphFor(codePoint);
        var id = Outlines.GetGlyph(codePoint);
        if (id == 0 && this != Symbols)
            return (this == Regular ? Symbols : Regular).GlyphFor(codePoint);
        return new Glyph(this, id, Outlines.GetGlyphWidths([id])[0] / OutlineSize);
    }
}
