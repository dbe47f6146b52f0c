/*
 * Names a runway's sides, as seen looking from its first end.
 */
namespace Zephrin.Maps;

public enum RunwaySide
{
    Left,
    Right,
}
