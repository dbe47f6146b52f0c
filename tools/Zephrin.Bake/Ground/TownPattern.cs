using System.Numerics;
using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>Streets, blocks and roofs, with the light of the street lamps as its alpha.</summary>
static class TownPattern
{
    const float StreetM = 9;
    const float AvenueM = 20;
    const float LampSpacingM = 26;

    static readonly SKColor Street = new(92, 92, 96);
    static readonly SKColor Shadow = new(24, 24, 32, 150);
    static readonly SKColor[] Yards = [new(128, 124, 114), new(112, 112, 100), new(96, 106, 80)];
    static readonly SKColor[] Greens = [new(56, 78, 46), new(66, 88, 50), new(82, 104, 60)];

    static readonly SKColor[][] RoofStyles =
    [
        [new(196, 192, 184), new(170, 166, 160), new(212, 204, 188), new(146, 144, 144), new(168, 122, 98)],
        [new(164, 112, 90), new(176, 130, 104), new(190, 184, 174), new(132, 126, 124), new(200, 194, 182)],
        [new(150, 148, 148), new(124, 124, 128), new(184, 180, 174), new(206, 204, 200), new(158, 140, 124)],
    ];

    public static GroundPattern Paint() =>
        DistrictCanvas.Paint(2048, GroundPatterns.TownPeriodM, districtsAcross: 5, PaintDistrict, PaintAvenue);

    static void PaintDistrict(DistrictCanvas canvas, SKRect area)
    {
        canvas.Fill(area, Street);
        canvas.FillData(area, canvas.Range(0.26f, 0.42f));
        var roofs = RoofStyles[canvas.Random.Next(RoofStyles.Length)];
        var (pitchX, pitchY, leafiness) = (canvas.Range(90, 170), canvas.Range(56, 76), canvas.Range(0.08f, 0.4f));
        for (var y = area.Top; y < area.Bottom; y += pitchY)
        {
            for (var x = area.Left; x < area.Right; x += pitchX)
            {
                // Each block has dice of its own, so that skipping the hidden ones changes none of the others.
                var block = SKRect.Create(x, y, pitchX - StreetM, pitchY - StreetM);
                var seed = canvas.Random.Next();
                if (canvas.Shows(SKRect.Inflate(block, StreetM, StreetM)))
                    PaintBlock(canvas.With(seed), block, roofs, leafiness);
            }
        }
    }

    static void PaintBlock(DistrictCanvas canvas, SKRect block, SKColor[] roofs, float leafiness)
    {
        var isPark = canvas.Chance(0.06f);
        canvas.Fill(block, canvas.Pick(isPark ? Greens : Yards, 0.1f));
        canvas.FillData(block, isPark ? 0.03f : 0.14f);
        if (isPark)
            Build(canvas, block, roofs, lotM: 22, leafiness: 1);
        else
            Build(canvas, block, roofs, lotM: canvas.Chance(0.1f) ? 70 : 31, leafiness);

        var brightness = canvas.Range(0.55f, 1.1f);
        for (var x = block.Left; x < block.Right; x += LampSpacingM)
            canvas.FillData(SKRect.Create(x, block.Top - StreetM / 2 - 2.5f, 5, 5), brightness);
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
            canvas.Fill(roof with { Right = roof.Right + heightM / 4, Bottom = roof.Bottom + heightM / 4 }, Shadow);
            canvas.Building(roof, heightM, canvas.Pick(roofs, 0.1f));
            if (canvas.Chance(0.1f))
                canvas.FillData(SKRect.Create(roof.Left, roof.Top, 4, 4), canvas.Range(0.5f, 1));
        }
    }

    static void PaintAvenue(DistrictCanvas canvas, Vector2 from, Vector2 to)
    {
        canvas.Line(from, to, AvenueM, Street);
        canvas.Line(from, to, 2, Yards[0]);
        canvas.LineData(from, to, AvenueM * 0.7f, canvas.Range(0.5f, 0.85f));
    }
}
