/*
 * Lays an airport's taxiways in stages that share one growing list, with Lay running them in
 * order. Parallels come first because links are measured to them, and lanes follow so that their
 * letters come next. Links and rapid exits are then tested against what is already there, and the
 * connectors join the rest. Parallels are laid too long on purpose and cut back at the very end,
 * when the junctions on them are known.
 */
using NetTopologySuite.Geometries;
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>Decides where an airport's straight taxiways run.</summary>
sealed partial class TaxiwayPlanner
{
    /// <summary>I, O and X are not used for taxiways: they read as digits or as "closed".</summary>
    const string Letters = "ABCDEFGHJKLMNPQRSTUVWYZ";

    /// <summary>Runways closer than this share one taxiway midway between them.</summary>
    const float SharedGapM = 400;

    /// <summary>
    /// With a narrower gap, no taxiway is laid between the two runways.
    /// </summary>
    const float NarrowestGapM = 190;
    const float EntryInsetM = 18;
    const float LinkSpacingM = 130;
    const float LongestLinkM = 760;
    /// <summary>
    /// The cotangent of 30 degrees, the angle at which a rapid exit leaves the runway.
    /// </summary>
    const float ExitAngleCotangent = 1.732f;

    readonly IReadOnlyList<RunwayLayout> runways;
    readonly IReadOnlyList<SiteLayout> sites;
    readonly Geometry[] plots;
    readonly Vector2 hub;
    readonly List<Taxiway> taxiways = [];
    /// <summary>
    /// Filled by LayParallels and read by LayLinks; a flank is kept even when it has no parallel,
    /// because its runway still needs entries.
    /// </summary>
    readonly List<Flank> flanks = [];
    readonly Dictionary<string, int> numbersUsed = [];
    int lettersUsed;

    /// <summary>
    /// Needs at least one site, as the first one's middle becomes the hub that ordering and costs
    /// refer to.
    /// </summary>
    TaxiwayPlanner(IReadOnlyList<RunwayLayout> runways, IReadOnlyList<SiteLayout> sites)
    {
        this.runways = runways;
        this.sites = sites;
        // The plot starts 250 m out, so a 45 m margin reaches in to 205 m and leaves the parallel
        // at 180 m clear.
        plots = [.. sites.Select(site => Plan.Area(site.Plot).Buffer(45, 1))];
        hub = sites[0].Middle;
    }

    public static List<Taxiway> Lay(IReadOnlyList<RunwayLayout> runways, IReadOnlyList<SiteLayout> sites)
    {
        var planner = new TaxiwayPlanner(runways, sites);
        planner.LayParallels();
        planner.LayLanes();
        planner.LayLinks();
        planner.LayCrossField();
        planner.JoinIslands();
        return planner.WithoutLooseEnds();
    }

    /// <summary>
    /// After 23 letters the names start again at A.
    /// </summary>
    string NextLetter() => Letters[lettersUsed++ % Letters.Length].ToString();

    /// <summary>
    /// Counts per letter, so when a letter comes round again its numbers carry on instead of
    /// repeating.
    /// </summary>
    string NextNumber(string letter) => letter + (numbersUsed[letter] = numbersUsed.GetValueOrDefault(letter) + 1);

    void LayParallels()
    {
        // The runway nearest the hub gets the first letters.
        foreach (var runway in runways.OrderBy(runway => runway.Axis.DistanceTo(hub)))
        {
            foreach (var side in Enum.GetValues<RunwaySide>())
            {
                var frame = new RunwayFrame(runway.Axis.From, runway.Axis.To, side);
                var served = sites.Where(site => site.Data.Runway == runway.Data.From.Ident && site.Data.Side == side).ToList();
                // A side gets a flank if it has a site or faces the hub.
                if (served.Count > 0 || frame.Measure(hub).Y > 0)
                    LayParallel(runway, frame, served);
            }
        }
    }

    void LayParallel(RunwayLayout runway, RunwayFrame frame, List<SiteLayout> served)
    {
        // A side with sites ignores its neighbours, because the lanes of its sites start at the
        // standard 180 m.
        var gapM = served.Count > 0 ? float.MaxValue : GapToNeighbour(runway, frame);
        // A gap of 300 m puts the taxiway at 150 m, midway; a gap of 500 m leaves it at 180 m; a
        // gap of 170 m gives none.
        var outM = gapM < SharedGapM ? gapM / 2 : SiteLayout.ParallelOutM;
        var flank = new Flank(runway, frame, NextLetter(), gapM < NarrowestGapM ? null : outM);
        flanks.Add(flank);
        if (flank.ParallelOutM is null)
            return;

        // Laid too long at first, so that a neighbour's entry can reach it.
        var fromM = served.Select(site => site.StartM).Append(-LinkSpacingM).Min();
        var toM = served.Select(site => site.EndM).Append(frame.LengthM + LinkSpacingM).Max();
        taxiways.Add(new Taxiway(flank.Letter, TaxiwayKind.Parallel, frame.At(fromM, outM), frame.At(toM, outM)));
    }

    /// <summary>
    /// Measures from the middle of this runway to the nearest place on each roughly parallel one.
    /// Neighbours behind this side or beyond the runway's ends do not count, and with none left the
    /// gap is float.MaxValue.
    /// </summary>
    float GapToNeighbour(RunwayLayout runway, RunwayFrame frame) => runways
        .Where(other => other != runway && other.Axis.RunsAlongside(runway.Axis))
        .Select(other => frame.Measure(other.Axis.At(other.Axis.NearestTo(frame.At(frame.LengthM / 2, 0)))))
        .Where(nearest => nearest.Y > 0 && nearest.X > 0 && nearest.X < frame.LengthM)
        .Select(nearest => nearest.Y)
        .Append(float.MaxValue)
        .Min();

    void LayLanes()
    {
        foreach (var site in sites)
        {
            // One letter per site, with a number for each lane. The lanes keep their direction, as
            // the graph builder puts a node at the far end.
            var letter = NextLetter();
            taxiways.AddRange(site.Lanes.Select(lane => new Taxiway(NextNumber(letter), TaxiwayKind.Lane, lane.From, lane.To)));
        }
    }

    /// <summary>The outermost runway goes first, so that its links also serve the runways they cross.</summary>
    void LayLinks()
    {
        var outermostFirst = flanks.OrderByDescending(flank => flank.Frame.Measure(hub).Y).ToList();
        // The entries at both ends are laid for all flanks before any optional link, so that an
        // optional one cannot take their place.
        foreach (var flank in outermostFirst)
        {
            LayLink(flank, EntryInsetM, essential: true);
            LayLink(flank, flank.Frame.LengthM - EntryInsetM, essential: true);
        }
        foreach (var flank in outermostFirst)
        {
            var lengthM = flank.Frame.LengthM;
            LayLink(flank, SecondEntryM(flank.Runway.Ends[0].ThresholdM), essential: false);
            LayLink(flank, lengthM - SecondEntryM(flank.Runway.Ends[1].ThresholdM), essential: false);
            LayLink(flank, lengthM / 2, essential: false);
            // The mirrored fractions serve landings from the other end: 0.58 is paired with 0.42.
            foreach (var fraction in lengthM > 3300 ? (float[])[0.55f, 0.7f] : [0.58f])
            {
                LayRapidExit(flank, lengthM * fraction, 1);
                LayRapidExit(flank, lengthM * (1 - fraction), -1);
            }
        }
    }

    /// <summary>Just short of a displaced threshold's markings, where there is one.</summary>
    static float SecondEntryM(float thresholdM) => Math.Clamp(thresholdM - 30, 200, 450);

    void LayLink(Flank flank, float alongM, bool essential)
    {
        var start = flank.Frame.At(alongM, 0);
        var probe = new Taxiway("", TaxiwayKind.Link, start, flank.Frame.At(alongM, LongestLinkM));
        if (ReachOf(probe, flank) is not { } lengthM)
            return;

        var link = new Taxiway("", TaxiwayKind.Link, start, probe.At(lengthM));
        // Compared 50 m out from the centre line, where a link of another runway may already run.
        // An essential link tolerates others down to 65 m away, an optional one down to 130 m.
        var duplicate = taxiways.Any(other => other.Kind != TaxiwayKind.Lane && other.RunsAlongside(link)
            && other.DistanceTo(link.At(50)) < (essential ? LinkSpacingM / 2 : LinkSpacingM));
        if (!duplicate && (essential || IsUncrowded(link, flank.Runway)))
            taxiways.Add(new Taxiway(NextNumber(flank.Letter), TaxiwayKind.Link, link.From, link.To));
    }

    /// <summary>As far as the runway's own parallel, or on across a close neighbour to the parallel of that one.</summary>
    float? ReachOf(Taxiway probe, Flank flank)
    {
        // Parallels are tried from the nearest outwards. With hits at 150 and 480 m and a
        // neighbouring runway at 300 m, the reach grows to 480; with no runway between them it
        // stays at 150. Null means that nothing suitable was hit, and no link is laid.
        var parallels = taxiways.Where(way => way.Kind == TaxiwayKind.Parallel && way.RunsAlongside(flank.Runway.Axis));
        var neighbours = runways.Where(other => other != flank.Runway && other.Axis.RunsAlongside(flank.Runway.Axis));
        var crossings = neighbours.Select(other => probe.Meets(other.Axis)).OfType<float>().ToList();
        float? reachM = null;
        foreach (var hitM in parallels.Select(probe.Meets).OfType<float>().Order())
        {
            var needed = reachM is null || crossings.Any(crossingM => crossingM > reachM && crossingM < hitM);
            if (needed && hitM > 60 && !CrossesPlot(probe.From, probe.At(hitM)))
                reachM = hitM;
        }
        return reachM;
    }

    void LayRapidExit(Flank flank, float alongM, int direction)
    {
        // Null fails this pattern too, so a flank without a parallel gets no rapid exits.
        if (flank.ParallelOutM is not (> 100 and var outM))
            return;

        // With the parallel 180 m out, the exit runs about 312 m along the runway, towards its far
        // end for 1 and back for -1.
        var (start, end) = (flank.Frame.At(alongM, 0), flank.Frame.At(alongM + direction * outM * ExitAngleCotangent, outM));
        var exit = new Taxiway("", TaxiwayKind.RapidExit, start, end);
        var inTheWay = taxiways.Any(other => other.Kind == TaxiwayKind.Link && exit.Meets(other) is not null);
        if (!inTheWay && IsUncrowded(exit, flank.Runway))
            taxiways.Add(new Taxiway(NextNumber(flank.Letter), TaxiwayKind.RapidExit, start, end));
    }

    /// <summary>Clear of crossing runways and of their parallels.</summary>
    bool IsUncrowded(Taxiway candidate, RunwayLayout runway) => runways.Select(other => other.Axis)
        .Concat(taxiways.Where(other => other.Kind == TaxiwayKind.Parallel))
        .Where(other => !other.RunsAlongside(runway.Axis))
        .All(other => candidate.Meets(other) is null
            && MathF.Min(other.DistanceTo(candidate.From), other.DistanceTo(candidate.To)) > LinkSpacingM);

    bool CrossesPlot(Vector2 from, Vector2 to) => plots.Any(Plan.Line(from, to).Intersects);

    List<Taxiway> WithoutLooseEnds()
    {
        // Includes the runways, so that a parallel is not cut short of one it crosses.
        var everything = taxiways.Concat(runways.Select(runway => runway.Axis)).ToList();
        return [.. taxiways.Select(way => way.Kind == TaxiwayKind.Parallel ? BetweenJunctions(way, everything) : way)];
    }

    /// <summary>
    /// On a 3000 m runway the parallel starts 130 m early, so links at 18 and 2982 m meet it at 148
    /// and 3112 m, and those become its ends. With fewer than two junctions there is nothing to cut
    /// between, and it stays as laid.
    /// </summary>
    static Taxiway BetweenJunctions(Taxiway way, List<Taxiway> everything)
    {
        var junctions = everything.Select(way.Meets).OfType<float>().ToList();
        return junctions.Count < 2 ? way : new Taxiway(way.Name, way.Kind, way.At(junctions.Min()), way.At(junctions.Max()));
    }

    /// <summary>A side of a runway from which it is entered. It has no parallel when the next runway is too close.</summary>
    sealed record Flank(RunwayLayout Runway, RunwayFrame Frame, string Letter, float? ParallelOutM);
}
