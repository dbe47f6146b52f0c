/*
 * Checks how landings are scored, how statistics from the device and the cloud are merged, how the
 * statistics screen presents them and how leaderboard scores wait out a lost server. The first
 * three tests call the scoring and storage code directly, while the rest go through the boot and
 * menu scenes inherited from ServicesTest. OpenStatistics and TextOf serve those screen tests.
 */
using System.Text.RegularExpressions;
using static Zephrin.PlayerDataProvider.GetValuePolicy;

namespace Zephrin.Tests;

public class StatisticsTests : ServicesTest
{
    /// <summary>
    /// With a sink of -2, 200 scores 1900 and 650 scores 1000, so each unit of distance between
    /// them costs two points (450 × 2 = 900). One unit past 200 gives 1898, which already drops the
    /// landing from five stars to four. Even a score of 0 keeps one star.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 100, 2200, 5)]
    [InlineData(-2.5f, 0, 2200, 5)]
    [InlineData(1, 0, 2500, 5)]
    [InlineData(-2, 200, 1900, 5)]
    [InlineData(-2, 201, 1898, 4)]
    [InlineData(-2, 650, 1000, 3)]
    [InlineData(-1, 1200, 600, 2)]
    [InlineData(-9, 950, 0, 1)]
    public void A_landing_is_scored_by_its_softness_and_nearness(float sink, float distance, int score, int stars)
    {
        Assert.Equal(score, Achievements.MakeLandingScore(sink, distance));
        Assert.Equal(stars, Achievements.MakeLandingStars(score));
    }

    [Fact]
    public void Each_airport_keeps_its_best_landing_even_after_the_store_was_damaged()
    {
        // JSON cut off in the middle, which the next call has to survive and set aside under a
        // ".corrupt-1" key.
        Preferences.SetString("LandingChallenge", "{\"LGAV\":");
        Achievements.AddAchievementEntry("LGAV", 5, 2160, -1.2f, 120.5f);
        // Softer and nearer, but with an equal score of 2160: a tie does not replace the stored
        // landing, so -1.2 and 120.5 remain.
        Achievements.AddAchievementEntry("LGAV", 5, 2160, -1, 1);
        Assert.Equal(
            """{"LGAV":{"stars":5,"score":2160,"aircraftId":null,"VerticalVelocityTouchdown":-1.2,"""
            + "\"distanceFromTouchdownZone\":120.5}}",
            Preferences.GetString("LandingChallenge"));
        Assert.Equal("{\"LGAV\":", Preferences.GetString("LandingChallenge.corrupt-1"));
    }

    /// <summary>
    /// A local -99 and a cloud 0 both mean that no landing was recorded. A plain maximum of -1.5
    /// and 0 would give 0, but the answer must be -1.5; between two real landings the one nearer
    /// zero wins, as -2.5 does over -3.
    /// </summary>
    [Theory]
    [InlineData(-99, 0, 0)]
    [InlineData(-99, -2.5f, -2.5f)]
    [InlineData(-1.5f, 0, -1.5f)]
    [InlineData(-3, -2.5f, -2.5f)]
    public void The_smoothest_landing_is_the_softest_that_really_happened(float local, float cloud, float smoothest)
    {
        // No sign-in takes place; the login state and the cloud figure are put straight into the
        // statics.
        MyLoginManager.CurrentLoginState = MyLoginManager.LoginState.LoggedInWithProvider;
        MyLoginManager.playerData.playerStats.smoothestLanding = cloud;
        PrefsKeys.SMOOTHEST_LANDING.WriteValueToPrefs(local);
        Assert.Equal(smoothest, PlayerDataProvider.smoothestLanding.GetValue(PreferBiggerValue));
    }

    /// <summary>
    /// At 59 minutes the bar stands at 59/60, just short of the next rank. The highest rank names
    /// itself as the next one and shows a full bar.
    /// </summary>
    [Theory]
    [InlineData(59, "59.0 mins", "Trainee", "Second Officer", 59 / 60f)]
    [InlineData(270, "4.5 hrs", "First Officer", "Captain", 0.5f)]
    [InlineData(1500, "25.0 hrs", "Chief Captain", "Chief Captain", 1)]
    public void The_screen_shows_the_flying_time_and_the_way_to_the_next_rank(
        float minutes, string time, string rank, string next, float progress)
    {
        PlayerDataProvider.flyingTimeMinutes.SaveValue(minutes);
        PlayerDataProvider.smoothestLanding.SaveValue(-0.84f);
        EnterAsGuest();
        OpenStatistics();

        Assert.Contains(time, Texts);
        Assert.Contains("-0.8 m/s", Texts);
        Assert.Equal((rank, next), (TextOf("CurrentRank Text"), TextOf("NextRank Text")));
        Assert.Equal(progress, Stage.Require("PilotRank Progress Bar").Require<Image>().Fill, 1e-4f);
        AssertNoTextSpills();
    }

    [Fact]
    public void The_best_score_flown_with_the_server_down_reaches_the_leaderboard_from_the_next_menu()
    {
        Boot();
        SignIn("Amelia");
        StopServer();
        Leaderboard.UploadScoreWithMetadata(2200, new() { ["airport"] = "LGAV", ["aircraft"] = "A320neo" });
        // The lower, later score must not push out the waiting 2200, whose airport and aircraft
        // are expected in the row below.
        Leaderboard.UploadScoreWithMetadata(900, new() { ["airport"] = "EGLL", ["aircraft"] = "B747" });

        RestartGame();
        // Must come before Boot, so that the new launch finds a server to restore the session and
        // send the score to.
        ResumeServer();
        Boot();
        OpenStatistics();
        Click("Leaderboard");
        Settle();

        string[] row = ["Your rank: 1", "A320neo, LGAV", "2200"];
        Assert.Subset(Texts.ToHashSet(), row.ToHashSet());
        // The board shows the generated pilot name, not the "Amelia" kept in the game's record.
        Assert.Contains(Texts, text => Regex.IsMatch(text, @"^\t\t1\. Pilot\d+$"));
    }

    [Fact]
    public void A_waiting_score_goes_up_only_for_the_player_who_flew_it()
    {
        Boot();
        SignIn("Amelia");
        StopServer();
        Leaderboard.UploadScoreWithMetadata(2200, new() { ["airport"] = "LGAV", ["aircraft"] = "A320neo" });
        // Logging out with the score still unsent leaves it waiting for Amelia while someone else
        // plays.
        LoginController.instance!.Logout();

        RestartGame();
        ResumeServer();
        EnterAsGuest();
        OpenStatistics();
        Click("Leaderboard");
        Settle();
        // Rank 0 is what a player without a score sees, so the guest was not credited with the
        // 2200.
        Assert.Contains("Your rank: 0", Texts);
        Assert.DoesNotContain("2200", Texts);

        RestartGame();
        Boot();
        SignIn();
        OpenStatistics();
        Click("Leaderboard");
        Settle();
        Assert.Subset(Texts.ToHashSet(), new HashSet<string> { "Your rank: 1", "A320neo, LGAV", "2200" });
    }

    static string TextOf(string name) => Stage.Require(name).Require<Label>().Text;

    static void OpenStatistics()
    {
        // Enables the canvas directly instead of going through a menu button; the step lets the
        // screen respond.
        Stage.Require("Canvas_ACHIEVEMENTS").Require<Canvas>().Enabled = true;
        Step();
    }
}
