namespace Zephrin.Maps;

/// <summary>Two neighbouring towns that a road joins.</summary>
public readonly record struct TownLink(GeoVector2d From, GeoVector2d To, RoadClass Class);
