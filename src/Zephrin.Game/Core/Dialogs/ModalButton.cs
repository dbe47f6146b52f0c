namespace Zephrin;

/// <summary>One button of a dialog.</summary>
public sealed class ModalButton
{
    public string? Text { get; set; }
    public Color ButtonColor { get; set; } = new(1, 0.5f, 0);
    public Action? Callback { get; set; }

    /// <summary>Called instead of <see cref="Callback"/>, with the typed text, or null when the dialog has no input.</summary>
    public Action<string?>? CallbackWithString { get; set; }

    /// <summary>A button that leaves its dialog open answers its first click only.</summary>
    public bool CloseModalOnClick { get; set; } = true;
}
