namespace Zephrin.Engine;

/// <summary>Keeps its node, on a screen canvas, over something in the world, and fades it out when that is not in view.</summary>
public sealed class WorldMarker : Component
{
    const float EdgePixels = 48;

    MarkerLayer? layer;

    public Node? Target { get; set; }

    /// <summary>From the target, along the world's axes, in metres.</summary>
    public Vector3 Offset { get; set; }

    public float MaxDistanceM { get; set; } = float.PositiveInfinity;

    /// <summary>Waits at the nearest edge of the screen while the target is out of view.</summary>
    public bool StaysOnScreen { get; set; }

    public float DistanceM { get; private set; }

    protected override void OnStart() => layer = Node.GetInParents<MarkerLayer>();

    protected override void OnLateUpdate() => Node.GetOrAdd<CanvasGroup>().Alpha = TryFollow() ? 1 : 0;

    bool TryFollow()
    {
        var camera = layer?.Camera is { IsRunning: true } chosen ? chosen : Camera.Main;
        if (camera is null || Target is not { ActiveInTree: true })
            return false;
        var point = Target.Position + Offset;
        DistanceM = Vector3.Distance(point, (layer?.Player is { IsGone: false } player ? player : camera.Node).Position);
        if (DistanceM > MaxDistanceM || ScreenPoint(camera, point) is not { } pixel
            || UiQuery.ToLocal(Node.Parent!, pixel) is not { } at)
            return false;
        Node.LocalPosition = new(at, 0);
        return true;
    }

    Vector2? ScreenPoint(Camera camera, Vector3 point)
    {
        var (projected, centre) = (camera.WorldToScreen(point), Screen.Size / 2);
        var reach = StaysOnScreen ? centre - new Vector2(EdgePixels) : centre;
        if (projected.Z > 0 && Vector2.LessThanAll(Vector2.Abs(projected.AsVector2() - centre), reach))
            return projected.AsVector2();
        if (!StaysOnScreen)
            return null;
        var bearing = projected.Z > 0 ? projected.AsVector2() - centre : camera.Node.ToLocal(point).AsVector2();
        var excess = Vector2.Abs(bearing) / reach;
        return centre + bearing / Math.Max(Math.Max(excess.X, excess.Y), 1e-6f);
    }
}
