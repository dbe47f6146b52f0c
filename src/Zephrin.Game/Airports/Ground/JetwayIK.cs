// TODO: stand-in
namespace Zephrin;

public sealed class JetwayIK : Component
{
    public enum JetwayState { Sleep, Idle, Connecting, Connected, Disconnecting }

    public JetwayState jetwayState;

    public void ToggleJetway() { }
}
