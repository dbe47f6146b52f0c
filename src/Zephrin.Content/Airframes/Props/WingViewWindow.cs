namespace Zephrin.Content;

/// <summary>The wing view's rig: a camera in a window seat, with the cabin wall round it and rain on the pane.</summary>
static class WingViewWindow
{
    const float WallDistanceM = 0.36f;

    static readonly Vector2 Opening = new(0.56f, 0.52f);
    // Painted as the daylight through the pane leaves it, brightest at the reveal and dimmer into the cabin, which no
    // scene light reaches evenly enough from outside the skin. After dusk only the cabin's own lamps light it.
    static readonly Material Lining = new("Cabin lining") { Unlit = true, Fogged = false };
    const float CabinLampShare = 0.35f;
    static readonly Lazy<Mesh> Wall = new(BuildWall);

    public static Node Build()
    {
        var camera = new Camera { FieldOfView = 48, NearClip = 0.05f, IsMain = true, Enabled = false };
        camera.Mask = FlightObject.ExteriorMask;
        var (wall, rain) = (new MeshRenderer(Wall.Value, Lining) { CastsShadows = false }, Rain());
        var seat = new Node("Window seat")
        {
            new Node("Cabin wall") { wall },
            new Node("Main Camera WingView") { camera },
            rain,
            new WindowSeat { Eye = camera, Fittings = [wall, rain.Children[0].Require<ParticleEmitter>()] },
        };
        return new Node("window_wingview") { seat };
    }

    public static void FollowDaylight(float sunElevationDeg) =>
        Lining.Color = Color.White * Scalar.Lerp(CabinLampShare, 1, Scalar.Clamp01((sunElevationDeg + 6) / 12));

    static Node Rain()
    {
        var drops = new ParticleEmitter
        {
            Rate = 110,
            Lifetime = 1.6f,
            StartSize = 0.014f,
            StartRotation = 0,
            Variety = 0.6f,
            ShapeSize = new(Opening, 0),
            Velocity = new(0, -0.015f, 0),
            StartColor = new(0.85f, 0.9f, 1, 0.6f),
            Material = new("Raindrop") { Texture = Streak(), Blending = Blending.Alpha, Roughness = 0.2f },
        };
        var rain = new Node("Window_Rain_Wingview") { new Node("Drops") { drops } };
        rain.LocalPosition = new(0, 0, WallDistanceM + 0.08f);
        return rain;
    }

    static Texture Streak() => Texture.Generate(32, 32, (x, row) =>
        Color.White.WithAlpha(
            Ramp.Smooth(1, 0.6f, new Vector2((x - 15.5f) / (1.5f + row * 0.12f), (row - 15.5f) / 15).Length())));

    /// <summary>
    /// From the pane inward: the seal, the reveal, a bead, and the wall closing in behind the passenger's head.
    /// </summary>
    static Mesh BuildWall()
    {
        (float Margin, float Depth, Color Color)[] steps =
        [
            (0, 0.07f, Color.Hex(0x2A2B2D)), (0.006f, 0.065f, Color.Hex(0xA8A59D)), (0.03f, 0.03f, Color.Hex(0xC2BFB6)),
            (0.07f, 0, Color.Hex(0xB9B6AD)), (0.09f, -0.004f, Color.Hex(0x8E8B84)), (0.1f, 0, Color.Hex(0xAFACA3)),
            (0.2f, -0.005f, Color.Hex(0xA29F97)), (0.35f, -0.012f, Color.Hex(0x8F8C85)), (0.5f, -0.018f, Color.Hex(0x7B7973)),
            (0.7f, -0.02f, Color.Hex(0x666560)), (0.8f, -0.9f, Color.Hex(0x3E3D3A)),
        ];
        var rings = Array.ConvertAll(steps,
            step => Outlines.RoundedRectangle(Opening + new Vector2(step.Margin * 2), 0.2f + step.Margin, 10)
            .Place(new(0, 0, WallDistanceM + step.Depth), Vector3.Right, Vector3.Up));
        var wall = new MeshBuilder();
        using (wall.InsideOut())
        {
            for (var i = 1; i < rings.Length; i++)
                wall.Paint(steps[i - 1].Color).Sleeve([rings[i - 1], rings[i]]);
        }
        return wall.Polygon(rings[^1], Vector3.Forward).ToMesh("Cabin wall");
    }
}
