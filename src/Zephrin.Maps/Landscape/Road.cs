namespace Zephrin.Maps;

/// <param name="Points">In fractions of a tile from its south-west corner; they may lie outside it.</param>
sealed record Road(RoadClass Class, Vector2[] Points);
