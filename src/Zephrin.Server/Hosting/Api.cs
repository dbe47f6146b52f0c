/*
 * Translates HTTP calls into calls on the account, player data, leaderboard, configuration and
 * relay services. Map puts the guard in front and then adds the routes, many of them wrapped:
 * SignIn charges the sign-in limit first, and SignedIn first resolves the access token to a
 * player. ReadAsync parses request bodies and ReplyAsync writes results. Failures are thrown and
 * left to the guard, which gives them a status and a body.
 */
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Zephrin.Server;

/// <summary>
/// The HTTP surface. Handlers are plain request delegates, since binding parameters by reflection would add to every
/// start of the game. No route names a player: the access token does, so nobody can reach another's data.
/// </summary>
sealed class Api(
    RequestGuard guard,
    Database database,
    TokenIssuer tokens,
    Accounts accounts,
    PlayerData data,
    Leaderboards leaderboards,
    RemoteConfiguration configuration,
    RoomRelay relay)
{
    /// <summary>
    /// Kestrel enforces this through the limit set in ServerHost; a longer body makes the copy in
    /// ReadAsync throw, and the guard answers 413.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;

    const string BearerPrefix = "Bearer ";

    public void Map(WebApplication web)
    {
        // Added ahead of the routes so that it encloses them; an exception from a handler would
        // otherwise miss its catch.
        web.Use(guard.InvokeAsync);
        web.MapGet(Routes.Health, CheckHealthAsync);
        MapSessions(web);
        MapPlayer(web);
        MapLeaderboards(web);
        web.MapGet(Routes.Config, SignedIn((_, _) => configuration.ReadAsync()));
        web.MapPost(Routes.RelayTickets, SignedIn((_, player) => Task.FromResult(relay.IssueTicket(player))));
    }

    void MapSessions(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Routes.GuestSession, SignIn(_ => accounts.CreateGuestAsync()));
        routes.MapPost(Routes.ProviderSession, SignIn(async call =>
            await accounts.SignInAsync(await ReadAsync<IdentityRequest>(call))));
        // Resuming does not pass through SignIn, so it spends the general allowance and not the
        // one for sign-ins.
        routes.MapPost(Routes.ResumeSession, async call =>
            await ReplyAsync(call, await accounts.ResumeAsync(await ReadAsync<SessionRequest>(call))));
        routes.MapPost(Routes.EndSession, async call => await accounts.EndSessionAsync(await ReadAsync<SessionRequest>(call)));
    }

    void MapPlayer(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Routes.Identities, SignedIn(async (call, player) =>
            await accounts.LinkAsync(player, await ReadAsync<IdentityRequest>(call))));
        routes.MapPut(Routes.Name, SignedIn(async (call, player) =>
            await accounts.RenameAsync(player, (await ReadAsync<RenameRequest>(call)).Name)));
        routes.MapGet(Routes.Data, SignedIn((call, player) => data.LoadAsync(player, Keys(call))));
        // Saving has no result to send, so it skips SignedIn and success is an empty 200.
        // Arguments are evaluated from left to right, so a call without a valid token is refused
        // before its body is read.
        routes.MapPut(Routes.Data, async call =>
            await data.SaveAsync(Authenticate(call), await ReadAsync<Dictionary<string, JsonElement>>(call)));
        routes.MapDelete(Routes.Data, call => data.DeleteAsync(Authenticate(call), Keys(call)));
    }

    void MapLeaderboards(IEndpointRouteBuilder routes)
    {
        routes.MapPost(Routes.Scores("{board}"), SignedIn(async (call, player) =>
            await leaderboards.AddAsync(Board(call), player, await ReadAsync<ScoreRequest>(call))));
        routes.MapGet(Routes.Scores("{board}"), SignedIn((call, _) => leaderboards.GetTopAsync(Board(call), Limit(call))));
        routes.MapGet(Routes.OwnScore("{board}"), SignedIn((call, player) => leaderboards.GetEntryAsync(Board(call), player)));
    }

    async Task CheckHealthAsync(HttpContext call)
    {
        // If the probe throws, "ok" is not written and the guard answers instead.
        await database.ProbeAsync();
        await call.Response.WriteAsync("ok");
    }

    RequestDelegate SignIn(Func<HttpContext, Task<SessionGrant>> handler) => async call =>
    {
        // Counted before the handler runs, so failed attempts use up the allowance too.
        guard.CountSignIn(call);
        await ReplyAsync(call, await handler(call));
    };

    RequestDelegate SignedIn<T>(Func<HttpContext, string, Task<T>> handler) =>
        async call => await ReplyAsync(call, await handler(call, Authenticate(call)));

    string Authenticate(HttpContext call)
    {
        var header = call.Request.Headers.Authorization.ToString();
        // HTTP scheme names ignore case, so "bearer x" yields the token x just as "Bearer x" does.
        var token = header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : "";
        return tokens.Verify(token, TokenUse.Access)?.Subject
            ?? throw new ServiceException(ServiceError.Unauthorized, "The access token is missing, expired or not ours.");
    }

    /// <summary>
    /// The parameter may repeat: ?key=a&amp;key=b gives a and b, and a query without it gives an
    /// empty array.
    /// </summary>
    static string[] Keys(HttpContext call) => [.. call.Request.Query["key"].OfType<string>()];

    /// <summary>
    /// Call this only for routes with {board} in their pattern; elsewhere the value is null despite
    /// the "!".
    /// </summary>
    static string Board(HttpContext call) => (string)call.Request.RouteValues["board"]!;

    /// <summary>
    /// An absent limit means 100, and 1 to 100 is taken as it stands; 0, 101 or "ten" is refused,
    /// not clamped.
    /// </summary>
    static int Limit(HttpContext call) => call.Request.Query["limit"].ToString() switch
    {
        "" => LeaderboardClient.MaxPageSize,
        var text when int.TryParse(text, out var limit) && limit is > 0 and <= LeaderboardClient.MaxPageSize => limit,
        _ => throw new ServiceException(ServiceError.Invalid, $"The limit must be from 1 to {LeaderboardClient.MaxPageSize}."),
    };

    static async Task<T> ReadAsync<T>(HttpContext call)
    {
        using var buffer = new MemoryStream();
        // Outside the try, so that an oversized body reaches the guard as it is and is not
        // reported as bad JSON.
        await call.Request.Body.CopyToAsync(buffer, call.RequestAborted);
        var body = buffer.ToArray();
        try
        {
            // The JSON reader checks a string's bytes only on decoding it, so bad UTF-8 inside a
            // JsonElement would pass without the first test. The type test also refuses the JSON
            // text null.
            if (Utf8.IsValid(body) && JsonSerializer.Deserialize(body, typeof(T), ServiceJson.Default) is T request)
                return request;
        }
        catch (JsonException)
        {
            // Refused below, like any other body that is not a T.
        }

        throw new ServiceException(ServiceError.Invalid, "The request is not the JSON that this call takes.");
    }

    /// <summary>
    /// A new reply type must be added to ServiceJson, which stands in for reflection here; without
    /// its metadata the write throws.
    /// </summary>
    static Task ReplyAsync<T>(HttpContext call, T reply) => call.Response.WriteAsJsonAsync(reply, typeof(T), ServiceJson.Default);
}
