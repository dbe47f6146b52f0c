/*
 * Stores JSON values per player in the Items table and limits how many keys a player may save.
 * Each public method first has its keys checked and then opens its own ServerDb, so no state is
 * kept between calls. Saving upserts inside one transaction and takes effect as a whole or not at
 * all; loading and deleting are single statements.
 */
using System.Text.Json;
using Microsoft.EntityFrameworkCore;

namespace Zephrin.Server;

/// <summary>Each player's own key-to-JSON store.</summary>
sealed class PlayerData(Database database)
{
    public const int MaxKeysPerPlayer = 32;

    const int MaxKeyLength = 64;

    public async Task SaveAsync(string playerId, Dictionary<string, JsonElement> items)
    {
        Check(items.Keys);
        await using var db = database.Open();
        await using var transaction = await db.Database.BeginTransactionAsync();

        // Locks the player, so that parallel saves can neither deadlock nor slip past the limit together.
        await db.ExecuteAsync($"""UPDATE "Players" SET "Number" = "Number" WHERE "Id" = {playerId}""");
        foreach (var (key, value) in items)
        {
            await db.ExecuteAsync($"""
                INSERT INTO "Items" ("PlayerId", "Key", "Json") VALUES ({playerId}, {key}, {value.GetRawText()})
                ON CONFLICT ("PlayerId", "Key") DO UPDATE SET "Json" = excluded."Json"
                """);
        }

        // Counted after the upserts, because a key that is merely overwritten adds no row: with 31
        // stored, saving one old and one new key ends at 32 and passes. Throwing here skips the
        // commit, so disposing the transaction undoes the whole save.
        if (await db.Items.CountAsync(row => row.PlayerId == playerId) > MaxKeysPerPlayer)
            throw TooManyKeys();
        await transaction.CommitAsync();
    }

    public async Task<Dictionary<string, JsonElement>> LoadAsync(string playerId, string[] keys)
    {
        Check(keys);
        await using var db = database.Open();
        // A requested key that has no row is left out of the result rather than reported.
        var rows = await db.Items.Where(row => row.PlayerId == playerId && keys.Contains(row.Key)).ToArrayAsync();
        return rows.ToDictionary(row => row.Key, row => JsonElement.Parse(row.Json));
    }

    public async Task DeleteAsync(string playerId, string[] keys)
    {
        Check(keys);
        await using var db = database.Open();
        await db.Items.Where(row => row.PlayerId == playerId && keys.Contains(row.Key)).ExecuteDeleteAsync();
    }

    static void Check(IReadOnlyCollection<string> keys)
    {
        if (keys.Count > MaxKeysPerPlayer)
            throw TooManyKeys();
        if (!keys.All(key => key.Length is > 0 and <= MaxKeyLength && key.All(IsKeyCharacter)))
            throw new ServiceException(ServiceError.Invalid, $"A key is 1 to {MaxKeyLength} letters, digits, '_' or '-'.");
    }

    static bool IsKeyCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '-';

    static ServiceException TooManyKeys() => new(ServiceError.TooLarge, $"A player may keep at most {MaxKeysPerPlayer} keys.");
}
