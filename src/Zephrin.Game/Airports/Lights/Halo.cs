namespace Zephrin;

/// <summary>A glow around its node, shown while this is enabled.</summary>
public sealed class Halo(Node glow) : Component
{
    protected override void OnEnabled() => glow.IfAlive()?.Active = true;

    protected override void OnDisabled() => glow.IfAlive()?.Active = false;
}
