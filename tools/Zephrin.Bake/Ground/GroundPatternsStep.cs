using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed class GroundPatternsStep : IBakeStep
{
    const int Quality = 80;

    public string Name => "ground";

    public string Summary => "The repeating pictures of fields and towns";

    public void Run(Workshop workshop)
    {
        Save(FieldPattern.Paint(), workshop.Asset(GroundPatterns.FieldsFile));
        Save(TownPattern.Paint(), workshop.Asset(GroundPatterns.TownFile));
    }

    static void Save(SKImage picture, string path)
    {
        using var encoded = picture.Encode(SKEncodedImageFormat.Webp, Quality);
        File.WriteAllBytes(path, encoded.ToArray());
    }
}
