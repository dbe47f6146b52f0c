namespace Zephrin.Content;

/// <summary>What lies behind the terminals: roads, car parks, offices and trees.</summary>
sealed class Landside
{
    const float RoadWidthM = 14;
    const float BlockM = 2 * BuildingTextures.CarParkTileM;
    const float LampHeightM = 10;

    /// <summary>The generator raises car parks by this much.</summary>
    const float CarParkLiftM = 0.1f;

    readonly MeshBuilder forecourts = new();
    readonly MeshBuilder roads = new();
    readonly MeshBuilder carParks = new();
    readonly GroundPaint paint = new();
    readonly List<Matrix4x4> trees = [];
    readonly List<Node> buildings = [];
    readonly Node lamps = new("Street lamps");

    public static IEnumerable<Node> Parts(AirportLayout layout)
    {
        var landside = new Landside();
        foreach (var site in layout.Sites.Where(site => site.Data.Shape != Maps.SiteShape.Islands))
        {
            landside.Pave(site);
            if (site.HasHall)
                landside.LayOut(site);
        }
        return
        [
            ModelPart.Flat("Base_Forecourts", landside.forecourts, AirportMaterials.Forecourt),
            ModelPart.Flat("ServiceRoads landside", landside.roads, AirportMaterials.Road),
            ModelPart.Flat("amenity:parking", landside.carParks, AirportMaterials.CarPark),
            ModelPart.Flat("Road markings", landside.paint.Builder, AirportMaterials.ApronPaint, maxDistanceM: 1200),
            ModelPart.Repeated("Trees", Tree(), AirportMaterials.Foliage, landside.trees, maxDistanceM: 4000),
            landside.lamps,
            .. landside.buildings,
        ];
    }

    void Pave(SiteLayout site)
    {
        var backM = site.HasHall ? site.ApronBackM + SiteLayout.HallDepthM + 6 : site.Data.DepthM;
        forecourts.Uv = roads.Uv = ModelPart.Aligned(site.Frame);
        forecourts.Paint(Color.White.Floodlit(0.2f)).Fill(site.Frame.Rectangle(site.StartM + 12, site.EndM - 12, site.ApronBackM, backM));
    }

    void LayOut(SiteLayout site)
    {
        var (frontM, backM) = (site.ApronBackM + SiteLayout.HallDepthM + 6 + RoadWidthM / 2, site.Data.DepthM - RoadWidthM);
        var blocks = (int)((site.EndM - site.StartM - 40) / (BlockM + 30));
        var (leftM, rightM) = (site.StartM + 20, site.EndM - 20);
        Road(site, new(leftM - RoadWidthM / 2, frontM), new(rightM + RoadWidthM / 2, frontM));
        Road(site, new(leftM - RoadWidthM / 2, backM), new(rightM + RoadWidthM / 2, backM));

        var (offices, hotels) = (new BuildingShell(ModelPart.ToPlan(site.Frame)), new BuildingShell(ModelPart.ToPlan(site.Frame)));
        for (var block = 0; block <= blocks; block++)
        {
            var (fromM, toM) = (float.Lerp(leftM, rightM, (float)block / blocks), float.Lerp(leftM, rightM, (block + 1f) / blocks));
            Road(site, new(fromM, frontM + RoadWidthM / 2), new(fromM, backM - RoadWidthM / 2));
            var (min, max) = (new Vector2(fromM + 16, frontM + 18), new Vector2(toM - 16, backM - 18));
            if (block == 0)
                Campus(site, hotels, min, max, heightM: 26.5f);
            else if (block == blocks - 1)
                Campus(site, offices, min, max, heightM: 16);
            else if (block < blocks)
                CarPark(site, min, max);
        }
        buildings.Add(hotels.ToPart("building:hotel", AirportMaterials.Offices[1]));
        buildings.Add(offices.ToPart("building:office", AirportMaterials.Offices[0]));
        Plant(site, new(leftM, backM + 13), new(rightM, backM + 13));
    }

    void Road(SiteLayout site, Vector2 from, Vector2 to)
    {
        var (start, end) = (site.Frame.At(from.X, from.Y), site.Frame.At(to.X, to.Y));
        var side = (end - start).Normalized.Starboard * RoadWidthM / 2;
        roads.Paint(Color.White.Floodlit(0.4f)).Fill([start - side, end - side, end + side, start + side]);
        paint.In(AirportMaterials.White).Dashes(start, end, 0.25f, dashM: 6, gapM: 10);
        foreach (var (point, direction) in Plan.Stations([start + side, end + side], 42))
            lamps.Add(ModelPart.Lamp("twyLight Orange Double Side", point, direction, LampHeightM));
    }

    void CarPark(SiteLayout site, Vector2 min, Vector2 max)
    {
        carParks.Uv = (position, _, _) => (site.Frame.Measure(position.XZ) - min) / BuildingTextures.CarParkTileM;
        carParks.Paint(Color.White.Floodlit(0.35f)).Fill(site.Frame.Rectangle(min.X, max.X, min.Y, max.Y), Levels.PavementM - CarParkLiftM);
        Plant(site, min - new Vector2(0, 5), new Vector2(max.X, min.Y - 5));
    }

    void Campus(SiteLayout site, BuildingShell shell, Vector2 min, Vector2 max, float heightM)
    {
        shell.Block(BuildingShell.Rectangle(min.X + 8, max.X - 8, min.Y + 6, min.Y + 26), heightM);
        shell.Block(BuildingShell.Rectangle(min.X + 16, min.X + 44, min.Y + 26, MathF.Min(max.Y, min.Y + 75)), 12);
        CarPark(site, min + new Vector2(56, 38), max);
        Plant(site, min - new Vector2(3, 0), new Vector2(min.X - 3, max.Y));
    }

    void Plant(SiteLayout site, Vector2 from, Vector2 to)
    {
        foreach (var (point, _) in Plan.Stations([from, to], 13))
        {
            var chance = Noise.Hash01((int)point.X, (int)point.Y);
            if (chance > 0.2f)
                trees.Add(ModelPart.Place(site.Frame.At(point.X + 5 * chance, point.Y), new Vector2(MathF.Sin(chance * 40), MathF.Cos(chance * 40)), 0.6f + 0.6f * chance));
        }
    }

    static Mesh Tree()
    {
        var builder = new MeshBuilder();
        builder.Paint(Color.Hex(0x4A3B2C)).Cylinder(Vector3.Zero, Vector3.Up * 3, 0.3f, segments: 3, caps: false);
        var crown = builder.VertexCount;
        builder.Revolve([new(0, 2.2f), new(4, 3.8f), new(3.4f, 7), new(0, 9.2f)], segments: 6, creaseDeg: MeshBuilder.Smooth);
        return builder.Shade(crown, (position, _) => Color.Lerp(Color.Hex(0x22341C), Color.Hex(0x4B6632), (position.Y + position.X - 2) / 7)).ToMesh("Tree");
    }
}
