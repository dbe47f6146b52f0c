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
    const int HamletZoom = 16;
    const float ShareLit = 0.42f;

    /// <summary>Of the cells that would be lit in town, the share lit out in the settled country.</summary>
    const float ShareOfCountryLit = 0.12f;

    /// <summary>Within this of an airport's fence the country is lit more thickly, by as much again as this.</summary>
    const float AirsideReachM = 2500;
    const float AirsideGain = 1.5f;
    const float HeightM = 9;

    static readonly Color[] Lamps =
        [new(1, 0.62f, 0.26f), new(1, 0.66f, 0.3f), new(1, 0.72f, 0.4f), new(1, 0.86f, 0.64f), new(0.96f, 0.94f, 0.86f)];

    public static Material Material { get; } = GlowSprites.NewMaterial(Color.White);

    /// <param name="southWest">The tile's corner, and <paramref name="size"/> its side, in units.</param>
    /// <param name="onGround">Gives the point of the mesh's space at a fraction of the tile.</param>
    public static Mesh? Build(TileId tile, TilePainter ground, PlanePoint southWest, float size, Func<Vector2, Vector3> onGround)
    {
        const int across = 1 << CellZooms;
        var lights = new List<GlowLight>();
        for (var cell = 0; cell < across * across; cell++)
        {
            var spot =
                SpotIn(new TileId(tile.Zoom + CellZooms, tile.X * across + cell % across, tile.Y * across + cell / across));
            float Dice(int which) => Noise.Hash01(spot.X, spot.Y, which);

            var at = Vector2.Clamp(tile.FractionOf(spot.SouthWest), Vector2.Zero, Vector2.One);
            // Lamps stand where the ground is painted as town, thicker toward its middle, and not in the fields between.
            var density = SceneryPlanner.DensityAt(ground, southWest, size, at * size);
            if (Dice(1) < ShareLit * Scalar.InverseLerp(0, 0.6f, density))
            {
                var colour = Lamps[(int)(Dice(2) * Lamps.Length)];
                lights.Add(
                    new GlowLight(onGround(at) + Vector3.Up * HeightM, colour, Size: 0.7f, Brightness: 0.2f + 0.55f * Dice(3)));
            }
            // Between the towns, farms, houses and works stand here and there, fewer the farther the towns are, and
            // none in the forest or on a shore. Car parks, hotels and sheds gather round an airport's fence.
            else if (tile.Zoom >= CoarsestCountryZoom && density < 0
                && Dice(1) < ShareLit * ShareOfCountryLit * ScatterAt(ground, at) * HamletAt(spot) && ground.IsFreeLand(at))
            {
                var colour = Lamps[(int)(Dice(2) * 3)];
                lights.Add(
                    new GlowLight(onGround(at) + Vector3.Up * HeightM, colour, Size: 0.6f, Brightness: 0.15f + 0.3f * Dice(3)));
            }
        }

        return lights.Count == 0 ? null : GlowSprites.BuildMesh(lights);
    }

    /// <summary>Country lamps gather into hamlets: more in some squares of a few hundred metres, fewer in the rest.</summary>
    static float HamletAt(TileId spot)
    {
        var shift = spot.Zoom - HamletZoom;
        return Noise.Hash01(spot.X >> shift, spot.Y >> shift, seed: 4) < 0.3f ? 3 : 0.2f;
    }

    static float ScatterAt(TilePainter ground, Vector2 at)
    {
        var airside = Scalar.SmoothStep(AirsideReachM, 300, ground.FromAirportAt(at));
        var settled = Scalar.Clamp01(ground.SettledAt(at) - 0.2f) + AirsideGain * airside;
        return settled * Scalar.SmoothStep(0.3f, -0.1f, ground.GrowthAt(at));
    }

    /// <summary>A cell's spot is that of one of its children, so a lamp stays where it is when its tile is split.</summary>
    static TileId SpotIn(TileId cell)
    {
        while (cell.Zoom < FinestZoom)
            cell = cell.Child((int)(Noise.Hash(cell.X, cell.Y, cell.Zoom) % 4));
        return cell;
    }
}
