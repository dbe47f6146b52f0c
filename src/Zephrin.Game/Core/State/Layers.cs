namespace Zephrin;

/// <summary>The game's object layers, by which cameras and rays choose what they see.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int AircraftModelExterior = 2;
    public const int Cockpit = 3;
    public const int AirportObjects = 4;
    public const int AIAircraft = 5;
    public const int MapTerrain = 6;
    public const int Clouds = 7;
    public const int FlightPlanner = 8;
    public const int Reticle = 9;
    public const int MultiplayerTowerBtn = 10;
    public const int PostProcessing = 11;

    /// <summary>What is drawn only into the cockpit screens' textures.</summary>
    public const int Displays = 12;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
