namespace Zephrin.Maps;

/// <summary>The points of light that a town becomes at night, when it is too far off for its streets to show.</summary>
static class TownLights
{
    public const int CoarsestZoom = 10;

    /// <summary>Farther off, the country's few lamps are not worth a tile's mesh.</summary>
    public const int CoarsestCountryZoom = 13;

    /// <summary>A tile has at most one lamp in each of its descendants this many zooms down.</summary>
    const int CellZooms = 5;
    const int FinestZoom = 22;
    const float ShareLit = 0.42f;

    /// <summary>Of the cells within a village, farm or roadside row, the share lit.</summary>
    const float ShareOfCountryLit = 0.5f;

    /// <summary>Within this of an airport's fence the country is lit more thickly, by as much again as this.</summary>
    const float AirsideReachM = 2500;
    const float AirsideGain = 1.5f;
    const float HeightM = 9;

    /// <summary>Houses line a road this far from it, beyond the verge that keeps the road clear.</summary>
    const float RoadsideM = 48;

    /// <summary>
    /// Where the country's lamps gather, each in a square of its zoom that holds at most one, more often the more
    /// settled the land: villages a kilometre or so apart, sheds and car parks by an airport's fence, and farms.
    /// </summary>
    static readonly Gathering Villages = new(Zoom: 15, Chance: 0.5f, SmallestM: 70, LargestM: 210, Seed: 20);

    static readonly Gathering Works = new(Zoom: 16, Chance: 0.55f, SmallestM: 40, LargestM: 120, Seed: 30);
    static readonly Gathering Farms = new(Zoom: 17, Chance: 0.14f, SmallestM: 12, LargestM: 32, Seed: 40);

    /// <summary>Houses line some stretches of road, each a square of this zoom.</summary>
    const int RoadsideZoom = 16;

    const float RoadsideShare = 0.3f;

    static readonly Color[] Lamps =
        [new(1, 0.62f, 0.26f), new(1, 0.66f, 0.3f), new(1, 0.72f, 0.4f), new(1, 0.86f, 0.64f), new(0.96f, 0.94f, 0.86f)];

    public static Material Material { get; } = GlowSprites.NewMaterial(Color.White);

    /// <param name="southWest">The tile's corner, and <paramref name="size"/> its side, in units.</param>
    /// <param name="onGround">Gives the point of the mesh's space at a fraction of the tile.</param>
    public static Mesh? Build(TileId tile, TilePainter ground, PlanePoint southWest, float size, Func<Vector2, Vector3> onGround)
    {
        const int across = 1 << CellZooms;
        var finestM = size / (1 << (FinestZoom - tile.Zoom));
        var lights = new List<GlowLight>();
        for (var cell = 0; cell < across * across; cell++)
        {
            var spot =
                SpotIn(new TileId(tile.Zoom + CellZooms, tile.X * across + cell % across, tile.Y * across + cell / across));
            float Dice(int which) => Noise.Hash01(spot.X, spot.Y, which);

            var at = Vector2.Clamp(tile.FractionOf(spot.SouthWest), Vector2.Zero, Vector2.One);
            // Lamps stand along the town's lit streets, thicker toward its middle, and not in its parks or in the fields
            // between. Each quarter leans orange or white, as its streets glow.
            var density = SceneryPlanner.DensityAt(ground, southWest, size, at * size);
            if (Dice(1) < ShareLit * Scalar.InverseLerp(0, 0.6f, density) * StreetLightAt(ground.Town, southWest, at * size))
            {
                var white = Scalar.Clamp01((SceneryPlanner.FieldNumber(southWest, at * size) - 0.5f) * 2 + density * 0.3f);
                var colour = Lamps[Math.Min((int)((white * 0.7f + Dice(2) * 0.3f) * Lamps.Length), Lamps.Length - 1)];
                lights.Add(
                    new GlowLight(onGround(at) + Vector3.Up * HeightM, colour, Size: 0.7f, Brightness: 0.2f + 0.55f * Dice(3)));
            }
            // Between the towns the lamps gather into villages, farms and rows of houses along the roads, with dark
            // fields between, fewer the farther the towns are, and none in the forest or on a shore. Car parks, hotels
            // and sheds gather round an airport's fence.
            else if (tile.Zoom >= CoarsestCountryZoom && density < 0 && ground.IsFreeLand(at)
                && Dice(1) < ShareOfCountryLit * CountryAt(ground, at, spot, finestM))
            {
                // A farmyard's floodlight, a porch lamp and a lit window are not one size.
                var colour = Lamps[(int)(Dice(2) * 3)];
                lights.Add(new GlowLight(onGround(at) + Vector3.Up * HeightM, colour, Size: 0.3f + 0.8f * Dice(4),
                    Brightness: 0.12f + 0.36f * Dice(3)));
            }
        }

        return lights.Count == 0 ? null : GlowSprites.BuildMesh(lights);
    }

    /// <summary>How thickly the country is lit at a spot: 1 in the middle of a village of well-settled land.</summary>
    static float CountryAt(TilePainter ground, Vector2 at, TileId spot, float finestM)
    {
        var airside = Scalar.SmoothStep(AirsideReachM, 300, ground.FromAirportAt(at));
        var settled = Scalar.Clamp01(ground.SettledAt(at) - 0.2f) * Scalar.SmoothStep(0.3f, -0.1f, ground.GrowthAt(at));
        if (settled <= 0 && airside <= 0)
            return 0;

        const int stretch = FinestZoom - RoadsideZoom;
        var isLined = Noise.Hash01(spot.X >> stretch, spot.Y >> stretch, seed: 50) < RoadsideShare;
        var roadside = isLined && ground.FromRoadAt(at) < RoadsideM ? 0.5f : 0;
        var gathered = MathF.Max(MathF.Max(Villages.At(spot, settled, finestM), Farms.At(spot, settled, finestM)), roadside);
        return MathF.Max(gathered * MathF.Min(settled * 1.5f, 1), Works.At(spot, airside * AirsideGain, finestM) * airside);
    }

    /// <summary>How near a lit street of the town pattern a place is: 0 in a park or a yard, 1 under a lamp.</summary>
    static float StreetLightAt(GroundPatterns.TownLook town, PlanePoint southWest, Vector2 place)
    {
        const int side = 2048 / GroundPatterns.StreetLightPooling;
        int Pixel(double units) => (int)Math.Floor(units * side / GroundPatterns.TownPeriodM) & (side - 1);
        var row = side - 1 - Pixel(southWest.North + place.Y);
        var light = town.StreetLight[row * side + Pixel(southWest.East + place.X)] / 255f;
        return Scalar.InverseLerp(0.1f, 0.45f, light) * 1.6f;
    }

    /// <summary>A cell's spot is that of one of its children, so a lamp stays where it is when its tile is split.</summary>
    static TileId SpotIn(TileId cell)
    {
        while (cell.Zoom < FinestZoom)
            cell = cell.Child((int)(Noise.Hash(cell.X, cell.Y, cell.Zoom) % 4));
        return cell;
    }

    /// <summary>Clusters of lamps: in some squares of a zoom, a disc of its own size about a point of its own.</summary>
    readonly record struct Gathering(int Zoom, float Chance, float SmallestM, float LargestM, int Seed)
    {
        /// <summary>1 in the middle of a cluster, falling to 0 at its edge, at a spot of the finest zoom.</summary>
        /// <param name="likelihood">Scales the chance that a square holds one.</param>
        public float At(TileId spot, float likelihood, float finestM)
        {
            var shift = FinestZoom - Zoom;
            var (column, row) = (spot.X >> shift, spot.Y >> shift);
            var here = new Vector2(spot.X + 0.5f, spot.Y + 0.5f) / (1 << shift);
            var chance = Chance * MathF.Min(likelihood, 1.5f);
            var most = 0f;
            for (var step = 0; step < 9; step++)
            {
                var (x, y) = (column + step % 3 - 1, row + step / 3 - 1);
                if (Noise.Hash01(x, y, Seed) >= chance)
                    continue;

                var middle = new Vector2(x, y) + new Vector2(0.15f)
                    + 0.7f * new Vector2(Noise.Hash01(x, y, Seed + 1), Noise.Hash01(x, y, Seed + 2));
                var radius = float.Lerp(SmallestM, LargestM, Noise.Hash01(x, y, Seed + 3)) / (finestM * (1 << shift));
                most = MathF.Max(most, Scalar.SmoothStep(1, 0.3f, Vector2.Distance(here, middle) / radius));
            }
            return most;
        }
    }
}
