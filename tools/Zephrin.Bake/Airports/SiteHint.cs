using Zephrin.Maps;

namespace Zephrin.Bake;

/// <summary>A building site of a given size, wanted near a point (metres east and north of the published position).</summary>
sealed record SiteHint(SiteShape Shape, int EastM, int NorthM, int LengthM, int DepthM);
