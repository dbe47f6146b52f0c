// TODO: stand-in
namespace Zephrin;

public sealed class CateringTruck : Component
{
    public IEnumerator<Wait> Disconnect() { yield break; }
}
