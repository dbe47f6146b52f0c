namespace Zephrin;

/// <summary>An account's record in the cloud. The field names are those of stored records, misspelling included.</summary>
public sealed class PlayerData
{
    public string username = "";
    public string lastModificationDate = Timestamp();

    /// <summary>What was earned as a guest has been merged in.</summary>
    public bool migratedFromOldAnyonymousSystem;

    public Stats playerStats;

    public static string Timestamp() => Clock.UtcNow.ToString("o");

    public struct Stats
    {
        public float flyingTimeMinutes;
        public int crashes;
        public int landings;

        /// <summary>The vertical speed at touchdown in m/s, so larger is softer; 0 for none.</summary>
        public float smoothestLanding;
    }
}
