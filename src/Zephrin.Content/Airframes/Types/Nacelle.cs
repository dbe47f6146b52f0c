namespace Zephrin.Content;

/// <summary>A podded engine of one family, as it hangs under one type's wing.</summary>
public sealed record Nacelle
{
    /// <summary>The engine's name, as its maker gives it.</summary>
    public required string Engine { get; init; }

    public required float FanM { get; init; }
    public required float DiameterM { get; init; }

    /// <summary>From the intake to the end of the fan duct.</summary>
    public required float CowlM { get; init; }

    /// <summary>From the cowl's end to the core's nozzle; 0 where one long duct holds both streams.</summary>
    public required float CoreM { get; init; }

    /// <summary>From the intake to the wing's leading edge.</summary>
    public required float OverhangM { get; init; }

    /// <summary>Of the inboard engines.</summary>
    public required float GroundClearanceM { get; init; }

    public required int Blades { get; init; }

    /// <summary>Carbon fan blades, dark behind their metal leading edges, in place of titanium ones.</summary>
    public bool CompositeFan { get; init; }

    /// <summary>A long spinner that leaves the hub smoothly and ends in a point, in place of a short cone.</summary>
    public bool OgiveSpinner { get; init; }

    /// <summary>Serrations round the end of the fan duct, which quieten the jet.</summary>
    public int Chevrons { get; init; }

    /// <summary>How far back each serration's notch is cut.</summary>
    public float ChevronM => DiameterM * 0.17f;

    /// <summary>The share of the cowl's length that stays at full girth before it tapers to the fan nozzle.</summary>
    public float TaperFrom { get; init; }

    /// <summary>The share of its radius that the underside gives up to clear the ground.</summary>
    public float Flattening { get; init; }

    /// <summary>
    /// Where the intake's foremost line lies between the fan's rim and the cowl's girth: far out on a modern, thin-lipped
    /// intake, nearer the fan on an older, blunter one.
    /// </summary>
    public float LipOut { get; init; } = 0.25f;

    /// <summary>The fan nozzle's radius on a short fan duct, as a share of the nacelle's.</summary>
    public float NozzleShare { get; init; } = 0.79f;

    /// <summary>The core cowl's radius where it leaves the fan duct, as a share of the nacelle's.</summary>
    public float CoreShare { get; init; } = 0.6f;

    /// <summary>How far the exhaust cone stands out of the last nozzle.</summary>
    public required float PlugM { get; init; }

    /// <summary>Where the pylon leaves the cowl's crown, as a share of the cowl's length.</summary>
    public float PylonStart { get; init; } = 0.24f;

    /// <summary>Narrow fan blades are braced against each other by a ring part of the way out.</summary>
    public bool Shrouded => Blades >= 30;

    public bool LongDuct => CoreM == 0;
}
