namespace Zephrin.Maps;

/// <summary>Streamed heights in the Terrarium coding: red × 256 + green + blue / 256 − 32768 metres.</summary>
sealed class ElevationTile(Texture picture)
{
    const float HighestGroundM = 9000;

    public static ElevationTile? Decode(byte[] png) =>
        Texture.Decode(png) is { Width: > 1, Height: > 1 } picture && picture.Pixels.All(pixel => Metres(pixel) < HighestGroundM)
            ? new ElevationTile(picture)
            : null;

    public float MetresAt(Vector2 tileFraction)
    {
        // Past the outermost pixel centres the slope is carried on, so that neighbouring tiles meet.
        var (x, y) = (tileFraction.X * picture.Width - 0.5f, (1 - tileFraction.Y) * picture.Height - 0.5f);
        var (column, row) = (Math.Clamp((int)x, 0, picture.Width - 2), Math.Clamp((int)y, 0, picture.Height - 2));
        return float.Lerp(Across(row), Across(row + 1), y - row);

        float Across(int line) => float.Lerp(
            Metres(picture.Pixels[line * picture.Width + column]),
            Metres(picture.Pixels[line * picture.Width + column + 1]),
            x - column);
    }

    static float Metres(uint pixel) => (byte)pixel * 256 + (byte)(pixel >> 8) + (byte)(pixel >> 16) / 256f - 32768;
}
