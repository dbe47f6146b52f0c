/*
 * Computes the paved outlines with polygon operations, all in the constructor. Centre lines are
 * widened and joined with runways and aprons into Whole; Taxiways, Shoulders and Edges are then
 * cut or grown from the same shapes, so they fit together.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Simplify;

namespace Zephrin.Content;

/// <summary>The paved areas around an airport's centre lines.</summary>
sealed class Pavement
{
    public const float TaxiwayHalfWidthM = 12.5f;
    public const float RunwayShoulderM = 8.5f;
    public const float BlastPadM = 60;

    const float TaxiwayShoulderM = 7;

    /// <summary>Gaps narrower than twice this are paved over, which makes the fillets.</summary>
    const float FilletM = 9;

    /// <summary>
    /// The most, in metres, by which simplifying may move an outline.
    /// </summary>
    const float ToleranceM = 0.2f;

    static readonly BufferParameters Rounded = new(quadrantSegments: 4);

    public Pavement(TaxiNetwork network, IReadOnlyList<RunwayLayout> runways, IReadOnlyList<SiteLayout> sites)
    {
        var strips = network.Lines.Select(line => Plan.Line(line).Buffer(TaxiwayHalfWidthM + FilletM, Rounded));
        var slabs = runways.Select(runway => Plan.Area(runway.Rectangle(0, runway.HalfWidthM)))
            .Concat(sites.Select(site => Plan.Area(site.Apron)))
            .ToList();
        // Growing by 9 m and shrinking back closes narrow gaps: sides 17 m apart overlap once
        // grown and stay joined, while 20 m stays open.
        var grown = OverlayNGRobust.Union(strips.Concat(slabs.Select(slab => slab.Buffer(FilletM, Rounded))));
        Whole = Simplified(grown.Buffer(-FilletM, Rounded));

        var slabArea = OverlayNGRobust.Union(slabs);
        // The slabs are shrunk by 0.5 m first, so taxiways run slightly under them and leave no
        // seam.
        Taxiways = Without(Whole, slabArea.Buffer(-0.5, 1));

        var runwayShoulders = runways.Select(runway =>
            Plan.Area(runway.Rectangle(BlastPadM, runway.HalfWidthM + RunwayShoulderM)));
        // grown already stands 9 m out, so a buffer of 7 - 9 = -2 leaves a 7 m shoulder.
        Shoulders = Simplified(OverlayNGRobust.Union(runwayShoulders.Append(grown.Buffer(TaxiwayShoulderM - FilletM, Rounded))));
        // Cutting away the slabs, widened by 1.5 m, drops the borders along runways and aprons.
        Edges = [.. Plan.PiecesOf<LineString>(Without(Whole.Boundary, slabArea.Buffer(1.5, 1))).Select(Plan.PointsOf)];
    }

    /// <summary>All that bears an aircraft: runways, taxiways and aprons.</summary>
    public Geometry Whole { get; }

    public Geometry Taxiways { get; }

    /// <summary>A wider area that lies under all the rest.</summary>
    public Geometry Shoulders { get; }

    /// <summary>The sides of the taxiways.</summary>
    public IReadOnlyList<Vector2[]> Edges { get; }

    /// <summary>
    /// The order of arguments matters: the second is taken out of the first.
    /// </summary>
    public static Geometry Without(Geometry geometry, Geometry removed) =>
        OverlayNGRobust.Overlay(geometry, removed, NetTopologySuite.Operation.Overlay.SpatialFunction.Difference);

    static Geometry Simplified(Geometry area) => DouglasPeuckerSimplifier.Simplify(area, ToleranceM);
}
