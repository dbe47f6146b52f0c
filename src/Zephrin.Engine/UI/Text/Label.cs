using System.Globalization;

namespace Zephrin.Engine;

/// <summary>A text, aligned in its widget's rectangle, or about the node's origin where there is no widget.</summary>
public sealed partial class Label : Graphic
{
    const int NumberRoom = 64;
    const float ShrinkStep = 0.95f, FitTolerance = 0.5f;

    readonly TextLayout layout = new();
    string? text = "";
    char[] composed = [];
    int composedLength;
    bool isShaped;

    /// <summary>May hold the tags of <see cref="RichText"/>. Writing the same text again costs a comparison.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => text ??= new string(Characters);
        set
        {
            if (!Characters.SequenceEqual(value))
                Reshape();
            text = value ?? "";
        }
    }

    /// <summary>The text as the player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Characters) : Text;

    public Font Font { get; set => ChangeShape(ref field, value); } = Font.Regular;
    public float FontSize { get; set => ChangeShape(ref field, value); } = 16;

    /// <summary>When above 0, a text that does not fit shrinks, at most to this size.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineSpacing { get; set => ChangeShape(ref field, value); } = 1.3f;

    /// <summary>Extra room after each letter, in ems.</summary>
    public float Tracking { get; set => ChangeShape(ref field, value); }

    /// <summary>Draws every letter as a capital; the text itself is unchanged.</summary>
    public bool Capitals { get; set => ChangeShape(ref field, value); }

    /// <summary>Gives all digits one width, so that a changing read-out does not shiver.</summary>
    public bool EvenDigits { get; set => ChangeShape(ref field, value); }

    /// <summary>Where a line's first, second and later tabs lead. Any further ones go to evenly spaced stops.</summary>
    public float[] TabStops { get; set => ChangeShape(ref field, value); } = [];

    public bool ReadsTags { get; set => ChangeShape(ref field, value); } = true;
    public bool Wraps { get; set => ChangeShape(ref field, value); } = true;

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>A soft rim that keeps the text legible over any scene.</summary>
    public Color Halo { get; set => Change(ref field, value); }

    /// <summary>The text needs more room than its widget gives, even after shrinking.</summary>
    public bool Spills => Node.Widget?.Rect.Size is { } room && !Fits(room, FitInto(room));

    ReadOnlySpan<char> Characters => text is null ? composed.AsSpan(0, composedLength) : text;

    /// <summary>Sets the text without allocating; pair it with <c>stackalloc</c> and <c>TryWrite</c>.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Characters.SequenceEqual(value))
            return;
        if (composed.Length < value.Length)
            composed = new char[value.Length * 2];
        value.CopyTo(composed);
        (text, composedLength) = (null, value.Length);
        Reshape();
    }

    /// <summary>Shows a number in the invariant culture without allocating: <c>SetNumber(250, "000", after: " kt")</c>.</summary>
    public void SetNumber(double value, string format = "0", string before = "", string after = "")
    {
        Span<char> buffer = stackalloc char[before.Length + NumberRoom + after.Length];
        before.CopyTo(buffer);
        value.TryFormat(buffer.Slice(before.Length, NumberRoom), out var length, format, CultureInfo.InvariantCulture);
        var number = buffer.Slice(before.Length, length);
        if (number is ['-', _, ..] && !number[1..].ContainsAnyExcept('0', '.'))
            number[1..length--].CopyTo(number);
        after.CopyTo(buffer[(before.Length + length)..]);
        SetText(buffer[..(before.Length + length + after.Length)]);
    }

    /// <summary>The room the text takes at full size when lines may be this wide.</summary>
    public Vector2 Measure(float width = float.PositiveInfinity)
    {
        if (!isShaped)
            layout.Shape(Characters, this);
        isShaped = true;
        layout.Break(Wraps && width > 0 ? width : float.PositiveInfinity);
        return layout.Size;
    }

    /// <summary>The distance from the start of a one-line text to the gap before a character.</summary>
    internal float CaretOffset(int index)
    {
        Measure();
        foreach (ref var letter in layout.Letters)
        {
            if (letter.SourceIndex >= index)
                return letter.X;
        }
        return layout.Letters is [.., var last] ? last.X + last.Advance : 0;
    }

    /// <summary>The gap in a one-line text that is nearest to a distance from its start.</summary>
    internal int CaretIndex(float offset)
    {
        Measure();
        foreach (ref var letter in layout.Letters)
        {
            if (offset < letter.X + letter.Advance / 2)
                return letter.SourceIndex;
        }
        return Characters.Length;
    }

    /// <summary>Breaks the lines for a rectangle and returns the scale at which they fit it.</summary>
    internal float FitInto(Vector2 room)
    {
        var smallest = MinFontSize > 0 && room is { X: > 0, Y: > 0 } ? Math.Min(MinFontSize / FontSize, 1) : 1;
        var scale = 1f;
        while (!Fits(room, scale) && scale > smallest)
            scale = Math.Max(scale * ShrinkStep, smallest);
        return scale;
    }

    bool Fits(Vector2 room, float scale) => Measure(room.X / scale) * scale - room is { X: <= FitTolerance, Y: <= FitTolerance };

    void ChangeShape<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            Reshape();
    }

    void Reshape()
    {
        isShaped = false;
        Invalidate(IsAttached && Node.Widget is { DependsOnContent: true } ? Stale.Layout : Stale.Picture);
    }
}
