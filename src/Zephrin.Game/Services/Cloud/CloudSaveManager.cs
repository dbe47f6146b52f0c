/*
 * Stores, loads and deletes single values on the server through Backend, turning most failures
 * into results. Both SaveAsync overloads end in Send, which logs an exception and answers false;
 * loads go through TryLoadAsync, which answers with an error response instead of throwing. The
 * callback versions start the same tasks without waiting and pass the outcome on through Report.
 * Experience points have a path of their own, in which a value found in the cloud is also copied
 * into the login state.
 */
namespace Zephrin;

/// <summary>The signed-in player's values on the server, by key. Only <see cref="Delete"/> lets an error out.</summary>
public static class CloudSaveManager
{
    /// <summary>Holds the <see cref="PlayerData"/> record; the keyed saves refuse it.</summary>
    public const string defaultKeyName = "gameData";

    public const string XPKey = "XP";

    public static void Save(object data, Action<bool>? callback) => Report(SaveAsync(data), callback).Forget();

    public static void Save(string key, object data, Action<bool>? callback) => Report(SaveAsync(key, data), callback).Forget();

    public static Task<bool> SaveAsync(object data) =>
        Send(defaultKeyName, data, "Data Saved On Cloud with default Key ", "Cloud Save Failed: ");

    public static Task<bool> SaveAsync(string key, object data)
    {
        if (key != defaultKeyName)
            return Send(key, data, $"Data Saved On Cloud: {key}", "[CloudSave] Save Failed: ");
        // Refused before anything is sent, so the caller gets the same false as for a failed save
        // and only the log tells the two apart.
        DevConsole.Error("Key Should Not Match Default Key Name!");
        return Task.FromResult(false);
    }

    public static void Load<T>(Action<T?> callback) => Load(defaultKeyName, callback);

    /// <summary>The callback gets the type's default both when there is no value and when the load failed.</summary>
    public static void Load<T>(string key, Action<T?> callback) =>
        Report(TryLoadAsync<T>(key), loaded => callback(loaded.Data)).Forget();

    /// <summary>A missing value is a success with the type's default.</summary>
    public static async Task<BasicDataResponse<T?>> TryLoadAsync<T>(string key)
    {
        try
        {
            var items = await Backend.LoadAsync(key);
            var value = items.Get<T>(key);
            // With T as int, a missing value and a stored 0 both come out as 0, so the log line is
            // chosen by Contains and not by the value.
            DevConsole.Info(items.Contains(key) ? $"Cloud Data Loaded: {key}"
                : key == defaultKeyName ? "Cloud No data found " : $"Cloud No data found: {key}");
            return BasicDataResponse<T?>.Success(value, null);
        }
        catch (Exception exception)
        {
            DevConsole.Error($"[CloudSave] Load Failed: {exception.Message}");
            return BasicDataResponse<T?>.Error(exception.Message);
        }
    }

    /// <summary>A value that is found also becomes <see cref="MyLoginManager.XP"/>.</summary>
    public static async Task<PlayerXPLoadResult> LoadPlayerXPResultAsync()
    {
        // Asking for int? keeps a missing value apart from a stored 0: a stored 0 ends as
        // Success(0), null after a good load as Missing, and null after an error as Failed.
        var loaded = await TryLoadAsync<int?>(XPKey);
        if (loaded.Data is not { } xp)
            return loaded.IsSuccess ? PlayerXPLoadResult.Missing : PlayerXPLoadResult.Failed(loaded.Message);
        MyLoginManager.XP = xp;
        return PlayerXPLoadResult.Success(xp);
    }

    /// <summary>
    /// A cloud value wins even when it is the smaller one. Without it, whether missing or failed,
    /// the larger local figure counts: 40 in the login state and 55 from GetLocalXP give 55.
    /// </summary>
    public static async Task<int> LoadPlayerXPAsync() => await LoadPlayerXPResultAsync() is { HasValue: true } cloud
        ? cloud.Value
        : Math.Max(MyLoginManager.XP, MyUtils.PlayerXP.GetLocalXP());

    public static async Task Delete(string key)
    {
        await Backend.Call(client => client.Data.DeleteAsync(key));
        DevConsole.Info($"[CloudSave] Deleted: {key}");
    }

    static async Task<bool> Send(string key, object data, string savedLine, string failedLine)
    {
        try
        {
            await Backend.SaveAsync(new() { [key] = data });
            DevConsole.Info(savedLine);
            return true;
        }
        catch (Exception exception)
        {
            DevConsole.Error(failedLine + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Send and TryLoadAsync turn their exceptions into results, so the callback also runs after a
    /// failed request.
    /// </summary>
    static async Task Report<T>(Task<T> work, Action<T>? callback)
    {
        var result = await work;
        callback?.Invoke(result);
    }

    /// <summary>
    /// HasValue must be tested before Value is used, since Missing and Failed both carry a 0 that
    /// was never stored.
    /// </summary>
    public sealed record PlayerXPLoadResult(bool IsSuccess, bool HasValue, int Value, string? ErrorMessage)
    {
        public static PlayerXPLoadResult Missing { get; } = new(true, false, 0, null);

        public static PlayerXPLoadResult Success(int value) => new(true, true, value, null);

        public static PlayerXPLoadResult Failed(string? error) => new(false, false, 0, error);
    }
}
