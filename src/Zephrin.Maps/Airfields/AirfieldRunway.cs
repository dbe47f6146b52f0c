/*
 * Holds a runway's width and ends, whose order sets its direction.
 */
namespace Zephrin.Maps;

public sealed record AirfieldRunway(int WidthFeet, AirfieldRunwayEnd From, AirfieldRunwayEnd To);
