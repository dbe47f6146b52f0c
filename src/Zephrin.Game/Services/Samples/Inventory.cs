namespace Zephrin;

/// <summary>The smallest record that can be saved to the cloud. The game itself keeps none.</summary>
public sealed class Inventory
{
    public int ammo;
}
