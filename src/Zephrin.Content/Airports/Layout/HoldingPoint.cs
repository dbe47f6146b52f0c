namespace Zephrin.Content;

/// <summary>Where a taxiway enters a runway's strip.</summary>
/// <param name="Heading">The way an aircraft faces while it waits.</param>
/// <param name="RunwayLabel">The text of the red sign.</param>
sealed record HoldingPoint(Vector2 Position, Vector2 Heading, Taxiway Taxiway, string RunwayLabel, bool AtRunwayEnd);
