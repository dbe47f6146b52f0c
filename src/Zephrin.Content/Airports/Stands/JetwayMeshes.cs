/*
 * Builds a jetway's meshes once, when the class is first used, for StandTemplate to hang on nodes.
 * Build runs one or more part methods on a single MeshBuilder, and the part methods share
 * AddTunnel and AddDrum for the tube and drum shapes. Plain and Mapped set the texture mapping and
 * colour that later shapes take, so a shape's look depends on the call before it. The fixed mesh
 * is drawn in the stand's frame; the others have origins of their own, so that they can slide or
 * turn.
 */
namespace Zephrin.Content;

/// <summary>A jetway's parts. Those that move have their origin on the walkway's floor, with z towards the aircraft.</summary>
static class JetwayMeshes
{
    /// <summary>From the rotunda's middle to the head's, when the bridge is parked.</summary>
    public const float ParkedLengthM = 21.3f;

    /// <summary>
    /// 17.1 m out from the rotunda. StandTemplate stands the bogie here and AddLiftAndPlant draws
    /// the lift legs here, so the two stay in line.
    /// </summary>
    public const float BogieM = ParkedLengthM - 4.2f;

    /// <summary>The middle of the rotunda's floor, in the stand's frame.</summary>
    public static readonly Vector3 Rotunda = new(-19, 4, 22);

    /// <summary>The middle of the guidance display's face, in the stand's frame.</summary>
    public static readonly Vector3 Display = new(0, 5.4f, 19);

    /// <summary>
    /// StandTemplate sizes the text canvas from this too, so a change alters both the board and the
    /// room for its text.
    /// </summary>
    public static readonly Vector2 DisplaySize = new(2.9f, 2.3f);

    /// <summary>
    /// Half the distance between the legs, shared by the outer tunnel's sleeves and the bogie's
    /// posts so that one runs inside the other.
    /// </summary>
    const float LegsX = 1.5f;

    /// <summary>
    /// Static initialisers run from top to bottom, so these colours, and the positions above, must
    /// stay ahead of the meshes that are built from them.
    /// </summary>
    static readonly Color Steel = Color.Hex(0x565C62), Pale = Color.Hex(0xC6CACC), Rubber = Color.Hex(0x1D1E20);

    public static Mesh Fixed { get; } = Build("Jetway rotunda", AddLinkAndRotunda, AddGuidanceBoard);
    public static Mesh FirstTunnel { get; } = Build("Jetway first tunnel", b => AddTunnel(b, 0.9f, 9, growthM: 0));
    public static Mesh InnerTunnel { get; } = Build("Jetway inner tunnel", b => AddTunnel(b, 6.5f, 19, growthM: 0.1f));

    /// <summary>
    /// The sections overlap as drawn: 6.5 to 9 m between first and inner, 11.2 to 19 m between
    /// inner and outer. The outer one ends at 20.5 m, inside the head's 1.5 m drum around 21.3 m,
    /// so the joint stays covered as the head turns.
    /// </summary>
    public static Mesh OuterTunnel { get; } =
        Build("Jetway outer tunnel", b => AddTunnel(b, 11.2f, ParkedLengthM - 0.8f, growthM: 0.2f), AddLiftAndPlant);

    public static Mesh Head { get; } = Build("Jetway head", AddCab, AddCanopy);

    /// <summary>Its origin is on the ground.</summary>
    public static Mesh Bogie { get; } = Build("Jetway bogie", AddBogie);

    static Mesh Build(string name, params Action<MeshBuilder>[] parts)
    {
        var builder = new MeshBuilder();
        foreach (var add in parts)
            add(builder);
        return builder.ToMesh(name);
    }

    static MeshBuilder Plain(this MeshBuilder b, Color color) => b.Mapped(JetwayCladding.Plain).Paint(color);

    /// <summary>
    /// Resets the paint to white, so that a colour left by an earlier shape does not carry over to
    /// a textured one. Plain then paints over that white.
    /// </summary>
    static MeshBuilder Mapped(this MeshBuilder b, UvMap map)
    {
        b.Uv = map;
        return b.Paint(Color.White);
    }

    /// <summary>Each section is a little larger all round than the one that slides into it.</summary>
    static void AddTunnel(MeshBuilder b, float fromZ, float toZ, float growthM)
    {
        // A growth of 0.1 gives a half width of 1.05, a floor at -0.2 and eaves at 2.15, which
        // leaves 0.1 m at the sides and top and 0.05 m below around a section of growth 0.
        var (halfWidth, floor, eaves) = (0.95f + growthM, -0.15f - growthM / 2, 2.05f + growthM);
        var (length, middle) = (toZ - fromZ, (fromZ + toZ) / 2);
        var centre = new Vector3(0, (floor + eaves) / 2, middle);
        b.Mapped(JetwayCladding.Wall(length))
            .Mirror(() => b.Panel(centre with { X = halfWidth }, Vector3.Forward * length, Vector3.Up * (eaves - floor)));

        Vector2[] roof = [new(-halfWidth - 0.04f, 0), new(-0.6f, 0.09f), new(0.6f, 0.09f), new(halfWidth + 0.04f, 0)];
        b.Mapped(JetwayCladding.Roofing).Extrude(
            roof.Place(new(0, eaves, fromZ), Vector3.Right, Vector3.Up), Vector3.Forward * length);
        b.Plain(Steel).Box(centre with { Y = floor }, new(halfWidth * 2 + 0.06f, 0.08f, length));
        // A collar round the near end, 0.07 m proud at the sides, which covers the step down to
        // the narrower section.
        b.Box(centre with { Z = fromZ }, new(halfWidth * 2 + 0.14f, eaves - floor + 0.24f, 0.24f));
    }

    static void AddDrum(MeshBuilder b, float radius)
    {
        b.Mapped(JetwayCladding.Roofing)
            .Revolve(
                [new(radius, -0.3f), new(radius, 2.4f), new(radius + 0.12f, 2.42f), new(radius + 0.1f, 2.55f), new(0, 2.7f)], 12);
        // The underside rises to -0.15 at its rim, past the wall's foot at -0.3, so no gap shows
        // between them.
        b.Plain(Steel).Revolve([new(0, -0.6f), new(radius + 0.06f, -0.4f), new(radius + 0.06f, -0.15f)], 12);
    }

    static void AddLinkAndRotunda(MeshBuilder b)
    {
        // Serves as both the run of the link's 1 m climb and its length; the extra 0.6 m below
        // carries the tunnel's end past the wall's distance.
        var toWallM = Stand.StopToWallM - Rotunda.Z;
        using var frame = b.At(Rotunda);
        AddDrum(b, 1.6f);
        b.Plain(Pale).Cylinder(Vector3.Down * Rotunda.Y, Vector3.Zero, 0.5f, 10, caps: false);
        b.Plain(AirportMaterials.Yellow).Cylinder(Vector3.Down * Rotunda.Y, Vector3.Down * (Rotunda.Y - 0.7f), 0.8f, 10);

        // It climbs to the terminal's departure floor.
        using (b.At(Vector3.Zero, Quaternion.Look(new(0, 1, toWallM))))
            AddTunnel(b, 0.9f, toWallM + 0.6f, growthM: 0.1f);
    }

    static void AddGuidanceBoard(MeshBuilder b)
    {
        b.Plain(Pale).Box(new(0, Display.Y / 2, Display.Z + 0.45f), new(0.3f, Display.Y, 0.3f));
        b.Plain(AirportMaterials.Yellow).Box(new(0, 0.4f, Display.Z + 0.45f), new(0.8f, 0.8f, 0.8f));
        b.Box(Display + Vector3.Forward * 0.25f, new(DisplaySize + new Vector2(0.24f), 0.3f));
        // The screen's front is 5 cm ahead of the housing's and 5 cm behind Display, where the
        // text hangs, so no two faces coincide and flicker.
        b.Plain(Color.Hex(0x08090A)).Box(Display + Vector3.Forward * 0.15f, new(DisplaySize, 0.2f));
    }

    static void AddLiftAndPlant(MeshBuilder b)
    {
        // The sleeves reach down to 0.7 m below the walkway's floor, which is 3.3 m above the
        // ground. The bogie's posts rise to 3.9 m, so they overlap by 0.6 m.
        b.Plain(Steel).Mirror(() => b.Box(new(LegsX, 1.2f, BogieM), new(0.44f, 3.8f, 0.44f)));
        b.Box(new(0, -0.45f, BogieM), new(LegsX * 2, 0.3f, 0.5f)).Box(new(0, 2.85f, BogieM), new(LegsX * 2, 0.22f, 0.3f));
        // Its base at 2.33 m sinks 1 cm into the roof's ridge, at 2.25 + 0.09 = 2.34 m, so this
        // height must follow the outer tunnel's growth.
        b.Plain(Pale).Box(new(0, 2.58f, BogieM - 2.4f), new(1.3f, 0.5f, 1.9f));
        b.Box(new(0, -0.65f, BogieM - 2.6f), new(1.7f, 0.75f, 2.4f));
        b.Plain(AirportMaterials.Yellow).Cylinder(new(-0.5f, -0.75f, BogieM + 1.3f), new(0.5f, -0.75f, BogieM + 1.3f), 0.42f, 8);
    }

    static void AddCab(MeshBuilder b)
    {
        AddDrum(b, 1.5f);
        b.Mapped(JetwayCladding.Roofing).Box(new(0, 1, 1.5f), new(2.5f, 2.4f, 1.6f));
        b.Mapped(JetwayCladding.Window).Box(new(0, 1.4f, 1.6f), new(2.54f, 0.8f, 1));
        b.Plain(Color.Hex(0xFF7A12)).Cylinder(new(0, 2.65f, 0), new(0, 2.92f, 0), 0.11f, 6);
    }

    /// <summary>Bellows that reach furthest at the top, where a fuselage curves away.</summary>
    static void AddCanopy(MeshBuilder b)
    {
        const int Pleats = 7;
        // The front of the cab's box, 1.5 + 1.6 / 2, where the bellows begin.
        const float MouthZ = 2.3f;
        Vector3[] Hoop(int pleat)
        {
            // Odd pleats stand out by 0.08 m and even ones do not, which makes the folds. The cast
            // keeps the division from rounding down to zero.
            var (reach, bulge) = ((float)pleat / Pleats, pleat % 2 * 0.08f);
            Vector3[] side =
            [
                new(1.1f + bulge, 0, MouthZ + 0.85f * reach),
                new(1.1f + bulge, 1.1f, MouthZ + 0.95f * reach),
                new(1.05f + bulge, 2.1f + bulge - 0.4f * reach, MouthZ + 1.4f * reach),
            ];
            // The left side runs back down in reverse, so the six corners form one continuous arch
            // from foot to foot.
            return [.. side, .. side.Reverse().Select(corner => corner with { X = -corner.X })];
        }

        b.Plain(Color.Hex(0x3A3C40)).TwoSided(() => b.Sheet([.. Enumerable.Range(0, Pleats + 1).Select(Hoop)], creaseDeg: 20));
        b.Plain(Rubber).Panel(new(0, 1, MouthZ + 0.01f), Vector3.Left * 1.9f, Vector3.Up * 1.9f);
        b.Plain(AirportMaterials.Yellow).Box(new(0, -0.1f, MouthZ + 0.4f), new(2.4f, 0.2f, 0.9f));
    }

    static void AddBogie(MeshBuilder b)
    {
        // Both the tyre's radius and its axle's height, so the tyre just touches the ground at y =
        // 0.
        const float TyreM = 0.45f;
        b.Plain(Pale).Mirror(() => b.Box(new(LegsX, 2.4f, 0), new(0.28f, 3, 0.28f)));
        b.Plain(AirportMaterials.Yellow).Box(new(0, 1.05f, 0), new(LegsX * 2 + 0.5f, 0.32f, 0.5f));
        b.Plain(Steel).Box(new(0, 0.6f, 0), new(0.9f, 0.6f, 0.6f));
        b.Mirror(() =>
        {
            b.Plain(Rubber).Cylinder(new(0.5f, TyreM, 0), new(0.95f, TyreM, 0), TyreM, 12);
            b.Plain(Pale).Disc(new(0.96f, TyreM, 0), Vector3.Right, 0.22f, 8);
        });
    }
}
