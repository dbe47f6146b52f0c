/*
 * Adds the landing gear to the body part, modelled as it stands when down. Build is the way in:
 * each leg method sets an axle one tyre radius above the ground and a pivot up in the airframe,
 * works out the slide that draws the folded wheels into their bay, and leaves strut, wheels and
 * doors to the shared helpers. Movement is kept as functions of the pose, and Folded, LegOut and
 * DoorsOpen time them all from pose.Gear, which is 1 with the gear down and 0 with it up. Stations
 * count aft, so a station becomes a negative Z and +Z points forward.
 */
namespace Zephrin.Content;

/// <summary>Builds the legs, bogies and wheels, standing on the ground, and the doors that they fold away behind.</summary>
sealed partial class GearBuilder(AirframeShape shape, ModelDetail detail, Part body)
{
    readonly GearPlan plan = shape.Airframe.Gear;
    readonly FuselageShape fuselage = shape.Fuselage;
    readonly int around = detail.Segments(12, least: 4);

    float MainRadius => plan.MainTyreM / 2;

    public void Build()
    {
        AddNoseLeg();
        foreach (var side in AirframeShape.Sides)
            AddWingLeg(side);
        // The pattern also tests for null, so a plan without body legs skips this block.
        if (plan.BodyLegs is var (x, aft, axles))
        {
            // An x of zero gives one leg on the centre line with side 0, which Part.Named leaves
            // without a left or right.
            foreach (var side in x > 0 ? AirframeShape.Sides : [0])
                AddBodyLeg(x * side, plan.MainStation + aft, axles, side);
        }
    }

    /// <summary>The legs move while the doors stand open.</summary>
    static float Folded(AirframePose pose) => Ramp.Smooth(0.88f, 0.12f, pose.Gear);

    /// <summary>For the small doors that stay open round a leg.</summary>
    static float LegOut(AirframePose pose) => Ramp.Smooth(0, 0.18f, pose.Gear);

    /// <summary>
    /// The second term holds the doors open while the gear travels, whatever GearDoors says: at
    /// Gear 0.5 both its ramps are 1. At Gear 0 and at 1 the product is 0, so GearDoors alone
    /// decides.
    /// </summary>
    static float DoorsOpen(AirframePose pose) =>
        MathF.Max(Ramp.Smooth(0, 1, pose.GearDoors), LegOut(pose) * Ramp.Smooth(1, 0.84f, pose.Gear));

    void AddNoseLeg()
    {
        var radius = plan.NoseTyreM / 2;
        var axle = new Vector3(0, shape.Airframe.GroundY + radius, -plan.NoseStation);
        var pivot = fuselage.Belly(plan.NoseStation, 0) + new Vector3(0, radius * 1.3f, -0.15f);
        var (length, girth) = (pivot.Y - axle.Y, radius * 0.27f);

        // A long leg far forward is drawn back as it folds, or its wheels would end up in the radome.
        var draw = new Vector3(0, 0.2f, MathF.Min(0, plan.NoseStation - length - radius * 5.5f));
        // The turn passes 90 degrees, so the leg swings forward and the axle ends above the pivot.
        // The backward draw is zero unless the bay is short: at station 3.5, with length 2 and
        // radius 0.4, it is 3.5 - 2 - 2.2 = -0.7.
        var leg = body.Add("Nose leg", gear: true, motion: pose =>
            Placement.Turn(pivot, Vector3.UnitX, -106 * Folded(pose)).Then(Placement.Slide(draw * Folded(pose))));
        var knee = Vector3.Lerp(pivot, axle, 0.68f);
        leg.Enamel.Paint(AirframeColors.GearPaint).Cylinder(pivot, knee, girth, around);

        // The fork turns about the strut's own line, so the wheels, which are its children, steer
        // without moving the upper leg.
        var fork = leg.Add("Nose fork", pose => Placement.Turn(axle, pivot - axle, pose.SteerDeg));
        fork.Metal.Paint(AirframeColors.Aluminium).Cylinder(knee, axle, girth * 0.62f, around);
        AddAxle(fork, axle, radius, radius * 0.66f);
        if (!detail.Fittings)
            return;

        AddTorqueLink(fork, knee, axle, girth, -1);
        var collar = Vector3.Lerp(pivot, axle, 0.52f);
        leg.Enamel.Cylinder(collar, Vector3.Lerp(pivot, axle, 0.6f), girth * 1.4f, around).Mirror(() => leg.Enamel
            .Cylinder(collar, pivot + new Vector3(girth * 2, -radius * 0.5f, length * 0.55f), girth * 0.42f, around / 2)
            .Cylinder(collar + new Vector3(girth * 1.5f, 0, girth),
                collar + new Vector3(girth * 1.5f, 0, -girth * 2), girth * 0.55f));
        var lamp = Vector3.Lerp(pivot, axle, 0.42f) + new Vector3(girth * 1.5f, 0, girth);
        leg.Metal.Paint(AirframeColors.Aluminium)
            .Mirror(() => leg.Metal.Cone(lamp, lamp + Vector3.UnitZ * 0.12f, 0.05f, 0.1f, around));
        AddNoseDoors(length + radius, radius * 1.15f);
    }

    void AddNoseDoors(float reach, float halfWidth)
    {
        // The joint splits the bay just ahead of the tyres. With a half width of 0.5 and the leg
        // at station 4, the long doors end at 3.45 and the small ones run from there to 4.65.
        var (joint, station) = (plan.NoseStation - halfWidth * 1.1f, plan.NoseStation);
        var opening = body.Add("Nose bay", gear: true);
        foreach (var side in AirframeShape.Sides)
        {
            if (detail.Articulated)
                AddDoor(body, body, MathF.Max(1.5f, station - reach), joint, halfWidth, 0, side, DoorsOpen);
            // Patch and door both hang on a gear part, which is hidden with the gear up, so these
            // doors need no closed look of their own. The long ones above sit on the body and stay
            // visible when shut.
            AddDoor(opening, opening, joint, station + halfWidth * 1.3f, halfWidth, 0, side, LegOut);
        }
    }

    void AddWingLeg(int side)
    {
        var (wing, x) = (shape.Wing(side), plan.TrackM / 2);
        var axle = new Vector3(x * side, shape.Airframe.GroundY + MainRadius, -plan.MainStation);
        var pivot = wing.PointAt(x, plan.MainStation - MainRadius * 0.5f, -0.9f);
        var girth = MainRadius * (plan.Axles > 1 ? 0.33f : 0.26f);

        // The leg swings inboard, and is drawn the rest of the way into the bay.
        const float FoldDeg = 86;
        // Where the axle must end up. The slide is the gap between this point and the axle after
        // the turn alone, so a change of pivot or fold angle still brings the wheels here.
        var bay = new Vector3(side * MainRadius * 1.25f, fuselage.At(plan.MainStation).Bottom + MainRadius * 1.7f, axle.Z);
        var draw = bay - Placement.Turn(pivot, Vector3.UnitZ, -FoldDeg * side).Apply(axle);
        // Squaring the slide makes it lag behind the turn: half folded, the leg has swung 43
        // degrees but gone only a quarter of the way inboard.
        var leg = body.Add(Part.Named("main leg", side), gear: true, motion: pose =>
            Placement.Turn(pivot, Vector3.UnitZ, -FoldDeg * side * Folded(pose))
                .Then(Placement.Slide(draw * Folded(pose) * Folded(pose))));
        AddStrut(leg, pivot, axle, girth, plan.Axles);
        if (!detail.Fittings)
            return;

        AddLegDoor(leg, pivot, axle, girth, side);
        AddStays(leg, pivot, axle, girth, wing);
        if (detail.Articulated && plan.OpenWells)
        {
            AddOpenWell(bay.X, side);
        }
        else if (detail.Articulated)
        {
            // Reaches past the outermost tyres: with two axles the door runs 2.4 radii each way,
            // and the tyres 1.15 + 1 = 2.15.
            var half = MainRadius * (0.2f + 1.1f * plan.Axles);
            AddDoor(body, body, plan.MainStation - half, plan.MainStation + half, 0.1f, shape.Radius * 0.8f, side, DoorsOpen);
        }
    }

    void AddBodyLeg(float x, float station, int axles, int side)
    {
        var axle = new Vector3(x, shape.Airframe.GroundY + MainRadius, -station);
        var pivot = fuselage.Belly(station, x) + Vector3.UnitY * MainRadius;
        // A bogie swings up on end with its leg, so the lift grows with the number of axles.
        var draw = new Vector3(-x * 0.35f, MainRadius * (0.6f + axles * 0.7f), 0);
        var leg = body.Add(Part.Named("body leg", side), gear: true, motion: pose =>
            Placement.Turn(pivot, Vector3.UnitX, -85 * Folded(pose)).Then(Placement.Slide(draw * Folded(pose))));
        AddStrut(leg, pivot, axle, MainRadius * 0.3f, axles);
        if (!detail.Fittings)
            return;

        leg.Enamel.Cylinder(Vector3.Lerp(pivot, axle, 0.6f), pivot + Vector3.UnitZ * 1.6f, MainRadius * 0.12f, around);
        var opening = body.Add(Part.Named("body bay", side), gear: true);
        foreach (var doorSide in side == 0 ? AirframeShape.Sides : [side])
        {
            // A centre leg gets two doors that meet at x = 0. At x = 1.5 with a radius of 0.6, the
            // single door hinges at 1.98 and ends at 1.14.
            var (hinge, edge) = (MathF.Abs(x) + MainRadius * 0.8f, MathF.Max(0, MathF.Abs(x) - MainRadius * 0.6f));
            AddDoor(opening, opening, station - MainRadius * 1.6f, station + MainRadius, hinge, edge, doorSide, LegOut);
        }
    }

    void AddStrut(Part leg, Vector3 pivot, Vector3 axle, float girth, int axles)
    {
        var knee = Vector3.Lerp(pivot, axle, 0.72f);
        leg.Enamel.Paint(AirframeColors.GearPaint).Cone(pivot, knee, girth * 1.1f, girth, around);
        leg.Metal.Paint(AirframeColors.Aluminium).Cylinder(knee, axle, girth * 0.68f, around);

        var spacing = MainRadius * 2.3f;
        // A single axle needs no part of its own. A bogie tilts about the middle of its beam, and
        // the tilt fades out as the leg folds, so it enters the bay level with its rest position
        // on the leg.
        var bogie = axles == 1 ? leg : leg.Add("Bogie",
            pose => Placement.Turn(axle, Vector3.UnitX, -plan.TiltDeg * pose.BogieTilt * (1 - Folded(pose))));
        var reach = Vector3.UnitZ * spacing * (axles - 1) / 2;
        bogie.Enamel.Paint(AirframeColors.GearPaint).Cylinder(axle - reach, axle + reach, girth * 0.8f, around);
        // Runs from front to back. The first axle creates the contact shade that the others then
        // share, so the order decides where that shade turns over.
        for (var i = 0; i < axles; i++)
            AddAxle(bogie, axle + reach - Vector3.UnitZ * spacing * i, MainRadius, MainRadius * (axles > 1 ? 1 : 0.78f));
        if (!detail.Fittings)
            return;

        leg.Enamel.Cylinder(knee, Vector3.Lerp(pivot, axle, 0.66f), girth * 1.25f, around);
        AddTorqueLink(leg, knee, axle, girth, axles > 1 ? -1 : 1);
        foreach (var rodSide in axles > 1 ? AirframeShape.Sides : [])
        {
            var below = axle + new Vector3(rodSide * girth, -girth * 1.1f, 0);
            bogie.Metal.Paint(AirframeColors.Steel).Cylinder(below - reach, below + reach, girth * 0.16f, 5, caps: false);
        }
        var hose = new Vector3(girth * 0.5f, 0, girth * 1.1f);
        leg.Matte.Paint(AirframeColors.Rubber)
            .Tube([pivot + hose, knee + hose * 1.15f, (knee + axle) / 2 + hose * 1.8f, axle + hose], 0.018f, 4);
    }

    void AddTorqueLink(Part part, Vector3 knee, Vector3 axle, float girth, int forward)
    {
        var elbow = (knee + axle) / 2 + Vector3.UnitZ * forward * girth * 3.2f;
        part.Enamel.Paint(AirframeColors.GearPaint).Beam(knee, elbow, girth, girth * 0.4f).Beam(elbow, axle, girth, girth * 0.4f);
    }

    /// <summary>The side stay folds flat against the wing as the leg rises.</summary>
    void AddStays(Part leg, Vector3 pivot, Vector3 axle, float girth, WingShape wing)
    {
        var (foot, length) = (Vector3.Lerp(pivot, axle, 0.6f), pivot.Y - axle.Y);
        // The head lies inboard of the leg by 0.65 of its height, but no nearer the middle than
        // 0.85 of the wing root's X.
        var head = wing.PointAt(MathF.Max(wing.RootX * 0.85f, MathF.Abs(pivot.X) - length * 0.65f), -pivot.Z - 0.3f, -0.8f);
        var fore = wing.PointAt(MathF.Abs(pivot.X) - girth, -pivot.Z - length * 0.42f, -0.7f);
        // The stay's slope plus 6 degrees, which carries it just past level. A head 1.2 above the
        // foot and 1.6 across from it gives 36.9 + 6 = 42.9.
        var turnDeg = float.RadiansToDegrees(MathF.Atan2(head.Y - foot.Y, MathF.Abs(head.X - foot.X))) + 6;
        // Hung on the body, not the leg, because it turns about its own head. It turns during the
        // first 0.6 of the fold and only then slides up.
        var stay = body.Add(Part.Named("side stay", wing.Side), gear: true, motion: pose =>
            Placement.Turn(head, Vector3.UnitZ, turnDeg * wing.Side * Ramp.Linear(0, 0.6f, Folded(pose)))
                .Then(Placement.Slide(Vector3.UnitY * girth * 1.2f * Ramp.Linear(0.6f, 1, Folded(pose)))));
        var elbow = (head + foot) / 2;
        stay.Enamel.Paint(AirframeColors.GearPaint).Cylinder(head, foot, girth * 0.42f, around)
            .Sphere(elbow, girth * 0.62f, around);
        leg.Enamel.Cylinder(fore, Vector3.Lerp(pivot, axle, 0.5f), girth * 0.45f, around);
    }

    void AddLegDoor(Part leg, Vector3 pivot, Vector3 axle, float girth, int side)
    {
        // The panel ends 1.15 radii above the axle, which clears the top of the tyre.
        var (width, drop) = (MainRadius * 0.95f, pivot.Y - axle.Y - MainRadius * 1.15f);
        Vector2[] outline = [new(-width, 0), new(width * 1.2f, 0), new(width * 0.7f, -drop * 0.7f),
            new(width * 0.3f, -drop), new(-width * 0.7f, -drop)];
        var panel = outline.Place(pivot + Vector3.UnitX * side * girth * 1.5f, Vector3.UnitZ, Vector3.UnitY);
        // The last call puts the gear paint back, since AddStays next draws on this mesh without
        // choosing a paint.
        leg.Enamel.Paint(AirframeColors.WingGrey).Extrude(panel, Vector3.UnitX * side * 0.03f).Paint(AirframeColors.GearPaint);
    }

    /// <summary>A belly door between two stations that swings down about one of its long edges.</summary>
    void AddDoor(Part opening, Part parent, float from, float to, float hingeX,
        float edgeX, int side, Func<AirframePose, float> open)
    {
        const float OpenDeg = 86;

        // The nose curves along its doors, and the belly across them.
        var (acrossSteps, alongSteps) = to < plan.NoseStation ? (3, 10) : MathF.Abs(hingeX - edgeX) > 1 ? (7, 2) : (2, 3);
        // The first row must lie on the hinge line, as the axis below is taken from its ends.
        // SkinDoor also reads the second point of a row, so neither step count may leave just one.
        var rows = Steps.Map(acrossSteps, across => Steps.Map(alongSteps,
            along => fuselage.Belly(float.Lerp(from, to, along), side * float.Lerp(hingeX, edgeX, across))));
        var (hinge, axis) = (rows[0][0], rows[0][0] - rows[0][^1]);
        // The sign makes the free edge drop on either side of the aircraft, whether the door is
        // hinged at its outer edge, like the nose doors, or near the centre line, like the main
        // ones.
        var swingDeg = OpenDeg * side * MathF.Sign(hingeX - edgeX);
        var door = parent.Add(Part.Named("gear door", side), pose => Placement.Turn(hinge, axis, swingDeg * open(pose)));
        SkinDoor.Add(shape, rows, opening, door, side);
    }
}
