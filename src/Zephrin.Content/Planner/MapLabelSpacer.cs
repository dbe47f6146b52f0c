namespace Zephrin.Content;

/// <summary>
/// Hides the names on the map that would overlap, or that a panel of the screen would cut; their dots stay. The chosen
/// airports come first, then the other airports, then the route. Its node's children are the map's items.
/// </summary>
sealed class MapLabelSpacer : Component
{
    const float DotRadius = 7, CoverCheckSeconds = 0.2f;

    readonly List<(Node Item, Widget Tag)> labels = [];
    readonly List<Rect> taken = [];
    readonly HashSet<Widget> spaced = [];
    float sinceCoverCheck;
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

        // The map pans under the panels, so what they cover changes without the spacing changing.
        sinceCoverCheck += Clock.RealDelta;
        if (sinceCoverCheck < CoverCheckSeconds)
            return;
        sinceCoverCheck = 0;
        foreach (var (item, tag) in labels)
            tag.Node.Active = spaced.Contains(tag) && !IsCovered(item, tag);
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
        spaced.Clear();
        foreach (var (item, tag) in labels)
        {
            var dot = item.LocalPosition.XY / scale;
            var middle = dot + tag.Offset;
            var room = Rect.Between(middle - tag.Size / 2, middle + tag.Size / 2);
            if (!IsFree(room))
            {
                tag.Node.Active = false;
                continue;
            }
            spaced.Add(tag);
            taken.AddRange(room, new Rect(dot.X, dot.Y, 0, 0).Inflated(DotRadius));
            tag.Node.Active = !IsCovered(item, tag);
        }
    }

    /// <summary>Whether a panel on the screen lies over any part of a name or its dot; a label's unit is about a pixel at 720 lines.</summary>
    bool IsCovered(Node item, Widget tag)
    {
        // A picture of the map for the cockpit has no panels over it.
        if (Planner.MapCamera is not { Enabled: true, Target: null } camera
            || camera.WorldToScreen(item.Position) is not { Z: > 0 } dot)
            return false;

        var unit = Screen.Size.Y / 720;
        var (middle, half) = (dot.XY + tag.Offset * unit, tag.Size / 2 * unit);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
        {
            if (IsUnderPanel(middle + corner * half))
                return true;
        }

        // A name whose dot is hidden points at nothing.
        return IsUnderPanel(dot.XY);
    }

    static bool IsUnderPanel(Vector2 point) => UiQuery.HitAt(point) is { } hit && Canvas.Of(hit) is { Space: CanvasSpace.Screen };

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
