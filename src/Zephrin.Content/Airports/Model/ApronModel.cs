/*
 * Lays out the aprons from the layout's stands and sites. Parts yields lazily: its first loop puts
 * each stand's paint, stains and sign into shared builders and yields a marker, and the parts made
 * from those builders follow once the loop has filled them. The list of masts is worked out before
 * that and feeds three things that must agree: the light baked into the concrete, the mast meshes
 * and the lamps. Stand positions are given as metres to the right of the stop and metres ahead of
 * it, so what lies behind the stop is negative.
 */
namespace Zephrin.Content;

/// <summary>Aprons with their stands: concrete, markings, floodlights and the equipment left standing about.</summary>
static class ApronModel
{
    const float CellM = 30;
    const float MastHeightM = 28;
    const float FloodReachM = 85;
    const float LeadInRadiusM = 36;

    static readonly Color FloodColor = new(1, 0.88f, 0.7f);

    public static IEnumerable<Node> Parts(AirportLayout layout)
    {
        var stands = layout.Stands.ToList();
        var masts = layout.Sites.SelectMany(MastsOf).ToList();
        var (paint, stains, boards, letters) = (new GroundPaint(), new MeshBuilder(), new MeshBuilder(), new MeshBuilder());
        // Numbers start at 1 and follow the order of the layout's stands. Paint, sign and
        // placeholder share one number, so a change of order renames the placeholders too.
        foreach (var (index, stand) in stands.Index())
        {
            var number = (index + 1).ToString();
            MarkStand(paint, stand, number);
            Soil(stains, stand, index);
            SignTemplate.AddStandSign(
                boards, letters, ModelPart.Place(stand.At(12, Stand.StopToWallM - 0.4f), stand.Heading), number);
            yield return ModelPart.Marker(
                "GatePlaceholder_" + number, stand.Stop, stand.Heading, BlenderAirportGenerator.UprightMount);
        }

        // Each apron is lit by the masts of all sites, so that light carries over from a
        // neighbouring one.
        foreach (var site in layout.Sites)
            yield return ModelPart.Flat($"Apron_{site.Data.Shape}", Concrete(site, masts), AirportMaterials.Taxiways[0]);
        yield return ModelPart.Flat("Stand markings", paint.Builder, AirportMaterials.ApronPaint, maxDistanceM: 2000);
        yield return ModelPart.Flat("Stand stains", stains, AirportMaterials.Stain, maxDistanceM: 2000);
        yield return ModelPart.Flat("Stand signs", boards, AirportMaterials.Sign, maxDistanceM: 800);
        yield return ModelPart.Flat("Stand numbers", letters, AirportMaterials.SignLetters, maxDistanceM: 500);
        yield return ModelPart.Repeated("Floodlight masts", Mast(), AirportMaterials.Structure,
            masts.Select(mast => ModelPart.Place(mast.Foot, mast.Heading)), 3000);
        yield return Floodlights(masts);
        foreach (var equipment in GroundEquipment.Parts(stands))
            yield return equipment;
    }

    /// <summary>
    /// A stand has its mast 1 m inside its right edge and 18 m ahead of the stop. A site without
    /// stands gets three, at 20, 160 and 300 m, which fall beside and between the hangars that
    /// AirportBuildings puts at 30 to 150 m and 170 to 290 m.
    /// </summary>
    static IEnumerable<(Vector2 Foot, Vector2 Heading)> MastsOf(SiteLayout site) => site.Stands.Count > 0
        ? site.Stands.Select(stand => (stand.At(Stand.PitchM / 2 - 1, 18), stand.Heading))
        : ((float[])[20, 160, 300]).Select(alongM => (site.Frame.At(site.StartM + alongM, site.ApronBackM - 4), site.Frame.Out));

    static MeshBuilder Concrete(SiteLayout site, List<(Vector2 Foot, Vector2 Heading)> masts)
    {
        var corners = site.Apron;
        // The surface is spanned from corner 0 by its two edges, so the apron has to be a
        // parallelogram. Cell counts round down: a side of 100 m gets 3 cells of 33.3 m. The cells
        // are there to give the baked light vertices to sit on.
        var (along, across) = (corners[1] - corners[0], corners[3] - corners[0]);
        var builder = new MeshBuilder { Uv = ModelPart.Aligned(site.Frame) };
        builder.Surface((int)(along.Length() / CellM), (int)(across.Length() / CellM),
            (u, v) => (corners[0] + along * u + across * v).AtHeight(Levels.PavementM), Vector3.Up);
        return builder.Shade(0, (position, _) =>
        {
            // Each mast adds exp(-1.6 * distance / 85), measured from a point 20 m in front of it:
            // 1 at that point and about 0.2 at 85 m. Floodlights hangs its lamp over the same
            // point, so the two 20s must change together.
            var light = masts.Sum(mast =>
                MathF.Exp(-Vector2.Distance(mast.Foot - mast.Heading * 20, position.XZ) / FloodReachM * 1.6f));
            return (Color.White * (0.95f + 0.07f * Noise.Gradient(position.X / 110, position.Z / 110))).Floodlit(light * 0.8f);
        });
    }

    static void MarkStand(GroundPaint paint, Stand stand, string number)
    {
        const float HalfPitchM = Stand.PitchM / 2 - 1;
        // A right-angled turn of 36 m radius out of the lane ends 36 m further on, at entry. The
        // straight line starts there, and the two fillets below join it to the lane from both
        // sides.
        var (lane, entry) = (stand.At(0, -Stand.StopToLaneM), stand.At(0, LeadInRadiusM - Stand.StopToLaneM));

        // The black stroke is wider than the yellow one and leaves a dark edge of 0.22 m on each
        // side of it.
        paint.In(AirportMaterials.Black.WithAlpha(0.6f)).Line(entry, stand.At(0, 6), 0.8f);
        paint.In(AirportMaterials.Yellow).Line(entry, stand.At(0, 6), 0.36f);
        // The paint keeps the colour of the last In, so these arcs and the stop bars are yellow as
        // well.
        foreach (var side in (int[])[-1, 1])
            paint.Line(Plan.Fillet(lane, stand.Heading.Starboard * side, stand.Heading, LeadInRadiusM, 8), 0.36f);
        foreach (var aheadM in (float[])[0, -2.5f, -5])
            paint.Bar(stand.At(-2.2f, aheadM), stand.At(2.2f, aheadM), 0.35f);

        // A plate 5 m long and 6 m wide, centred on the number that goes on it.
        paint.In(AirportMaterials.Black).Bar(stand.At(-4.5f, -86.5f), stand.At(-4.5f, -81.5f), 6);
        paint.In(AirportMaterials.Yellow).Text(number, stand.At(-4.5f, -84), stand.Heading, 3.6f);

        // Equipment waits outside the red line until the engines have stopped.
        Vector2[] envelope =
            [new(-HalfPitchM, -74), new(-HalfPitchM, -18), new(-9, 9), new(9, 9), new(HalfPitchM, -18), new(HalfPitchM, -74)];
        // The line runs from the first corner to the last and is not closed, which leaves the rear
        // open for the aircraft to come in.
        paint.In(AirportMaterials.Red).Line(Array.ConvertAll(envelope, corner => stand.At(corner.X, corner.Y)), 0.2f);
        // Seven slanting bars, each moving 6 m to the right over its 8 m of length.
        for (var hatchM = 0; hatchM < 14; hatchM += 2)
            paint.Bar(stand.At(-26 + hatchM, -4), stand.At(-20 + hatchM, 4), 0.2f);

        // The equipment box, open on its far side. GroundEquipment parks at 17 to 25 m to the
        // right and 15.5 to 24 m ahead, so its numbers have to follow these.
        paint.In(AirportMaterials.White).Line([stand.At(13, 27), stand.At(13, 13), stand.At(39, 13), stand.At(39, 27)], 0.2f);
        // These lines are a full pitch long, so those of neighbouring stands join into one.
        foreach (var aheadM in (float[])[-77, -89])
            paint.Line(stand.At(-Stand.PitchM / 2, aheadM), stand.At(Stand.PitchM / 2, aheadM), 0.25f);
    }

    /// <summary>
    /// The seed is the stand's index. Hashes vary each spot from 0.7 to 1.3 times its size and from
    /// 0.4 to 1 in opacity; the second takes its arguments in another order, so that opacity does
    /// not follow size.
    /// </summary>
    static void Soil(MeshBuilder stains, Stand stand, int seed)
    {
        (float RightM, float AheadM, float WidthM, float LengthM)[] spots =
            [(0, -3, 7, 11), (-6, -15, 8, 13), (6, -15, 8, 13), (0, -34, 16, 52)];
        foreach (var (index, (rightM, aheadM, widthM, lengthM)) in spots.Index())
        {
            var size = 0.7f + 0.6f * Noise.Hash01(seed, index);
            stains.Paint(Color.White.WithAlpha(0.4f + 0.6f * Noise.Hash01(index, seed, 1)));
            stains.Panel(stand.At(rightM, aheadM).AtHeight(Levels.PavementM),
                stand.Heading.Starboard.AtHeight(0) * widthM * size, stand.Heading.AtHeight(0) * lengthM * size);
        }
    }

    /// <summary>
    /// Built once with its foot at the origin and repeated at each mast. The lamp heads sit on the
    /// negative z side, because light is thrown against the mast's heading, here as in Concrete and
    /// Floodlights.
    /// </summary>
    static Mesh Mast()
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.Hex(0xD9B13B).Floodlit(0.6f)).Box(new Vector3(0, 0.5f, 0), new Vector3(1.4f, 1, 1.4f));
        builder.Paint(Color.Hex(0xAEB3B7).Floodlit(0.4f))
            .Cone(Vector3.Zero, Vector3.Up * MastHeightM, 0.38f, 0.16f, segments: 6, caps: false);
        builder.Box(Vector3.Up * MastHeightM, new Vector3(4.2f, 0.2f, 0.3f));
        foreach (var x in (float[])[-1.6f, 0, 1.6f])
            builder.Paint(Color.Hex(0x4A4E52)).Box(new Vector3(x, MastHeightM - 0.5f, -0.3f), new Vector3(1, 0.7f, 0.6f));
        return builder.ToMesh("Floodlight mast");
    }

    /// <summary>
    /// The airport's own surfaces carry their floodlight baked in; these lamps reach aircraft and jetways only.
    /// </summary>
    static Node Floodlights(List<(Vector2 Foot, Vector2 Heading)> masts)
    {
        // All glows go into a single mesh, 1 m in front of their masts, while each real lamp below
        // needs a node of its own.
        var glows = masts.Select(mast =>
            new GlowLight((mast.Foot - mast.Heading).AtHeight(MastHeightM - 0.5f), FloodColor, FloodColor, Size: 3));
        var node = new Node("Floodlights")
        {
            new MeshRenderer(GlowSprites.BuildMesh([.. glows]), AirportMaterials.RowLamps) { CastsShadows = false },
            new NightOnly(),
        };
        foreach (var (foot, heading) in masts)
        {
            var light =
                new Light { Kind = LightKind.Point, Color = FloodColor, Intensity = 0.4f, Range = 130, RenderingLayers = 1 };
            var lamp = node.Add(new Node("Floodlight") { light, new NightOnly() });
            lamp.LocalPosition = (foot - heading * 20).AtHeight(MastHeightM);
        }
        return node;
    }
}
