/*
 * Plans the lots of land around an airport, all within the constructor. It first prepares the
 * areas to keep clear, then adds the lots behind sites with a hall, and lastly accepts outlying
 * lots, nearest first, until their limit is reached. The taken list grows with each accepted
 * outlying lot, and IsFree and IsOpenCountry test against it, so their answers depend on what has
 * been placed so far.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.OverlayNG;

namespace Zephrin.Content;

/// <summary>Divides the land that aircraft have no use for into lots, behind the terminals and around every site.</summary>
sealed class Estate
{
    public const float RoadWidthM = 12;

    /// <summary>
    /// A target, not a fixed size: ColumnsOf stretches or squeezes it to fit the site.
    /// </summary>
    const float LotLengthM = 165;
    const float LotDepthM = 150;
    const float ReachM = 620;
    const int MostOutlyingLots = 44;

    readonly AirportLayout layout;
    readonly IPreparedGeometry fenced;
    readonly IPreparedGeometry airside;
    readonly List<Geometry> taken;

    public Estate(AirportLayout layout)
    {
        this.layout = layout;
        // Two rectangles for each runway: a wide one reaching 200 m past the ends and a narrower
        // one reaching 1200 m.
        var strips = layout.Runways.SelectMany(runway => (Vector2[][])[runway.Rectangle(200, 235), runway.Rectangle(1200, 170)]);
        var taxiways = layout.Network.Taxiways.Select(way => Plan.Line(way.From, way.To).Buffer(62, 1));
        airside = PreparedGeometryFactory.Prepare(OverlayNGRobust.Union(taxiways.Concat(strips.Select(Plan.Area))));
        fenced = PreparedGeometryFactory.Prepare(Plan.Area(layout.Airfield.Outline()).Buffer(-45));
        taken = [.. layout.Sites.Select(site => Plan.Area(site.Plot))];

        Lots.AddRange(layout.Sites.Where(site => site.HasHall).SelectMany(LotsBehind));
        var room = Lots.Count + MostOutlyingLots;
        // The query must stay lazy. IsFree runs on a lot after the previous one has joined taken,
        // so a ToList here would let overlapping lots through.
        foreach (var lot in layout.Sites.SelectMany(LotsAround).OrderBy(Remoteness).Where(IsFree).TakeWhile(_ => Lots.Count < room))
        {
            Lots.Add(lot);
            // Shrunk by 1 m because Intersects counts touching edges, and neighbouring lots share
            // theirs.
            taken.Add(Plan.Area(lot.Corners).Buffer(-1));
        }
    }

    public List<Lot> Lots { get; } = [];

    /// <summary>Far enough from all that is paved or built to be farmed.</summary>
    public bool IsOpenCountry(Geometry area) => !airside.Intersects(area) && !taken.Exists(area.Intersects);

    /// <summary>The columns of lots share out a site's length, so that its roads carry on past it.</summary>
    static (int Columns, float LengthM) ColumnsOf(SiteLayout site)
    {
        // Half a road is added at each end. A 500 m site spans 512 m, which rounds to 3 columns of
        // about 170.7 m.
        var spanM = site.EndM - site.StartM + RoadWidthM;
        var columns = (int)MathF.Round(spanM / LotLengthM);
        return (columns, spanM / columns);
    }

    static float BackRoadM(SiteLayout site) => site.Data.DepthM + RoadWidthM / 2;

    static Lot LotAt(SiteLayout site, int column, float frontM, float backM, LotUse use)
    {
        var lengthM = ColumnsOf(site).LengthM;
        // Column 0 starts on the centre line of the road beside the site; negative columns lie
        // before it.
        var leftM = site.StartM - RoadWidthM / 2 + column * lengthM;
        return new Lot(site.Frame, new Vector2(leftM, frontM), new Vector2(leftM + lengthM, backM), use);
    }

    static IEnumerable<Lot> LotsBehind(SiteLayout site)
    {
        var columns = ColumnsOf(site).Columns;
        // The first column is tested first, so a lone column becomes a hotel.
        return Enumerable.Range(0, columns).Select(column => LotAt(site, column, site.KerbM + RoadWidthM / 2, BackRoadM(site),
            column == 0 ? LotUse.Hotel : column == columns - 1 ? LotUse.Offices : LotUse.CarPark));
    }

    static IEnumerable<Lot> LotsAround(SiteLayout site)
    {
        // 620 / 150 truncates to 4. A site of 3 columns thus offers columns -4 to 6 and rows -4 to
        // 3, less the rows that start too near the runway.
        const int Rings = (int)(ReachM / LotDepthM);
        return from column in Enumerable.Range(-Rings, ColumnsOf(site).Columns + 2 * Rings)
               from row in Enumerable.Range(-Rings, 2 * Rings)
               let frontM = BackRoadM(site) + row * LotDepthM
               where frontM > SiteLayout.ApronOutM
               select LotAt(site, column, frontM, frontM + LotDepthM, UseFor(Noise.Hash01(column, row, site.Data.StartM)));
    }

    /// <summary>
    /// The bounds are cumulative: 0.70 is past 0.64 but below 0.78, so it gives Offices.
    /// </summary>
    static LotUse UseFor(float chance) => chance switch
    {
        < 0.42f => LotUse.Warehouse,
        < 0.64f => LotUse.CarPark,
        < 0.78f => LotUse.Offices,
        < 0.85f => LotUse.Hotel,
        _ => LotUse.Grove,
    };

    float Remoteness(Lot lot)
    {
        // Measured from the lot's centroid to the nearest plot, and zero inside one.
        var middle = Plan.Area(lot.Corners).Centroid;
        return (float)layout.Sites.Min(site => Plan.Area(site.Plot).Distance(middle));
    }

    bool IsFree(Lot lot)
    {
        var area = Plan.Area(lot.Corners);
        return fenced.Contains(area) && IsOpenCountry(area);
    }
}
