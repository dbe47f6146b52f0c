namespace Zephrin;

/// <summary>Everything that is fixed about one aircraft type: its constants, and the model nodes that move.</summary>
public sealed record AircraftDefinition
{
    public required Aircraft.Parameters.GeneralParams General { get; init; }

    public required Aircraft.Parameters.AeroParams Aero { get; init; }

    /// <summary>The node whose <see cref="Animator"/> plays the parts that have no row here.</summary>
    public string? AnimatorNode { get; init; }

    public IReadOnlyList<SurfaceRow> Surfaces { get; init; } = [];

    public IReadOnlyList<FlexRow> WingFlex { get; init; } = [];

    public IReadOnlyList<FanRow> Fans { get; init; } = [];

    public IReadOnlyList<WheelRow> Wheels { get; init; } = [];

    public IReadOnlyList<BogieRow> Bogies { get; init; } = [];

    /// <summary>Every node that the rows name, each once.</summary>
    public IEnumerable<string> MovingNodes => Surfaces.Select(row => row.Node)
        .Concat(WingFlex.Select(row => row.Node))
        .Concat(Fans.Select(row => row.Node))
        .Concat(Wheels.Select(row => row.Node))
        .Concat(Bogies.Select(row => row.Node))
        .Distinct();

    public sealed record FlexRow(string Node, float Amplitude, Vector3 RotationAxis, Vector3 DefaultRotation = default);

    public sealed record FanRow(string Node, Vector3 RotationAxis);

    public sealed record WheelRow(string Node, Vector3 RotationAxis, int RotationDirection);

    public sealed record BogieRow(string Node, Vector3 RotationAxis, float TiltOffsetDegrees);
}
