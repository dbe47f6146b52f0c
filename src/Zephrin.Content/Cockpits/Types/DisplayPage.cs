namespace Zephrin.Content;

/// <summary>What a part of a display shows.</summary>
public enum DisplayPage
{
    Flight,
    Map,
    Engines,
    FlightControls,

    /// <summary>A narrow strip of figures.</summary>
    Data,

    /// <summary>A narrow strip with the flight's identity and the clock.</summary>
    Auxiliary,

    /// <summary>The flight computer's page, on decks that work it with a cursor.</summary>
    Computer,

    /// <summary>A low strip that shows the slats and flaps from the side.</summary>
    Wing,

    /// <summary>A low strip that shows the aircraft from the side, with its flight path and the selected altitude.</summary>
    Profile,

    /// <summary>The flight planner's map.</summary>
    Chart,

    /// <summary>The information system's take-off performance page.</summary>
    Performance,
}
