namespace Zephrin;

/// <summary>Holds the models of a hand-placed airport's fittings. It has no behaviour.</summary>
public sealed class AirportSpawner2025 : Component
{
    public Template? taxixaySignModel { get; init; }
    public Template? ApronWithJetwayModel { get; init; }
    public Template? ApronWithoutJetwayModel { get; init; }
}
