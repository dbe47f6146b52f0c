/*
 * Divides a building site into taxilanes, aircraft stands and piers, measured along its runway and
 * outwards from the runway's centre line. The constructor picks a layout from the site's shape,
 * and the laying methods fill the lists and the pier root as they go. TaxiwayPlanner later turns
 * the lanes into taxiways and keeps its other routes off the plot. The lanes start at the distance
 * where the planner puts the parallel of a runway side with a site, so the two must agree.
 */
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>How a building site is divided: taxilanes, stands, and the ground left for buildings and car parks.</summary>
sealed class SiteLayout
{
    public const float ParallelOutM = 180;
    public const float LaneOutM = 285;
    public const float ApronOutM = 250;
    public const float PierHalfWidthM = 17;
    public const float HallDepthM = 65;

    /// <summary>Where the first stand beside a pier begins: a wing tip's clearance from the taxilane.</summary>
    public const float PierTipOutM = LaneOutM + 55;

    const float EndMarginM = 50;
    /// <summary>
    /// From lane to lane across one pier: 2 * (17 + 30 + 128) = 350 m, which leaves room for a
    /// stand on both sides.
    /// </summary>
    const float PierPitchM = 2 * (PierHalfWidthM + Stand.StopToWallM + Stand.StopToLaneM);
    const float HangarDoorOutM = 400;
    const float LeastLandsideM = 190;

    public SiteLayout(Airfield airfield, AirfieldSite data)
    {
        Data = data;
        Frame = airfield.FrameOf(data);
        (StartM, EndM) = (data.StartM, data.StartM + data.LengthM);
        switch (data.Shape)
        {
            case SiteShape.Linear:
                // 285 + 128 + 30 = 443 m, so the stands of the row stop 30 m short of the front
                // wall.
                ApronBackM = LaneOutM + Stand.StopToLaneM + Stand.StopToWallM;
                LayRow();
                break;
            case SiteShape.Piers:
                LayPiers(data.DepthM - LeastLandsideM);
                // LayPiers has to run first, because it sets PierRootOutM.
                ApronBackM = PierRootOutM + 10;
                break;
            case SiteShape.Islands:
                LayPiers(data.DepthM - 100);
                // The lane behind the islands runs 55 m beyond the pier roots, so 90 m keeps it on
                // the apron with 35 m to spare.
                ApronBackM = PierRootOutM + 90;
                break;
            default:
                ApronBackM = HangarDoorOutM;
                LayEntrances(2);
                break;
        }
    }

    public AirfieldSite Data { get; }
    public RunwayFrame Frame { get; }
    public float StartM { get; }
    public float EndM { get; }

    /// <summary>The apron's far edge, which is also the front wall of a hall or a hangar.</summary>
    public float ApronBackM { get; }

    public float PierRootOutM { get; private set; }
    public List<float> PiersAlongM { get; } = [];
    public List<Stand> Stands { get; } = [];
    public List<(Vector2 From, Vector2 To)> Lanes { get; } = [];

    /// <summary>Where the forecourt behind a hall ends and the road begins.</summary>
    public float KerbM => ApronBackM + HallDepthM + 10;

    public bool HasHall => Data.Shape is SiteShape.Linear or SiteShape.Piers;
    public Vector2 Middle => Frame.At((StartM + EndM) / 2, (ApronOutM + Data.DepthM) / 2);
    public Vector2[] Apron => Frame.Rectangle(StartM + 12, EndM - 12, ApronOutM, ApronBackM);
    public Vector2[] Plot => Frame.Rectangle(StartM, EndM, ApronOutM, Data.DepthM);

    /// <summary>
    /// One row of stands, noses pointing away from the runway. A 600 m site has 500 m between its
    /// margins, which holds 5 stands of 85 m; the remainder is left at the far end.
    /// </summary>
    void LayRow()
    {
        var count = (int)((EndM - StartM - 2 * EndMarginM) / Stand.PitchM);
        for (var i = 0; i < count; i++)
        {
            var alongM = StartM + EndMarginM + (i + 0.5f) * Stand.PitchM;
            Stands.Add(new Stand(Frame.At(alongM, LaneOutM + Stand.StopToLaneM), Frame.Out));
        }
        LayEntrances(1 + Math.Max(1, count / 4));
    }

    /// <summary>
    /// Lays a lane along the apron and spreads the entrances evenly from its first end to its last.
    /// The count must be at least 2, since the spacing divides by count - 1.
    /// </summary>
    void LayEntrances(int count)
    {
        var (firstM, lastM) = (StartM + EndMarginM, EndM - EndMarginM);
        Lanes.Add((Frame.At(firstM, LaneOutM), Frame.At(lastM, LaneOutM)));
        for (var i = 0; i < count; i++)
        {
            var alongM = float.Lerp(firstM, lastM, (float)i / (count - 1));
            Lanes.Add((Frame.At(alongM, ParallelOutM), Frame.At(alongM, LaneOutM)));
        }
    }

    void LayPiers(float farthestOutM)
    {
        // An 800 m site gives (800 - 100) / 350 = 2 piers, with lanes at 50, 400 and 750 m from
        // its start. One pier and one row are laid even where the site is too small for them.
        var piers = Math.Max(1, (int)((EndM - StartM - 2 * EndMarginM) / PierPitchM));
        var rows = Math.Max(1, (int)((farthestOutM - PierTipOutM) / Stand.PitchM));
        var (firstM, lastM) = (StartM + EndMarginM, StartM + EndMarginM + piers * PierPitchM);
        var ringed = Data.Shape == SiteShape.Islands;
        PierRootOutM = PierTipOutM + rows * Stand.PitchM;
        // Without a ring, a lane ends 30 m short of the centre of the last stand row. With one, it
        // runs on past the roots to meet the lane behind the piers.
        var laneEndM = ringed ? PierRootOutM + 55 : PierRootOutM - Stand.PitchM / 2 - 30;

        Lanes.Add((Frame.At(firstM, LaneOutM), Frame.At(lastM, LaneOutM)));
        if (ringed)
            Lanes.Add((Frame.At(firstM, laneEndM), Frame.At(lastM, laneEndM)));
        // One lane more than there are piers, so that both sides of a pier have a lane.
        for (var lane = 0; lane <= piers; lane++)
            Lanes.Add((Frame.At(firstM + lane * PierPitchM, ParallelOutM), Frame.At(firstM + lane * PierPitchM, laneEndM)));
        for (var pier = 0; pier < piers; pier++)
            LayPier(firstM + (pier + 0.5f) * PierPitchM, rows);
    }

    void LayPier(float alongM, int rows)
    {
        PiersAlongM.Add(alongM);
        foreach (var side in (int[])[-1, 1])
        {
            for (var row = 0; row < rows; row++)
            {
                // The stop is 47 m from the pier's middle, which leaves 128 m to the lane 175 m
                // away. The heading is against the side, so the nose points at the pier.
                var stop = Frame.At(
                    alongM + side * (PierHalfWidthM + Stand.StopToWallM), PierTipOutM + (row + 0.5f) * Stand.PitchM);
                Stands.Add(new Stand(stop, Frame.Along * -side));
            }
        }
    }
}
