namespace Zephrin.Content;

/// <summary>
/// A flat panel, laid out in millimetres right of its middle and below its top. Fittings are painted on it and raised out of it
/// in one go: the picture is projected straight on, so a button carries the legend that was painted in its place.
/// </summary>
sealed partial class Fascia
{
    const float MetresPerMm = 0.001f, TextRoom = 200;

    readonly List<Action<FasciaBrush>> strokes = [];
    readonly FasciaAtlas atlas;
    readonly DeckColors colors;
    readonly MeshBuilder mesh;

    /// <param name="top">The middle of the top edge, in the deck's metres.</param>
    /// <param name="tiltDeg">0 stands upright, 90 lies face up, -90 hangs face down.</param>
    public Fascia(
        string name, FasciaAtlas atlas, DeckColors colors, Vector3 top, float tiltDeg, Vector2 size, float turnDeg,
        float pixelsPerMm)
    {
        (this.atlas, this.colors, Size) = (atlas, colors, size);
        Node = new(name) { LocalPosition = top, LocalEuler = new(tiltDeg, turnDeg, 0), LocalScale = new(MetresPerMm) };
        mesh = new() { Uv = atlas.Add(size, pixelsPerMm, strokes) };
        mesh.Panel(Point(new(0, size.Y / 2)), Vector3.UnitX * size.X, Vector3.UnitY * size.Y);
    }

    /// <summary>Its units are millimetres: x right, y up, z into the panel.</summary>
    public Node Node { get; }

    public Vector2 Size { get; }

    public static Vector3 Point(Vector2 at, float height = 0) => new(at.X, -at.Y, -height);

    /// <summary>A place on the panel in the deck's metres.</summary>
    public Vector3 OnDeck(Vector2 at, float height = 0) => Vector3.Transform(Point(at, height), Node.LocalMatrix);

    public void Paint(Action<FasciaBrush> stroke) => strokes.Add(stroke);

    public Node Finish()
    {
        Node.Add(new MeshRenderer(mesh.ToMesh(Node.Name), atlas.Material));
        if (!Trim.IsEmpty)
            Node.Add(DeckMaterials.Part("Switches", Trim));
        return Node;
    }

    /// <summary>An empty node at a place on the panel.</summary>
    public Node Mount(string name, Vector2 at, float height = 0) => Attach(Node, new(name) { LocalPosition = Point(at, height) });

    /// <summary>Makes whatever is fitted meanwhile a part of its own, which can move about its node at that place.</summary>
    public Node Loose(string name, Vector2 at, Action fit)
    {
        var part = new MeshBuilder { Uv = mesh.Uv };
        loosePart = part;
        fit();
        loosePart = null;

        var centred = new MeshBuilder();
        using (centred.At(-Point(at)))
            centred.Merge(part);
        return new(name) { new MeshRenderer(centred.ToMesh(name), atlas.Material) { CastsShadows = false } };
    }

    /// <summary>A live text, floating that far above its parent's origin.</summary>
    public static Node Text(Label label, Vector2 offset, float height)
    {
        label.Wraps = false;
        var canvas = new Canvas { Space = CanvasSpace.World, Size = new(TextRoom) };
        return new Node("Text") { LocalPosition = Point(offset, height) }.With(canvas).Holding(new Node("Label") { label });
    }

    /// <summary>What the pointer must hit. It is thin, so as not to hide its neighbours from the side.</summary>
    public static BoxCollider Target(Vector2 size, float height, Vector2 offset = default) =>
        new() { Size = new(size, height), Centre = Point(offset, height / 2), Role = ColliderRole.RayOnly };

    static Node Attach(Node parent, Node child)
    {
        parent.Add(child);
        return child;
    }
}
