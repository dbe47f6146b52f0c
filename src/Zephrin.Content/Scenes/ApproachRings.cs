/*
 * Shows rings along the glide path once a flight has been initialised. While enabled, the
 * component listens for OnInitCompleted; LineUp then moves its node to the runway and adds the
 * mesh from Tunnel, which is built in the runway's own frame. Without a starting runway nothing is
 * added.
 */
namespace Zephrin.Content;

/// <summary>A tunnel of rings down the ideal path to the runway that the flight started in front of.</summary>
public sealed class ApproachRings : Component
{
    /// <summary>
    /// The last ring stands at 500 + 11 * 450 = 5450 m, with an inner radius of 22 + 11 * 2.5 =
    /// 49.5 m.
    /// </summary>
    const int Count = 12;
    const float NearestM = 500, SpacingM = 450;
    const float NearRadiusM = 22, RadiusGrowthM = 2.5f, BandShare = 0.06f;

    static readonly Material Glow = new("Approach ring")
    {
        Color = Theme.Accent.WithAlpha(0.8f), Unlit = true, Blending = Blending.Alpha, Sides = Sides.Both,
    };

    /// <summary>Metres of height for a metre of distance, as the approach needle has it.</summary>
    static float Slope => MyUnitConversions.FeetToMeters(Achievements.IDEAL_GLIDESLOPE_FACTOR) * MyUnitConversions.MetersToNMiles(1);

    public static Node Build(string name) => new Node(name) { new ApproachRings() }.Tagged(Tags.MovableForFloatingFix);

    protected override void OnEnabled() => GameEvents.OnInitCompleted += LineUp;

    protected override void OnDisabled() => GameEvents.OnInitCompleted -= LineUp;

    static Mesh Tunnel()
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < Count; i++)
        {
            var (distance, radius) = (NearestM + i * SpacingM, NearRadiusM + i * RadiusGrowthM);
            // The runway is the origin and negative z leads back along the approach. Leaving the
            // using block ends the ring's placement, so the next is again measured from the
            // runway.
            using (mesh.Along(new(0, distance * Slope, -distance), Vector3.Forward))
                mesh.Revolve([new(radius, 0), new(radius * (1 + BandShare), 0)], 48);
        }
        return mesh.ToMesh("Approach rings");
    }

    /// <summary>
    /// The runway's heading is used with its vertical part removed, so a tilted transform cannot
    /// change the slope of the path.
    /// </summary>
    void LineUp()
    {
        if (BlenderAirportGenerator.instantiatedAirport.randomRunwaySpawnTransform is not { } runway)
            return;

        (Node.Position, Node.Rotation) = (runway.Position, Quaternion.Look(runway.Forward with { Y = 0 }));
        Node.Add(new MeshRenderer(Tunnel(), Glow) { CastsShadows = false });
    }
}
