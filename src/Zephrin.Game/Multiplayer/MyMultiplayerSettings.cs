namespace Zephrin;

public static class MyMultiplayerSettings
{
    /// <summary>The only types that may fly in a room.</summary>
    public static readonly string[] AvailableAircrafts = ["A320", "A320neo", "A330", "A321XLR", "A359", "B777", "A380", "B787"];

    /// <summary>Metres from a player's rigid body down to the origin of the model that the others see.</summary>
    public static readonly IReadOnlyDictionary<string, float> RemoteAircraftYoffsets = new Dictionary<string, float>
    {
        ["A320"] = 4.235f,
        ["A320neo"] = 4.235f,
        ["A330"] = 4.455f,
        ["A321XLR"] = 4.235f,
        ["A359"] = 4.235f,
        ["B777"] = 4.0f,
        ["A380"] = 4.235f,
        ["B787"] = 4.235f,
    };

    public static bool IsAircraftAvailable(string name) => AvailableAircrafts.Contains(name);

    public static string GetSupportedAircraftsString() => string.Join(", ", AvailableAircrafts);
}
