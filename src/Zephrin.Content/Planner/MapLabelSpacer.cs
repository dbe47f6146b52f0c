namespace Zephrin.Content;

/// <summary>
/// Hides the names on the map that would overlap; their dots stay. The chosen airports come first, then the other airports,
/// then the route. Its node's children are the map's items.
/// </summary>
sealed class MapLabelSpacer : Component
{
    const float DotRadius = 7;

    readonly List<(Node Item, Widget Tag)> labels = [];
    readonly List<Rect> taken = [];
    (Node? Newest, string From, string To) listedFor;
    float spacedAtScale;

    public required FlightPlannerFrontEnd Planner { get; init; }

    protected override void OnLateUpdate()
    {
        var state = (Node.Children.Count > 0 ? Node.Children[^1] : null, Planner.DepartureIcao, Planner.ArrivalIcao);
        if (state != listedFor)
        {
            (listedFor, spacedAtScale) = (state, 0);
            ListLabels();
        }
        if (labels.Count > 0 && labels[0].Item.LocalScale.X != spacedAtScale)
            Space(labels[0].Item.LocalScale.X);
    }

    void ListLabels()
    {
        labels.Clear();
        labels.AddRange(
            from item in Node.Children
            let tag = item.Descendant(MapSymbols.TagName)
            where tag is not null
            let name = tag.GetInChildren<Label>(includeInactive: true)!.Text
            let isAirport = item.GetInChildren<Button>(includeInactive: true) is not null
            orderby !isAirport, name != listedFor.From && name != listedFor.To
            select (item, tag.Widget));

        // The route's two ends are airports, which have their names already.
        foreach (var (_, tag) in labels.Where(IsRouteEnd))
            tag.Node.Active = false;
        labels.RemoveAll(IsRouteEnd);
    }

    bool IsRouteEnd((Node Item, Widget Tag) label) => label.Item.GetInChildren<Button>(includeInactive: true) is null
        && AirportManager.AvailableAirports.ContainsKey(label.Tag.Node.GetInChildren<Label>(includeInactive: true)!.Text);

    void Space(float scale)
    {
        spacedAtScale = scale;
        taken.Clear();
        foreach (var (item, tag) in labels)
        {
            var dot = item.LocalPosition.XY / scale;
            var middle = dot + tag.Offset;
            var room = Rect.Between(middle - tag.Size / 2, middle + tag.Size / 2);
            tag.Node.Active = IsFree(room);
            if (tag.Node.Active)
                taken.AddRange(room, new Rect(dot.X, dot.Y, 0, 0).Inflated(DotRadius));
        }
    }

    bool IsFree(Rect room)
    {
        foreach (var other in taken)
        {
            if (other.Overlaps(room))
                return false;
        }
        return true;
    }
}
