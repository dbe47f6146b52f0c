namespace Zephrin.Content;

/// <summary>The published dimensions of every aircraft type.</summary>
public static partial class Fleet
{
    /// <summary>In <see cref="AircraftID"/> order.</summary>
    public static IReadOnlyList<Airframe> All { get; } =
    [
        A320, A321, B737, A320neo, A321XLR, A359, A351, B777, B779, A330, A380, A346, A343, B747, B742, B787, A330neo, B737max,
        BelugaXL,
    ];

    public static Airframe Of(AircraftID id) => All[(int)id];
}
