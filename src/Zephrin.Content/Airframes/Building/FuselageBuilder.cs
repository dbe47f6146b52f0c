/*
 * Skins the hull in livery-mapped lengths, closes the tail end and, where the detail includes
 * fittings, adds glass, aerials and cargo doors. Stations count aft from the nose and become
 * negative Z, while section angles run from 0 at the crown to pi at the keel. The builder asks the
 * fuselage shape for a point on the surface and then offsets it, so fittings follow any change of
 * hull. Fixed pieces go into the body part, and doors into child parts that the pose turns.
 */
namespace Zephrin.Content;

/// <summary>Builds the fuselage's skin and what is set into it: glass, cargo doors, aerials.</summary>
sealed class FuselageBuilder(AirframeShape shape, ModelDetail detail, Part body)
{
    /// <summary>Angles from the crown, in radians.</summary>
    public const float CargoDoorTop = 1.78f, CargoDoorSill = 2.5f;

    readonly FuselageShape fuselage = shape.Fuselage;
    readonly Hull hull = shape.Airframe.Hull;

    /// <summary>The freighter's whole forehead is its cargo door.</summary>
    bool HasNoseDoor => shape.Airframe.Id == AircraftID.BelugaXL;

    public void Build()
    {
        AddSkin();
        AddTailEnd();
        if (!detail.Fittings)
            return;
        AddGlass();
        AddAerials();
        if (detail.Articulated && !HasNoseDoor)
            Array.ForEach(shape.CargoDoorStations, AddCargoDoor);
    }

    void AddSkin()
    {
        // The skin is cut at the atlas's split station because each length is mapped as a whole,
        // by the station at its middle. A length that straddled the split would take one side's
        // mapping throughout.
        var split = shape.Atlas.SplitStation;
        if (HasNoseDoor && detail.Articulated)
            AddNoseDoor(split);
        else
            AddSkin(body, 0, split, _ => 0, _ => MathF.PI);
        AddSkin(body, split, fuselage.Length, _ => 0, _ => MathF.PI);
    }

    /// <summary>
    /// Works out one half of the skin between two angles that may vary by station, then lays it
    /// down once for each side by scaling X. The points and normals are shared, so the halves meet
    /// exactly at crown and keel.
    /// </summary>
    void AddSkin(Part part, float from, float to, Func<float, float> topAngle, Func<float, float> bottomAngle)
    {
        var stations = fuselage.Stations(from, to, detail.Tolerance * shape.Radius);
        var around = detail.Segments(hull.UpperLobe.Length > 0 ? 30 : 26, least: 4);
        var half = new List<(Vector3 Point, Vector3 Normal)>();
        foreach (var station in stations)
        {
            var section = fuselage.At(station);
            var angles = Steps.Map(around, t => float.Lerp(topAngle(station), bottomAngle(station), t));
            half.AddRange(angles.Select(angle => (section.Point(angle), fuselage.Normal(station, angle))));
        }

        foreach (var side in AirframeShape.Sides)
        {
            var mesh = part.Livery;
            using var frame = mesh.Push(Matrix4x4.CreateScale(side, 1, 1));
            mesh.Uv = shape.Atlas.OnFuselage((from + to) / 2, side);
            var first = mesh.VertexCount;
            half.ForEach(vertex => mesh.Vertex(vertex.Point, vertex.Normal));
            // Each row has around + 1 vertices. With around = 4, vertex 0 gives the faces 0, 1, 6
            // and 0, 6, 5. Vertex 4 ends its row and is skipped, or it would be joined to the
            // start of the next. The bound leaves out the last row, which has none after it.
            for (var at = first; at < first + half.Count - around - 1; at++)
            {
                if ((at - first) % (around + 1) == around)
                    continue;
                mesh.Face(at, at + 1, at + around + 2);
                mesh.Face(at, at + around + 2, at + around + 1);
            }
        }
    }

    /// <summary>The forehead above the flight deck swings up about the crown and bares the freight bay.</summary>
    void AddNoseDoor(float skinEnd)
    {
        const float From = 3.7f, To = 10.5f, FloorY = 0.75f, OpenDeg = 62;

        // The fixed skin laps under the door, whose edges have other corners and would leave a crack.
        const float LapM = 0.06f;
        // The hinge is the crown point at the door's aft end, so the front edge swings up by as
        // much as 62 degrees as the pose goes from 0 to 1.
        var hinge = fuselage.At(To).Point(0);
        var door = body.Add("Freight door", pose => Placement.Turn(hinge, Vector3.UnitX, -OpenDeg * pose.CargoDoors));
        AddSkin(body, 0, From + LapM, _ => 0, _ => MathF.PI);
        // Sill is the upper limit of this skin and the lower limit of the door's, so both are cut
        // along the same line.
        AddSkin(body, From, To, Sill, _ => MathF.PI);
        AddSkin(door, From, To, _ => 0, Sill);
        AddSkin(body, To - LapM, skinEnd, _ => 0, _ => MathF.PI);

        // Squaring t crowds the arches toward the front: halfway through, the station is 3.7 + 6.8
        // * 0.25 = 5.4, not 7.1.
        var arches = Steps.Map(14, t => Arch(float.Lerp(From, To, t * t)));
        var lining = arches.Select(arch => Array.ConvertAll(arch, point => point - fuselage.NormalAt(point) * 0.08f)).ToArray();
        door.Matte.Paint(AirframeColors.Liner).Sheet(lining, -Vector3.UnitY);
        // Joins the two feet of each arch into a floor. The first and last arches then close the
        // bay's ends, facing inward.
        body.Matte.Paint(AirframeColors.Liner).Sheet([.. arches.Select(arch => new[] { arch[0], arch[^1] })], Vector3.UnitY);
        body.Matte.Polygon(arches[0], -Vector3.UnitZ).Paint(AirframeColors.Bay).Polygon(arches[^1], Vector3.UnitZ);

        // The angle from the crown at which the hull's side stands at the floor's height, found
        // afresh for each station as the section changes.
        float Sill(float station) => fuselage.At(station).AngleOf(fuselage.Flank(station, FloorY, 1).X, FloorY);

        Vector3[] Arch(float station)
        {
            var (section, sill) = (fuselage.At(station), Sill(station));
            // Runs from one sill over the crown to the other: t of 0, 0.5 and 1 give -sill, 0 and
            // +sill.
            return Steps.Map(24, t => section.Point(sill * (2 * t - 1)));
        }
    }

    void AddTailEnd()
    {
        var end = fuselage.At(fuselage.Length);
        // Angles of -pi and pi are the same keel point, so the first is dropped to keep the
        // polygon free of a doubled corner.
        var rim = Steps.Map(detail.Segments(28, least: 4) * 2, t => end.Point((2 * t - 1) * MathF.PI))[1..];
        // Set 0.01 aft of the steel cap so that the dark disc doesn't lie in the same plane and
        // flicker.
        var centre = new Vector3(0, end.Waist, -end.Station - 0.01f);
        body.Metal.Paint(AirframeColors.Steel).Polygon(rim, -Vector3.UnitZ);
        if (detail.Fittings)
            body.Matte.Paint(AirframeColors.Soot).Disc(centre, -Vector3.UnitZ, end.HalfWidth * 0.85f);
    }

    void AddGlass()
    {
        foreach (var pane in hull.Panes)
        {
            var outline = GlassOutline.Rounded(pane, hull.PaneRounding, detail.Segments(4, least: 2));
            var centre = pane.Aggregate(Vector2.Add) / pane.Length;
            // Shrinks the outline in the pane's own coordinates and only then lays it on the hull,
            // so the inner rings follow the curve instead of cutting straight across it.
            var rings = Steps.Map(3, t => Array.ConvertAll(outline, point => fuselage.Glass(Vector2.Lerp(point, centre, t))));
            var normals = Array.ConvertAll(rings[0], fuselage.NormalAt);
            // At t = 1 the last ring has closed onto the centre, so any of its points will do.
            var middle = rings[^1][0];
            // In a black mask the frames between the panes are drawn wider, so that the panes show as glass in it.
            var frameM = hull.Mask.Length > 0 ? 0.075f : 0.035f;
            // The frame's outer edge stands 0.006 off the skin and the glass 0.014, so the frame
            // slopes up to meet the pane's rim and neither lies in the skin's own surface.
            var seal = rings[0].Select((point, i) => point + Vector3.Normalize(point - middle) * frameM + normals[i] * 0.006f);
            Vector3[][] glass =
                [.. rings.Select(ring => Array.ConvertAll(ring, point => point + fuselage.NormalAt(point) * 0.014f))];

            body.Glass.Paint(AirframeColors.Windscreen).Mirror(() => body.Glass.Sleeve(glass, MeshBuilder.Smooth));
            body.Matte.Paint(hull.Mask.Length > 0 ? AirframeColors.MaskFrame : AirframeColors.Seal);
            body.Matte.Mirror(() => body.Matte.Sleeve([[.. seal], glass[0]]));
        }

        var sill = hull.Panes[0][0];
        Vector2[] wiper = [sill + new Vector2(7, -0.09f), sill + new Vector2(4, 0.08f), sill + new Vector2(3.5f, 0.38f)];
        // Moved up and forward after being laid on the hull, to hold the thin tube off the raised
        // glass.
        var arm = Array.ConvertAll(wiper, corner => fuselage.Glass(corner) + new Vector3(0, 0.025f, 0.025f));
        body.Matte.Paint(AirframeColors.Rubber).Mirror(() => body.Matte.Tube(arm, 0.012f, 4));
    }

    void AddAerials()
    {
        ReadOnlySpan<(float Along, int Up)> blades = [(0.2f, 1), (0.56f, 1), (0.24f, -1), (0.66f, -1)];
        foreach (var (along, up) in blades)
        {
            // Sunk 0.03 into the hull, downward at the crown and upward at the keel, so that the
            // curved skin leaves no gap under the blade's root.
            var foot = fuselage.At(fuselage.Length * along).Point(up > 0 ? 0 : MathF.PI) - new Vector3(0, up * 0.03f, 0);
            WingSection root = new(foot, 0.42f, 0.05f, Vector3.UnitX, 0);
            var tip = root with { Nose = foot + new Vector3(0, up * 0.4f, -0.32f), Chord = 0.2f, ThicknessM = 0.02f };
            body.Enamel.Paint(AirframeColors.PylonGrey).Aerofoil([root, tip], _ => WingProfile.Front(3));
        }

        var probe = fuselage.Flank(hull.GlassStation * 0.7f, hull.Nose[0].Top - 0.2f, 1);
        Vector3[] pitot = [probe, probe + new Vector3(0.11f, 0, 0.05f), probe + new Vector3(0.08f, 0, 0.26f)];
        body.Metal.Paint(AirframeColors.Steel).Mirror(() => body.Metal.Tube(pitot, 0.014f, 4));

        if (hull.UpperLobe.Length == 0)
        {
            var dome = fuselage.At(fuselage.Length * 0.64f).Point(0) - new Vector3(0, 0.05f, 0);
            body.Enamel.Paint(Color.Hex(0xEEF0F2)).Ellipsoid(dome, new(0.5f, 0.32f, 1.25f), detail.Segments(16));
        }
    }

    void AddCargoDoor(float station)
    {
        const float OpenDeg = 115;
        // Rows go down from the top edge to the sill, each with three points from fore to aft. The
        // hinge below relies on that order.
        var rows = Steps.Map(6, down => Steps.Map(2, along =>
            fuselage.At(station + (along - 0.5f) * shape.CargoDoorWidth).Point(float.Lerp(CargoDoorTop, CargoDoorSill, down))));
        // The axis runs along the top edge from its aft end to its forward end. Swapping the two
        // would reverse the way the door swings.
        var (hinge, axis) = (rows[0][0], rows[0][0] - rows[0][^1]);
        var door = body.Add("Cargo door", pose => Placement.Turn(hinge, axis, OpenDeg * Ramp.Smooth(0, 1, pose.CargoDoors)));
        SkinDoor.Add(shape, rows, body, door, side: 1);
    }
}
