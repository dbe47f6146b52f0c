namespace Zephrin.Maps;

/// <summary>
/// Chooses the buildings and trees of a tile, by the same rules as <c>terrain.frag</c> paints the ground under
/// them.
/// </summary>
sealed class SceneryPlanner(TilePainter ground, PlanePoint southWest, float size)
{
    const int MostBuildings = 750;
    const int MostTrees = 1100;
    const float WoodSpacingM = 19;
    const float TowerShare = 0.09f;
    const float SmallestTowerM = 16;

    /// <summary>A long wing raised that high would stand like a wall.</summary>
    const float MostTowerStretch = 2;

    const double BrickSouthDeg = 49;
    const double BrickNorthDeg = 59;
    const float TallestBrickM = 40;
    const float BrickHeightShare = 0.72f;
    const float BrickTowerShare = 0.3f;
    const float TallestTiledM = 12;

    /// <summary>Lower than this, a brick building is cut into houses.</summary>
    const float TallestHouseM = 15;

    /// <summary>
    /// Brick blocks of flats of a floor no larger than this, outside the dense middle of a town, are streets of houses
    /// instead: the brick suburbs are of two storeys.
    /// </summary>
    const float LargestHousingM2 = 2600;

    /// <summary>How built-up the ground is where the blocks of flats begin to take over from the houses.</summary>
    const float FlatsDensity = 0.9f;

    /// <summary>A square block taller than this is a tower of flats, and a block longer than that a slab.</summary>
    const float TowerBlockM = 28;

    const float LongestHousingM = 70;

    const float HouseDepthM = 9.5f;
    const float SemiDetachedM = 12;
    const float LargestTiledM2 = 600;
    const float TiledShare = 0.18f;

    /// <summary>Where summers are dry, towns are of blocks of flats of this many storeys, more toward their middle.</summary>
    const float FewestDryStoreys = 2.5f;

    const float MostDryStoreys = 6.5f;
    const float StoreyM = 3.1f;
    const float LargestFlatsM2 = 1600;

    static readonly Vector3 Leaves = Biome.Rgb(70, 96, 48);
    static readonly Color RedBrick = Color.Hex(0x8A5440);
    static readonly Color StockBrick = Color.Hex(0x9C8466);
    static readonly Color Slate = Color.Hex(0x5A5E66);
    static readonly Color Render = Color.Hex(0xD8D1C2);
    static readonly Vector3 Whitewash = new(0.86f, 0.84f, 0.79f);
    static readonly Vector3 Ochre = new(0.84f, 0.72f, 0.56f);
    static readonly Color RoofTile = Color.Hex(0xA8664C);

    /// <summary>Places are in units from the tile's south-west corner.</summary>
    public List<Prop> Plan()
    {
        var town =
            Within(ground.Town.Props, GroundPatterns.TownPeriodM).Where(prop => Density(prop.Place) > 0.07f).ToList();
        var buildings = town.Where(prop => !prop.IsTree)
            .OrderByDescending(prop => prop.SizeM.X * prop.SizeM.Y * prop.SizeM.Z)
            .Take(MostBuildings)
            .Select(prop => prop with { SizeM = prop.SizeM * new Vector3(1, HeightGain(prop), 1) })
            .SelectMany(building => AsFlats(InLocalBuild(building)).SelectMany(AsHouses));
        var hedges = Within(GroundPatterns.FieldProps, GroundPatterns.PeriodM)
            .Where(prop => IsFarmed(prop.Place) && !IsDrySummerHedge(prop));
        var trees = town.Where(prop => prop.IsTree).Concat(hedges).Concat(Woods())
            .OrderBy(prop => Noise.Hash((int)prop.Place.X, (int)prop.Place.Y))
            .Take(MostTrees)
            .Select(InLocalColour);
        return [.. buildings, .. trees];
    }

    IEnumerable<Prop> Within(Prop[] pattern, float periodM)
    {
        var corner = new Vector2((float)(southWest.East % periodM), (float)(southWest.North % periodM));
        foreach (var prop in pattern)
        {
            var place =
                new Vector2(Scalar.Repeat(prop.Place.X - corner.X, periodM), Scalar.Repeat(prop.Place.Y - corner.Y, periodM));
            if (place.X < size && place.Y < size && ground.IsFreeLand(place / size))
                yield return prop with { Place = place };
        }
    }

    /// <summary>Thick in a forest, and thinning out into the open country beside it.</summary>
    IEnumerable<Prop> Woods()
    {
        var (across, seed) = ((int)(size / WoodSpacingM), (int)(southWest.East + 7 * southWest.North));
        for (var i = 0; i < across * across; i++)
        {
            float Dice(int which) => Noise.Hash01(i, which, seed);

            var place = new Vector2(i % across + Dice(0), i / across + Dice(1)) * size / across;
            var chance = Scalar.InverseLerp(0.02f, 0.55f, ground.GrowthAt(place / size));
            if (Dice(2) < chance * chance && Density(place) < 0 && ground.IsFreeLand(place / size))
                yield return new Prop(IsTree: true, place, new Vector3(10 + 11 * Dice(3) * chance), 0, default);
        }
    }

    /// <summary>How olive-brown the land is in summer, as <c>terrain.frag</c> judges it.</summary>
    float SummerDrynessAt(Vector2 place)
    {
        var land = ground.ColourAt(place / size);
        return Scalar.SmoothStep(-0.015f, 0.04f, land.X - land.Y) * (1 - Scalar.SmoothStep(0.55f, 0.75f, land.X));
    }

    /// <summary>Where summers are dry, fields are walled or open rather than hedged; a few trees stand along them.</summary>
    bool IsDrySummerHedge(Prop tree) =>
        Noise.Hash01((int)(southWest.East + tree.Place.X), (int)(southWest.North + tree.Place.Y), seed: 8)
        < 0.85f * SummerDrynessAt(tree.Place);

    /// <summary>As <c>terrain.frag</c> paints the roofs: where the land is olive-brown, pale concrete and whitewash.</summary>
    Color InLocalStone(Prop building)
    {
        var dry = SummerDrynessAt(building.Place) * 0.6f;
        var shade = 0.82f + 0.3f * Noise.Hash01((int)building.Place.X, (int)building.Place.Y, seed: 6);
        var ochre = Noise.Hash01((int)building.Place.X, (int)building.Place.Y, seed: 10) * 0.7f;
        var (own, pale) = (building.Colour, Vector3.Lerp(Whitewash, Ochre, ochre) * shade);
        return new Color(float.Lerp(own.R, pale.X, dry), float.Lerp(own.G, pale.Y, dry), float.Lerp(own.B, pale.Z, dry));
    }

    /// <summary>
    /// Brick towns are lower than those of plaster and concrete, terraces and mansion blocks of a few storeys, and
    /// roofed mostly in grey slate, some in red tile.
    /// </summary>
    Prop InLocalBuild(Prop building)
    {
        if (InBrick(building) is not { } brick)
            return InLocalTile(building with { Colour = InLocalStone(building) });

        var tiled = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 14);
        var roof = Color.Lerp(building.Colour, Slate, tiled < 0.3f ? 0.15f : 0.65f);
        var size = building.SizeM * new Vector3(1, BrickHeightShare, 1);
        if (IsHousing(building))
            size.Y = 5.2f + 1.4f * tiled;
        return building with { Colour = roof, Walls = brick, SizeM = size };
    }

    /// <summary>Whether a brick building stands where a street of houses would: outside the dense middle, on a lot.</summary>
    bool IsHousing(Prop building)
    {
        var dice = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 15);
        var (narrowM, longM) = (MathF.Min(building.SizeM.X, building.SizeM.Z), MathF.Max(building.SizeM.X, building.SizeM.Z));
        var isTowerBlock = narrowM >= 18 && longM < narrowM * 1.3f && building.SizeM.Y > TowerBlockM;
        return !isTowerBlock && narrowM * longM <= LargestHousingM2 && longM <= LongestHousingM
            && Density(building.Place) < FlatsDensity + 0.2f * (dice - 0.5f);
    }

    /// <summary>
    /// Round the Mediterranean a town is of blocks of flats of a few storeys under flat roofs, each built on its own plot
    /// and to its own height, close together along the streets: two or three storeys at a town's edges and five or six
    /// toward its middle. A long row is cut into such blocks.
    /// </summary>
    IEnumerable<Prop> AsFlats(Prop building)
    {
        var dry = SummerDrynessAt(building.Place);
        if (building.Walls is not null || dry <= 0.3f || building.SizeM.X * building.SizeM.Z > LargestFlatsM2)
        {
            yield return building;
            yield break;
        }

        var alongX = building.SizeM.X >= building.SizeM.Z;
        var (length, depth) = alongX ? (building.SizeM.X, building.SizeM.Z) : (building.SizeM.Z, building.SizeM.X);
        var plots = Math.Clamp((int)MathF.Round(length / 24), 1, 3);
        var (plot, gap) = (length / plots, 0.6f);
        var turn = Quaternion.AngleAxis(building.TurnDeg, Vector3.Up);
        var storeys = float.Lerp(FewestDryStoreys, MostDryStoreys, Scalar.SmoothStep(0.05f, 0.5f, Density(building.Place)));
        var filled = float.Lerp(1, 1.12f, dry);
        for (var i = 0; i < plots; i++)
        {
            var along = (i + 0.5f) * plot - length / 2;
            var offset = turn * (alongX ? new Vector3(along, 0, 0) : new Vector3(0, 0, along));
            var place = building.Place + new Vector2(offset.X, offset.Z);
            var dice = Noise.Hash01((int)(southWest.East + place.X), (int)(southWest.North + place.Y), seed: 17);
            var heightM = MathF.Max(building.SizeM.Y, MathF.Round(storeys * (0.65f + 0.6f * dice)) * StoreyM + 0.8f);
            var (width, deep) = (plot * filled - gap, depth * filled * (0.88f + 0.16f * dice));
            var shade = 0.92f + 0.14f * Noise.Hash01((int)(southWest.East + place.X), (int)(southWest.North + place.Y), seed: 21);
            yield return building with
            {
                Place = place,
                SizeM = alongX ? new Vector3(width, heightM, deep) : new Vector3(deep, heightM, width),
                Colour = building.Colour * shade,
            };
        }
    }

    /// <summary>
    /// A low brick building is a street of houses under pitched roofs, their ridges along the street: a terrace, cut into
    /// stretches a shade apart in their brick, or pairs of semi-detached houses with gaps between them. A deep lot has a
    /// row at its front and another at its back, across their gardens, rather than one box.
    /// </summary>
    IEnumerable<Prop> AsHouses(Prop building)
    {
        var (x, z) = (building.SizeM.X, building.SizeM.Z);
        if (building.Walls is not { } brick || building.SizeM.Y > TallestHouseM)
        {
            yield return building;
            yield break;
        }

        var alongX = x >= z;
        var (length, depth) = alongX ? (x, z) : (z, x);
        var rows = depth > HouseDepthM * 2 + 4 ? 2 : 1;
        var houseDepth = MathF.Min(depth / rows, HouseDepthM);
        var dice = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 19);
        // Semi-detached pairs stand apart by the width of a side passage; a terrace runs on, in stretches.
        var isSemis = dice < 0.45f && length >= SemiDetachedM * 1.6f;
        var gap = isSemis ? 3.5f : 0.3f;
        var stretches = isSemis
            ? Math.Max(1, (int)((length + gap) / (SemiDetachedM + gap)))
            : Math.Clamp((int)MathF.Round(length / 36), 1, 3);
        var stretch = (length + gap) / stretches - gap;
        var turn = Quaternion.AngleAxis(building.TurnDeg, Vector3.Up);
        for (var i = 0; i < rows * stretches; i++)
        {
            var (row, part) = (i / stretches, i % stretches);
            var along = part * (stretch + gap) + stretch / 2 - length / 2;
            var across = rows == 1 ? 0 : (row == 0 ? -1 : 1) * (depth - houseDepth) / 2;
            var offset = turn * (alongX ? new Vector3(along, 0, across) : new Vector3(across, 0, along));
            var place = building.Place + new Vector2(offset.X, offset.Z);
            var shade = Noise.Hash01((int)(southWest.East + place.X), (int)(southWest.North + place.Y), seed: 18);
            var height = building.SizeM.Y * (0.92f + 0.16f * shade);
            yield return building with
            {
                Place = place,
                SizeM = alongX ? new Vector3(stretch, height, houseDepth) : new Vector3(houseDepth, height, stretch),
                Colour = Color.Lerp(building.Colour, building.Colour * 0.8f, shade),
                Walls = Color.Lerp(brick, brick * 0.8f, shade),
            };
        }
    }

    /// <summary>
    /// Round the Mediterranean a share of the houses, those low enough, stand under pitched roofs of red tile over their
    /// whitewashed walls, as the painted roofs show them.
    /// </summary>
    Prop InLocalTile(Prop building)
    {
        var dice = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 16);
        if (building.SizeM.Y > TallestTiledM || building.SizeM.X * building.SizeM.Z > LargestTiledM2
            || dice > TiledShare * SummerDrynessAt(building.Place))
            return building;

        var tile = Color.Lerp(RoofTile, building.Colour, 0.15f + 0.2f * dice / TiledShare);
        return building with { Colour = tile, Walls = building.Colour };
    }

    /// <summary>
    /// In the green north-west of Europe houses and mansion blocks are mostly of brick, red-brown or the yellow-grey of
    /// London stock, and a few are rendered pale; towers are of concrete and plaster.
    /// </summary>
    Color? InBrick(Prop building)
    {
        if (!IsBrickLand(building.Place) || building.SizeM.Y > TallestBrickM)
            return null;

        var dice = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 7);
        return dice switch
        {
            < 0.5f => Color.Lerp(RedBrick, StockBrick, dice),
            < 0.85f => Color.Lerp(StockBrick, RedBrick, (dice - 0.5f) * 0.8f),
            _ => Color.Lerp(Render, StockBrick, (dice - 0.85f) * 2),
        };
    }

    bool IsBrickLand(Vector2 place)
    {
        var land = ground.ColourAt(place / size);
        return land.Y > land.X && ground.Latitude is >= BrickSouthDeg and <= BrickNorthDeg;
    }

    Prop InLocalColour(Prop tree)
    {
        var shade = 0.72f + 0.4f * Noise.Hash01((int)tree.Place.X, (int)tree.Place.Y, seed: 5);
        var leaves = Vector3.Lerp(Leaves, ground.ColourAt(tree.Place / size) * 0.7f, 0.35f) * shade;
        return tree with { Colour = new Color(leaves.X, leaves.Y, leaves.Z) };
    }

    /// <summary>Taller toward a town's middle, where some of the larger, squarer blocks rise into towers.</summary>
    float HeightGain(Prop building)
    {
        var density = Density(building.Place);
        var dice = Noise.Hash01((int)(southWest.East + building.Place.X), (int)(southWest.North + building.Place.Y), seed: 9);
        // Towns round the Mediterranean are of blocks of a few storeys, with few towers among them.
        // Brick suburbs are of houses, with a tower block here and there.
        var towerChance = TowerShare * Scalar.SmoothStep(0.3f, 0.8f, density) * (1 - 0.8f * SummerDrynessAt(building.Place))
            * (IsBrickLand(building.Place) ? BrickTowerShare : 1);
        var (narrowM, longM) = (MathF.Min(building.SizeM.X, building.SizeM.Z), MathF.Max(building.SizeM.X, building.SizeM.Z));
        var isTower = narrowM >= SmallestTowerM && longM < narrowM * MostTowerStretch && dice < towerChance;
        return (0.55f + 1.3f * density) * (isTower ? 2.2f + 2.6f * dice / towerChance : 1);
    }

    float Density(Vector2 place) => DensityAt(ground, southWest, size, place);

    /// <summary>How built-up the ground is painted: above 0 in town, and toward 1 in its middle.</summary>
    internal static float DensityAt(TilePainter ground, PlanePoint southWest, float size, Vector2 place) =>
        ground.BuiltUpAt(place / size) - 0.14f - 0.5f * FieldNumber(southWest, place);

    bool IsFarmed(Vector2 place) =>
        -ground.GrowthAt(place / size) - 0.6f * FieldNumber(southWest, place) > 0.15f && Density(place) < 0;

    /// <summary>The random number of the field of the ground pattern there, 0 to 1.</summary>
    internal static float FieldNumber(PlanePoint southWest, Vector2 place)
    {
        var fields = GroundPatterns.Fields;
        int Pixel(double units) => (int)Math.Floor(units * fields.Width / GroundPatterns.PeriodM) & (fields.Width - 1);
        var row = fields.Height - 1 - Pixel(southWest.North + place.Y);
        return GroundPatterns.FieldNumbers[row * fields.Width + Pixel(southWest.East + place.X)] / 255f;
    }
}
