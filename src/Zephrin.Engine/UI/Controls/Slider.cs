namespace Zephrin.Engine;

/// <summary>A number chosen by dragging. Set the range before the value.</summary>
public sealed class Slider() : ValueControl<float>(0)
{
    float grabOffset;

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public bool WholeNumbers { get; set; }
    public bool Vertical { get; init; }

    /// <summary>The minimum is at the right or the top.</summary>
    public bool Reversed { get; init; }

    /// <summary>Travels the length of its parent.</summary>
    public Widget? Handle { get; init; }

    /// <summary>Stretches over its parent from the minimum to the value.</summary>
    public Widget? Bar { get; init; }

    /// <summary>The value as 0 to 1.</summary>
    public float Share
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    internal override bool KeepsDrags => true;

    int Direction => Vertical ? 1 : 0;

    internal override void OnPressed(Vector2 point)
    {
        // Taking hold of the handle off centre must not move it.
        var onHandle = Handle is not null && UiQuery.ScreenRect(Handle.Node)?.Contains(point) == true;
        grabOffset = onHandle ? Share - ShareAt(point) : 0;
        if (!onHandle)
            OnHeld(point);
    }

    internal override void OnHeld(Vector2 point)
    {
        const float RoundingNoise = 1e-5f;
        var share = ShareAt(point) + grabOffset;
        if (MathF.Abs(share - Share) > RoundingNoise)
            Share = share;
    }

    private protected override float Limit(float value) =>
        float.IsNaN(value) ? Value : Math.Max(Math.Min(WholeNumbers ? MathF.Round(value) : value, Max), Min);

    private protected override void ShowValue()
    {
        var at = Reversed ? 1 - Share : Share;
        Span(Handle, at, at);
        Span(Bar, Reversed ? at : 0, Reversed ? 1 : at);
    }

    void Span(Widget? widget, float from, float to)
    {
        widget?.AnchorMin = widget.AnchorMin.WithElement(Direction, from);
        widget?.AnchorMax = widget.AnchorMax.WithElement(Direction, to);
    }

    float ShareAt(Vector2 point)
    {
        var track = Handle?.Node.Parent ?? Node;
        if (track.Widget?.Rect is not { } rect || rect.Size[Direction] <= 0 || UiQuery.ToLocal(track, point) is not { } local)
            return Share;
        var share = (local - rect.Min)[Direction] / rect.Size[Direction];
        return Reversed ? 1 - share : share;
    }
}
