namespace Zephrin.Engine;

public enum TextureFilter
{
    /// <summary>Smooth at any distance: mip-mapped and anisotropic.</summary>
    Mipmapped,
    Linear,
    Nearest,
}
