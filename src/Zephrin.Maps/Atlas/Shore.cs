namespace Zephrin.Maps;

/// <summary>
/// A stretch of shoreline inside a one-degree cell: a closed ring, or a line from one edge of the cell to
/// another.
/// </summary>
/// <param name="Points">East and north of the cell's south-west corner, in degrees.</param>
/// <param name="Crossing">What changes on stepping over the line.</param>
public sealed record Shore(Vector2[] Points, GroundKind Crossing, bool StartsOnWestEdge, bool EndsOnWestEdge);
