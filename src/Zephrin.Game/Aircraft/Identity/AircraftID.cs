namespace Zephrin;

/// <summary>Both the names (asset keys, folders, replays) and the numbers (preferences, rooms) are stored: only append.</summary>
public enum AircraftID
{
    A320, A321, B737, A320neo, A321XLR, A359, A351, B777, B779, A330,
    A380, A346, A343, B747, B742, B787, A330neo, B737max, BelugaXL,
}
