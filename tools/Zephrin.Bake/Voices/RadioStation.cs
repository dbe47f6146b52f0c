namespace Zephrin.Bake;

/// <summary>One frequency, with the runways in use and the wind that favours them. Figures are read out singly.</summary>
/// <param name="HandOff">The next controller and their frequency.</param>
sealed record RadioStation(
    string Icao, string Name, string Voice, string Landing, string Departing, int WindDeg, string HandOff, string Ground)
{
    public static readonly RadioStation[] All =
    [
        new("LGAV", "Athens Tower", "slt", "03L", "03R", 20, "Athens Departure, 128.95", "121.75"),
        new("KSFO", "San Francisco Tower", "rms", "28R", "01R", 300, "Nor Cal Departure, 120.9", "121.8") { IsAmerican = true },
        new("KLAX", "Los Angeles Tower", "slt", "24R", "24L", 250, "So Cal Departure, 125.2", "121.65") { IsAmerican = true },
        new("YMML", "Melbourne Tower", "awb", "16", "27", 210, "Departures, 118.9", "121.7"),
        new("YSSY", "Sydney Tower", "slt", "34L", "34R", 350, "Departures, 123.0", "121.7"),
        new("VHHH", "Hong Kong Tower", "rms", "07L", "07R", 80, "Departure, 123.8", "121.6"),
        new("EGLL", "Heathrow Tower", "awb", "27L", "27R", 260, "London Control, 119.775", "121.705"),
        new("EDDF", "Lahngen Radar", "rms", "25L", "25C", 240, "Frankfurt Tower, 118.78", "") { IsRadar = true },
    ];

    public bool IsAmerican { get; init; }

    /// <summary>Vectors arrivals on to the approach instead of working the runways.</summary>
    public bool IsRadar { get; init; }
}
