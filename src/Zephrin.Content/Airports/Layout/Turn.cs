namespace Zephrin.Content;

/// <summary>A curve that leaves one taxiway and joins another.</summary>
sealed record Turn(Taxiway From, float FromM, Taxiway To, float ToM, Vector2[] Points);
