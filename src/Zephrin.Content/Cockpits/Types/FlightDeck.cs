namespace Zephrin.Content;

/// <summary>
/// What makes one flight deck its own. Places on a panel are millimetres right of its middle and below its top.
/// </summary>
public sealed record FlightDeck
{
    /// <summary>The catalogue key.</summary>
    public required string Key { get; init; }

    /// <summary>Selects the lever travels and lamp colours that the controls use.</summary>
    public required Cockpit.CockpitType Type { get; init; }

    public required Manufacturer Maker { get; init; }
    public required DeckColors Colors { get; init; }

    /// <summary>From the centre post aft, on the right side.</summary>
    public required WindowPost[] Posts { get; init; }

    /// <summary>The captain's side and the middle; the first officer gets the mirror image.</summary>
    public required DisplayUnit[] Displays { get; init; }

    public required OverheadLayout Overhead { get; init; }

    /// <summary>The columns behind the thrust levers.</summary>
    public required PanelModule[][] AftPedestal { get; init; }

    public int Engines { get; init; } = 2;
    public Vector2 StandbyAt { get; init; } = new(-158, 64);
    public Vector2 GearLeverAt { get; init; } = new(154, 168);

    /// <summary>Null where the clock is on a screen.</summary>
    public Vector2? ClockAt { get; init; } = new(-158, 160);

    /// <summary>Where the registration plate is, if not beside the clock.</summary>
    public Vector2? PlacardAt { get; init; }

    /// <summary>Where the gear lamps and the auto-brake selector are.</summary>
    public Vector2 GearLampsAt { get; init; } = new(154, 36);

    /// <summary>The screens at the head of the pedestal, from left to right.</summary>
    public DisplayUnit[] LowerDisplays { get; init; } = [new(0, 184, (DisplayPage.FlightControls, 184))];

    /// <summary>What lies at each end of the glareshield, in place of the placard of limits.</summary>
    public PanelModule? GlareshieldEnd { get; init; }

    public EngineGauges EngineGauges { get; init; }

    /// <summary>Picture tubes have round corners and a deep frame; flat panels have neither.</summary>
    public bool HasPictureTubes { get; init; }

    /// <summary>Sky and ground fill the flight display from edge to edge, behind the tapes.</summary>
    public bool HasPanoramicHorizon { get; init; }

    /// <summary>Keyboards and cursor controls on the pedestal, in place of flight computers with their own screens.</summary>
    public bool HasCursorControls { get; init; }

    public float LookDownDeg { get; init; } = 12.5f;
    public float WindowCornerM { get; init; } = 0.05f;
    public float PillarWidthM { get; init; } = 0.07f;

    /// <summary>How far the pilots sit ahead of the point at which the aircraft places the model.</summary>
    public float AheadM { get; init; }

    /// <summary>The lower display stands under the upper one, with the flight computers on the pedestal, not beside it.</summary>
    public bool StacksCentreDisplays { get; init; }

    /// <summary>Needles for the standby airspeed and altitude, in place of the clock and the placard under the horizon.</summary>
    public bool HasRoundStandbys { get; init; }

    /// <summary>Beside the master caution lamp, six lamps that name the system at fault.</summary>
    public bool HasSystemAnnunciators { get; init; }

    /// <summary>The wipers rest upright by the centre post, not along the sill.</summary>
    public bool ParksWipersUpright { get; init; }

    public bool HasHeadUpDisplays { get; init; }
    public bool HasTrimWheels { get; init; }
    public bool HasEyebrowWindows { get; init; }

    /// <summary>Rotary selectors for the map's mode and range, which the controls turn themselves.</summary>
    public bool HasRotaryMapSelectors { get; init; }

    public string[] FlapDetents { get; init; } = ["0", "1", "2", "3", "FULL"];

    public bool IsAirbus => Maker == Manufacturer.Airbus;
}
