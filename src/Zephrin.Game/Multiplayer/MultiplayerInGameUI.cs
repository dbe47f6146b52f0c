// TODO: stand-in
namespace Zephrin;

/// <summary>
/// Calling the toggle changes no state, whatever the moment.
/// </summary>
public sealed class MultiplayerInGameUI : Component
{
    public void ToggleOnlinePlayersList() { }
}
