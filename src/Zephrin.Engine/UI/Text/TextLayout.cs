/*
 * Turns a label's text into positioned glyphs in two steps. Shape reads tags and characters into
 * letters with a style and an advance, and must run first; Break then walks those letters, setting
 * each X and adding lines and the total Size. Shape leaves the old lines in place, so Break must
 * follow it before Lines or Size are read. Break can run again with another limit without
 * reshaping.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Zephrin.Engine;

/// <summary>A text as styled glyphs broken into lines. Its buffers are reused, so laying out again allocates nothing.</summary>
sealed class TextLayout
{
    const float TabStopEms = 2;

    // Without it, rounding would wrap a text that was given exactly its own width.
    const float Slack = 0.05f;

    // An icon among words looks lost at their size.
    const float InlineIconScale = 1.2f;

    public struct Letter
    {
        public Glyph Glyph;
        public TextStyle Style;
        public int CodePoint;
        public int SourceIndex;
        public float Advance;

        /// <summary>From the start of its line.</summary>
        public float X;
    }

    /// <summary>Baseline is measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly Stack<TextStyle> outerStyles = [];
    TextStyle baseStyle;
    /// <summary>
    /// The limit of the last Break. NaN equals nothing, so the first Break after Shape is never
    /// skipped.
    /// </summary>
    float brokenAt = float.NaN;
    float lineSpacing;
    float[] tabStops = [];

    /// <summary>
    /// A view straight into the list's storage, so writes change the letters. Don't hold it across
    /// an Add, which may move the storage.
    /// </summary>
    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public List<Line> Lines => lines;
    public Vector2 Size { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Label label)
    {
        var style = baseStyle = new TextStyle(label.Font, label.FontSize);
        (lineSpacing, tabStops, brokenAt) = (label.LineSpacing, label.TabStops, float.NaN);
        letters.Clear();
        outerStyles.Clear();
        for (int at = 0, length; at < text.Length; at += length)
        {
            length = label.ReadsTags ? ApplyTag(text[at..], ref style) : 0;
            if (length > 0)
                continue;
            Rune.DecodeFromUtf16(text[at..], out var rune, out length);
            // Carriage returns and variation selectors make no letter, so an index into the
            // letters can differ from one into the text; SourceIndex leads back.
            var isInvisible = rune.Value is '\r' or (>= 0xFE00 and <= 0xFE0F);
            if (!isInvisible)
                Append((label.Capitals ? Rune.ToUpperInvariant(rune) : rune).Value, at, style, label);
        }
    }

    /// <summary>Breaks into lines no wider than the limit: between words, or inside one that is too long.</summary>
    public void Break(float limit)
    {
        if (limit == brokenAt)
            return;
        brokenAt = limit;
        lines.Clear();
        Size = Vector2.Zero;
        var start = 0;
        // FindLineEnd returns more than start whenever letters remain, so this loop ends even at a
        // limit of zero.
        while (start < letters.Count)
            start = AddLine(start, FindLineEnd(start, limit + Slack));
        // An empty text still gets one line, with the base style's height.
        if (lines.Count == 0)
            AddLine(0, 0);
    }

    int ApplyTag(ReadOnlySpan<char> text, ref TextStyle style)
    {
        var outer = style;
        var length = RichText.ReadTag(text, ref style, out var closes);
        // A closing tag of any kind undoes the latest open one; with none open, the base style
        // returns.
        if (closes)
            style = outerStyles.TryPop(out var restored) ? restored : baseStyle;
        else if (length > 0)
            outerStyles.Push(outer);
        return length;
    }

    void Append(int codePoint, int sourceIndex, TextStyle style, Label label)
    {
        var glyph = style.Font.GlyphFor(codePoint < ' ' ? ' ' : codePoint);
        var isFixed = label.EvenDigits && codePoint is >= '0' and <= '9';
        // Kerning goes onto the previous letter's advance, since it moves this one. Even digits
        // leave it out, as it would make their widths differ.
        if (letters.Count > 0 && !label.EvenDigits)
            Letters[^1].Advance += Font.Kern(Letters[^1].Glyph, glyph) * style.Size;
        var ems = (isFixed ? style.Font.GlyphFor('0') : glyph).Advance * ScaleOf(glyph, style) + label.Tracking;
        letters.Add(new()
        {
            Glyph = glyph, Style = style, CodePoint = codePoint, SourceIndex = sourceIndex, Advance = ems * style.Size,
        });
    }

    public static float ScaleOf(Glyph glyph, in TextStyle style) =>
        glyph.Font == Font.Icons && style.Font != Font.Icons ? InlineIconScale : 1;

    /// <summary>
    /// Returns the index after the line's last letter. Gaps never trigger a break, so spaces may
    /// hang past the limit. With advances of 10 and a limit of 35, "ab cd" breaks at 3, before the
    /// c that reaches 40; "abcd" has no gap and breaks at 3, before the d. Letters already measured
    /// past the break get a new X on the next line's pass.
    /// </summary>
    int FindLineEnd(int start, float limit)
    {
        var (x, afterLastGap, tabs) = (0f, start, 0);
        for (var i = start; i < letters.Count; i++)
        {
            ref var letter = ref Letters[i];
            letter.X = x;
            if (letter.CodePoint == '\n')
                return i + 1;
            x = letter.CodePoint == '\t' ? AfterTab(tabs++, x) : x + letter.Advance;
            if (IsGap(letter))
                afterLastGap = i + 1;
            else if (x > limit && i > start)
                return afterLastGap > start ? afterLastGap : i;
        }
        return letters.Count;
    }

    float AfterTab(int tab, float x)
    {
        var spacing = TabStopEms * baseStyle.Size;
        // Explicit stops come first, by the tab's number in its line, and never move backwards.
        // After them, at size 10 the stops are 20 apart: x = 25 goes to 40, and x = 20 also to 40.
        return tab < tabStops.Length ? Math.Max(x, tabStops[tab]) : (MathF.Floor(x / spacing) + 1) * spacing;
    }

    int AddLine(int start, int end)
    {
        var (width, largest) = (0f, start == end ? baseStyle.Size : 0);
        foreach (ref var letter in Letters[start..end])
        {
            largest = Math.Max(largest, letter.Style.Size);
            // Trailing gaps don't count towards the width.
            if (!IsGap(letter))
                width = letter.X + letter.Advance;
        }

        // Capitals sit in the middle of the line, so a centred label looks centred in every font.
        var height = largest * lineSpacing;
        // Size.Y is still the top of this line here. At size 10, spacing 1.2 and cap height 0.7,
        // the height is 12 and the baseline 9.5 down, leaving 2.5 above and below the capitals.
        lines.Add(new(start, end, width, Size.Y + (height + largest * baseStyle.Font.CapHeight) / 2));
        Size = new(Math.Max(Size.X, width), Size.Y + height);
        return end;
    }

    static bool IsGap(in Letter letter) => letter.CodePoint <= ' ';
}
