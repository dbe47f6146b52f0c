namespace Zephrin;

/// <summary>What a watched ad of either network is worth: the server decides, whatever the network reports.</summary>
static class AdReward
{
    public static void Grant()
    {
        var xp = RemoteConfig.miscSettings.rewaredAd_XP;
        Notice.Show("REWARD GRANTED!", $"You were rewarded {xp} XP for watching an ad!")?.Resize(350, 250);
        MyUtils.PlayerXP.AddPlayerXPAndUpdateUI(xp).Forget();
    }
}
