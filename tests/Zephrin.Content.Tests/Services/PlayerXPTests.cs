/*
 * Tests that experience points stay right on the device and in the cloud when rewards, syncs,
 * server failures and damaged data meet. Tests start work without awaiting it, step some frames
 * and add more, so that operations overlap.
 */
using MyCloud;
using static Zephrin.MyUtils.PlayerXP;

namespace Zephrin.Tests;

public class PlayerXPTests : ServicesTest
{
    static Task<BasicResponse> Sync() => OldDataSyncManager.Sync(OldDataSyncManager.XPMerge.UseBiggerXP);

    /// <summary>
    /// The larger total wins and the three rewards of 10, 5 and 7 come on top: 150 + 22 = 172, and
    /// 200 + 22 = 222.
    /// </summary>
    [Theory]
    [InlineData(120, 150, 172)]
    [InlineData(200, 150, 222)]
    public void Overlapping_rewards_and_a_sync_each_count_once_on_top_of_the_larger_total(int local, int cloud, int total)
    {
        Boot();
        SignIn("Amelia");
        SetPlayerXPAndUpdateUI(local);
        PutInCloud("XP", cloud);

        List<Task> work = [AddPlayerXPAndUpdateUI(10), Sync(), AddPlayerXPAndUpdateUI(5)];
        Step(3);
        work.Add(AddPlayerXPAndUpdateUI(7));
        Await(Task.WhenAll(work));

        Assert.Equal((total, total, total), (GetLocalXP(), MyLoginManager.XP, InCloud<int>("XP")));
        Assert.Contains($"{total} XP", Texts);
    }

    [Fact]
    public void A_guests_reward_during_a_sync_is_added_to_its_result()
    {
        EnterAsGuest();
        SetPlayerXPAndUpdateUI(50);
        PutInCloud("XP", 80);
        var sync = Sync();
        // One frame puts the sync under way before the reward. The larger 80 wins over 50, and 10
        // more makes 90.
        Step();
        Await(Task.WhenAll(sync, AddPlayerXPAndUpdateUI(10)));
        Assert.Equal(90, GetLocalXP());
        Assert.Equal("15/06/2026 12:00", InCloud<string>("LAST_SYNC_DATETIME"));
    }

    [Fact]
    public void With_the_server_down_a_reward_is_kept_at_once_a_deduction_is_refused_and_the_cloud_catches_up_later()
    {
        Boot();
        SignIn("Amelia");
        Await(AddPlayerXPAndUpdateUI(60));
        StopServer();

        var reward = AddPlayerXPAndUpdateUIAsync(10);
        // The reward counts locally before its task is awaited; the false result tells that it did
        // not reach the cloud.
        Assert.Equal(70, GetLocalXP());
        Assert.False(Await(reward));
        Assert.False(Await(AddPlayerXPAndUpdateUIAsync(-30)));
        Assert.False(Await(Sync()).IsSuccess);

        ResumeServer();
        Assert.Equal(60, InCloud<int>("XP"));
        // The cloud still holds 60 and the device 70, so this deduction brings both to 50,
        // including the reward kept earlier.
        Assert.True(Await(AddPlayerXPAndUpdateUIAsync(-20)));
        Assert.Equal((50, 50), (GetLocalXP(), InCloud<int>("XP")));
    }

    [Fact]
    public void A_damaged_entry_is_set_aside_and_later_rewards_count()
    {
        var key = MyUtils.Encrypt("PlayerXP");
        Preferences.SetString(key, "not a cipher text");
        Await(AddPlayerXPAndUpdateUI(15));
        // The unreadable value moves to a numbered key, and counting restarts from zero.
        Assert.Equal((15, "not a cipher text"), (GetLocalXP(), Preferences.GetString($"{key}.corrupt-1")));
    }

    [Fact]
    public void A_keyed_save_of_the_record_reports_failure()
    {
        // Null would mean that the callback never ran, and would fail the assertion as well.
        bool? saved = null;
        CloudSaveManager.Save("gameData", 1, success => saved = success);
        Assert.False(saved);
    }

    [Fact]
    public void Only_days_two_to_four_of_a_streak_are_rewarded()
    {
        var daily = new DailyLoginReward();
        Stage.Add(Content.Dialogs.Canvas());
        (int DaysLater, int XP)[] visits = [(0, 0), (1, 10), (0, 0), (1, 15), (1, 20), (1, 0), (2, 0), (1, 10), (-3, 0)];
        // The streak pays 10, 15 and 20 on days two to four. A second visit on one day, a fifth
        // day, a skipped day and a clock set back pay nothing, and after a gap the count restarts.
        foreach (var (daysLater, xp) in visits)
        {
            Time.SkipDays(daysLater);
            var before = GetLocalXP();
            daily.CheckDailyLogin();
            Assert.Equal(xp, GetLocalXP() - before);
        }
    }
}
