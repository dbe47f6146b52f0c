/*
 * Turns site hints into plots beside runways. For each hint in turn it tries positions along both
 * sides of every runway, nearest to the wanted point first, and takes the first that touches
 * nothing in a shared list of taken areas. That list starts with the runways' clear zones and
 * grows with each site.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>Moves each wanted site to the nearest place beside a runway that is clear of strips and approaches.</summary>
static class SiteFinder
{
    /// <summary>
    /// From the centreline to a plot's front. It must exceed the strip clearance, since touching
    /// counts as intersecting and a runway would then block its own sites.
    /// </summary>
    const float FrontM = 240;
    const float StripClearanceM = 235;
    const float ApproachLengthM = 900;
    const float ApproachClearanceM = 150;
    const int OverhangM = 450;
    const int StepM = 50;

    public static AirfieldSite[] Place(Airfield airfield, SiteHint[] hints)
    {
        // The zones are symmetric about the centreline, so one side's frame covers both.
        var taken = airfield.Runways.SelectMany(runway => KeptClear(airfield.FrameOf(runway, RunwaySide.Left))).ToList();
        var sites = new List<AirfieldSite>();
        foreach (var hint in WithHangars(hints))
        {
            var wanted = new Vector2(hint.EastM, hint.NorthM);
            // Throws if no candidate is free.
            var site = Candidates(airfield, hint)
                .OrderBy(site => Vector2.Distance(Middle(airfield, site), wanted))
                .First(site => !taken.Any(Plot(airfield, site, 0).Intersects));
            // The margin keeps later sites at least 50 m from this one's ends.
            taken.Add(Plot(airfield, site, StepM));
            sites.Add(site);
        }
        return [.. sites];
    }

    static SiteHint[] WithHangars(SiteHint[] hints) => hints.Any(hint => hint.Shape == SiteShape.Hangars)
        ? hints
        : [.. hints, AirportHint.Hangars(hints[0].EastM, hints[0].NorthM)];

    /// <summary>
    /// A 3000 m runway and a 1120 m site give starts from -450 up to 2300, the last step within
    /// 2330.
    /// </summary>
    static IEnumerable<AirfieldSite> Candidates(Airfield airfield, SiteHint hint) =>
        from runway in airfield.Runways
        from side in Enum.GetValues<RunwaySide>()
        let lastStart = (int)airfield.FrameOf(runway, side).LengthM - hint.LengthM + OverhangM
        from start in Enumerable.Sequence(-OverhangM, lastStart, StepM)
        select new AirfieldSite(hint.Shape, runway.From.Ident, side, start, hint.LengthM, hint.DepthM);

    static Polygon[] KeptClear(RunwayFrame frame) =>
    [
        ToPolygon(frame.Rectangle(-StripClearanceM, frame.LengthM + StripClearanceM, -StripClearanceM, StripClearanceM)),
        ToPolygon(frame.Rectangle(-ApproachLengthM, frame.LengthM + ApproachLengthM, -ApproachClearanceM, ApproachClearanceM)),
    ];

    static Vector2 Middle(Airfield airfield, AirfieldSite site) =>
        airfield.FrameOf(site).At(site.StartM + site.LengthM / 2f, (FrontM + site.DepthM) / 2);

    /// <summary>
    /// Depth counts from the centreline: 700 means a plot from 240 to 700 m.
    /// </summary>
    static Polygon Plot(Airfield airfield, AirfieldSite site, float endMarginM) => ToPolygon(
        airfield.FrameOf(site).Rectangle(site.StartM - endMarginM, site.StartM + site.LengthM + endMarginM, FrontM, site.DepthM));

    /// <summary>
    /// A ring must end on its first corner.
    /// </summary>
    static Polygon ToPolygon(Vector2[] corners) =>
        new(new LinearRing([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]));
}
