namespace Zephrin;

/// <summary>
/// Hands its node to the day and night tracker, and keeps it right for the time it spent off stage or inactive.
/// </summary>
public sealed class NightOnly : Component
{
    protected override void OnCreated() => Node.Tag = Tags.NightOnly;

    protected override void OnEnabled() => SceneIlluminationTracker.SwitchLights(Node, SceneIlluminationTracker.isNight.Value);
}
