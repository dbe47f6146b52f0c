using SkiaSharp;

namespace Zephrin.Content;

/// <summary>Repeating pictures of roofs, sheds and car parks.</summary>
static class BuildingTextures
{
    /// <summary>Four aisles of bays each way of this size.</summary>
    public const float CarParkTileM = 64;

    static readonly uint[] CarColors = [0xE8E8E6, 0xE8E8E6, 0xB4B8BC, 0xB4B8BC, 0x1F2226, 0x1F2226, 0x565B61, 0x8E2424, 0x27446E];

    public static Texture Roof { get; } = Texture.PaintLater(256, 256, canvas =>
    {
        for (var x = 0; x < 256; x += 16)
        {
            for (var y = 0; y < 256; y += 128)
                canvas.Fill(SKRect.Create(x, y, 16, 128), Color.White * (0.93f + 0.05f * Noise.Hash01(x, y)));
            canvas.Fill(SKRect.Create(x, 0, 1.5f, 256), Color.Black.WithAlpha(0.16f));
        }
        canvas.Fill(SKRect.Create(0, 0, 256, 2), Color.Black.WithAlpha(0.18f));
    });

    /// <summary>
    /// Ribbed sheet on a plinth, with a strip of windows at first-floor height and a band of roof lights; 32 m each way,
    /// from the ground up. Each rib has a lit and a shaded face, so the sheet reads as folded from afar.
    /// </summary>
    public static Texture Cladding { get; } = Texture.PaintLater(256, 256, canvas =>
    {
        canvas.Fill(SKRect.Create(256, 256), Color.White);
        canvas.Fill(SKRect.Create(0, 100, 256, 14), Color.Hex(0x6F8494));
        for (var x = 0; x < 256; x += 8)
        {
            canvas.Fill(SKRect.Create(x, 0, x % 64 == 0 ? 3 : 2, 256), Color.Black.WithAlpha(0.2f));
            canvas.Fill(SKRect.Create(x + 3, 0, 1.5f, 256), Color.White.WithAlpha(0.5f));
        }

        // The seams between sheets, and the window strip with its mullions.
        foreach (var seam in (float[])[40, 150])
            canvas.Fill(SKRect.Create(0, seam, 256, 1.5f), Color.Black.WithAlpha(0.22f));
        canvas.Fill(SKRect.Create(0, 196, 256, 12), Color.Hex(0x3A4652));
        canvas.Fill(SKRect.Create(0, 196, 256, 1), Color.Hex(0x24282C));
        for (var x = 0; x < 256; x += 16)
            canvas.Fill(SKRect.Create(x, 196, 2, 12), Color.Hex(0x8E9396));
        canvas.Fill(SKRect.Create(0, 207, 256, 2), Color.Hex(0xB5B9BC));
        canvas.Fill(SKRect.Create(0, 240, 256, 16), Color.Hex(0x8E9092));
        canvas.Fill(SKRect.Create(0, 240, 256, 1.5f), Color.Black.WithAlpha(0.3f));
    });

    public static Texture CarPark { get; } = Texture.PaintLater(512, 512, canvas =>
    {
        const float BayM = 2.56f;
        canvas.Scale(512 / CarParkTileM);
        canvas.Fill(SKRect.Create(CarParkTileM, CarParkTileM), Color.Hex(0x55575A));
        for (var row = 0; row < 8; row++)
        {
            var topM = row / 2 * 16 + 3 + row % 2 * 5;
            for (var bay = 0; bay < 23; bay++)
                PaintBay(canvas, (bay + 1) * BayM, topM, Noise.Hash01(bay, row));
        }
    });

    /// <summary>A round glow, for additive sprites.</summary>
    public static Texture Halo { get; } = Texture.Generate(32, 32, (x, y) =>
        Color.White.WithAlpha(MathF.Pow(Scalar.Clamp01(1 - new Vector2(x - 15.5f, y - 15.5f).Length() / 16), 3)));

    static void PaintBay(SKCanvas canvas, float leftM, float topM, float chance)
    {
        const float Occupancy = 0.72f;
        canvas.Fill(SKRect.Create(leftM, topM, 0.12f, 5), Color.Hex(0xC8C8C4));
        if (chance >= Occupancy)
            return;

        var body = Color.Hex(CarColors[(int)(chance / Occupancy * CarColors.Length)]);
        canvas.Fill(SKRect.Create(leftM + 0.35f, topM + 0.3f, 2.15f, 4.6f), Color.Black.WithAlpha(0.45f), 0.5f);
        canvas.Fill(SKRect.Create(leftM + 0.4f, topM + 0.3f, 1.8f, 4.3f), body, 0.5f);
        canvas.Fill(SKRect.Create(leftM + 0.55f, topM + 1.2f, 1.5f, 2.8f), Color.Hex(0x1A2028), 0.3f);
        canvas.Fill(SKRect.Create(leftM + 0.55f, topM + 1.9f, 1.5f, 1.6f), body);
    }
}
