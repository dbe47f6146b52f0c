namespace Zephrin.Content;

/// <summary>What belongs to whichever runway end the generator draws for the flight, with z down that runway.</summary>
static class ApproachProps
{
    const float RingSpacingM = 600;
    const float RingRadiusM = 34;
    const int Rings = 10;

    /// <summary>High enough to look over the aircraft at the stands beside the player's, as from a hill beside the field.</summary>
    public const float SpotterHeightM = 40;

    /// <summary>The path that the landing challenge asks for, from feet for each nautical mile.</summary>
    const float Slope = Achievements.IDEAL_GLIDESLOPE_FACTOR * 0.3048f / 1852;

    static readonly Material RingGlow = new("Glide-slope ring")
    {
        Color = new Color(0.25f, 1, 0.55f, 0.6f),
        Unlit = true,
        Blending = Blending.Alpha,
    };

    public static Node Build()
    {
        var spotter = new Node("Plane-Spotting Camera") { LocalPosition = new Vector3(-95, SpotterHeightM, 260) };
        spotter.Add(DistantCamera());
        var rings = new Node("GLIDESLOPE") { new MeshRenderer(GlideSlope(), RingGlow) { CastsShadows = false } };
        rings.Active = false;
        return new Node("Approach props") { spotter, rings, new SpawnRunwayProps { GlideSlope = rings } };
    }

    /// <summary>Off until the camera manager picks it.</summary>
    public static Camera DistantCamera() =>
        new()
        {
            IsMain = true, Enabled = false, FieldOfView = 35, NearClip = 1, FarClip = 150_000, Mask = FlightObject.ExteriorMask,
        };

    static Mesh GlideSlope()
    {
        var builder = new MeshBuilder();
        var circle = Outlines.Circle(RingRadiusM, 32);
        for (var ring = 1; ring <= Rings; ring++)
        {
            var beforeM = (ring + 0.5f) * RingSpacingM;
            var path = circle.Place(new Vector3(0, beforeM * Slope, -beforeM), Vector3.Right, Vector3.Up);
            builder.Tube([.. path, path[0]], 1.8f, segments: 4, caps: false);
        }
        return builder.ToMesh("Glide slope");
    }
}
