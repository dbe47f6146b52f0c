namespace Zephrin.Content;

/// <summary>
/// Land and sea on the planner's map. From afar they are shaded relief; closer in, where the relief has no more detail to
/// give, they fade to the two blues of a night chart. The coast is inked at every scale.
/// </summary>
static class MapGround
{
    /// <summary>Scales, in pixels to the degree.</summary>
    const float CoastFrom = 12, ChartFrom = 110, WhollyChart = 700;

    const float MostChart = 0.9f, FaintestCoast = 0.4f, StrongestCoast = 0.8f;

    /// <summary>A pixel looks at this many half-pixel samples each way, which makes the coast line about a pixel wide.</summary>
    const int Window = 4;

    static readonly Color Land = Color.Hex(0x1F3654), Sea = Color.Hex(0x08152E), Coast = Color.Hex(0x8FC4EE);

    public static uint[] Paint(GeoBounds area, int width, int height)
    {
        var relief = WorldMap.Paint(area, width, height);
        var pixelsPerDegree = (float)(width / (area.East - area.West));
        if (pixelsPerDegree < CoastFrom)
            return relief.Pixels;

        var closeness = Scalar.InverseLerp(MathF.Log(ChartFrom), MathF.Log(WhollyChart), MathF.Log(pixelsPerDegree));
        var kinds = Earth.Coastlines.Survey(Samples(area.South, area.North, height), Samples(area.West, area.East, width));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var land = LandShare(kinds, column, height - 1 - row, 2 * width + Window - 2);
                var ground = Color.Lerp(relief.GetPixel(column, row), Color.Lerp(Sea, Land, land), closeness * MostChart);
                var ink = 4 * land * (1 - land) * float.Lerp(FaintestCoast, StrongestCoast, closeness);
                relief.Pixels[row * width + column] = Color.Lerp(ground, Coast, ink).ToRgba32();
            }
        }
        return relief.Pixels;
    }

    /// <summary>Two to a pixel, and one more beyond each edge.</summary>
    static double[] Samples(double from, double to, int pixels) =>
        [.. Enumerable.Range(-1, 2 * pixels + Window - 2).Select(i => double.Lerp(from, to, (i + 0.5) / (2 * pixels)))];

    static float LandShare(GroundKind[] kinds, int column, int row, int stride)
    {
        var land = 0;
        for (var i = 0; i < Window * Window; i++)
            land += kinds[(2 * row + i / Window) * stride + 2 * column + i % Window] == GroundKind.Land ? 1 : 0;
        return (float)land / (Window * Window);
    }
}
