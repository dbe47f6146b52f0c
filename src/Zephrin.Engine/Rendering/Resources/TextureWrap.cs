/*
 * Names the wrap choices for a texture; Repeat, being zero, is the default.
 */
namespace Zephrin.Engine;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}
