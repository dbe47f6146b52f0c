namespace Zephrin.Content;

/// <summary>An invented carrier's colours.</summary>
/// <param name="Design">Paints one side of the fuselage and the fin.</param>
sealed record Airline(string Name, string RegistrationPrefix, Action<LiverySheet> Design)
{
    public required Color Engines { get; init; }
    public required Color Winglets { get; init; }
    public required Color Accent { get; init; }

    /// <summary>The colour of small lettering on the rear fuselage.</summary>
    public Color Lettering { get; init; } = Color.Hex(0x2A2F38);

    /// <summary>The marks that a type wears in these colours, on its rear fuselage and on its flight deck's placard.</summary>
    public string Registration(AircraftID type) =>
        $"{RegistrationPrefix}{Name[0]}{(char)('A' + (int)type)}{(char)('Z' - (int)type)}";
}
