namespace Zephrin;

// The way to the cloud for a provider account only. A null key means the player record.
public sealed partial class LoginController
{
    bool MayUseCloud => IsInitialized && isLoggedIn;

    public Task<bool> SaveDataAsync(object data, string? key = null)
    {
        if (!MayUseCloud)
            return Task.FromResult(false);
        return key is null ? CloudSaveManager.SaveAsync(data) : CloudSaveManager.SaveAsync(key, data);
    }

    public void LoadData<T>(Action<T?> callback, string? key = null)
    {
        if (MayUseCloud)
            CloudSaveManager.Load(key ?? CloudSaveManager.defaultKeyName, callback);
        else
            callback(default);
    }

    /// <summary>The type's default both when there is no value and when the load failed.</summary>
    public async Task<T?> LoadDataAsync<T>(string? key = null) => (await TryLoadDataAsync<T>(key)).Data;

    /// <summary>A missing value is a success without data.</summary>
    public Task<BasicDataResponse<T?>> TryLoadDataAsync<T>(string? key = null) => MayUseCloud
        ? CloudSaveManager.TryLoadAsync<T>(key ?? CloudSaveManager.defaultKeyName)
        : Task.FromResult(BasicDataResponse<T?>.Error("Not signed in with an account."));
}
