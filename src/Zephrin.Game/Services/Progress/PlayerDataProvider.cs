/*
 * Pairs each flight statistic's local preference with a field of the account's record, and reads
 * or writes both through one generic type. GetValue chooses between the two copies by policy,
 * while SaveValue overwrites both. The pairs share the record in MyLoginManager.playerData, so
 * saving one statistic passes the whole record to the cloud save.
 */
namespace Zephrin;

/// <summary>The four flight statistics, each kept on this computer and, for an account, in its record.</summary>
public static class PlayerDataProvider
{
    public enum GetValuePolicy { PreferBiggerValue, PreferBasedOnLoginType }

    /// <summary>
    /// Returns a reference into the record, so one accessor serves for reading and for assigning; a
    /// plain function would only hand back a copy of the number.
    /// </summary>
    public delegate ref T StatsField<T>(PlayerData record);

    public static readonly PlayerDataLocalCloudPair<float> flyingTimeMinutes =
        new(PrefsKeys.FLYING_TIME_MINUTES, record => ref record.playerStats.flyingTimeMinutes);

    public static readonly PlayerDataLocalCloudPair<int> crashes =
        new(PrefsKeys.CRASHES, record => ref record.playerStats.crashes);

    public static readonly PlayerDataLocalCloudPair<int> landings =
        new(PrefsKeys.LANDINGS, record => ref record.playerStats.landings);

    /// <summary>Negative, as descents are. The bigger value reads 0 while there has been no landing.</summary>
    public static readonly PlayerDataLocalCloudPair<float> smoothestLanding =
        new(PrefsKeys.SMOOTHEST_LANDING, record => ref record.playerStats.smoothestLanding);

    /// <summary>The bigger copy of each statistic.</summary>
    public static PlayerData.Stats BestStats() => new()
    {
        flyingTimeMinutes = flyingTimeMinutes.GetValue(GetValuePolicy.PreferBiggerValue),
        crashes = crashes.GetValue(GetValuePolicy.PreferBiggerValue),
        landings = landings.GetValue(GetValuePolicy.PreferBiggerValue),
        smoothestLanding = smoothestLanding.GetValue(GetValuePolicy.PreferBiggerValue),
    };

    public sealed class PlayerDataLocalCloudPair<T>(PrefsKey<T> prefsWrapper, StatsField<T> cloudField)
        where T : struct, INumber<T>
    {
        public PrefsKey<T> PrefsWrapper => prefsWrapper;

        /// <summary>
        /// For smoothestLanding, a local 0 and a cloud -120 give -120, since 0 means none; -200 and
        /// -120 also give -120, the gentler one. PreferBasedOnLoginType returns its copy as it
        /// stands, without the test for "none".
        /// </summary>
        public T GetValue(GetValuePolicy policy)
        {
            var local = prefsWrapper.GetValuefromPrefs();
            // Without a provider account the cloud side is zero, which Bigger treats as no value.
            var cloud = MyLoginManager.HasProvider ? cloudField(MyLoginManager.playerData) : T.Zero;
            return policy switch
            {
                GetValuePolicy.PreferBiggerValue => Bigger(local, cloud),
                GetValuePolicy.PreferBasedOnLoginType => MyLoginManager.HasProvider ? cloud : local,
                _ => T.Zero,
            };
        }

        /// <summary>
        /// Nothing is compared or added here: the caller must pass the new total or the new best,
        /// not an increment.
        /// </summary>
        public void SaveValue(T value)
        {
            if (MyLoginManager.HasProvider)
            {
                // Assigned before the save, because the record itself is what gets passed on.
                cloudField(MyLoginManager.playerData) = value;
                CloudSaveManager.Save(MyLoginManager.playerData, MyLoginManager.OnDataSaved);
            }
            prefsWrapper.WriteValueToPrefs(value);
        }

        // Zero and the preference's default both mean "none yet", and lose even to a negative value.
        T Bigger(T local, T cloud) => (IsNone(local), IsNone(cloud)) switch
        {
            (true, true) => T.Zero,
            (true, false) => cloud,
            (false, true) => local,
            _ => T.Max(local, cloud),
        };

        /// <summary>
        /// Applied to the cloud copy as well, so a preference default that was saved into the
        /// record still counts as none.
        /// </summary>
        bool IsNone(T value) => T.IsZero(value) || value == prefsWrapper.defaultValue;
    }
}
