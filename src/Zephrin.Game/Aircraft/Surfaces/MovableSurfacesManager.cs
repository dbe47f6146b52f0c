// TODO: stand-in
namespace Zephrin;

public sealed class MovableSurfacesManager : Component
{
    public static MovableSurfacesManager? instance;
    public void SetFlaps(float value) { }
    public void SetSlats(float value) { }
    public void SetFoldableWings(float value) { }
    public void ForceFlapsUp() { }
}
