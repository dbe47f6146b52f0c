namespace Zephrin.Content;

/// <summary>A podded engine.</summary>
public sealed record Nacelle
{
    public required float FanM { get; init; }
    public required float DiameterM { get; init; }
    public required float CowlM { get; init; }

    /// <summary>From the cowl's end to the core's nozzle; 0 where one long duct holds both streams.</summary>
    public required float CoreM { get; init; }

    /// <summary>From the intake to the wing's leading edge.</summary>
    public required float OverhangM { get; init; }

    /// <summary>Of the inboard engines.</summary>
    public required float GroundClearanceM { get; init; }

    public required int Blades { get; init; }
    public int Chevrons { get; init; }

    /// <summary>The share of its radius that the underside gives up to clear the ground.</summary>
    public float Flattening { get; init; }
}
