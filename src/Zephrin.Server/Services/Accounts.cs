/*
 * Creates players, links them to sign-in identities, and starts, resumes and ends their sessions.
 * Guest creation, sign-in and resumption all end in Grant, which pairs the session token with a
 * newly issued access token. The database gets only a hash of the session token, and sessions are
 * looked up by that hash. Linking relies on an insert that does nothing on conflict, after which
 * the owner is read back to learn who holds the identity. Public methods open the database and
 * hand it to the helpers, so a transaction covers what the helpers write.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.EntityFrameworkCore;

namespace Zephrin.Server;

/// <summary>Players, their identities and their sessions. A session lasts until it is ended: it is a guest's only key.</summary>
sealed class Accounts(Database database, TokenIssuer tokens, IdentityVerifier verifier, ServerOptions options)
{
    const int MaxNameLength = 30;
    const int SessionTokenBytes = 32;

    public async Task<SessionGrant> CreateGuestAsync()
    {
        await using var db = database.Open();
        var playerId = await AddPlayerAsync(db);
        return await StartSessionAsync(db, await DescribeAsync(db, playerId));
    }

    public async Task<SessionGrant> SignInAsync(IdentityRequest request)
    {
        // This spends the identity token, so a second sign-in with the same one fails here, before
        // the database is opened.
        var subject = (await verifier.VerifyAsync(request)).Subject;
        await using var db = database.Open();
        if (await FindOwnerAsync(db, request.Provider, subject) is null)
        {
            // Of two first sign-ins at once, the loser's new player is rolled back and both get the winner's.
            await using var transaction = await db.Database.BeginTransactionAsync();
            // The player must be inserted first, for the identity to refer to. If the link fails,
            // disposing the uncommitted transaction removes that player again.
            if (await TryLinkAsync(db, await AddPlayerAsync(db), request.Provider, subject))
                await transaction.CommitAsync();
        }

        // Read again, after the transaction is over, because the owner may have existed before,
        // been added just now or come from a rival request. In each case there is one, which the !
        // below relies on.
        var playerId = await FindOwnerAsync(db, request.Provider, subject);
        return await StartSessionAsync(db, await DescribeAsync(db, playerId!));
    }

    public async Task<SessionGrant> ResumeAsync(SessionRequest request)
    {
        await using var db = database.Open();
        var hash = Hash(request.SessionToken);
        var session = await db.Sessions.FirstOrDefaultAsync(row => row.TokenHash == hash) ?? throw SessionEnded();
        // The caller keeps the same session token; only the access token is new.
        return Grant(await DescribeAsync(db, session.PlayerId), request.SessionToken);
    }

    public async Task EndSessionAsync(SessionRequest request)
    {
        await using var db = database.Open();
        var hash = Hash(request.SessionToken);
        // An unknown token deletes no rows and raises no error, so ending a session twice does no
        // harm.
        await db.Sessions.Where(row => row.TokenHash == hash).ExecuteDeleteAsync();
    }

    public async Task<PlayerInfo> LinkAsync(string playerId, IdentityRequest request)
    {
        var identity = await verifier.VerifyAsync(request);
        await using var db = database.Open();
        // The result is ignored because the owner tells more: linking an identity the player
        // already has inserts nothing, yet succeeds below.
        await TryLinkAsync(db, playerId, request.Provider, identity.Subject);
        var owner = await FindOwnerAsync(db, request.Provider, identity.Subject);
        if (owner == playerId)
            return await DescribeAsync(db, playerId);

        // The game then signs in with the same token, as the player who owns the identity.
        verifier.Release(identity);
        // No owner means that the insert conflicted on something other than this identity: the
        // player already has one from that provider.
        throw owner is null
            ? new ServiceException(ServiceError.Conflict, "You have already linked another account of this kind.")
            : new ServiceException(ServiceError.AlreadyLinked, "This account is already linked to another player.");
    }

    public async Task<PlayerInfo> RenameAsync(string playerId, string name)
    {
        // Trimmed before it is measured, so a name of spaces has length 0 and is refused.
        name = name.Trim();
        if (name.Length is 0 or > MaxNameLength)
            throw new ServiceException(ServiceError.Invalid, $"A name must have 1 to {MaxNameLength} characters.");
        if (name.Contains('#') || !PlayerText.IsPlain(name))
            throw new ServiceException(ServiceError.Invalid, "A name cannot contain #, angle brackets or control characters.");

        await using var db = database.Open();
        await db.ExecuteAsync($"""UPDATE "Players" SET "Name" = {name} WHERE "Id" = {playerId}""");
        // For an unknown player the update touches no rows, and this call throws SessionEnded.
        return await DescribeAsync(db, playerId);
    }

    async Task<string> AddPlayerAsync(ServerDb db)
    {
        var id = Guid.NewGuid().ToString("N");
        int number;
        // Random is not thread-safe and this one is shared through the options. The upper bound is
        // exclusive, so numbers run from 1000 to 9999.
        lock (options.Random)
            number = options.Random.Next(1000, 10_000);
        await db.ExecuteAsync($"""INSERT INTO "Players" ("Id", "Number") VALUES ({id}, {number})""");
        return id;
    }

    /// <summary>
    /// True if a row was added. The conflict clause names no columns, so it covers any unique rule
    /// on the table, not just that of provider and subject.
    /// </summary>
    static async Task<bool> TryLinkAsync(ServerDb db, string playerId, IdentityProvider provider, string subject) =>
        await db.ExecuteAsync($"""
            INSERT INTO "Identities" ("Provider", "Subject", "PlayerId") VALUES ({(int)provider}, {subject}, {playerId})
            ON CONFLICT DO NOTHING
            """) == 1;

    static Task<string?> FindOwnerAsync(ServerDb db, IdentityProvider provider, string subject) => db.Identities
        .Where(row => row.Provider == provider && row.Subject == subject)
        .Select(row => row.PlayerId)
        .FirstOrDefaultAsync();

    static async Task<PlayerInfo> DescribeAsync(ServerDb db, string playerId)
    {
        var player = await db.Players.FirstOrDefaultAsync(row => row.Id == playerId) ?? throw SessionEnded();
        var identities = await db.Identities.Where(row => row.PlayerId == playerId).Select(row => row.Provider).ToArrayAsync();
        // The first name is null until the player has chosen one, which lets the game tell; the
        // last is filled either way.
        return new PlayerInfo(playerId, player.Name is null ? null : player.PublicName, identities, player.PublicName);
    }

    async Task<SessionGrant> StartSessionAsync(ServerDb db, PlayerInfo player)
    {
        // 32 random bytes become 43 URL-safe characters.
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SessionTokenBytes));
        await db.ExecuteAsync($"""INSERT INTO "Sessions" ("TokenHash", "PlayerId") VALUES ({Hash(token)}, {player.Id})""");
        return Grant(player, token);
    }

    SessionGrant Grant(PlayerInfo player, string sessionToken) =>
        new(player, sessionToken, tokens.Issue(player.Id, TokenUse.Access));

    /// <summary>
    /// Has to give the same result each time, as rows are found by it, so there is no salt. The
    /// tokens are long and random, so a fast hash cannot be reversed by guessing.
    /// </summary>
    static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    static ServiceException SessionEnded() => new(ServiceError.Unauthorized, "The session has ended. Please sign in again.");
}
