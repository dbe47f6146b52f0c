namespace Zephrin.Engine;

/// <summary>Something on a canvas. It reports its own changes, so a canvas at rest costs nothing.</summary>
public abstract class CanvasComponent : Component
{
    protected override void OnEnabled() => Invalidate(Stale.Layout);

    protected override void OnDisabled() => Invalidate(Stale.Layout);

    private protected void Invalidate(Stale level)
    {
        if (IsAttached)
            Node.Host?.Invalidate(level);
    }

    private protected bool Change<T>(ref T stored, T value, Stale level = Stale.Picture)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Invalidate(level);
        return true;
    }

    private protected bool ChangeLayout<T>(ref T stored, T value) => Change(ref stored, value, Stale.Layout);
}
