// TODO: stand-in
namespace Zephrin;

public sealed class BeaconLight : Component
{
    public void EnableBeacon() { }
    public void DisableBeacon() { }
}
