/*
 * Fills the land behind the aprons, from the sites and from the estate's lots. The static Parts
 * creates one Landside and runs its steps on it: forecourts, then lots, then kerb lamps, and last
 * ToParts, which wraps the filled builders as nodes. Develop lays the roads round a lot and then
 * chooses by its use what to put on it. Builders and shells keep their Uv, Frame and Tint from one
 * call to the next, so a method has to set the ones it relies on before it draws.
 */
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>Builds on an estate's lots: roads, car parks, warehouses, offices and trees.</summary>
sealed class Landside
{
    const float LampHeightM = 10;
    const float VergeM = 15;

    /// <summary>The generator raises car parks by this much.</summary>
    const float CarParkLiftM = 0.1f;

    static readonly uint[] ShedColors = [0xFFFFFF, 0xFFFFFF, 0xC4CCD6, 0xA6AEB6, 0xE2D9C8];

    readonly MeshBuilder forecourts = new();
    readonly MeshBuilder roads = new();
    readonly MeshBuilder carParks = new();
    readonly MeshBuilder clutter = new();
    readonly GroundPaint paint = new();
    readonly BuildingShell warehouses = new();
    readonly BuildingShell offices = new();
    readonly BuildingShell hotels = new();
    readonly List<Matrix4x4> trees = [];
    readonly List<Vector2> roadMiddles = [];
    readonly Node lamps = new("Street lamps");

    public static IEnumerable<Node> Parts(AirportLayout layout)
    {
        var landside = new Landside();
        // Set once for all roads, since Road itself leaves it alone.
        landside.roads.Uv = ModelPart.Aligned(layout.Sites[0].Frame);
        // The forecourt starts at the apron's back edge, 12 m in from each end of the site. It
        // ends at the kerb where there is a hall, and otherwise at the site's full depth.
        foreach (var site in layout.Sites.Where(site => site.Data.Shape != SiteShape.Islands))
            landside.Pave(site.Frame, new(site.StartM + 12, site.ApronBackM),
                new(site.EndM - 12, site.HasHall ? site.KerbM : site.Data.DepthM));
        foreach (var lot in layout.Estate.Lots)
            landside.Develop(lot);
        foreach (var site in layout.Sites.Where(site => site.HasHall))
            landside.LightKerb(site);
        return landside.ToParts();
    }

    Node[] ToParts() =>
    [
        ModelPart.Flat("Base_Forecourts", forecourts, AirportMaterials.Forecourt),
        ModelPart.Flat("ServiceRoads landside", roads, AirportMaterials.Road),
        ModelPart.Flat("amenity:parking", carParks, AirportMaterials.CarPark),
        ModelPart.Flat("Road markings", paint.Builder, AirportMaterials.ApronPaint, maxDistanceM: 600),
        ModelPart.Solid("Lorries and roof plant", clutter, AirportMaterials.Structure, maxDistanceM: 1500),
        ModelPart.Repeated("Trees", Tree(), AirportMaterials.Foliage, trees, maxDistanceM: 3000)
            .With(new AdditonalTags { HighQuality = true }),
        warehouses.ToPart("building:warehouse", AirportMaterials.Warehouse),
        offices.ToPart("building:office", AirportMaterials.Offices[0]),
        hotels.ToPart("building:hotel", AirportMaterials.Offices[1]),
        lamps,
    ];

    void Develop(Lot lot)
    {
        // The corners are in plan coordinates, for the roads. Min and Max below are in the lot's
        // own frame, which is why the methods that take them also take that frame.
        var corners = lot.Corners;
        for (var side = 0; side < corners.Length; side++)
            Road(corners[side], corners[(side + 1) % corners.Length]);

        var (min, max) = (lot.Min + new Vector2(VergeM), lot.Max - new Vector2(VergeM));
        // Comes from the lot's position, so a lot is developed the same way on each build.
        var chance = Noise.Hash01((int)min.X, (int)min.Y);
        switch (lot.Use)
        {
            case LotUse.CarPark:
                CarPark(lot.Frame, min, max);
                Plant(lot.Frame, min - new Vector2(0, 4), new Vector2(max.X, min.Y - 4));
                break;
            case LotUse.Warehouse:
                Warehouse(lot.Frame, min, max, chance);
                break;
            case LotUse.Offices:
                Campus(lot.Frame, offices, min, max, heightM: chance < 0.5f ? 12 : 15.4f);
                break;
            case LotUse.Hotel:
                Campus(lot.Frame, hotels, min, max, heightM: chance < 0.5f ? 22.2f : 29);
                break;
            default:
                // Rows of trees 30 m apart. A scatter of 26 moves each tree up to 13 m across its
                // row, so that the rows do not show.
                for (var outM = min.Y + 10; outM < max.Y; outM += 30)
                    Plant(lot.Frame, new Vector2(min.X, outM), new Vector2(max.X, outM), scatterM: 26);
                break;
        }
    }

    void LightKerb(SiteLayout site)
    {
        foreach (var (point, _) in Plan.Stations(
            [site.Frame.At(site.StartM, site.KerbM), site.Frame.At(site.EndM, site.KerbM)], 40))
            lamps.Add(LightSprites.StreetLamp(point.AtHeight(LampHeightM)));
    }

    void Pave(RunwayFrame frame, Vector2 min, Vector2 max)
    {
        // Set on each call, because sites and lots lie in different frames.
        forecourts.Uv = ModelPart.Aligned(frame);
        forecourts.Paint(Color.White.Floodlit(0.2f)).Fill(frame.Rectangle(min.X, max.X, min.Y, max.Y));
    }

    /// <summary>Neighbouring lots share a road, which is laid only once.</summary>
    void Road(Vector2 start, Vector2 end)
    {
        // Two lots run along a shared side in opposite directions, but its middle is the same for
        // both. The tolerance of 1 m takes up small differences.
        var middle = (start + end) / 2;
        if (roadMiddles.Exists(other => Vector2.Distance(other, middle) < 1))
            return;

        roadMiddles.Add(middle);
        // Both vectors are half a road's width long. Adding one at each end carries the road over
        // the corner, so that roads meeting there leave no notch.
        var along = (end - start).Normalized * Estate.RoadWidthM / 2;
        var side = along.Starboard;
        roads.Paint(Color.White.Floodlit(0.3f))
            .Fill([start - along - side, end + along - side, end + along + side, start - along + side]);
        // The centre line stops a full road width short of each corner and keeps the junction
        // clear.
        paint.In(AirportMaterials.White).Line(start + along * 2, end - along * 2, 0.2f);
        foreach (var (point, direction) in Plan.Stations([start + side, end + side], 100))
            lamps.Add(ModelPart.Lamp("twyLight Orange Double Side", point, direction, LampHeightM));
    }

    void CarPark(RunwayFrame frame, Vector2 min, Vector2 max)
    {
        // Texture coordinates count from the car park's own corner, so the pattern starts at its
        // edge wherever the lot lies. The height is 0.05 - 0.1 = -0.05 m, which the generator's
        // lift brings level with the pavement.
        carParks.Uv = (position, _, _) => (frame.Measure(position.XZ) - min) / BuildingTextures.CarParkTileM;
        carParks.Paint(Color.White.Floodlit(0.3f))
            .Fill(frame.Rectangle(min.X, max.X, min.Y, max.Y), Levels.PavementM - CarParkLiftM);
    }

    void Warehouse(RunwayFrame frame, Vector2 min, Vector2 max, float chance)
    {
        // One number gives all three measures: 0.4 makes the shed 11 m high, sets its front 40 m
        // back and ends it 0.8 * 30 = 24 m short of the right side. Taking the remainder of chance
        // * 7 keeps the width from simply following the height.
        var (heightM, frontM, rightM) = (9 + 5 * chance, min.Y + 30 + 25 * chance, max.X - 30 * (chance * 7 % 1));
        Pave(frame, min - new Vector2(6), max + new Vector2(6));
        // Frame and tint must be set before Block, for the shell is shared by all warehouses. A
        // chance of 0.4 picks colour 12 % 5 = 2.
        warehouses.Frame = ModelPart.ToPlan(frame);
        warehouses.Tint = Color.Hex(ShedColors[(int)(chance * 31) % ShedColors.Length]);
        warehouses.Block(BuildingShell.Rectangle(min.X, rightM, frontM, max.Y), heightM);

        using var inFrame = clutter.Push(warehouses.Frame);
        for (var x = min.X + 8; x < rightM - 8; x += 15)
        {
            // Lies 0.2 m above the roof slab, whose top is at heightM + 1, and stops 10 m short of
            // the front and back walls.
            var roofLight = new Vector3(x, heightM + 1.2f, (frontM + max.Y) / 2);
            clutter.Paint(Color.Hex(0x8296A6)).Panel(roofLight, Vector3.Right * 2, Vector3.Forward * (max.Y - frontM - 20));
            // About half the places get a lorry, and the same number picks its colour: pale below
            // 0.35, red from there to 0.5. Its rear ends 0.2 m from the wall.
            if (Noise.Hash01((int)x, (int)frontM) is < 0.5f and var load)
                clutter.Paint(Color.Hex(load < 0.35f ? 0xE4E4E0u : 0x9A3A2C).Floodlit(0.3f))
                    .Box(new(x, 2.2f, frontM - 7), new(2.6f, 3.6f, 13.6f));
        }
    }

    /// <summary>
    /// A front block 20 m deep with a lower wing behind its left end, at most 59 m long. The car
    /// park starts 12 m clear of both: at 56 m across, where the wing ends at 44, and at 38 m back,
    /// where the block ends at 26.
    /// </summary>
    void Campus(RunwayFrame frame, BuildingShell shell, Vector2 min, Vector2 max, float heightM)
    {
        shell.Frame = ModelPart.ToPlan(frame);
        shell.Block(BuildingShell.Rectangle(min.X + 8, max.X - 8, min.Y + 6, min.Y + 26), heightM);
        shell.Block(BuildingShell.Rectangle(min.X + 16, min.X + 44, min.Y + 26, MathF.Min(max.Y, min.Y + 85)), 8.6f);
        CarPark(frame, min + new Vector2(56, 38), max);
        Plant(frame, min - new Vector2(3, 0), new Vector2(min.X - 3, max.Y));
    }

    /// <summary>
    /// The ends are in the frame's coordinates, and frame.At takes each tree to the plan. The hash
    /// drops trees at 0.25 or less and scales the others from 0.8 to 1.4. Multiplied by 400 it
    /// becomes an angle that turns many times over, so nearly equal hashes still give different
    /// offsets and headings.
    /// </summary>
    void Plant(RunwayFrame frame, Vector2 from, Vector2 to, float scatterM = 2)
    {
        foreach (var (point, _) in Plan.Stations([from, to], 17))
        {
            var chance = Noise.Hash01((int)point.X, (int)point.Y);
            var (sin, cos) = MathF.SinCos(chance * 400);
            if (chance > 0.25f)
                trees.Add(ModelPart.Place(
                    frame.At(point.X + 4 * cos, point.Y + scatterM / 2 * sin), new(sin, cos), 0.6f + 0.8f * chance));
        }
    }

    /// <summary>A broadleaf tree: a short trunk under a main crown and a smaller one leaning off it, so no two look round alike.</summary>
    static Mesh Tree()
    {
        var builder = new MeshBuilder();
        // The trunk starts 0.5 m below ground, so no gap shows at its foot. Its open top at 3.4 m
        // is hidden in the crown, which begins at 2.4 m.
        builder.Paint(Color.Hex(0x4A3A2A)).Cone(new(0, -0.5f, 0), new(0, 3.4f, 0), 0.38f, 0.22f, 5, caps: false);
        // Marks the first vertex of the crown, so that the shading below leaves the trunk its
        // brown.
        var crown = builder.VertexCount;
        builder.Revolve([new(0, 2.4f), new(2.9f, 3.3f), new(3.5f, 5.1f), new(2.7f, 7.1f), new(0, 8.3f)],
            segments: 6, creaseDeg: MeshBuilder.Smooth);
        builder.Ellipsoid(new(1.9f, 4.4f, 1.1f), new(2.3f, 2.1f, 2.3f), 6);
        // Darker underneath and inside, lit toward the top; the sun picks out the rest.
        builder.Shade(crown, (position, normal) => Color.Lerp(Color.Hex(0x1E2E18), Color.Hex(0x56703A),
            Math.Clamp((position.Y - 3) / 5 * 0.7f + normal.Y * 0.3f + 0.15f, 0, 1)));
        return builder.ToMesh("Tree");
    }
}
