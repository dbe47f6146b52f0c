namespace Zephrin;

/// <summary>Finds the parts of the player's cockpit by name. Hidden ones count: panels and screens come and go.</summary>
public static class CockpitModel
{
    public static bool IsAirbus => AircraftManager.activeAircraft.parameters.general.manufacturer == Manufacturer.Airbus;

    /// <summary>Looks in the cockpit first, so that a name such as "flaps" cannot be taken by the airframe.</summary>
    public static Node? Find(string name) => Pedestal.instance.IfAlive()?.Node.Descendant(name) ?? Stage.Find(name);

    public static Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"The cockpit has nothing named '{name}'.");

    /// <summary>The text on the named node or below it.</summary>
    public static Label Text(string name) =>
        Require(name).GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"The cockpit's '{name}' carries no text.");
}
