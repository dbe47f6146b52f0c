/*
 * Paints farmland by cutting each district into fields. Paint rolls one size limit and one stretch
 * per district; Divide splits the area in two, again and again, until a piece is small enough for
 * PaintField. Rolls come from the shared canvas, so an added or reordered one can change later
 * fields.
 */
using System.Numerics;
using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>Farmland. Colours are tints in which mid-grey leaves the climate's colour as it is.</summary>
static class FieldPattern
{
    static readonly SKColor[] Crops =
    [
        new(128, 130, 124), new(116, 128, 112), new(104, 120, 102), new(134, 140, 120), new(122, 126, 122),
        new(170, 152, 156), new(152, 142, 142), new(142, 122, 132), new(110, 116, 114),
    ];

    static readonly SKColor Hedge = new(66, 80, 72);
    static readonly SKColor Track = new(176, 156, 190);
    static readonly SKColor Furrow = new(0, 0, 0, 14);

    public static GroundPattern Paint() => DistrictCanvas.Paint(2048, GroundPatterns.PeriodM, districtsAcross: 6,
        (canvas, area) => Divide(canvas, area, canvas.Range(190, 420), canvas.Range(1, 2.4f)),
        (canvas, from, to) => canvas.Line(from, to, 5, Track));

    static void Divide(DistrictCanvas canvas, SKRect area, float largestM, float stretch)
    {
        // The limit is rolled afresh at each cut, so sizes vary: with largestM 300, a piece
        // averaging 300 m a side is split, one under 135 m never.
        if (MathF.Sqrt(area.Width * area.Height) < largestM * canvas.Range(0.45f, 1))
        {
            PaintField(canvas, area);
            return;
        }

        var (first, second) = canvas.Split(area, gapM: 0, stretch);
        Divide(canvas, first, largestM, stretch);
        Divide(canvas, second, largestM, stretch);
    }

    static void PaintField(DistrictCanvas canvas, SKRect field)
    {
        canvas.Fill(SKRect.Inflate(field, 2, 2), canvas.Pick(Crops, 0.07f));
        canvas.FillData(SKRect.Inflate(field, 2, 2), canvas.Range(0, 1));
        var furrowM = canvas.Range(11, 34);
        for (var y = field.Top; y < field.Bottom - 5; y += furrowM)
            canvas.Fill(field with { Top = y, Bottom = y + 5 }, Furrow);

        // Only the left and top edges get hedges; neighbours supply the others. Centred 5 m in and
        // 4 m wide, they clear a neighbour's 2 m overlap.
        PlantHedge(canvas, new Vector2(field.Left + 5, field.Top), new Vector2(field.Left + 5, field.Bottom));
        PlantHedge(canvas, new Vector2(field.Left, field.Top + 5), new Vector2(field.Right, field.Top + 5));
    }

    static void PlantHedge(DistrictCanvas canvas, Vector2 from, Vector2 to)
    {
        canvas.Line(from, to, 4, Hedge.WithAlpha((byte)canvas.Range(50, 190)));
        // Rolls below 1 plant no trees.
        for (var trees = (int)canvas.Range(-6, 14); trees > 0; trees--)
            canvas.Tree(Vector2.Lerp(from, to, canvas.Range(0, 1)), canvas.Range(3, 6.5f), Hedge);
    }
}
