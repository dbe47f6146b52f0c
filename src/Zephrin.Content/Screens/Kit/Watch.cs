namespace Zephrin.Content;

/// <summary>Keeps part of a screen showing a value of the game: shows it at first, and again whenever it has changed.</summary>
sealed class Watch<T>(Func<T> read, Action<T> show) : Component
{
    T shown = default!;
    bool hasShown;

    protected override void OnLateUpdate()
    {
        var value = read();
        if (hasShown && EqualityComparer<T>.Default.Equals(value, shown))
            return;
        (shown, hasShown) = (value, true);
        show(value);
    }
}
