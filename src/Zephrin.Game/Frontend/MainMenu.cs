// TODO: stand-in
namespace Zephrin;

public sealed class MainMenu : Component
{
    public void UpdateLiveriesDropdown() { }
}
