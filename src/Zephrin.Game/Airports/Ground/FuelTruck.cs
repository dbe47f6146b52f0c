// TODO: stand-in
namespace Zephrin;

public sealed class FuelTruck : Component
{
    public void RequestFuelTruck() { }

    public void RemoveFuelTruck() { }
}
