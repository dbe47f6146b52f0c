// TODO: stand-in
namespace Zephrin;

public static class MyMultiplayerSettings
{
    public static readonly string[] AvailableAircrafts = ["A320", "A320neo", "A330", "A321XLR", "A359", "B777", "A380", "B787"];

    public static bool IsAircraftAvailable(string name) => AvailableAircrafts.Contains(name);

    public static string GetSupportedAircraftsString() => string.Join(", ", AvailableAircrafts);
}
