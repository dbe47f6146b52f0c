namespace Zephrin;

static class AirportGround
{
    /// <summary>
    /// Airports are flat, so this is the height of the airport's root. With no airport the node stays where it is.
    /// </summary>
    public static void SetOnAirportGround(this Node node)
    {
        if (BlenderAirportGenerator.instantiatedAirport.rootObject.IfAlive() is { } airport)
            node.Position = node.Position with { Y = airport.Position.Y };
    }
}
