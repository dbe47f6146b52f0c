namespace Zephrin;

/// <summary>An id for this installation, made when it first enters a room.</summary>
public static class PlayerNetworkIdentity
{
    const string Key = "NetworkPlayerId";

    public static string GetOrCreate()
    {
        if (!Preferences.Has(Key))
        {
            Preferences.SetString(Key, Guid.NewGuid().ToString("N"));
            Preferences.Save();
        }
        return Preferences.GetString(Key);
    }
}
