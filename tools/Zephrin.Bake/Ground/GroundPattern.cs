/*
 * Holds a painted picture with its props and saves them separately, the picture as lossy WebP,
 * replacing any existing file.
 */
using SkiaSharp;
using Zephrin.Maps;

namespace Zephrin.Bake;

sealed record GroundPattern(SKImage Picture, List<Prop> Props)
{
    const int Quality = 80;

    public void Save(string picturePath, string propsPath)
    {
        using var encoded = Picture.Encode(SKEncodedImageFormat.Webp, Quality);
        File.WriteAllBytes(picturePath, encoded.ToArray());
        Prop.WriteAll(propsPath, Props);
    }
}
