namespace Zephrin.Engine;

/// <summary>One choice among texts; the value is its index. While the list is open it is one more child of the node.</summary>
public sealed class Dropdown() : ValueControl<int>(0)
{
    const int ListOrder = 30000;
    const float ListGap = 4;

    readonly List<string> options = [];
    Node? popup;

    public required Label Caption { get; init; }

    /// <summary>Builds the list's panel, sized by its content, with a <see cref="ScrollView"/> to take the rows.</summary>
    public required Func<Node> BuildList { get; init; }

    /// <summary>Builds a row with a <see cref="Button"/>, given the option and whether it is the chosen one.</summary>
    public required Func<string, bool, Node> BuildRow { get; init; }

    public IReadOnlyList<string> Options => options;

    /// <summary>Empty when there are no options.</summary>
    public string SelectedText => Value < options.Count ? options[Value] : "";

    public bool IsOpen => popup is not null;

    /// <summary>Replaces the options and silently chooses the first.</summary>
    public void SetOptions(IEnumerable<string> texts)
    {
        string[] replacements = [.. texts];
        Close();
        options.Clear();
        options.AddRange(replacements);
        SetSilently(0);
    }

    public void AddOption(string text)
    {
        options.Add(text);
        ShowValue();
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0 || UiQuery.ScreenRect(Node) is not { } box)
            return;
        var list = BuildList();
        var scroll = list.GetInChildren<ScrollView>()!;
        for (var i = 0; i < options.Count; i++)
            scroll.Content.Node.Add(Row(i));

        var outside = new Button();
        outside.Clicked += Close;
        var canvas = new Canvas { Order = ListOrder, Size = Canvas.Of(Node)!.Size };
        popup = Node.Add(new Node("Dropdown List") { canvas, new Node("Outside") { new Widget().Fill(), outside }, list });
        popup.SetLayerOfTree(Node.Layer);
        PlaceList(list.Require<Widget>(), canvas, box);
        scroll.Reveal(scroll.Content.Node.Children[Value]);
    }

    public void Close()
    {
        popup?.DestroyNow();
        popup = null;
    }

    internal override void OnClicked() => Open();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        popup?.Destroy();
        popup = null;
    }

    private protected override int Limit(int value) => Math.Max(Math.Min(value, options.Count - 1), 0);

    private protected override void ShowValue() => Caption.Text = SelectedText;

    Node Row(int index)
    {
        var row = BuildRow(options[index], index == Value);
        row.Require<Button>().Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    // Below the box if the list fits there, else on the roomier side.
    static void PlaceList(Widget list, Canvas canvas, Rect screenBox)
    {
        var box = Rect.Between(canvas.FromScreen(screenBox.Min)!.Value, canvas.FromScreen(screenBox.Max)!.Value);
        var (below, above) = (box.Min.Y - canvas.Rect.Min.Y - 3 * ListGap, canvas.Rect.Max.Y - box.Max.Y - 3 * ListGap);
        list.MinSize = new(box.Width, 0);
        var drops = list.Rect.Height <= below || below >= above;
        list.MaxSize = list.MaxSize with { Y = Math.Min(list.MaxSize.Y, drops ? below : above) };
        list.Pivot = drops ? Anchor.TopLeft : Anchor.BottomLeft;
        var left = Math.Min(box.X, canvas.Rect.Max.X - list.Rect.Width);
        list.Offset = new(left, drops ? box.Min.Y - ListGap : box.Max.Y + ListGap);
    }
}
