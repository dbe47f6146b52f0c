namespace Zephrin.Engine;

/// <summary>A hint for a widget, shown while the pointer rests on it, or on demand for any node.</summary>
public sealed class Tooltip : CanvasComponent
{
    public string Text { get; set; } = "";

    /// <summary>How wide a line gets before it wraps, in units of the tooltip layer.</summary>
    public float TextWidth { get; set; } = 300;

    /// <summary>The bubble's look; without one, the layer's body style.</summary>
    public Template? Style { get; set; }

    /// <summary>
    /// Beside its widget first, rather than above or below, for a widget in a column of others that the bubble would hide.
    /// </summary>
    public bool IsBeside { get; set; }

    /// <summary>Part of its screen for good, unlike the hints that the game attaches and clears away.</summary>
    public bool IsFixture { get; init; }

    /// <summary>Pops up now for that much game time, if the scene has a <see cref="TooltipLayer"/>.</summary>
    public void ShowFor(float seconds) => Stage.FindComponent<TooltipLayer>()?.Show(this, Clock.Game + seconds);
}
