namespace Zephrin.Content;

sealed partial class GearBuilder
{
    // Half of a wheel's section, from the middle of the tread outward, as (radius, width) shares of its radius.
    static readonly Vector2[] Tyre =
        [new(1, 0), new(0.99f, 0.19f), new(0.93f, 0.31f), new(0.78f, 0.375f), new(0.6f, 0.35f), new(0.5f, 0.27f)];
    static readonly Vector2[] PlainTyre = [new(1, 0), new(0.92f, 0.34f), new(0.5f, 0.3f)];
    static readonly Vector2[] Hub =
        [new(0.51f, 0.3f), new(0.45f, 0.29f), new(0.41f, 0.16f), new(0.2f, 0.19f), new(0.16f, 0.32f), new(0, 0.33f)];
    static readonly Vector2[] PlainHub = [new(0.51f, 0.31f), new(0, 0.25f)];

    /// <summary>A pair of wheels, each <paramref name="offset"/> from the middle of their axle.</summary>
    void AddAxle(Part carrier, Vector3 centre, float radius, float offset)
    {
        var wheels = carrier.Add("Wheel pair", pose => Placement.Turn(centre, Vector3.UnitX, pose.WheelDeg));
        var reach = Vector3.UnitX * offset;
        if (detail == ModelDetail.Far)
        {
            wheels.Matte.Paint(AirframeColors.Tyre).Box(centre, new(offset * 2.6f, radius * 2, radius * 1.8f));
            return;
        }

        wheels.Matte.Paint(AirframeColors.Liner).Cylinder(centre - reach, centre + reach, radius * 0.2f, around, caps: false);
        if (detail.Articulated)
            AddContactShade(carrier, centre, radius, offset);
        foreach (var side in AirframeShape.Sides)
        {
            foreach (var face in AirframeShape.Sides)
                AddWheelFace(wheels, centre + reach * side, radius, face, outer: face == side);
        }
    }

    /// <summary>
    /// The soft dark patch where a pair of tyres stands on the ground, which they keep the sky's light from. Off the ground
    /// it turns face down and is lifted to the height of the fuselage's axis, inside the body or over the wing, where only
    /// its back could be seen, and that is not drawn.
    /// </summary>
    void AddContactShade(Part carrier, Vector3 centre, float radius, float offset)
    {
        const float Darkest = 0.8f;
        const string Name = "Contact shade";

        // The axles of a bogie share one, which turns over about the first of them.
        var stowed = Placement.Turn(centre, Vector3.UnitX, 180).Then(Placement.Slide(-Vector3.UnitY * (centre.Y + radius)));
        var shade = carrier.Children.Find(child => child.Name == Name)
            ?? carrier.Add(Name, pose => pose.BogieTilt > 0.5f ? stowed : Placement.Slide(Vector3.Zero));
        var (ground, reach) = (centre - Vector3.UnitY * (radius - 0.02f), new Vector2(offset + radius * 0.95f, radius * 1.35f));
        var mesh = shade.ContactShade;
        var first = mesh.VertexCount;
        mesh.Sheet(Array.ConvertAll([0, 0.45f, 1], share => Steps.Map(detail.Segments(12), turn =>
            ground + new Vector3(float.CosPi(2 * turn) * reach.X, 0, float.SinPi(2 * turn) * reach.Y) * share)), Vector3.UnitY);
        mesh.Shade(first, (point, _) =>
        {
            var outward = new Vector2((point.X - ground.X) / reach.X, (point.Z - ground.Z) / reach.Y).Length();
            return Color.Black.WithAlpha(Darkest * (1 - Ramp.Smooth(0.35f, 1, outward)));
        });
    }

    /// <summary>The real wheel is hidden once it is up, so a face of its own comes out of the well as it arrives.</summary>
    void AddOpenWell(float x, int side)
    {
        const float SunkM = 0.3f;
        var stowed = body.Add(Part.Named("stowed wheel", side),
            pose => Placement.Slide(Vector3.UnitY * SunkM * Ramp.Linear(1, 0.85f, Folded(pose))));
        Patch(body.Matte.Paint(AirframeColors.Soot), (0, 0.02f), (0.55f, 0.02f), (1.1f, 0.012f));
        Patch(stowed.Matte.Paint(AirframeColors.Rubber), (0.5f, 0.04f), (0.78f, 0.07f), (1, 0.025f));
        Patch(stowed.Enamel.Paint(AirframeColors.WingGrey), (0, 0.085f), (0.35f, 0.07f), (0.52f, 0.04f));

        // Each ring is a share of the tyre's radius, and how far it stands below the belly.
        void Patch(MeshBuilder mesh, params (float Share, float ProudM)[] rings) => mesh.Sheet(
            Array.ConvertAll(rings, ring => Steps.Map(detail.Segments(20), turn =>
            {
                var offset = new Vector2(float.CosPi(2 * turn), float.SinPi(2 * turn)) * ring.Share * MainRadius;
                return fuselage.Belly(plan.MainStation + offset.Y, x + offset.X) - Vector3.UnitY * ring.ProudM;
            })),
            -Vector3.UnitY);
    }

    void AddWheelFace(Part wheels, Vector3 centre, float radius, int face, bool outer)
    {
        var (segments, fine) = (detail.Segments(plan.BodyLegs is null ? 22 : 18, least: 7), detail == ModelDetail.Full);
        using (wheels.Matte.Along(centre, Vector3.UnitX * face))
        {
            wheels.Matte.Paint(AirframeColors.Tyre).Revolve(Sized(fine ? Tyre : PlainTyre), segments, MeshBuilder.Smooth);
            if (!outer)
                wheels.Matte.Paint(AirframeColors.Bay).Revolve(Sized(PlainHub), segments);
            if (outer && fine)
            {
                foreach (var hole in Outlines.Circle(radius * 0.31f, 7))
                    wheels.Matte.Paint(AirframeColors.Soot)
                        .Disc(new(hole.X, radius * 0.19f, hole.Y), Vector3.UnitY, radius * 0.055f, 6);
            }
        }
        if (!outer)
            return;
        using (wheels.Enamel.Along(centre, Vector3.UnitX * face))
        {
            if (!fine)
            {
                wheels.Enamel.Paint(AirframeColors.Hub).Revolve(Sized(PlainHub), segments, creaseDeg: 30);
                return;
            }
            // The rim and the boss in bare metal, and between them the recess, dark with the brake behind it.
            wheels.Enamel.Paint(AirframeColors.Hub).Revolve(Sized(Hub[..3]), segments, creaseDeg: 30)
                .Paint(AirframeColors.Brake).Revolve(Sized(Hub[2..4]), segments, creaseDeg: 30)
                .Paint(AirframeColors.Hub).Revolve(Sized(Hub[3..]), segments, creaseDeg: 30);
        }

        Vector2[] Sized(Vector2[] profile) => Array.ConvertAll(profile, point => point * radius);
    }
}
