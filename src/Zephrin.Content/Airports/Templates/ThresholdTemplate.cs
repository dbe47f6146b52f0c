/*
 * Assembles the node for one runway end and hands its movable or switchable groups to a
 * RunwayThreshold component. Positions are given as x across the runway and z down it, so the
 * approach has negative z. Everything drawn hangs under one turned frame, and the meshes and PAPI
 * materials are made once and shared. Most lamps are bare named nodes with a place but no
 * renderer; the PAPI, the number and the pointer carry their own.
 */
namespace Zephrin.Content;

/// <summary>A runway end's lamps, number and touchdown pointer, drawn with z down a runway 200 ft wide.</summary>
static class ThresholdTemplate
{
    public const float TouchdownM = 150;

    /// <summary>
    /// Half of 200 ft, which is 60.96 m, rounded up.
    /// </summary>
    const float HalfWidthM = 30.5f;
    const float PapiM = 320;
    const string WhiteLamp = "rwyLight Single Side";

    static readonly Material PapiWhite = PapiGlow(new Color(1, 0.97f, 0.9f));
    static readonly Material PapiRed = PapiGlow(new Color(1, 0.02f, 0.02f));
    /// <summary>
    /// Turned to face back up the approach. The sprite is white so that its material alone decides
    /// between red and white.
    /// </summary>
    static readonly Mesh PapiLamp = GlowSprites.BuildMesh(
        [new(Vector3.Zero, Color.White, Color.Black, Quaternion.Euler(0, 180, 0), Size: 2.2f)]);
    static readonly Mesh PapiHousings = BuildPapiHousings();
    static readonly Mesh Pointer = BuildPointer();
    static readonly Material PointerGlow = new("Pointer") { Unlit = true, Blending = Blending.Alpha };

    /// <summary>
    /// Distances before the threshold, counted as positive: 28 rows from 30 to 840 m.
    /// </summary>
    public static IEnumerable<float> ApproachRowsM => Enumerable.Sequence(30f, 840, 30);

    public static Template Template { get; } = new("Runway Threshold", Build);

    static Node Build()
    {
        var number = new Lettering(Designation);
        // This quarter turn applies to all that is drawn with z down the runway, so new parts
        // belong in the frame and not in the root.
        var frame = new Node("Frame") { LocalEuler = new Vector3(0, -90, 0) };
        frame.Add(new Node("Number")
        {
            new MeshRenderer(null, AirportMaterials.Paint) { CastsShadows = false, MaxDistance = 5000 },
            number,
        });
        // The end is 0.1 m past the last lamp, so that rounding in the steps cannot drop it: 20
        // steps of 3.45 m run from -34.5 to 34.5 and give 21 lamps.
        frame.Add(
            Lamps("Threshold lamps", "greenRunwayEnd", Row(-2, Enumerable.Sequence(-HalfWidthM - 4, HalfWidthM + 4.1f, 3.45f))));

        var threshold = new RunwayThreshold
        {
            runwayNumber = number,
            PAPI = frame.Add(Papi()),
            touchdownZoneLights = frame.Add(
                Lamps("Touchdown-zone lamps", WhiteLamp, SideRows(Enumerable.Sequence(60f, 900, 60)))),
            redApproachLights = frame.Add(
                Lamps("Approach side rows", "redApproach", SideRows(Enumerable.Sequence(-270f, -30, 30)))),
            whiteApproachLights = frame.Add(Lamps("Approach lamps", WhiteLamp, ApproachLamps())),
            approachStrobeLights = frame.Add(Strobes()),
            runwayTouchdownPointer = frame.Add(
                new Node("Touchdown pointer") { new MeshRenderer(Pointer, PointerGlow) { CastsShadows = false } }),
        };
        threshold.runwayTouchdownPointer.LocalPosition = Vector3.Forward * TouchdownM;
        var root = new Node("Threshold") { frame, threshold };
        root.SetLayerOfTree(Layers.AirportObjects);
        return root;
    }

    static IEnumerable<Vector2> Row(float z, IEnumerable<float> xs) => xs.Select(x => new Vector2(x, z));

    /// <summary>
    /// Three lamps on each side, 12 to 16 m from the centreline. The touchdown zone's 15 rows make
    /// 90 lamps.
    /// </summary>
    static IEnumerable<Vector2> SideRows(IEnumerable<float> zs) => zs.SelectMany(z => Row(z, [-16, -14, -12, 12, 14, 16]));

    /// <summary>
    /// Four lamps in each of the 28 rows, 4 more at 150 m, and a crossbar at 300 m with 7 a side,
    /// from 6 to 21 m: 130 in all.
    /// </summary>
    static IEnumerable<Vector2> ApproachLamps() => ApproachRowsM.SelectMany(beforeM => Row(-beforeM, [-2.7f, -0.9f, 0.9f, 2.7f]))
        .Concat(Row(-150, [-9, -6, 6, 9]))
        .Concat(Row(-300, Enumerable.Sequence(6f, 22, 2.5f).SelectMany(x => (float[])[-x, x])));

    static Node Lamps(string group, string name, IEnumerable<Vector2> places) =>
        new(group) { places.Select(place => new Node(name) { LocalPosition = place.AtHeight(Levels.LampM) }) };

    /// <summary>The unit nearest the runway comes first: it is the last to turn white.</summary>
    static Node Papi()
    {
        // Left of the runway, 22 m beyond its edge; the units then step outward from x = -52.5 to
        // -88.5.
        var papi = new Node("PAPI") { LocalPosition = new Vector3(-HalfWidthM - 22, 0, PapiM) };
        for (var unit = 0; unit < 4; unit++)
        {
            // Starts as two red and two white, the sign for being on the glide path. The PAPI
            // component gets the same two materials.
            var lamp = new Node("Lamp") { new MeshRenderer(PapiLamp, unit < 2 ? PapiRed : PapiWhite) { CastsShadows = false } };
            // The lamp stands 0.8 m before the housing's middle, clear of its front face at 0.55
            // m.
            papi.Add(new Node($"Unit {unit}") { lamp }).LocalPosition = PapiPlace(unit) + Vector3.Back * 0.8f;
        }
        papi.Add(new MeshRenderer(PapiHousings, AirportMaterials.Structure) { MaxDistance = 600 });
        papi.Add(new PAPI { white = PapiWhite, red = PapiRed });
        return papi;
    }

    /// <summary>Drawn over the ground, not added to it, so that red is still red against snow or a bright day.</summary>
    static Material PapiGlow(Color color)
    {
        var material = GlowSprites.NewMaterial(color).Sharpened();
        material.Blending = Blending.Alpha;
        return material;
    }

    /// <summary>
    /// Lamps and housings both take their places from here, which keeps them together.
    /// </summary>
    static Vector3 PapiPlace(int unit) => new(-12 * unit, 0.8f, 0);

    static Mesh BuildPapiHousings()
    {
        var builder = new MeshBuilder();
        for (var unit = 0; unit < 4; unit++)
        {
            builder.Paint(Color.Hex(0xE08A1C)).Box(PapiPlace(unit), new Vector3(1.5f, 0.45f, 1.1f));
            // The leg runs from 0.2 m below the ground to 0.6 m, just into the housing, whose base
            // is at 0.575 m.
            builder.Paint(Color.Hex(0x777A7D)).Box(PapiPlace(unit) with { Y = 0.2f }, new Vector3(0.9f, 0.8f, 0.2f));
        }
        return builder.ToMesh("PAPI");
    }

    static Node Strobes()
    {
        var row = new Node("Approach strobes");
        var (inner, outer) = (row.Add(new Node("Start")), row.Add(new Node("End")));
        (inner.LocalPosition, outer.LocalPosition) = (Vector3.Up, new Vector3(0, 1, -480));
        // The row runs from the threshold to 480 m before it, which is eight whole steps of 60 m.
        row.Add(new GroundLightsSpawner
        {
            lightPrefab = LightSprites.Strobe,
            spawnStartPoint = inner,
            spawnEndPoint = outer,
            spawnStepMeters = 60,
            isCenterApproachLights = true,
        });
        return row;
    }

    /// <summary>The side's letter lies nearer the threshold than the number.</summary>
    static Mesh Designation(string text)
    {
        const float LetterM = 13;
        var paint = new GroundPaint(heightM: 0).In(AirportMaterials.White);
        // Reversed, the last line gets index 0: "09\nL" puts L at 52 m and 09 at 52 + 13 + 6 = 71
        // m. Text of one line lies at 52 m.
        foreach (var (index, line) in text.Split('\n').Reverse().Index())
            paint.Text(line, new Vector2(0, 52 + index * (LetterM + 6)), Vector2.UnitY, LetterM, widening: 1.05f);
        return paint.Builder.ToMesh(text);
    }

    static Mesh BuildPointer()
    {
        var builder = new MeshBuilder();
        // An arrow with its tip 16 m up, its head widest at 28 m and its shaft ending at 44 m.
        builder.Revolve([new(0, 16), new(8, 28), new(3, 28), new(3, 44), new(0, 44)], creaseDeg: 30);
        // Fades from the tip to the top, as (y - 16) / 28 goes from 0 to 1. It must come before
        // the ring is added, or the ring would be shaded too.
        builder.Shade(0, (position, _) =>
            Color.Lerp(new Color(0.1f, 0.5f, 1, 0.9f), new Color(0.5f, 0.85f, 1, 0.45f), (position.Y - 16) / 28));
        return builder.Paint(new Color(0.2f, 0.6f, 1, 0.6f)).Revolve([new(15, 0.3f), new(13, 0.3f)], segments: 32)
            .ToMesh("Pointer");
    }
}
