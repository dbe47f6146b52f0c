namespace Zephrin.Engine;

public sealed class Button : Control
{
    /// <summary>Any button was clicked; for a click sound.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    /// <summary>With <see cref="Released"/>, for what lasts while the button is held. Every press gets its release.</summary>
    public event Action? Pressed;

    public event Action? Released;

    /// <summary>Does what a click does, if the button responds.</summary>
    public void Click()
    {
        if (!Responds)
            return;
        AnyClicked?.Invoke(this);
        Clicked?.Invoke();
    }

    public void ClearClickListeners() => Clicked = null;

    internal static void Reset() => AnyClicked = null;

    internal override void OnPressed(Vector2 point) => Pressed?.Invoke();

    internal override void OnReleased() => Released?.Invoke();

    internal override void OnClicked() => Click();
}
