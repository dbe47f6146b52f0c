// TODO: stand-in
namespace Zephrin;

public sealed class VisualFX : Component
{
    public static VisualFX? instance;
    public void SetStrobeLight(bool state) { }
    public void SetWipers(bool state) { }
    public void ConfigureSpotlight() { }
}
