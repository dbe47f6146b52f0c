/*
 * Turns the taxi network into painted lines, lamps, markers and sign meshes. Parts paints the
 * lines itself and then spreads in the results of four helpers, so the whole list is built by the
 * time it returns. The helpers read the layout separately and share no builders. Signs of one kind
 * are merged into a board mesh and a letter mesh, the letters vanishing at a tenth of the
 * distance, while markers and lamps stay separate nodes with set names.
 */
using NetTopologySuite.Geometries.Prepared;

namespace Zephrin.Content;

/// <summary>Taxiway lines, edge lamps, holding points and signs.</summary>
static class TaxiwayModel
{
    const float LineWidthM = 0.3f;
    const float EdgeLampSpacingM = 80;
    /// <summary>
    /// Measured from the taxiway's centre line, so signs stand 9.5 m beyond its edge.
    /// </summary>
    const float SignOffsetM = Pavement.TaxiwayHalfWidthM + 9.5f;
    const float SignsVisibleM = 1500;

    /// <summary>The generator spaces green lamps at least 0.004 mesh units apart; this scale makes that 30 m.</summary>
    const float CentreLineScale = 7500;

    /// <summary>Each piece of line has two triangles, of which one gets a lamp.</summary>
    const float GreenLampSpacingM = 45;

    public static IEnumerable<Node> Parts(AirportLayout layout)
    {
        var (centre, backing, edges) = (new GroundPaint(), new GroundPaint(), new GroundPaint());
        // Must be pushed before any line is added, and is undone by the node's LocalScale below. A
        // 45 m piece becomes 0.006 mesh units, above the generator's minimum of 0.004.
        centre.Builder.Push(Matrix4x4.CreateScale(1 / CentreLineScale));
        foreach (var line in layout.Network.Lines)
        {
            centre.Line(line, LineWidthM, GreenLampSpacingM);
            // At 0.66 m this shows as a border on both sides of the 0.3 m yellow line. Its pieces
            // can be longer because their length sets no lamp spacing.
            backing.Line(line, LineWidthM * 2.2f, longestPieceM: 200);
        }
        foreach (var edge in layout.Pavement.Edges)
            edges.Line(edge, LineWidthM * 0.8f);

        var centreLines = ModelPart.Flat("Centerlines", centre.Builder, AirportMaterials.YellowLine, maxDistanceM: 5000);
        centreLines.LocalScale = new Vector3(CentreLineScale);
        return
        [
            centreLines,
            ModelPart.Flat("BLACK Centerlines", backing.Builder, AirportMaterials.BlackLine, maxDistanceM: 300),
            ModelPart.Flat("TaxiwayEdgeLines_Shoulders", edges.Builder, AirportMaterials.YellowLine, maxDistanceM: 1500),
            .. EdgeLamps(layout),
            .. HoldingPoints(layout),
            .. LocationSigns(layout),
            .. DirectionSigns(layout),
        ];
    }

    static Node[] EdgeLamps(AirportLayout layout)
    {
        var places = layout.Pavement.Edges.SelectMany(edge => Plan.Stations(edge, EdgeLampSpacingM))
            .Where(station => !layout.Runways.Any(runway => runway.Covers(station.Point, 12)));
        return [new Node("Taxiway lamps")
        {
            places.Select(place => ModelPart.Lamp("Taxi_EdgeLight", place.Point, place.Direction)),
        }];
    }

    static IEnumerable<Node> HoldingPoints(AirportLayout layout)
    {
        // These fill up while the markers are being yielded, so their nodes can only come after
        // the loop.
        var (boards, letters, paint, lamps) = (new MeshBuilder(), new MeshBuilder(), new GroundPaint(), new Node("Guard lamps"));
        foreach (var hold in layout.HoldingPoints)
        {
            yield return ModelPart.Marker("HoldingPos_runway", hold.Position, hold.Heading, BlenderAirportGenerator.MarkingMount);
            // The second marker lies 36 m further back, and only where that point is still on the
            // taxiway's own straight, clear of junctions.
            if (hold.AtRunwayEnd && IsStraight(layout, hold.Taxiway, hold.Position - hold.Heading * 36))
                yield return ModelPart.Marker(
                    "HoldingPos_ILS", hold.Position - hold.Heading * 36, hold.Heading, BlenderAirportGenerator.MarkingMount);

            foreach (var side in (int[])[-1, 1])
            {
                var across = hold.Heading.Starboard * side;
                var board = ModelPart.Place(hold.Position + across * SignOffsetM, hold.Heading);
                // Rapid exits keep the marker yielded above but get no signs, painted designation
                // or guard lamps.
                if (hold.Taxiway.Kind == TaxiwayKind.RapidExit)
                    continue;
                SignTemplate.AddRunwaySign(boards, letters, board, hold.Taxiway.Name, hold.RunwayLabel);
                PaintDesignation(paint, hold, across);
                // Two lamps side by side, 15 and 16 m out, make four for each holding point.
                for (var lamp = 0; lamp < 2; lamp++)
                    lamps.Add(ModelPart.Lamp(
                        "twyLight Orange Double Side", hold.Position + across * (15 + lamp), hold.Heading, heightM: 0.9f));
            }
        }
        yield return ModelPart.Flat("Runway signs", boards, AirportMaterials.Sign, SignsVisibleM);
        yield return ModelPart.Flat("Runway sign letters", letters, AirportMaterials.SignLetters, SignsVisibleM / 10);
        yield return ModelPart.Flat("Holding designations", paint.Builder, AirportMaterials.Paint, SignsVisibleM / 10);
        yield return lamps;
    }

    static void PaintDesignation(GroundPaint paint, HoldingPoint hold, Vector2 across)
    {
        const float LetterM = 3;
        const float Narrowing = 0.6f;
        if (!hold.AtRunwayEnd)
            return;

        // Called once for each side, this puts a label 5 m left and right of the centre line, 6 m
        // short of the holding position.
        var centre = hold.Position - hold.Heading * 6 + across * 5;
        // Half a metre is added before and after the 3 m letters, making the red panel 4 m deep.
        // The extra 1 in its width does the same at the sides.
        var half = hold.Heading * (LetterM / 2 + 0.5f);
        paint.In(AirportMaterials.Red)
            .Bar(centre - half, centre + half, BlockLetters.WidthOf(hold.RunwayLabel) * LetterM * Narrowing + 1);
        paint.In(AirportMaterials.White).Text(hold.RunwayLabel, centre, hold.Heading, LetterM, Narrowing);
    }

    /// <summary>Along parallels, at rapid exits, and with a dashed holding line where a lane leaves its apron.</summary>
    static IEnumerable<Node> LocationSigns(AirportLayout layout)
    {
        foreach (var way in layout.Network.Taxiways.Where(way => way.Kind != TaxiwayKind.Lane && way.LengthM > 300))
        {
            // The spacing is at most 600 m and never more than the way's own length.
            foreach (var (point, direction) in Plan.Stations([way.From, way.To], MathF.Min(way.LengthM, 600)))
            {
                var place = point - direction.Starboard * SignOffsetM;
                // Leaves out a sign that would stand within 65 m of another straight, where it
                // could crowd a junction or a neighbouring taxiway.
                if (layout.Network.Straights.All(other => other == way || other.DistanceTo(place) > 65))
                    yield return ModelPart.Marker(
                        $"TaxiwaySign_TWY {way.Name}", place, direction, BlenderAirportGenerator.UprightMount);
            }
        }

        foreach (var (from, to) in layout.Sites.SelectMany(site => site.Lanes.Where(lane => LeavesApron(site, lane.From))))
        {
            var outward = (from - to).Normalized;
            // Lies 52 m along the lane from its start and faces back towards that start.
            yield return ModelPart.Marker(
                "HoldingPos_intermediate", from - outward * 52, outward, BlenderAirportGenerator.MarkingMount);
        }
    }

    /// <summary>Before each turn off a runway or a parallel, on the side of the turn.</summary>
    static Node[] DirectionSigns(AirportLayout layout)
    {
        var (boards, letters) = (new MeshBuilder(), new MeshBuilder());
        var paved = PreparedGeometryFactory.Prepare(layout.Pavement.Shoulders);
        foreach (var turn in layout.Network.Turns)
        {
            // A turn that ends on a runway is read backwards, so the points start on the way being
            // left and end on the one turned onto. A rapid exit joining a runway is thus signed
            // for traffic leaving it.
            var (onto, points) = turn.To.Kind == TaxiwayKind.Runway
                ? (turn.From, [.. turn.Points.Reverse()])
                : (turn.To, turn.Points);
            var along = turn.To.Kind == TaxiwayKind.Runway ? turn.To : turn.From;
            if (!IsSignposted(along.Kind, onto.Kind))
                continue;

            // The way's direction is flipped if the turn sets off against it, giving the heading
            // of traffic about to turn.
            var heading = along.Direction * MathF.Sign(Vector2.Dot(points[1] - points[0], along.Direction));
            // Positive when the turn ends to starboard, negative to port. It picks both the sign's
            // side and its arrow, "B>" or "<B".
            var side = MathF.Sign(Vector2.Dot(points[^1] - points[0], heading.Starboard));
            // Stands 25 m before the turn. A runway needs the larger offset of 43 m because it is
            // wider.
            var place =
                points[0] - heading * 25 + heading.Starboard * side * (along.Kind == TaxiwayKind.Runway ? 43 : SignOffsetM + 1);
            if (!paved.Intersects(Plan.Spot(place)))
                SignTemplate.AddDirectionSign(
                    boards, letters, ModelPart.Place(place, heading), side < 0 ? "<" + onto.Name : onto.Name + ">");
        }
        return
        [
            ModelPart.Flat("Direction signs", boards, AirportMaterials.Sign, SignsVisibleM),
            ModelPart.Flat("Direction sign letters", letters, AirportMaterials.SignLetters, SignsVisibleM / 10),
        ];
    }

    static bool IsSignposted(TaxiwayKind along, TaxiwayKind onto) =>
        (along, onto) is (TaxiwayKind.Runway, TaxiwayKind.RapidExit) or (TaxiwayKind.Parallel, TaxiwayKind.Link);

    static bool LeavesApron(SiteLayout site, Vector2 laneStart) => site.Frame.Measure(laneStart).Y < SiteLayout.ApronOutM;

    /// <summary>
    /// The point must be within 1 m of its own way and over 50 m from other straights, which rules
    /// out junctions.
    /// </summary>
    static bool IsStraight(AirportLayout layout, Taxiway way, Vector2 point) =>
        way.DistanceTo(point) < 1 && layout.Network.Straights.All(other => other == way || other.DistanceTo(point) > 50);
}
