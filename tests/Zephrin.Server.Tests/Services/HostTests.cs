/*
 * Runs the server over real HTTP and checks how it hosts itself: the embedded start, file privacy,
 * the configuration overlay, refusals, token checks and rate limits. Each test makes its own Site,
 * which owns the data folder, servers and clients. Most tests start a server through the site and
 * sign in a guest. Those that need exact control over a request send it through StatusAsync with a
 * bearer token of their choosing.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Zephrin.Server.Tests;

public class HostTests
{
    [Fact]
    public async Task TheEmbeddedServerKeepsAGuestAcrossRunsInPrivateFolders()
    {
        await using var site = new Site();
        // Each pass starts a new server and client on the same folders. Pass 0 expects 0, which is
        // what Get gives for a key never saved, and then saves 1; pass 1 must read that 1, which
        // takes both the kept credentials and the kept data.
        for (var run = 0; run < 2; run++)
        {
            using var server = EmbeddedServer.Start(site.DataFolder);
            using var client = new ServiceClient(server.Address, site.Credentials("home"));
            await client.Account.SignInAnonymouslyAsync();
            Assert.Equal(run, (await client.Data.LoadAsync("XP")).Get<int>("XP"));
            await client.Data.SaveAsync("XP", run + 1);
            Assert.True((await server.Address).IsLoopback && await client.IsReachableAsync());
        }

        // Windows is let through first because GetUnixFileMode is not supported there. The path is
        // the assertion's message, so a failure names the exposed folder or file.
        foreach (var path in new[] { site.DataFolder, Path.Combine(site.Folder, "home", "session-embedded") })
            Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(path).HasFlag(UnixFileMode.OtherRead), path);
    }

    [Fact]
    public async Task TheDatabaseHoldingTheSigningKeyIsPrivateInAFolderMadeBeforehandAndAnExposedOneIsReported()
    {
        if (OperatingSystem.IsWindows())
            return;

        await using var site = new Site();
        // The folder exists before the server starts and asks for mode 755, so other users can
        // list and enter it. Privacy then has to come from the modes of the files themselves.
        Directory.CreateDirectory(site.DataFolder, (UnixFileMode)0b111_101_101);
        var server = await site.StartAsync();
        await site.GuestAsync(server.Address, "home");
        // The first server is still running after a guest has written, so the pattern also matches
        // SQLite's write-ahead log, which can hold the same rows as the database.
        var files = Directory.GetFiles(site.DataFolder, "zephrin.db*");
        Assert.Contains(files, path => path.EndsWith("-wal", StringComparison.Ordinal));
        foreach (var path in files)
            Assert.Equal((path, UnixFileMode.UserRead | UnixFileMode.UserWrite), (path, File.GetUnixFileMode(path)));
        Assert.Empty(site.Warnings);

        var database = Path.Combine(site.DataFolder, "zephrin.db");
        // Mode 644 lets other users read the database. A second server on the same folder must
        // then log one warning that names the path but does not contain the key.
        File.SetUnixFileMode(database, (UnixFileMode)0b110_100_100);
        await site.StartAsync();
        var key = Convert.ToBase64String(server.Get<Database>().SigningKey);
        var warning = Assert.Single(site.Warnings);
        Assert.Contains(database, warning);
        Assert.DoesNotContain(key, warning);
    }

    [Fact]
    public async Task AServerThatIsDownStalledOrNeverStartedCostsNoCredentials()
    {
        await using var site = new Site();
        site.Credentials("home").Set("session-embedded", "token");
        // With a file where the data folder belongs the server cannot start. Start still returns,
        // and a client meets the failure only when it awaits the Address task.
        File.WriteAllText(site.DataFolder, "a file in the way");
        using var broken = EmbeddedServer.Start(site.DataFolder);
        // The system completes connections to this listener, but nothing accepts or answers them,
        // so only the client's timeout of 200 ms ends a call.
        using var stalled = new TcpListener(IPAddress.Loopback, 0);
        stalled.Start();

        Uri[] addresses = [new("http://127.0.0.1:1"), new($"http://{stalled.LocalEndpoint}")];
        foreach (var address in addresses.Select(Task.FromResult).Append(broken.Address))
        {
            using var client = new ServiceClient(address, site.Credentials("home"), TimeSpan.FromMilliseconds(200));
            await Refusal.Expect(ServiceError.Unavailable, client.Account.SignInAnonymouslyAsync());
            Assert.False(await client.IsReachableAsync());
            // The token planted at the start must survive each failure: a client that dropped its
            // session whenever the server was out of reach would lose the guest's account.
            Assert.True(client.Account.HasCachedSession);
        }
    }

    [Fact]
    public async Task TheHostsConfigurationOverlaysTheDefaultsUnlessItIsBroken()
    {
        await using var site = new Site();
        var client = await site.GuestAsync((await site.StartAsync()).Address, "home");

        // The file is rewritten while the server runs, so each fetch must reflect its present
        // content. The first file replaces one key and leaves the default ServiceStatus in place;
        // the second is not valid JSON, so the default "[]" returns.
        foreach (var (file, notices) in new[] { ("""{"launchInfoForModals":[1]}""", "[1]"), ("{oops", "[]") })
        {
            File.WriteAllText(Path.Combine(site.DataFolder, RemoteConfiguration.FileName), file);
            var config = await client.FetchConfigAsync();
            Assert.Equal(notices, config.GetText("launchInfoForModals"));
            Assert.True(config.Get<JsonElement>("ServiceStatus").GetProperty("allowMultiplayerEnter").GetBoolean());
        }
    }

    [Theory, EachDatabase]
    public async Task BadRequestsGetAClearRefusal(Store store)
    {
        await using var site = new Site(store);
        var server = await site.StartAsync();
        var player = (await site.GuestAsync(server.Address, "home")).Account.Player!.Id;
        // The token is valid, so a refusal comes from the path or body and not from
        // authentication.
        var token = server.Get<TokenIssuer>().Issue(player, TokenUse.Access);
        var scores = Routes.Scores(Leaderboards.LandingChallenge);
        (string Method, string Path, string Body, int Status)[] cases =
        [
            ("PUT", Routes.Data, $$"""{"big":"{{new string('x', Api.MaxBodyBytes)}}"}""", 413),
            ("PUT", Routes.Data, """{"../key":1}""", 400),
            ("PUT", Routes.Data, """{"\ud800":1}""", 400),
            ("PUT", Routes.Data, "{", 400),
            ("PUT", Routes.Data, "null", 400),
            ("PUT", Routes.Name, "{}", 400),
            ("PUT", Routes.Name, """{"name":" "}""", 400),
            ("PUT", Routes.Name, """{"name":"a#1"}""", 400),
            ("PUT", Routes.Name, """{"name":"a\u0000"}""", 400),
            ("PUT", Routes.Name, """{"name":"<size=900>"}""", 400),
            ("POST", scores, """{"score":"NaN","metadata":{}}""", 400),
            ("POST", scores, """{"score":1e999,"metadata":{}}""", 400),
            ("POST", scores, """{"score":2501,"metadata":{}}""", 400),
            ("POST", scores, """{"score":-1,"metadata":{}}""", 400),
            ("POST", scores, """{"score":1,"metadata":null}""", 400),
            ("POST", scores, """{"score":1,"metadata":{"airport":null}}""", 400),
            ("POST", scores, """{"score":1,"metadata":{"airport":"<b>"}}""", 400),
            ("GET", scores + "?limit=101", "", 400),
            ("GET", Routes.Scores("another"), "", 404),
            ("POST", Routes.ProviderSession, """{"provider":9,"idToken":""}""", 400),
        ];

        // The body stands on both sides of the comparison only so that a failure shows which case
        // it was.
        foreach (var (method, path, body, status) in cases)
            Assert.Equal((body, status), (body, await StatusAsync(server, method, path, token, body)));
    }

    [Fact]
    public async Task OnlyAFreshAccessTokenOfOursIsAcceptedAndTheClientRenewsItsOwn()
    {
        await using var site = new Site();
        await using var elsewhere = new Site();
        var server = await site.StartAsync();
        var client = await site.GuestAsync(server.Address, "home");
        var player = client.Account.Player!.Id;
        var genuine = server.Get<TokenIssuer>().Issue(player, TokenUse.Access);
        // This token names the same player and use as the genuine one, but comes from a server
        // with a database of its own, and so with another signing key.
        var foreign = (await elsewhere.StartAsync()).Get<TokenIssuer>().Issue(player, TokenUse.Access);

        Assert.Equal(200, await StatusAsync(server, "GET", Routes.Data, genuine));
        // The relay ticket's token comes from this very server and is refused because it was
        // issued for another use.
        foreach (var token in new[] { "", "junk", foreign, (await client.GetRelayTicketAsync()).Token })
            Assert.Equal(401, await StatusAsync(server, "GET", Routes.Data, token));

        // The shift moves the clock of the running server, not that of the client. The token
        // issued earlier has now expired, while the client's save must still succeed, which it can
        // do only by renewing its own token.
        site.Time.Shift = TimeSpan.FromHours(2);
        Assert.Equal(401, await StatusAsync(server, "GET", Routes.Data, genuine));
        await client.Data.SaveAsync("XP", 1);
    }

    [Fact]
    public async Task FloodsAreTurnedAway()
    {
        await using var site = new Site();
        // The first guest uses up the only sign-in of the minute. The number of calls below
        // matters: the second fetch has to be the one that passes the limit of three requests.
        var server = await site.StartAsync(options => (options.SignInsPerMinute, options.RequestsPerMinute) = (1, 3));
        var client = await site.GuestAsync(server.Address, "first");

        await Refusal.Expect(ServiceError.TooManyRequests, site.GuestAsync(server.Address, "second"));
        await client.FetchConfigAsync();
        await Refusal.Expect(ServiceError.TooManyRequests, client.FetchConfigAsync());
    }

    static async Task<int> StatusAsync(ServerHost server, string method, string path, string token, string body = "")
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(new HttpMethod(method), path) { Content = new StringContent(body) };
        // Adding the header without validation sends empty and malformed tokens as they are, so
        // that the server is what judges them.
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        using var response = await http.SendAsync(request);
        return (int)response.StatusCode;
    }
}
