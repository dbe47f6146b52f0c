namespace Zephrin.Engine;

/// <summary>
/// The root of a flat tree of widgets, drawn in child order. Disabling it hides the tree and leaves the nodes active.
/// A canvas under another is a layer of its own, and hides with it.
/// </summary>
public sealed partial class Canvas : Component
{
    static readonly List<Canvas> Live = [];
    static bool isSorted;
    static int created;

    readonly List<Placement> placements = [];
    readonly CanvasMesh mesh = new();
    Stale stale = Stale.Layout;
    Vector2 laidOutFor;
    bool hasHitAreas;
    int serial;

    public CanvasSpace Space { get; init; }

    /// <summary>
    /// In canvas units. On the screen it is the area that always fits: the canvas scales with the window and gains
    /// room in one direction. Zero there makes a unit one pixel.
    /// </summary>
    public Vector2 Size { get; set; } = new(1280, 720);

    /// <summary>Higher is in front; among equals, the canvas created later.</summary>
    public int Order { get; set => (field, isSorted) = (value, false); }

    public RenderTexture? Target { get; init; }

    /// <summary>What a texture is cleared to.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>Pixels to a canvas unit; 1 in the world.</summary>
    public float Scale => Space switch
    {
        CanvasSpace.Screen when Size is { X: > 0, Y: > 0 } => Math.Min(Screen.Size.X / Size.X, Screen.Size.Y / Size.Y),
        CanvasSpace.Texture when Target is not null => Target.Width / Size.X,
        _ => 1,
    };

    /// <summary>The whole canvas in its own units; the origin is its middle.</summary>
    public Rect Rect
    {
        get
        {
            var size = Space == CanvasSpace.Screen ? Screen.Size / Scale : Size;
            return new(-size.X / 2, -size.Y / 2, size.X, size.Y);
        }
    }

    public bool IsShown => Enabled && Node.ActiveInTree && Of(Node.Parent) is null or { IsShown: true };

    /// <summary>Back to front.</summary>
    internal static List<Canvas> All
    {
        get
        {
            if (!isSorted)
                Live.Sort(static (a, b) => (a.Order, a.serial).CompareTo((b.Order, b.serial)));
            isSorted = true;
            return Live;
        }
    }

    /// <summary>The nearest canvas at or above a node.</summary>
    public static Canvas? Of(Node? node)
    {
        while (node is { Canvas: null })
            node = node.Parent;
        return node?.Canvas;
    }

    /// <summary>Where a screen point, in pixels, falls on the canvas; null when it misses the plane.</summary>
    public Vector2? FromScreen(Vector2 point)
    {
        if (Space == CanvasSpace.Screen)
            return (point - Screen.Size / 2) / Scale;
        if (Viewer() is not { } camera || !Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        var ray = camera.ScreenRay(point);
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var meetsFront = origin.Z < 0 && direction.Z > 0;
        return meetsFront ? (origin - direction * (origin.Z / direction.Z)).AsVector2() : null;
    }

    /// <summary>The screen pixel at which a point of the canvas appears; null when it cannot be seen there.</summary>
    public Vector2? ToScreen(Vector2 point)
    {
        if (Space == CanvasSpace.Screen)
            return point * Scale + Screen.Size / 2;
        var projected = Viewer()?.WorldToScreen(Vector3.Transform(new Vector3(point, 0), Node.WorldMatrix));
        return projected is { Z: > 0 } seen ? seen.AsVector2() : null;
    }

    internal static void Reset() => Live.Clear();

    internal void Invalidate(Stale level)
    {
        if (level > stale)
            stale = level;
    }

    protected override void OnCreated() => serial = ++created;

    protected override void OnEnabled()
    {
        Live.Add(this);
        isSorted = false;
        Invalidate(Stale.Layout);
    }

    protected override void OnDisabled() => Live.Remove(this);

    Camera? Viewer() =>
        Space == CanvasSpace.World && Camera.Main is { } camera && (camera.Mask >> Node.Layer & 1) != 0 ? camera : null;
}
