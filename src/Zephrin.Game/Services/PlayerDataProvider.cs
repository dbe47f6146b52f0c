// TODO: stand-in
namespace Zephrin;

public static class PlayerDataProvider
{
    public enum GetValuePolicy { PreferBiggerValue, PreferBasedOnLoginType }

    /// <summary>
    /// Each pair is bound to one preference key.
    /// </summary>
    public static readonly PlayerDataLocalCloudPair<float> flyingTimeMinutes = new(PrefsKeys.FLYING_TIME_MINUTES);
    public static readonly PlayerDataLocalCloudPair<int> crashes = new(PrefsKeys.CRASHES), landings = new(PrefsKeys.LANDINGS);
    public static readonly PlayerDataLocalCloudPair<float> smoothestLanding = new(PrefsKeys.SMOOTHEST_LANDING);

    public sealed class PlayerDataLocalCloudPair<T>(PrefsKey<T> key)
    {
        /// <summary>
        /// Reads the local preference whichever policy is given, so both policies return the same
        /// value.
        /// </summary>
        public T GetValue(GetValuePolicy policy) => key.GetValuefromPrefs();

        /// <summary>
        /// Writes the same preference that GetValue reads.
        /// </summary>
        public void SaveValue(T value) => key.WriteValueToPrefs(value);
    }
}
