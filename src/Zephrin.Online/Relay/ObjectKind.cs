namespace Zephrin.Online;

public enum ObjectKind : byte
{
    /// <summary>A player's aircraft. One for each player; it leaves with its owner.</summary>
    Carrier,

    /// <summary>The room's time, weather and airport. One for each room; it outlives its owner.</summary>
    RoomState,
}
