namespace Zephrin.Content;

/// <summary>Adjustments to a node of the <see cref="Kit"/>. Each returns the node, so they chain.</summary>
public static class Modifiers
{
    extension(Node node)
    {
        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Tagged(string tag)
        {
            node.Tag = tag;
            return node;
        }

        /// <summary>Inactive, and so not found by name. To hide a page that must be found, use Dormant.</summary>
        public Node Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>A page whose canvas starts disabled while its nodes stay active.</summary>
        public Node Dormant() => node.Set<Canvas>(canvas => canvas.Enabled = false);

        public Node With(params Component[] components)
        {
            foreach (var component in components)
                node.Add(component);
            return node;
        }

        /// <summary>Replaces the children at once, so that old and new are never drawn together.</summary>
        public void Refill(IEnumerable<Node> children)
        {
            while (node.Children is [.., var last])
                last.DestroyNow();
            node.Add(children);
        }

        public Node With(params Node[] children)
        {
            node.Add(children);
            return node;
        }

        /// <summary>Hands out the first such component on or below the node, for wiring to the game's logic.</summary>
        public Node Ref<T>(out T component) where T : Component
        {
            component = node.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"'{node.Path}' has no {typeof(T).Name}.");
            return node;
        }

        public Node Ref(out Node self) => self = node;

        /// <summary>Changes the first such component on or below the node.</summary>
        public Node Set<T>(Action<T> change) where T : Component
        {
            node.Ref(out T component);
            change(component);
            return node;
        }

        public Node Sized(float width, float height) => node.Set<Widget>(widget => widget.Size = new(width, height));

        public Node Width(float width) => node.Set<Widget>(widget => widget.Size = widget.Size with { X = width });

        public Node Height(float height) => node.Set<Widget>(widget => widget.Size = widget.Size with { Y = height });

        public Node AtLeast(float width, float height) => node.Set<Widget>(widget => widget.MinSize = new(width, height));

        public Node AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Set<Widget>(widget => widget.MaxSize = new(width, height));

        /// <summary>Shares the spare room of a row or column by weight.</summary>
        public Node Grow(float weight = 1) => node.Set<Widget>(widget => widget.Grow = weight);

        /// <summary>At a corner, an edge or the centre of the parent, a margin away from the edges it touches.</summary>
        public Node Pin(Vector2 anchor, float margin = Theme.Margin) => node.PinAt(anchor, Inward(anchor) * margin);

        /// <summary>At an offset from an anchor; x is to the right and y is up.</summary>
        public Node Pin(Vector2 anchor, float x, float y) => node.PinAt(anchor, new(x, y));

        /// <summary>Over the whole parent, less the insets.</summary>
        public Node Fill(Insets insets = default) => node.Set<Widget>(widget => widget.Fill(insets).Floats = true);

        /// <summary>Stretched along an edge of the parent; with the centre, across its middle from left to right.</summary>
        public Node Along(Vector2 edge, float margin = 0) => node.Pin(edge, margin).Set<Widget>(widget =>
        {
            var axis = edge == Anchor.Left || edge == Anchor.Right ? 1 : 0;
            (widget.AnchorMin, widget.AnchorMax) = (edge.WithElement(axis, 0), edge.WithElement(axis, 1));
            widget.Size = widget.Size.WithElement(axis, -2 * margin);
        });

        public Node Padded(Insets insets) => node.Set<Arrangement>(arrangement => arrangement.Padding = insets);

        public Node Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        public Node Gap(float spacing) => node.Set<Arrangement>(arrangement => arrangement.Spacing = spacing);

        public Node Aligned(Align along, Align across) => node.Set<Stack>(stack => (stack.Along, stack.Across) = (along, across));

        /// <summary>Turns a panel, card or plate from a column into a row.</summary>
        public Node Sideways() => node.Set<Stack>(stack => (stack.Vertical, stack.Across) = (false, Align.Center));

        /// <summary>Stops the pointer.</summary>
        public Node Solid() => node.Set<Widget>(widget => widget.BlocksPointer = true);

        public Node Disabled() => node.Set<Control>(control => control.Interactable = false);

        public Node Tint(Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

        public Node Rounded(float radius)
        {
            foreach (var image in node.GetAll<Image>())
                image.CornerRadius = radius;
            return node;
        }

        public Node FontSize(float size) => node.Set<Label>(label => label.FontSize = size);

        public Node TextAt(Vector2 alignment) => node.Set<Label>(label => label.Alignment = alignment);

        public Node Centered() => node.TextAt(Anchor.Center);

        /// <summary>Lets a text of fixed size shrink rather than spill.</summary>
        public Node Shrinks() => node.Set<Label>(label => label.MinFontSize = Theme.SmallestSize);

        /// <summary>For a text that stands straight on the 3-D view.</summary>
        public Node Haloed() => node.Set<Label>(label => label.Halo = Theme.Night.WithAlpha(0.55f));

        /// <summary>Shown while the pointer rests on the node.</summary>
        public Node Hint(string text) => node.With(new Tooltip { Text = text, IsFixture = true });

        /// <summary>Calls <paramref name="show"/> whenever the value changes. It is read in every frame.</summary>
        public Node Watching<T>(Func<T> read, Action<T> show) => node.With(new Watch<T>(read, show));

        Node PinAt(Vector2 anchor, Vector2 offset) => node.Set<Widget>(widget => widget.Pin(anchor, offset).Floats = true);
    }

    static Vector2 Inward(Vector2 anchor) => Vector2.One - 2 * anchor;
}
