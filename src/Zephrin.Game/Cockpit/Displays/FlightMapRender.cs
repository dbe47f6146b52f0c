namespace Zephrin;

/// <summary>Keeps a map screen's glow steady against the day and night passes over the cockpit's materials.</summary>
public sealed class FlightMapRender : Component
{
    const float ResetSeconds = 5;

    static readonly Color Glow = new(0.7f, 0.7f, 0.7f);

    public required MeshRenderer mapRenderer { get; init; }

    protected override void OnEnabled() => Every(ResetSeconds, ResetMapEmission);

    protected override void OnDisabled() => CancelTimers();

    void ResetMapEmission() => mapRenderer.Material?.Emission = Glow;
}
