using Silk.NET.OpenGL;

namespace Zephrin.Engine;

/// <summary>
/// The sky's light by direction. Columns run from the sun's bearing to its opposite and rows from nadir to zenith, each
/// densest where the sky changes fastest. Mirrors skyLight() in atmosphere.glsl.
/// </summary>
sealed class SkyMap
{
    public const int Columns = 32;
    public const int Rows = 96;

    readonly Vector3[] texels = new Vector3[Columns * Rows];
    GpuHandle? texture;
    bool isStale;

    /// <summary>The sine of the row's elevation.</summary>
    public static float HeightOfRow(int row)
    {
        var root = (row + 0.5f) / Rows * 2 - 1;
        return root * MathF.Abs(root);
    }

    /// <summary>The cosine of the column's angle from the sun's bearing.</summary>
    public static float SunwardOfColumn(int column)
    {
        var root = (column + 0.5f) / Columns;
        return 1 - 2 * root * root;
    }

    /// <summary>The row, to be written into.</summary>
    public Span<Vector3> Row(int row)
    {
        isStale = true;
        return texels.AsSpan(row * Columns, Columns);
    }

    public void Bind(int unit)
    {
        var isNew = texture is not { IsLive: true };
        if (isNew)
            texture = new(GpuObjectKind.Texture);
        Gpu.Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gpu.Gl.BindTexture(TextureTarget.Texture2D, texture!.Name);
        if (!isNew && !isStale)
            return;
        Gpu.Gl.TexImage2D<Vector3>(TextureTarget.Texture2D, 0, InternalFormat.Rgba16f, Columns, Rows, 0,
            PixelFormat.Rgb, PixelType.Float, texels);
        texture.Bytes = Gpu.PictureBytes(InternalFormat.Rgba16f, Columns, Rows);
        Gpu.SetSampling(TextureTarget.Texture2D, TextureWrap.Clamp, TextureFilter.Linear);
        isStale = false;
    }
}
