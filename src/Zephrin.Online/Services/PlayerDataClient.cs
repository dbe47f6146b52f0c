using System.Text.Json;

namespace Zephrin.Online;

/// <summary>The signed-in player's key-to-JSON store. Calls reach the server in the order they were made.</summary>
public sealed class PlayerDataClient
{
    readonly AccountClient account;
    readonly TaskQueue calls = new();

    internal PlayerDataClient(AccountClient account) => this.account = account;

    public Task SaveAsync(string key, object? value) => SaveAsync(new Dictionary<string, object?> { [key] = value });

    /// <summary>Saves all of the items or none. The values are captured before this returns.</summary>
    public async Task SaveAsync(IReadOnlyDictionary<string, object?> items)
    {
        var body = items.ToDictionary(item => item.Key, item => JsonSerializer.SerializeToElement(item.Value, JsonItems.Options));
        await calls.Run(() => account.CallAsync(HttpMethod.Put, Routes.Data, body)).ConfigureAwait(false);
    }

    /// <summary>Keys that were never saved are left out; a failed load throws.</summary>
    public Task<JsonItems> LoadAsync(params string[] keys) => calls.Run(async () =>
    {
        var reply = account.CallAsync<Dictionary<string, JsonElement>>(HttpMethod.Get, PathOf(keys));
        return new JsonItems(await reply.ConfigureAwait(false));
    });

    public Task DeleteAsync(string key) => calls.Run(() => account.CallAsync(HttpMethod.Delete, PathOf(key)));

    static string PathOf(params string[] keys) =>
        $"{Routes.Data}?{string.Join('&', keys.Select(key => "key=" + Uri.EscapeDataString(key)))}";
}
