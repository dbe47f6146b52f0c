namespace Zephrin.Content;

/// <summary>What the screens of a flight agree on, so that they keep to the edges and out of each other's way.</summary>
public static class FlightLayout
{
    /// <summary>Canvas orders, from the back.</summary>
    public const int LabelsOrder = -5, HudOrder = 0, LandingOrder = 1, ButtonsOrder = 5, ServicesOrder = 6, CoverOrder = 850;

    public const float Edge = 2 * Theme.Unit;

    /// <summary>From the top of the window to what hangs under the toolbar.</summary>
    public const float UnderToolbar = 10 * Theme.Unit;
}
