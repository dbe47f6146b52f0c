namespace Zephrin;

/// <summary>Shows its node's mesh by day only, so that at night the lamps of the ground under it show through.</summary>
public sealed class DayOnly : Component
{
    protected override void OnEnabled()
    {
        SceneIlluminationTracker.isNight.OnChanged += Switch;
        Switch(SceneIlluminationTracker.isNight.Value);
    }

    protected override void OnDisabled() => SceneIlluminationTracker.isNight.OnChanged -= Switch;

    void Switch(bool night) => Node.Get<MeshRenderer>()?.Enabled = !night;
}
