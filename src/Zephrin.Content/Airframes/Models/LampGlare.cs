namespace Zephrin.Content;

/// <summary>Shows a lamp's glare for as long as its light is switched on.</summary>
sealed class LampGlare(Light light, MeshRenderer glare) : Component
{
    protected override void OnLateUpdate() => glare.Enabled = light.Enabled;
}
