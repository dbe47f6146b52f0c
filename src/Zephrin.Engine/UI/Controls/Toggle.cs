namespace Zephrin.Engine;

public sealed class Toggle() : ValueControl<bool>(false)
{
    /// <summary>Makes the look match the value; also called for silent changes.</summary>
    public Action<bool>? Look { get; init; }

    internal override void OnClicked() => Value = !Value;

    private protected override void ShowValue() => Look?.Invoke(Value);
}
