namespace Zephrin.Maps;

/// <param name="DisplacedFeet">How far down the runway the landing threshold lies.</param>
public sealed record AirfieldRunwayEnd(string Ident, double Latitude, double Longitude, int DisplacedFeet);
