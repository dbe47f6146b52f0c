/*
 * On each start, compares today's date with the one stored in the preferences and either extends
 * the run of days or begins a new one. The new state is stored before any reward is given, so
 * another start on the same day returns early and pays nothing.
 */
namespace Zephrin;

/// <summary>Counts the days in a row on which the game was opened, and rewards the second, third and fourth.</summary>
public sealed class DailyLoginReward : Component
{
    public const string LastLoginDateKey = "LastLoginDate", ConsecutiveDaysKey = "ConsecutiveDays", LastRewardKey = "LastReward";

    const int XPPerDay = 5, FirstRewardedDay = 2, LastRewardedDay = 4;

    public void CheckDailyLogin()
    {
        // A missing or unreadable date becomes null. Comparisons with null are false, so the check
        // goes on and the streak starts at 1.
        DateTime? last = DateTime.TryParse(Preferences.GetString(LastLoginDateKey), out var stored) ? stored : null;
        var today = Clock.Now.Date;
        if (today <= last)
            return;

        // The gap is at least one day here. One day extends the streak; two or more set it back to
        // 1.
        var streak = today - last is { Days: < 2 } ? Preferences.GetInt(ConsecutiveDaysKey) + 1 : 1;
        Preferences.SetInt(ConsecutiveDaysKey, streak);
        Preferences.SetString(LastLoginDateKey, today.ToString("G"));
        Preferences.SetInt(LastRewardKey, streak * XPPerDay);
        // Days two, three and four bring 10, 15 and 20 XP. Later days bring none, though the
        // streak goes on counting.
        if (streak is >= FirstRewardedDay and <= LastRewardedDay)
            RewardPlayer(streak * XPPerDay, streak);
    }

    public void RewardPlayer(int xp, int consecutiveDays)
    {
        DevConsole.Info($"Rewarding player with {xp} XP for consecutive login.");
        Notice.Show("DAILY XP REWARD",
            $"You were rewarded <b>{xp} XP</b> for logging in for {consecutiveDays} consecutive days!");
        MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(xp).Forget();
    }

    protected override void OnStart() => CheckDailyLogin();
}
