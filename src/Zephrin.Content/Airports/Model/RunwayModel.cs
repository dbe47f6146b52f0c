/*
 * Builds runways one at a time from longest to shortest, giving each its own surface node while
 * paint, rubber and lamps gather in one shared instance. Parts drives this as an iterator: for
 * each runway it runs Surface, Mark and Light, and only then adds it to the laid list. A runway
 * therefore yields to those laid before it and never to itself. The shared meshes are made after
 * the loop, when they hold the marks of every runway.
 */
using NetTopologySuite.Geometries;
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>Runway surfaces with their markings, tyre marks and centre-line lamps. Numbers come with the thresholds.</summary>
sealed class RunwayModel
{
    const float LineWidthM = 0.9f;
    const float LampSpacingM = 30;
    const float AimingPointM = 400;
    /// <summary>
    /// Counted inward from each threshold, and also used to work out how much room the touchdown
    /// marks have.
    /// </summary>
    const float PaintStartsM = 95;

    /// <summary>Distance from the threshold, and stripes on each side.</summary>
    static readonly (float AlongM, int Stripes)[] TouchdownMarks = [(150, 3), (300, 3), (600, 2), (750, 1), (900, 1)];

    /// <summary>
    /// The colour chosen with In stays for later strokes, so the order of the marking calls
    /// matters.
    /// </summary>
    readonly GroundPaint paint = new();
    readonly MeshBuilder rubber = new();
    readonly Node lamps = new("Runway lamps");

    /// <summary>The runways already laid. Where two cross, the surface and markings of the longer one carry on.</summary>
    readonly List<RunwayLayout> laid = [];

    public static IEnumerable<Node> Parts(AirportLayout layout, AirportData record)
    {
        // Being an iterator, this builds a fresh model each time the result is enumerated.
        var model = new RunwayModel();
        var surface = AirportMaterials.Runways[(int)record.runwayStyle];
        foreach (var runway in layout.Runways.OrderByDescending(runway => runway.LengthM))
        {
            yield return ModelPart.Flat(RunwayUtils.CorePrefix + runway.Axis.Name, model.Surface(runway), surface);
            model.Mark(runway, layout);
            model.Light(runway, layout);
            // Must come last: were the runway already in the list, Surface would cut it out of
            // itself and IsFree would refuse its own marks.
            model.laid.Add(runway);
        }
        yield return ModelPart.Flat("Runway markings", model.paint.Builder, AirportMaterials.Paint);
        yield return ModelPart.Flat("Tyre marks", model.rubber, AirportMaterials.Rubber);
        yield return model.lamps;
    }

    /// <summary>Each end must stay one edge, for its midpoint is where the generator puts the end.</summary>
    MeshBuilder Surface(RunwayLayout runway)
    {
        const float EndZoneM = 40;
        Geometry area = Plan.Area(runway.Rectangle(0, runway.HalfWidthM));
        // Shortened by 40 m at each end, so a longer runway can only cut into the middle and the
        // end edges stay whole. The extra metre of width carries the cut clear through the sides.
        var middle = Plan.Area(runway.Rectangle(-EndZoneM, runway.HalfWidthM + 1));
        foreach (var other in laid)
            area = Pavement.Without(area, Plan.Area(other.Rectangle(0, other.HalfWidthM)).Intersection(middle));

        var builder = new MeshBuilder
        {
            Uv = (position, _, _) => runway.Frame.Measure(position.XZ) is var measured
                ? new Vector2(0.5f + measured.Y / (2 * runway.HalfWidthM), measured.X / AirportMaterials.RunwayTileM)
                : default,
        };
        return builder.Fill(area);
    }

    void Mark(RunwayLayout runway, AirportLayout layout)
    {
        // The edge line's middle lies one line width inside the edge: 29.1 m out for a half width
        // of 30, leaving 0.45 m of bare surface beyond the paint.
        var (frame, edgeM) = (runway.Frame, runway.HalfWidthM - LineWidthM);
        paint.In(AirportMaterials.White);
        foreach (var side in (int[])[-1, 1])
        {
            Geometry edge = Plan.Line(frame.At(0, side * edgeM), frame.At(frame.LengthM, side * edgeM));
            // Edge lines break at every other runway, longer or shorter, so neither runway's edge
            // crosses the other. The centre line differs, breaking only on the shorter one.
            foreach (var other in layout.Runways.Where(other => other != runway))
                edge = Pavement.Without(edge, Plan.Area(other.Rectangle(0, other.HalfWidthM - LineWidthM)));
            foreach (var piece in Plan.PiecesOf<LineString>(edge))
                paint.Line(Plan.PointsOf(piece), LineWidthM);
        }

        // Both are measured from the first end. On 3000 m with thresholds 0 and 200 m in, they are
        // 95 and 2705.
        var (firstM, lastM) =
            (runway.Ends[0].ThresholdM + PaintStartsM, frame.LengthM - runway.Ends[1].ThresholdM - PaintStartsM);
        foreach (var (point, direction) in Plan.Stations([frame.At(firstM - 10, 0), frame.At(lastM - 15, 0)], 50))
        {
            // A dash is 30 m long and is kept or dropped whole, judged by its midpoint with a
            // margin of half its length.
            if (IsFree(point))
                paint.Line(point - direction * 15, point + direction * 15, LineWidthM);
        }

        foreach (var (end, thresholdM) in runway.Ends)
        {
            MarkThreshold(end, thresholdM, runway.HalfWidthM);
            // Half the painted length keeps the marks of the two ends apart. For 1500 m with
            // undisplaced thresholds it is 655, so the marks at 750 and 900 are left out.
            MarkTouchdownZone(end, thresholdM, roomM: (lastM - firstM) / 2);
            MarkBlastPad(end, runway.HalfWidthM, layout.Runways.Where(other => other != runway));
            var centre = end.At(thresholdM + 590, 0).AtHeight(Levels.PavementM);
            rubber.Panel(centre, end.Out.AtHeight(0) * 30, end.Along.AtHeight(0) * 1050);
        }
    }

    bool IsFree(Vector2 point) => !laid.Exists(other => other.Covers(point, 15));

    void MarkThreshold(RunwayFrame end, float thresholdM, float halfWidthM)
    {
        const float KeyM = 1.75f;
        paint.In(AirportMaterials.White).Bar(end.At(thresholdM, 0), end.At(thresholdM + 1.8f, 0), 2 * halfWidthM - 1);
        // Bars and gaps are equally wide, except for a double gap over the centre line. A half
        // width of 22.5 gives five bars a side, from 2.625 to 16.625 m out.
        for (var outM = 1.5f * KeyM; outM < halfWidthM - 2.5f; outM += 2 * KeyM)
        {
            paint.Bar(end.At(thresholdM + 6, outM), end.At(thresholdM + 36, outM), KeyM);
            paint.Bar(end.At(thresholdM + 6, -outM), end.At(thresholdM + 36, -outM), KeyM);
        }

        // Arrows lead to a displaced threshold.
        for (var tipM = thresholdM - 20; tipM > 35; tipM -= 55)
        {
            // A threshold 200 m in gets tips at 180, 125 and 70. The limit of 35 keeps the 30 m
            // shaft on the runway.
            paint.Line(end.At(tipM - 30, 0), end.At(tipM - 2, 0), LineWidthM);
            paint.Line([end.At(tipM - 10, -2.2f), end.At(tipM, 0), end.At(tipM - 10, 2.2f)], LineWidthM);
        }
    }

    void MarkTouchdownZone(RunwayFrame end, float thresholdM, float roomM)
    {
        const float InnerM = 9.5f;
        foreach (var side in (int[])[-1, 1])
        {
            // The offset is the stripe's middle, so an 8.4 m stripe has its inner edge at InnerM,
            // in line with the touchdown stripes. This one is laid whatever the room.
            Stripe(AimingPointM, 55, side * (InnerM + 4.2f), 8.4f);
            foreach (var (alongM, stripes) in TouchdownMarks.Where(mark => mark.AlongM < roomM))
            {
                for (var stripe = 0; stripe < stripes; stripe++)
                    Stripe(alongM, 22.5f, side * (InnerM + 0.9f + stripe * 3.3f), 1.8f);
            }
        }

        void Stripe(float alongM, float lengthM, float outM, float widthM)
        {
            // Paints in the white that MarkThreshold chose, so that call has to come first.
            if (IsFree(end.At(thresholdM + alongM + lengthM / 2, outM)))
                paint.Bar(end.At(thresholdM + alongM, outM), end.At(thresholdM + alongM + lengthM, outM), widthM);
        }
    }

    void MarkBlastPad(RunwayFrame end, float halfWidthM, IEnumerable<RunwayLayout> others)
    {
        if (others.Any(other => other.Covers(end.At(-Pavement.BlastPadM / 2, 0), 40)))
            return;

        paint.In(AirportMaterials.Yellow);
        // Positions before the runway's end are negative. With a half width of 30, the tip at -18
        // has arms reaching back to -46, and the loop stops before arms would run off the pad.
        for (var tipM = -3f; tipM - halfWidthM > -Pavement.BlastPadM; tipM -= 15)
            paint.Line([end.At(tipM - halfWidthM + 2, 2 - halfWidthM), end.At(tipM, 0),
                end.At(tipM - halfWidthM + 2, halfWidthM - 2)], LineWidthM);
        paint.In(AirportMaterials.White);
    }

    void Light(RunwayLayout runway, AirportLayout layout)
    {
        // Edge lights are copied to either side along a marker's up axis, except from those named "OnRunway".
        var upAcross = Quaternion.Look(runway.Frame.Along.AtHeight(0), runway.Frame.Out.AtHeight(0));
        foreach (var (index, (point, _)) in Plan.Stations([runway.Axis.From, runway.Axis.To], LampSpacingM).Index())
        {
            // Only every second lamp may be copied to the edges, and none near another runway,
            // where a copy could stand on its surface. The centre lamp itself is placed either
            // way.
            var edged = index % 2 == 0 && !layout.Runways.Any(other => other != runway && other.Covers(point, 25));
            var name = edged ? "RunwayCenterLight" : "RunwayCenterLightOnRunway";
            lamps.Add(new Node(name) { LocalPosition = point.AtHeight(Levels.LampM), LocalRotation = upAcross });
        }

        // An undisplaced threshold's own lamps show red from behind.
        foreach (var (end, _) in runway.Ends.Where(end => end.ThresholdM > 0))
        {
            // Nine lamps span the full width, 7.5 m apart for a half width of 30. They stand at
            // the runway's end, not at the displaced threshold, and the reversed heading makes
            // them shine down the runway.
            for (var lamp = -4; lamp <= 4; lamp++)
                lamps.Add(ModelPart.Lamp("redRunwayEnd", end.At(0, lamp * runway.HalfWidthM / 4), -end.Along));
        }
    }
}
