namespace Zephrin.Maps;

/// <summary>A point of a flat map, in double precision because a flight can go millions of units from the centre.</summary>
public readonly record struct PlanePoint(double East, double North);
