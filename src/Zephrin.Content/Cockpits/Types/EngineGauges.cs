namespace Zephrin.Content;

/// <summary>How a Boeing's engine display is drawn.</summary>
public enum EngineGauges
{
    /// <summary>Dials, with a round flap gauge.</summary>
    Dials,

    /// <summary>Dials, with the gear and a flap tape.</summary>
    DialsAndStatus,

    /// <summary>Upright tapes, with the gear and a flap tape.</summary>
    TapesAndStatus,
}
