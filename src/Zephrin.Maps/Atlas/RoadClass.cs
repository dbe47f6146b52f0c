/*
 * Grades a road; Settlements stores the number, so renumbering would misread existing files.
 */
namespace Zephrin.Maps;

public enum RoadClass : byte
{
    Street,
    Motorway,
}
