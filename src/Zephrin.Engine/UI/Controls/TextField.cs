namespace Zephrin.Engine;

/// <summary>A line of text that the player types. While it has the focus, key bindings are silent.</summary>
public sealed partial class TextField() : ValueControl<string>("")
{
    const float BlinkSeconds = 1.06f, CaretWidth = 2;

    int caret, selectionStart;
    double lastEditAt;

    /// <summary>Enter was pressed; <see cref="EditEnded"/> follows.</summary>
    public event Action<string>? Submitted;

    /// <summary>The player left the field by Enter or by clicking elsewhere. Escape leaves without it.</summary>
    public event Action<string>? EditEnded;

    public static TextField? Focused { get; private set; }

    /// <summary>Always holds the whole text. Its widget is pinned to the left of a masked parent, and slides there.</summary>
    public required Label Label { get; init; }

    /// <summary>The caret and the selection: children of the label's node, pinned to its left.</summary>
    public required Image Caret { get; init; }

    public required Image Selection { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; init; }

    /// <summary>Told when the focus comes and goes.</summary>
    public Action<bool>? FocusLook { get; init; }

    public int MaxLength { get; set; } = 200;

    /// <summary>Shows a dot for each character typed from now on.</summary>
    public bool IsSecret { get; set; }

    public bool HasFocus => Focused == this;

    internal override bool KeepsDrags => true;

    public void Focus()
    {
        if (HasFocus || !Responds)
            return;
        Focused?.EndEdit();
        SetFocus(true);
        MoveCaret(Value.Length, extend: false);
    }

    /// <summary>Gives up the keyboard without raising anything.</summary>
    public void Blur()
    {
        if (HasFocus)
            SetFocus(false);
    }

    internal static void Reset() => Focused = null;

    internal void EndEdit()
    {
        Blur();
        EditEnded?.Invoke(Value);
    }

    internal override void OnPressed(Vector2 point)
    {
        Focus();
        MoveCaret(IndexAt(point), Input.Shift);
    }

    internal override void OnHeld(Vector2 point) => MoveCaret(IndexAt(point), extend: true);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Blur();
    }

    private protected override string Limit(string? value) => value is null ? "" : value[..Math.Min(value.Length, MaxLength)];

    private protected override void ShowValue()
    {
        Label.Text = IsSecret ? new string('•', Value.Length) : Value;
        Placeholder?.Enabled = Value.Length == 0;
        (caret, selectionStart) = (Math.Min(caret, Value.Length), Math.Min(selectionStart, Value.Length));
    }

    void SetFocus(bool focused)
    {
        Focused = focused ? this : null;
        Input.TextFocus = Caret.Enabled = Selection.Enabled = focused;
        Label.Node.Widget?.Offset = Vector2.Zero;
        FocusLook?.Invoke(focused);
    }

    void ShowCaret()
    {
        var (at, from) = (Label.CaretOffset(caret), Label.CaretOffset(selectionStart));
        Caret.Enabled = (Clock.Real - lastEditAt) % BlinkSeconds < BlinkSeconds / 2;
        Selection.Enabled = at != from;
        Cover(Caret, at, CaretWidth);
        Cover(Selection, Math.Min(at, from), MathF.Abs(at - from));

        var text = Label.Node.Require<Widget>();
        var room = Math.Max(Label.Node.Parent!.Require<Widget>().Rect.Width - CaretWidth, 0);
        var slide = Math.Max(text.Offset.X, Math.Min(room - Label.CaretOffset(Value.Length), 0));
        text.Offset = new(Math.Clamp(slide, -at, room - at), 0);
    }

    static void Cover(Image image, float from, float width)
    {
        var widget = image.Node.Require<Widget>();
        widget.Size = widget.Size with { X = width };
        widget.Offset = new(from, 0);
    }

    int IndexAt(Vector2 point) => UiQuery.ToLocal(Label.Node, point) is { } local ? Label.CaretIndex(local.X) : caret;
}
