// TODO: stand-in
namespace Zephrin;

/// <summary>
/// A component with a static handle for callers without a reference.
/// </summary>
public sealed class TouchHandler : Component
{
    public static TouchHandler? instance;

    public void ExecuteQuitToMenu() { }
}
