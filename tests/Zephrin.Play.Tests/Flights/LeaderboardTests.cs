using System.Globalization;
using MyCloud;

namespace Zephrin.Play.Tests;

public class LeaderboardTests : PlayTest
{
    [Fact]
    public void A_flown_challenge_earns_points_a_high_score_and_a_place_on_the_leaderboard()
    {
        // An earlier flight of this run may have left points and a better landing here.
        var pilot = new Pilot(Game);
        var xp = MyUtils.PlayerXP.GetLocalXP();
        var bestHere = (Achievements.GetLandingChallengeEntriesPrefs() ?? []).GetValueOrDefault("EGLL").score;
        Game.Fly(AircraftID.B737, "EGLL", Driver.Start.Challenge);
        LandingGear.instance!.set_GearDOWN();
        pilot.SetFlaps(4);
        pilot.Land();
        Game.Wait(1);
        var shown = Stage.Require("Text_landingScore").Require<Label>().Text;
        Assert.EndsWith(" Points", shown);
        var landing = Achievements.GetLandingChallengeEntriesPrefs()!["EGLL"];
        Assert.Equal(Math.Max(bestHere, int.Parse(shown.Split(' ')[0], CultureInfo.InvariantCulture)), landing.score);

        Game.Menu();
        var earned = MyUtils.PlayerXP.GetLocalXP() - xp;
        Assert.True(earned > 0 && Driver.Sees($"{xp + earned} XP"));

        // A guest who has chosen no name goes by the leaderboard's in the menu too.
        var guest = PlayerAccounts.GuestLogin_playerName;
        Assert.True(Driver.Sees(guest));
        Game.Click("Statistics");
        Assert.True(Driver.Sees("EGLL") && Driver.Sees(" m/s"));
        Game.Click("Button_Leaderboard");
        Game.Wait(1);
        // It shows the player's best landing, which an earlier flight of this run may have made at another airport.
        var (airport, best) = Achievements.GetLandingChallengeEntriesPrefs()!.MaxBy(entry => entry.Value.score);
        Assert.True(Driver.Sees("Your rank: 1") && Driver.Sees($"{best.score}"));
        Assert.True(Driver.Sees(airport == "EGLL" ? "B737, EGLL" : $", {airport}"));
        Assert.True(Driver.Sees($"1. {guest}"));
    }
}
