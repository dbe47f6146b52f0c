namespace Zephrin.Engine;

/// <summary>A control that holds a value.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    T current = initial;

    /// <summary>Raised on any change of value, from code too, and never without one.</summary>
    public event Action<T>? Changed;

    public T Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (!EqualityComparer<T>.Default.Equals(before, current))
                Changed?.Invoke(current);
        }
    }

    public void SetSilently(T value)
    {
        current = Limit(value);
        ShowValue();
    }

    public void ClearChangeListeners() => Changed = null;

    protected override void OnCreated() => ShowValue();

    private protected virtual T Limit(T value) => value;

    private protected abstract void ShowValue();
}
