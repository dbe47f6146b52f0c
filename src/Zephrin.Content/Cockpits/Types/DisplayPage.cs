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

    /// <summary>A low strip that shows the aircraft from the side, with its flight path and the selected altitude.</summary>
    Profile,

    /// <summary>The flight planner's map.</summary>
    Chart,
}
