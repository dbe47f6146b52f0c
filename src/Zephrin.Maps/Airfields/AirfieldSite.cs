namespace Zephrin.Maps;

/// <summary>A rectangle beside a runway that the layout fills with an apron and buildings.</summary>
/// <param name="Runway">The designation of the runway's first end, from which the side and the start are reckoned.</param>
/// <param name="DepthM">From the runway's centre line to the back of the site.</param>
public sealed record AirfieldSite(SiteShape Shape, string Runway, RunwaySide Side, int StartM, int LengthM, int DepthM);
