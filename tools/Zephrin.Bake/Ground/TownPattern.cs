using System.Numerics;
using SkiaSharp;
using Zephrin.Engine;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>
/// Streets, blocks and roofs, with the light of the street lamps as its alpha. Each district is of one kind, as a real
/// town's quarters are: a grid of small blocks, terraces with back gardens, courtyard blocks, sheds, estates of towers in
/// open ground, or a park with a pond.
/// </summary>
static class TownPattern
{
    const float StreetM = 9;
    const float AvenueM = 20;
    const float LampSpacingM = 26;
    const float AvenueLampSpacingM = 34;

    /// <summary>Of the roads between districts, the share that are avenues.</summary>
    const float AvenueShare = 0.45f;
    const float TerraceDepthM = 9;

    static readonly SKColor Street = new(92, 92, 96);
    static readonly SKColor Shadow = new(24, 24, 32, 150);
    static readonly SKColor Paving = new(138, 136, 130);
    static readonly SKColor Pond = new(38, 60, 74);
    static readonly SKColor Path = new(150, 140, 118);
    static readonly SKColor[] Yards = [new(128, 124, 114), new(112, 112, 100), new(96, 106, 80)];
    static readonly SKColor[] Greens = [new(56, 78, 46), new(66, 88, 50), new(82, 104, 60)];
    static readonly SKColor[] Lawns = [new(78, 102, 58), new(88, 110, 62), new(72, 96, 54)];
    static readonly SKColor[] Sheds = [new(176, 180, 184), new(150, 156, 162), new(196, 196, 192), new(126, 134, 140)];

    static readonly SKColor[][] RoofStyles =
    [
        [new(196, 192, 184), new(170, 166, 160), new(212, 204, 188), new(146, 144, 144), new(168, 122, 98)],
        [new(164, 112, 90), new(176, 130, 104), new(190, 184, 174), new(132, 126, 124), new(200, 194, 182)],
        [new(150, 148, 148), new(124, 124, 128), new(184, 180, 174), new(206, 204, 200), new(158, 140, 124)],
        [new(112, 108, 108), new(96, 94, 98), new(128, 118, 112), new(140, 104, 88), new(104, 100, 96)],
    ];

    /// <summary>The kinds of district, each with its share.</summary>
    static readonly (float Share, Action<DistrictCanvas, SKRect, SKColor[]> Paint)[] Kinds =
    [
        (0.34f, PaintBlocks), (0.2f, PaintTerraces), (0.16f, PaintCourtyards), (0.12f, PaintSheds), (0.1f, PaintEstate),
        (0.08f, PaintPark),
    ];

    /// <summary>Sheds of grey and green-grey cladding, and a few pale ones.</summary>
    static readonly SKColor[] BritishSheds = [new(116, 120, 124), new(102, 110, 112), new(136, 138, 136), new(96, 104, 100)];

    /// <summary>Yards of dark tarmac and weathered concrete, with grass along their edges.</summary>
    static readonly SKColor[] BritishYards = [new(96, 96, 94), new(110, 108, 102), new(92, 100, 80)];

    /// <summary>
    /// British towns are of brick houses under slate and tile: the kinds of district that are theirs, and their roofs.
    /// </summary>
    static readonly (float Share, Action<DistrictCanvas, SKRect, SKColor[]> Paint)[] BritishKinds =
    [
        (0.36f, PaintTerracedStreets), (0.31f, PaintSemiDetachedStreets), (0.05f, PaintMansionBlocks), (0.03f, PaintBlocks),
        (0.06f, (canvas, area, _) => PaintShedsIn(canvas, area, BritishSheds, BritishYards)), (0.02f, PaintEstate), (0.07f, PaintPark),
        (0.1f, PaintCommon),
    ];

    static readonly SKColor[][] BritishRoofStyles =
    [
        [new(98, 100, 108), new(112, 112, 118), new(86, 88, 96), new(104, 104, 108), new(146, 90, 72)],
        [new(150, 92, 74), new(138, 84, 68), new(162, 104, 84), new(126, 80, 68), new(100, 102, 110)],
        [new(108, 108, 114), new(148, 94, 76), new(92, 94, 102), new(136, 90, 74), new(120, 116, 114)],
    ];

    static readonly SKColor[] Gardens = [new(70, 96, 50), new(84, 106, 58), new(62, 86, 46), new(96, 112, 66), new(110, 112, 88)];
    static readonly SKColor Fairway = new(104, 134, 66);
    static readonly SKColor Green = new(112, 150, 70);
    static readonly SKColor Rough = new(74, 94, 52);
    static readonly SKColor Sand = new(196, 184, 146);

    public static GroundPattern Paint() =>
        DistrictCanvas.Paint(2048, GroundPatterns.TownPeriodM, districtsAcross: 6, PaintDistrict, PaintAvenue, TurnOf);

    /// <summary>
    /// The towns of Britain and Ireland: streets of terraced and semi-detached houses with long back gardens, bending
    /// and laid out each district its own way, low blocks of brick flats, commons and golf courses, few towers.
    /// </summary>
    public static GroundPattern PaintBritish() => DistrictCanvas.Paint(2048, GroundPatterns.TownPeriodM, districtsAcross: 6,
        (canvas, area) => PaintDistrict(canvas, area, BritishKinds, BritishRoofStyles), PaintAvenue);

    /// <summary>
    /// A town's streets mostly keep to one grid, bending a little from district to district, and a district here and
    /// there is laid out on its own lines.
    /// </summary>
    static float TurnOf(Vector2 middle, int seed)
    {
        const float period = GroundPatterns.TownPeriodM;
        var bend = 9 * MathF.Sin(middle.X * MathF.Tau / period + 1) + 7 * MathF.Cos(middle.Y * MathF.Tau * 2 / period);
        return (seed % 4 == 0 ? 20 + seed / 4 % 50 : 0) + bend;
    }

    static void PaintDistrict(DistrictCanvas canvas, SKRect area) => PaintDistrict(canvas, area, Kinds, RoofStyles);

    static void PaintDistrict(DistrictCanvas canvas, SKRect area,
        (float Share, Action<DistrictCanvas, SKRect, SKColor[]> Paint)[] kinds, SKColor[][] roofStyles)
    {
        canvas.Fill(area, Street);
        canvas.FillData(area, canvas.Range(0.26f, 0.42f));
        var roofs = roofStyles[canvas.Random.Next(roofStyles.Length)];
        var dice = canvas.Range(0, 1);
        foreach (var (share, paint) in kinds)
        {
            if ((dice -= share) < 0)
            {
                paint(canvas, area, roofs);
                return;
            }
        }
        PaintBlocks(canvas, area, roofs);
    }

    /// <summary>Lays blocks out on a grid of streets; each block has dice of its own.</summary>
    static void Grid(DistrictCanvas canvas, SKRect area, Vector2 pitchM, Action<DistrictCanvas, SKRect> paintBlock)
    {
        for (var y = area.Top; y < area.Bottom; y += pitchM.Y)
        {
            for (var x = area.Left; x < area.Right; x += pitchM.X)
            {
                // Skipping the hidden blocks changes none of the others.
                var block = SKRect.Create(x, y, pitchM.X - StreetM, pitchM.Y - StreetM);
                var seed = canvas.Random.Next();
                if (canvas.Shows(SKRect.Inflate(block, StreetM, StreetM)))
                    paintBlock(canvas.With(seed), block);
            }
        }
    }

    static void PaintBlocks(DistrictCanvas canvas, SKRect area, SKColor[] roofs)
    {
        var (pitch, leafiness) = (new Vector2(canvas.Range(90, 170), canvas.Range(56, 76)), canvas.Range(0.08f, 0.4f));
        Grid(canvas, area, pitch, (canvas, block) =>
        {
            var isPark = canvas.Chance(0.06f);
            canvas.Fill(block, canvas.Pick(isPark ? Greens : Yards, 0.1f));
            canvas.FillData(block, isPark ? 0.03f : 0.14f);
            Build(canvas, block, roofs, lotM: isPark ? 22 : canvas.Chance(0.1f) ? 70 : 31, isPark ? 1 : leafiness);
            Lamps(canvas, block);
        });
    }

    /// <summary>Long blocks of houses in rows, back to back across their gardens.</summary>
    static void PaintTerraces(DistrictCanvas canvas, SKRect area, SKColor[] roofs)
    {
        var pitch = new Vector2(canvas.Range(140, 240), canvas.Range(46, 58));
        Grid(canvas, area, pitch, (canvas, block) =>
        {
            // Here and there a block is a playing field or a school in its yard, which breaks up the rows.
            if (canvas.Chance(0.14f))
            {
                var isSchool = canvas.Chance(0.5f);
                canvas.Fill(block, isSchool ? Yards[0] : canvas.Pick(Lawns, 0.1f));
                canvas.FillData(block, isSchool ? 0.2f : 0.03f);
                if (isSchool)
                    Stand(canvas, SKRect.Inflate(block, -block.Width * canvas.Range(0.15f, 0.3f), -4), canvas.Range(8, 13),
                        canvas.Pick(roofs, 0.08f));
                for (var x = block.Left + 4; x < block.Right - 4; x += canvas.Range(9, 16))
                    canvas.Tree(new Vector2(x, block.Top + 3), canvas.Range(3, 5), canvas.Pick(Greens, 0.15f));
                Lamps(canvas, block);
                return;
            }

            canvas.Fill(block, canvas.Pick(Lawns, 0.12f));
            canvas.FillData(block, 0.1f);
            var gardens = SKRect.Inflate(block, 0, -TerraceDepthM - 1.5f);
            for (var x = block.Left + canvas.Range(2, 8); x < block.Right - 12; x += canvas.Range(14, 22))
                canvas.Tree(new Vector2(x, canvas.Range(gardens.Top + 3, gardens.Bottom - 3)), canvas.Range(2.5f, 4.5f),
                    canvas.Pick(Greens, 0.15f));

            // Each row is built by one builder, under one roof colour, but its stretches differ a little in height and
            // weathering, and some rows stand back from the street.
            var paint = canvas.Pick(roofs, 0.06f);
            var heightM = canvas.Range(7, 10.5f);
            foreach (var (top, back) in (ReadOnlySpan<(float, float)>)[(block.Top + 1, 1), (block.Bottom - 1 - TerraceDepthM, -1)])
            {
                var row = SKRect.Create(block.Left + 2, top + back * (canvas.Chance(0.3f) ? canvas.Range(1, 4) : 0),
                    block.Width - 4, TerraceDepthM * canvas.Range(0.85f, 1.1f));
                canvas.Fill(row with { Right = row.Right + 2, Bottom = row.Bottom + 2 }, Shadow);
                foreach (var part in Pieces(canvas, row, canvas.Range(38, 85)))
                    canvas.Building(part, heightM * canvas.Range(0.88f, 1.12f), canvas.Pick([paint], 0.07f));
            }
            Lamps(canvas, block);
        });
    }

    static void PaintTerracedStreets(DistrictCanvas canvas, SKRect area, SKColor[] roofs) =>
        PaintStreets(canvas, area, roofs, isSemis: false);

    static void PaintSemiDetachedStreets(DistrictCanvas canvas, SKRect area, SKColor[] roofs) =>
        PaintStreets(canvas, area, roofs, isSemis: true);

    /// <summary>
    /// Streets of two-storey houses that bend together, a district's worth at a time, with side streets across them:
    /// terraces a few houses to a stretch behind small front gardens, or semi-detached pairs with side passages and
    /// deeper front gardens; long back gardens meet back to back between the streets, with trees in them and along
    /// the kerbs.
    /// </summary>
    static void PaintStreets(DistrictCanvas canvas, SKRect area, SKColor[] roofs, bool isSemis)
    {
        const float houseDepthM = 9;
        var gardenM = isSemis ? canvas.Range(20, 32) : canvas.Range(11, 20);
        var frontM = isSemis ? canvas.Range(5, 8) : canvas.Range(1.5f, 4);
        var pitch = 2 * (frontM + houseDepthM + gardenM) + StreetM;
        var (bendM, waveM, phase) = (canvas.Range(15, 70), canvas.Range(450, 1300), canvas.Range(0, MathF.Tau));
        var (crossPitch, crossPhase) = (canvas.Range(170, 340), canvas.Range(0, 200));
        var streetTrees = canvas.Range(0.25f, 0.7f);
        float Bend(float x) => bendM * MathF.Sin(x * MathF.Tau / waveM + phase);
        float TurnAt(float x) =>
            MathF.Atan(bendM * MathF.Tau / waveM * MathF.Cos(x * MathF.Tau / waveM + phase)) * Scalar.RadToDeg;
        bool NearCross(float x, float reachM) =>
            MathF.Abs(Scalar.Repeat(x - area.Left - crossPhase + crossPitch / 2, crossPitch) - crossPitch / 2) < reachM;

        canvas.Fill(area, canvas.Pick(Gardens, 0.05f));
        canvas.FillData(area, 0.08f);
        for (var y = area.Top + canvas.Range(0, pitch); y < area.Bottom + pitch; y += pitch)
        {
            var rowSeed = canvas.Random.Next();
            if (!canvas.Shows(SKRect.Create(area.Left, y - pitch - bendM, area.Width, 2 * (pitch + bendM))))
                continue;
            var row = canvas.With(rowSeed);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var x = area.Left;
                while (x < area.Right)
                {
                    var (houses, widthM) = isSemis ? (2, row.Range(5.5f, 7)) : (row.Random.Next(4, 13), row.Range(4.5f, 6));
                    var length = houses * widthM;
                    if (NearCross(x + length / 2, length / 2 + StreetM / 2 + 2))
                    {
                        x += 4;
                        continue;
                    }

                    var middleX = x + length / 2;
                    var turn = TurnAt(middleX);
                    var across = new Vector2(-MathF.Sin(turn * Scalar.DegToRad), MathF.Cos(turn * Scalar.DegToRad)) * side;
                    var kerb = new Vector2(middleX, y + Bend(middleX));
                    var house = kerb + across * (StreetM / 2 + frontM + houseDepthM / 2);
                    var garden = kerb + across * (StreetM / 2 + frontM + houseDepthM + gardenM / 2);
                    row.Fill(garden, new Vector2(length, gardenM), turn, row.Pick(Gardens, 0.1f));
                    if (isSemis)
                        row.Fill(kerb + across * (StreetM / 2 + frontM / 2), new Vector2(length, frontM), turn,
                            row.Pick(Gardens, 0.1f));
                    row.Building(house, new Vector2(length, houseDepthM * row.Range(0.9f, 1.1f)), turn, row.Range(7, 9.5f),
                        row.Pick(roofs, 0.06f), Shadow);
                    for (var tree = 0; tree < houses; tree++)
                    {
                        if (row.Chance(0.22f))
                            row.Tree(garden + across * row.Range(-gardenM / 3, gardenM / 3)
                                + new Vector2(MathF.Cos(turn * Scalar.DegToRad), MathF.Sin(turn * Scalar.DegToRad))
                                * row.Range(-length / 2, length / 2), row.Range(2.5f, 5), row.Pick(Greens, 0.15f));
                    }
                    if (row.Chance(streetTrees))
                        row.Tree(kerb + across * (StreetM / 2 - 0.5f), row.Range(2.5f, 4), row.Pick(Greens, 0.15f));
                    x += length + (isSemis ? row.Range(3, 4.5f) : row.Chance(0.4f) ? row.Range(1.5f, 4) : 0.4f);
                }
            }

            // The street itself, lit in pools under its lamps.
            var brightness = row.Range(0.55f, 1.1f);
            for (var x = area.Left; x < area.Right; x += 20)
            {
                var (from, to) = (new Vector2(x, y + Bend(x)), new Vector2(x + 20, y + Bend(x + 20)));
                row.Line(from, to, StreetM, Street);
                row.LineData(from, to, 4, 0.3f);
                if (Scalar.Repeat(x, LampSpacingM * 2) < 20)
                    row.DotData(from, 3, brightness);
            }
        }

        for (var x = area.Left + crossPhase; x < area.Right; x += crossPitch)
        {
            var (from, to) = (new Vector2(x, area.Top), new Vector2(x, area.Bottom));
            canvas.Line(from, to, StreetM, Street);
            canvas.LineData(from, to, 4, 0.3f);
        }
    }

    /// <summary>Blocks of brick flats of three to five storeys in rows along the streets, with yards behind them.</summary>
    static void PaintMansionBlocks(DistrictCanvas canvas, SKRect area, SKColor[] roofs)
    {
        var pitch = new Vector2(canvas.Range(110, 190), canvas.Range(60, 80));
        Grid(canvas, area, pitch, (canvas, block) =>
        {
            canvas.Fill(block, canvas.Pick(canvas.Chance(0.6f) ? Gardens : Yards, 0.1f));
            canvas.FillData(block, 0.12f);
            var (depthM, heightM, paint) = (canvas.Range(11, 14), canvas.Range(10, 16), canvas.Pick(roofs, 0.06f));
            foreach (var top in (ReadOnlySpan<float>)[block.Top + 1, block.Bottom - 1 - depthM])
            {
                var row = SKRect.Create(block.Left + 2, top, block.Width - 4, depthM);
                foreach (var part in Pieces(canvas, row, canvas.Range(25, 60)))
                    Stand(canvas, part, heightM * canvas.Range(0.85f, 1.15f), canvas.Pick([paint], 0.07f));
            }
            for (var i = 0; i < 4; i++)
                canvas.Tree(new Vector2(canvas.Range(block.Left + 5, block.Right - 5), block.MidY + canvas.Range(-6, 6)),
                    canvas.Range(3, 6), canvas.Pick(Greens, 0.15f));
            Lamps(canvas, block);
        });
    }

    /// <summary>A common or a golf course: rough grass and clumps of trees round mown fairways, with bunkers of sand.</summary>
    static void PaintCommon(DistrictCanvas canvas, SKRect area, SKColor[] _)
    {
        canvas.Fill(area, canvas.Pick([Rough], 0.06f));
        canvas.FillData(area, 0.02f);
        var isGolf = canvas.Chance(0.6f);
        for (var i = 0; i < 1800; i++)
        {
            var at = new Vector2(canvas.Range(area.Left, area.Right), canvas.Range(area.Top, area.Bottom));
            if (MathF.Sin(at.X / 53 + 1) + MathF.Sin(at.Y / 41 + at.X / 77) > (isGolf ? 0.9f : 0.5f))
                canvas.Tree(at, canvas.Range(4, 8), canvas.Pick(Greens, 0.2f));
        }

        if (!isGolf)
            return;
        for (var i = 0; i < 16; i++)
        {
            var start = new Vector2(canvas.Range(area.Left, area.Right), canvas.Range(area.Top, area.Bottom));
            var (turn, length, width) = (canvas.Range(0, 180), canvas.Range(200, 420), canvas.Range(30, 45));
            var along = new Vector2(MathF.Cos(turn * Scalar.DegToRad), MathF.Sin(turn * Scalar.DegToRad));
            canvas.Fill(start, new Vector2(length, width), turn, canvas.Pick([Fairway], 0.05f));
            canvas.Oval(SKRect.Create(start.X + along.X * length / 2 - 14, start.Y + along.Y * length / 2 - 14, 28, 28),
                canvas.Pick([Green], 0.03f));
            for (var b = 0; b < 3; b++)
            {
                var at = start + along * canvas.Range(-length / 2, length / 2) + new Vector2(-along.Y, along.X) * width * 0.5f
                    * (canvas.Chance(0.5f) ? 1 : -1);
                canvas.Oval(SKRect.Create(at.X - 5, at.Y - 3.5f, 10, 7), Sand);
            }
        }
    }

    /// <summary>Tall blocks built round their edges, with gardens or a yard in the middle.</summary>
    static void PaintCourtyards(DistrictCanvas canvas, SKRect area, SKColor[] roofs)
    {
        var side = canvas.Range(90, 130);
        Grid(canvas, area, new Vector2(side * canvas.Range(1, 1.3f), side), (canvas, block) =>
        {
            if (canvas.Chance(0.08f))
            {
                canvas.Fill(block, Paving);
                canvas.FillData(block, 0.35f);
                Lamps(canvas, block);
                return;
            }

            // Most blocks keep gardens or a green in their middle, some a paved yard.
            var isGarden = canvas.Chance(0.85f);
            canvas.Fill(block, isGarden ? canvas.Pick(Lawns, 0.12f) : canvas.Pick(Yards, 0.1f));
            canvas.FillData(block, isGarden ? 0.1f : 0.16f);
            // Blocks were built a piece at a time: wings of different depths and heights, one side sometimes left open
            // or filled by lower buildings, and now and then a taller corner or a newer block rising above the rest.
            var (depthM, heightM) = (canvas.Range(11, 19), canvas.Range(14, 25));
            var depths = new[] { depthM * canvas.Range(0.8f, 1.2f), depthM * canvas.Range(0.8f, 1.2f),
                depthM * canvas.Range(0.8f, 1.2f), depthM * canvas.Range(0.8f, 1.2f) };
            var outer = SKRect.Inflate(block, -1, -1);
            SKRect[] wings =
            [
                outer with { Bottom = outer.Top + depths[0] }, outer with { Top = outer.Bottom - depths[1] },
                new(outer.Left, outer.Top + depths[0], outer.Left + depths[2], outer.Bottom - depths[1]),
                new(outer.Right - depths[3], outer.Top + depths[0], outer.Right, outer.Bottom - depths[1]),
            ];
            var open = canvas.Chance(0.3f) ? canvas.Random.Next(wings.Length) : -1;
            for (var wing = 0; wing < wings.Length; wing++)
            {
                var isLow = wing == open;
                var wingHeightM = heightM * (isLow ? canvas.Range(0.35f, 0.55f) : canvas.Range(0.85f, 1.15f));
                foreach (var part in Pieces(canvas, wings[wing], canvas.Range(18, 60)))
                {
                    var rise = canvas.Chance(0.06f) ? canvas.Range(1.2f, 1.45f) : canvas.Range(0.8f, 1.2f);
                    if (!isLow || canvas.Chance(0.6f))
                        Stand(canvas, part, wingHeightM * rise, canvas.Pick(roofs, 0.12f));
                }
            }
            var yard = SKRect.Inflate(outer, -depthM * 1.3f, -depthM * 1.3f);
            var trees = isGarden && yard.Width > 8 && yard.Height > 8 ? (int)(yard.Width * yard.Height / 260) : 1;
            for (var i = 0; i < trees; i++)
                canvas.Tree(new Vector2(canvas.Range(yard.Left, yard.Right), canvas.Range(yard.Top, yard.Bottom)),
                    canvas.Range(3.5f, 7), canvas.Pick(Greens, 0.15f));
            Lamps(canvas, block);
        });
    }

    static void PaintSheds(DistrictCanvas canvas, SKRect area, SKColor[] _) =>
        PaintShedsIn(canvas, area, Sheds, [Paving, Yards[0]]);

    /// <summary>Broad sheds on paved yards, clad in those colours.</summary>
    static void PaintShedsIn(DistrictCanvas canvas, SKRect area, SKColor[] cladding, SKColor[] yards)
    {
        var pitch = new Vector2(canvas.Range(170, 260), canvas.Range(110, 170));
        Grid(canvas, area, pitch, (canvas, block) =>
        {
            canvas.Fill(block, canvas.Pick(yards, 0.08f));
            canvas.FillData(block, 0.22f);
            var (first, second) = canvas.Split(SKRect.Inflate(block, -8, -8), gapM: canvas.Range(12, 24));
            foreach (var lot in canvas.Chance(0.35f) ? [SKRect.Inflate(block, -8, -8)] : (SKRect[])[first, second])
            {
                var shed = SKRect.Inflate(lot, -canvas.Range(2, 10), -canvas.Range(4, 14));
                var heightM = canvas.Range(8, 15);
                canvas.Fill(shed with { Right = shed.Right + heightM / 4, Bottom = shed.Bottom + heightM / 4 }, Shadow);
                canvas.Building(shed, heightM, canvas.Pick(cladding, 0.06f));
                for (var x = shed.Left + 6; x < shed.Right - 6; x += 12)
                    canvas.Fill(SKRect.Create(x, shed.MidY - shed.Height * 0.3f, 2, shed.Height * 0.6f), new(226, 230, 232));
            }
            Lamps(canvas, block);
        });
    }

    /// <summary>Slabs and towers standing apart on open grass.</summary>
    static void PaintEstate(DistrictCanvas canvas, SKRect area, SKColor[] roofs)
    {
        Grid(canvas, area, new Vector2(canvas.Range(150, 210), canvas.Range(130, 180)), (canvas, block) =>
        {
            canvas.Fill(block, canvas.Pick(Lawns, 0.1f));
            canvas.FillData(block, 0.08f);
            var paint = canvas.Pick(roofs, 0.05f);
            if (canvas.Chance(0.5f))
            {
                var tower = SKRect.Create(block.MidX - 11 + canvas.Range(-20, 20), block.MidY - 11, 22, 22);
                Stand(canvas, tower, canvas.Range(36, 72), paint);
            }
            else
            {
                foreach (var y in (float[])[block.Top + 18, block.Bottom - 32])
                    Stand(canvas, SKRect.Create(block.Left + canvas.Range(10, 30), y, block.Width * 0.6f, 14), canvas.Range(15, 30),
                        paint);
            }

            for (var i = 0; i < 6; i++)
                canvas.Tree(new Vector2(canvas.Range(block.Left + 5, block.Right - 5), canvas.Range(block.Top + 5, block.Bottom - 5)),
                    canvas.Range(3, 6), canvas.Pick(Greens, 0.15f));
            canvas.Fill(SKRect.Create(block.Left, block.MidY + 40, block.Width, 22), Paving);
            Lamps(canvas, block);
        });
    }

    /// <summary>Lawns and woods crossed by paths, round a pond.</summary>
    static void PaintPark(DistrictCanvas canvas, SKRect area, SKColor[] _)
    {
        canvas.Fill(area, canvas.Pick(Lawns, 0.08f));
        canvas.FillData(area, 0.02f);
        var middle = new Vector2(area.MidX + canvas.Range(-120, 120), area.MidY + canvas.Range(-120, 120));
        var pondSize = new Vector2(canvas.Range(150, 360), canvas.Range(90, 200));
        var shore = pondSize / 2 + new Vector2(30);
        for (var i = 0; i < 5; i++)
        {
            var turn = canvas.Range(0, MathF.Tau);
            var (from, to) = (middle + 500 * new Vector2(MathF.Cos(turn), MathF.Sin(turn)), middle);
            canvas.Line(from, to, 4, Path);
            canvas.LineData(from, to, 3, 0.3f);
        }

        for (var i = 0; i < 2400; i++)
        {
            var at = new Vector2(canvas.Range(area.Left, area.Right), canvas.Range(area.Top, area.Bottom));
            var clumped = MathF.Sin(at.X / 61) + MathF.Sin(at.Y / 47 + at.X / 90) > 0.2f;
            if (clumped && ((at - middle) / shore).Length() > 1)
                canvas.Tree(at, canvas.Range(4, 8), canvas.Pick(Greens, 0.2f));
        }

        var pond = SKRect.Create(middle.X - pondSize.X / 2, middle.Y - pondSize.Y / 2, pondSize.X, pondSize.Y);
        canvas.Oval(SKRect.Inflate(pond, 3, 3), Path);
        canvas.Oval(pond, Pond);
        canvas.OvalData(pond, 0);
    }

    static void Build(DistrictCanvas canvas, SKRect lot, SKColor[] roofs, float lotM, float leafiness)
    {
        if (MathF.Max(lot.Width, lot.Height) > lotM * 1.2f)
        {
            var (first, second) = canvas.Split(lot, gapM: 0);
            Build(canvas, first, roofs, lotM, leafiness);
            Build(canvas, second, roofs, lotM, leafiness);
        }
        else if (canvas.Chance(leafiness))
        {
            canvas.Tree(new Vector2(lot.MidX, lot.MidY), canvas.Range(4, 10), canvas.Pick(Greens, 0.15f));
        }
        else
        {
            var roof = SKRect.Inflate(lot, -canvas.Range(1, 3.5f), -canvas.Range(1, 3.5f));
            var heightM = 6 + 16 * MathF.Pow(canvas.Range(0, 1), 3);
            Stand(canvas, roof, heightM, canvas.Pick(roofs, 0.1f));
            if (canvas.Chance(0.1f))
                canvas.FillData(SKRect.Create(roof.Left, roof.Top, 4, 4), canvas.Range(0.5f, 1));
        }
    }

    /// <summary>A building and the shadow it casts to the south-east.</summary>
    static void Stand(DistrictCanvas canvas, SKRect roof, float heightM, SKColor paint)
    {
        var reach = MathF.Min(heightM / 4, 12);
        canvas.Fill(roof with { Right = roof.Right + reach, Bottom = roof.Bottom + reach }, Shadow);
        canvas.Building(roof, heightM, paint);
    }

    /// <summary>Cuts a row into buildings of about that length, with a passage between some of them.</summary>
    static IEnumerable<SKRect> Pieces(DistrictCanvas canvas, SKRect row, float lengthM)
    {
        var alongX = row.Width >= row.Height;
        var (start, end) = alongX ? (row.Left, row.Right) : (row.Top, row.Bottom);
        while (start < end - 4)
        {
            var stop = MathF.Min(start + lengthM * canvas.Range(0.7f, 1.3f), end);
            yield return alongX ? row with { Left = start, Right = stop } : row with { Top = start, Bottom = stop };
            start = stop + (canvas.Chance(0.3f) ? canvas.Range(3, 8) : 0.4f);
        }
    }

    static void Lamps(DistrictCanvas canvas, SKRect block)
    {
        var brightness = canvas.Range(0.55f, 1.1f);
        for (var x = block.Left; x < block.Right; x += LampSpacingM)
            canvas.FillData(SKRect.Create(x, block.Top - StreetM / 2 - 2.5f, 5, 5), brightness);
    }

    /// <summary>
    /// Some of the roads between districts are avenues, lit white and brightly, and the rest streets like the others;
    /// either is lit in pools under its lamps, with dimmer road between them. Both districts beside a road draw it, so
    /// what it is depends on the road alone.
    /// </summary>
    static void PaintAvenue(DistrictCanvas canvas, Vector2 from, Vector2 to)
    {
        var middle = (from + to) / 2;
        int Key(float metres) => (int)MathF.Round(Scalar.Repeat(metres, GroundPatterns.TownPeriodM) / 8) % 512;
        var dice = Noise.Hash01(Key(middle.X), Key(middle.Y), seed: 60);
        var isAvenue = dice < AvenueShare;
        var (widthM, spacingM) = isAvenue ? (AvenueM, AvenueLampSpacingM) : (StreetM + 3, LampSpacingM);
        canvas.Line(from, to, widthM, Street);
        if (isAvenue)
            canvas.Line(from, to, 2, Yards[0]);
        canvas.LineData(from, to, widthM * 0.7f, isAvenue ? 0.47f : 0.34f);

        var brightness = isAvenue ? 0.62f + 0.25f * dice / AvenueShare : 0.55f + 0.3f * dice;
        var length = Vector2.Distance(from, to);
        var along = (to - from) / MathF.Max(length, 1);
        var across = new Vector2(-along.Y, along.X) * (widthM / 2 - 2);
        for (var metres = spacingM / 2; metres < length; metres += spacingM)
        {
            var at = from + along * metres;
            foreach (var side in isAvenue ? (ReadOnlySpan<float>)[-1, 1] : [0])
                canvas.DotData(at + across * side, 3.5f, brightness);
        }
    }
}
