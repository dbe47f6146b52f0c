namespace Zephrin.Content;

/// <summary>Heights above an airport's root, and the order of the layers that share one.</summary>
static class Levels
{
    /// <summary>The top of the box that wheels roll on.</summary>
    public const float PavementM = 0.05f;

    public const float GrassM = -0.05f;

    /// <summary>Glow lights are drawn 0.2 m below their markers.</summary>
    public const float LampM = 0.45f;

    public const int Shoulder = 1;
    public const int Taxiway = 2;
    public const int Apron = 3;
    public const int Runway = 4;
    public const int Backing = 5;
    public const int TaxiLine = 6;
    public const int Paint = 7;
    public const int Dirt = 8;
}
