/*
 * Turns a landing of the challenge into points and stars, and keeps the best one for each airport.
 * SetAchievement runs the steps in order: score, stars, rating text, local record, upload. The
 * records lie in the preferences as one JSON text that is read and rewritten whole, and
 * LoadAchievements lists them on the statistics screen.
 */
namespace Zephrin;

public sealed partial class Achievements
{
    /// <summary>In metres per second.</summary>
    public const float IDEAL_DESCEND_RATE = -3.56f, IDEAL_TOUCHDOWN_RATE = -0.76f;

    /// <summary>Feet of height for each nautical mile to go.</summary>
    public const float IDEAL_GLIDESLOPE_FACTOR = 290;

    public const string text_5star_landing = "PERFECT LANDING <color=green>★★★★★</color> ";
    public const string text_4star_landing = "GREAT LANDING <color=green>★★★★</color> ";
    public const string text_3star_landing = "GOOD LANDING <color=yellow>★★★</color> ";
    public const string text_2star_landing = "BAD LANDING <color=red>★★</color> ";
    public const string text_1star_landing = "VERY BAD LANDING <color=red>★</color> ";

    const string EntriesKey = "LandingChallenge";
    /// <summary>
    /// At these limits the points for softness and for distance reach 0. The full marks are 7 × 100
    /// and 900 × 2, which makes the 2500.
    /// </summary>
    const float PointlessSinkMS = 7, PointlessDistanceM = 900;
    const int PointsPerMS = 100, PointsPerMetre = 2;

    /// <summary>
    /// Ordered from one star to five, because SetAchievement indexes it with stars - 1.
    /// </summary>
    static readonly string[] Ratings =
        [text_1star_landing, text_2star_landing, text_3star_landing, text_4star_landing, text_5star_landing];

    /// <summary>From 0 to 2500. The vertical speed is in m/s and negative in a descent; the distance is in metres.</summary>
    public static int MakeLandingScore(float VerticalVelocityTouchdown, float distanceFromTouchdownZone)
    {
        // Min counts a climb as 0, so softness is at most 7. Rounding comes before the
        // multiplication, so this share moves in steps of 100 points. Touching down at -2 m/s, 100
        // m away, gives 5 and 800, thus 500 + 1600 = 2100 points.
        var softness = (int)Math.Round(PointlessSinkMS + MathF.Min(VerticalVelocityTouchdown, 0));
        var nearness = (int)Math.Round(PointlessDistanceM - distanceFromTouchdownZone);
        // The inner Max keeps a distance beyond 900 m from costing points, but a sink rate beyond
        // 7 m/s does cost some: -10 m/s at 100 m gives -300 + 1600 = 1300. The outer Max keeps the
        // sum from going below 0.
        return Math.Max(0, PointsPerMS * softness + Math.Max(0, PointsPerMetre * nearness));
    }

    /// <summary>
    /// Each bound belongs to the higher rating: 499 is one star, 500 is two, and 1900 is already
    /// five.
    /// </summary>
    public static int MakeLandingStars(int score) => score switch
    {
        < 500 => 1,
        < 1000 => 2,
        < 1500 => 3,
        < 1900 => 4,
        _ => 5,
    };

    /// <summary>Rates a landing of the challenge, keeps it if it is the airport's best, and uploads it.</summary>
    public static int SetAchievement(float verticalSpeed, float distance, Label ratingText)
    {
        var icao = GlobalSettings.UserPrefs.LOCATION_ICAO;
        var score = MakeLandingScore(verticalSpeed, distance);
        var stars = MakeLandingStars(score);
        ratingText.Text = Ratings[stars - 1];
        AddAchievementEntry(icao, stars, score, verticalSpeed, distance);
        // Uploaded even when AddAchievementEntry has just kept an older, better landing at this
        // airport.
        Leaderboard.UploadScoreWithMetadata(
            score, new() { ["airport"] = icao, ["aircraft"] = GlobalSettings.UserPrefs.AIRCRAFT_ID.ToString() });
        return score;
    }

    public static void AddAchievementEntry(string icao, int stars, int score, float verticalSpeed, float distance)
    {
        var entries = GetLandingChallengeEntriesPrefs() ?? [];
        // On equal scores the older landing stays.
        if (entries.TryGetValue(icao, out var best) && best.score >= score)
            return;

        entries[icao] = new()
        {
            stars = stars, score = score, VerticalVelocityTouchdown = verticalSpeed, distanceFromTouchdownZone = distance,
        };
        var json = StoredValues.ToJson(entries);
        Preferences.SetString(EntriesKey, json);
        MyUtils.Log(json, MyUtils.DebugLevel.Important);
    }

    /// <summary>The best landing by ICAO code; null when there is none.</summary>
    public static Dictionary<string, LandingChallengeEntry>? GetLandingChallengeEntriesPrefs()
    {
        MyUtils.Log(Preferences.GetString(EntriesKey), MyUtils.DebugLevel.NoteWorthy);
        return StoredValues.Read<Dictionary<string, LandingChallengeEntry>>(EntriesKey);
    }

    /// <summary>Stored under these field names.</summary>
    public struct LandingChallengeEntry
    {
        public int stars;
        public int score;
        public string? aircraftId;
        public float VerticalVelocityTouchdown;
        public float distanceFromTouchdownZone;
    }
}
