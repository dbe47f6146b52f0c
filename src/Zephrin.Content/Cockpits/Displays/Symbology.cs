/*
 * Builds the nodes that cockpit displays are made of: text, blocks, strokes and filled shapes,
 * nested in groups and laid on a world-space canvas. Readout, Turned and Slid attach an Indication
 * whose callback reads a value and changes the label or the node, so a page is put together once
 * and follows its values from then on. Page and Overlay scale the canvas so that layouts can be
 * written against a width of 1000: a screen of 200 by 150 mm gets a scale of 0.2 and a canvas of
 * 1000 by 750.
 */
namespace Zephrin.Content;

/// <summary>The colours and marks that displays are drawn with. Places are canvas units from the parent's middle, y up.</summary>
static class Symbology
{
    /// <summary>The width of a page in its own units.</summary>
    public const float PageUnits = 1000;

    public static readonly Color White = Color.White;
    public static readonly Color Green = Color.Hex(0x22F03C);
    public static readonly Color Cyan = Color.Hex(0x2CE0FF);
    public static readonly Color Magenta = Color.Hex(0xFF5CFF);
    public static readonly Color Amber = Color.Hex(0xFFA21A);
    public static readonly Color Yellow = Color.Hex(0xFFF02A);
    public static readonly Color Red = Color.Hex(0xFF3226);
    public static readonly Color TapeGrey = Color.Hex(0x50545F);

    public static Node Group(string name, float x, float y, params IEnumerable<Node> children) =>
        new Node(name) { LocalPosition = new(x, y, 0) }.Holding(children);

    /// <summary>Shows only what lies within its rectangle.</summary>
    public static Node Clipped(float x, float y, float width, float height, float radius, params IEnumerable<Node> children) =>
        Group("Window", x, y, children).With(new Widget { Size = new(width, height) }, new Mask { CornerRadius = radius });

    public static Node Text(float x, float y, string text, float size, Color color, Vector2? alignment = null,
        string name = "Text") =>
        Text(out _, x, y, text, size, color, alignment, name);

    /// <summary>
    /// Hands the label out as well as the node, so that a caller can rewrite the text later, as
    /// Readout does.
    /// </summary>
    public static Node Text(
        out Label label, float x, float y, string text, float size, Color color, Vector2? alignment = null, string name = "Text")
    {
        label = new()
        {
            Text = text, Font = Font.AvionicsBold, FontSize = size, Color = color, Alignment = alignment ?? Anchor.Center,
            Wraps = false,
        };
        return Group(name, x, y).With(label);
    }

    /// <summary>A figure that keeps itself up to date.</summary>
    public static Node Readout(float x, float y, Func<float> value, string format, float size, Color color,
        Vector2? alignment = null) =>
        Text(out var label, x, y, "", size, color, alignment).With(new Indication(() => label.SetNumber(value(), format)));

    public static Node Block(float x, float y, float width, float height, Color color) =>
        Group("Block", x, y).With(new Widget { Size = new(width, height) }, new Image { Color = color });

    /// <summary>A black box with a coloured edge.</summary>
    public static Node Frame(float x, float y, float width, float height, Color edge, float thickness = 6) =>
        Group("Frame", x, y).With(
            new Widget { Size = new(width, height) },
            new Image { Color = Color.Black, BorderColor = edge, BorderWidth = thickness });

    /// <summary>
    /// Joins the points in the order given into one open run; Ticks takes the same kind of list but
    /// reads it in pairs.
    /// </summary>
    public static Node Line(Color color, float thickness, params Vector2[] points) =>
        new("Line") { new Stroke { Points = points, Color = color, Thickness = thickness } };

    public static Node Loop(Color color, float thickness, params Vector2[] points) =>
        new("Loop") { new Stroke { Points = points, Color = color, Thickness = thickness, Closed = true } };

    /// <summary>Separate strokes, each between a pair of points.</summary>
    public static Node Ticks(Color color, float thickness, params IEnumerable<Vector2> ends) =>
        new("Ticks") { new Stroke { Points = ends.ToArray(), Color = color, Thickness = thickness, InPairs = true } };

    /// <summary>
    /// The corners go round a convex outline in order. A hollow outline has to be put together from
    /// several shapes.
    /// </summary>
    public static Node Shape(Color color, params Vector2[] corners) =>
        new("Shape") { new ConvexShape { Points = corners, Color = color } };

    /// <summary>Angles run clockwise from the top.</summary>
    public static Vector2 Polar(float degrees, float radius) =>
        new Vector2(float.SinPi(degrees / 180), float.CosPi(degrees / 180)) * radius;

    /// <summary>
    /// Angles are those of Polar, so 180 is the bottom: Arc(170, 150, 210, 6) is a shallow bowl
    /// below the middle.
    /// </summary>
    public static Vector2[] Arc(float radius, float fromDeg, float toDeg, int steps = 18) =>
        Steps.Map(steps, t => Polar(Scalar.Lerp(fromDeg, toDeg, t), radius));

    /// <summary>
    /// Inner and outer points alternate, which is the pairing that Ticks expects.
    /// </summary>
    public static IEnumerable<Vector2> Spokes(float from, float to, params IEnumerable<float> degrees) =>
        degrees.SelectMany(angle => (Vector2[])[Polar(angle, from), Polar(angle, to)]);

    /// <summary>
    /// Multiplies the index rather than adding steps up, so rounding errors do not pile up.
    /// Every(70, -385, 385) gives 12 values, both ends included; where the step does not divide the
    /// span, the last value falls short of the end. The step must not be zero and must lead from
    /// the start towards the end.
    /// </summary>
    public static IEnumerable<float> Every(float step, float from, float to) =>
        Enumerable.Range(0, (int)((to - from) / step) + 1).Select(index => from + index * step);

    /// <summary>Turns the node clockwise by an angle that changes.</summary>
    public static Node Turned(this Node node, Func<float> degrees) =>
        node.With(new Indication(() => node.LocalEuler = new(0, 0, -MathF.Round(degrees(), 1))));

    /// <summary>Slides the node along a direction by a distance that changes.</summary>
    public static Node Slid(this Node node, Vector2 direction, Func<float> distance)
    {
        // Read once, when Slid is called, so the node must already be in its place; a position set
        // later is overwritten by the indication.
        var rest = node.LocalPosition;
        // The direction is not normalised, so its length scales the travel: (1, -0.6) with a
        // distance of 160 moves the node by (160, -96).
        return node.With(new Indication(() => node.LocalPosition = rest + new Vector3(direction * MathF.Round(distance()), 0)));
    }

    /// <summary>A page on a panel, <see cref="PageUnits"/> wide whatever its size in millimetres.</summary>
    public static Node Page(string name, Vector2 sizeMm, params IEnumerable<Node> content) =>
        Overlay(name, sizeMm, content).With(new Image { Color = Color.Black });

    /// <summary>A page without its black ground.</summary>
    public static Node Overlay(string name, Vector2 sizeMm, params IEnumerable<Node> content) =>
        new Node(name) { LocalScale = new(sizeMm.X / PageUnits) }
            .With(new Canvas { Space = CanvasSpace.World, Size = sizeMm * PageUnits / sizeMm.X }).Holding(content);

    /// <summary>
    /// Comes back inactive, so the notice stays hidden until Active is set.
    /// </summary>
    public static Node SelfTest(float size)
    {
        var notice = Text(0, 0, "SELF TEST IN PROGRESS\n(MAX 40 SECONDS)", size, Green, name: "Self test");
        notice.Active = false;
        return notice;
    }
}
