namespace Zephrin;

/// <summary>Takes its node to the touchdown point of the runway end drawn for this flight, facing down that runway.</summary>
public sealed class SpawnRunwayProps : Component
{
    /// <summary>The approach rings, which only the landing challenge and the landing tutorial show.</summary>
    public required Node GlideSlope { get; init; }

    protected override void OnEnabled() => GameEvents.OnModularAirportCreated += Place;

    protected override void OnDisabled() => GameEvents.OnModularAirportCreated -= Place;

    void Place()
    {
        var airport = BlenderAirportGenerator.instantiatedAirport;
        if (airport is not { randomRunwaySpawnTransform: { } end, randomRunwayThresholdTransform: { } touchdown })
            return;

        Node.Position = touchdown.Position;
        Node.Rotation = end.Rotation;
        GlideSlope.Active = FlightStateManager.ShowsRunwayGuide;
    }
}
