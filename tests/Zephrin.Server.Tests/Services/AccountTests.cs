using System.Buffers.Text;
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Zephrin.Server.Tests;

public class AccountTests
{
    [Theory, EachDatabase]
    public async Task AGuestIsResumedUntilTheCredentialsAreCleared(Store store)
    {
        await using var site = new Site(store);
        var server = await site.StartAsync();
        var first = site.Client(server.Address, "home").Account;
        Assert.False(first.HasCachedSession);
        await Task.WhenAll(first.SignInAnonymouslyAsync(), first.SignInAnonymouslyAsync());
        var id = first.Player!.Id;
        Assert.Null(first.Player.Name);
        var name = await first.RenameAsync(" Ana María ");
        Assert.Matches(@"^Ana María#\d{4}$", name);
        await first.SignOut(clearCredentials: false);
        Assert.False(first.IsSignedIn);

        var second = (await site.GuestAsync(server.Address, "home")).Account;
        Assert.Equal((id, name), (second.Player!.Id, second.Player.Name));
        site.Credentials("thief").Set("session-embedded", site.Credentials("home").Get("session-embedded")!);
        await second.SignOut(clearCredentials: true);
        Assert.False(second.HasCachedSession);

        // The ended session opens nothing, and does not stand in the way of a new one.
        var thief = site.Client(server.Address, "thief").Account;
        await Refusal.Expect(ServiceError.Unauthorized, thief.SignInAnonymouslyAsync());
        await thief.SignInAnonymouslyAsync();
        Assert.NotEqual(id, thief.Player!.Id);
    }

    [Theory, EachDatabase]
    public async Task ALinkedGuestIsFoundFromASecondComputer(Store store)
    {
        await using var site = new Site(store);
        var server = await site.StartAsync();
        var home = await site.GuestAsync(server.Address, "home");
        await home.Data.SaveAsync("XP", 120);
        var token = home.LocalIdentity.CreateToken();
        await home.Account.LinkAsync(IdentityProvider.Local, token);
        await home.Account.LinkAsync(IdentityProvider.Local, home.LocalIdentity.CreateToken());
        Assert.Equal([IdentityProvider.Local], home.Account.Player!.Identities);

        var laptop = await site.GuestAsync(server.Address, "laptop");
        token = laptop.LocalIdentity.CreateToken();
        await Refusal.Expect(ServiceError.Conflict, home.Account.LinkAsync(IdentityProvider.Local, token));
        site.Credentials("laptop").Set("identity-embedded", site.Credentials("home").Get("identity-embedded")!);
        token = laptop.LocalIdentity.CreateToken();
        await Refusal.Expect(ServiceError.AlreadyLinked, laptop.Account.LinkAsync(IdentityProvider.Local, token));
        await laptop.Account.SignOut(clearCredentials: false);
        await laptop.Account.SignInAsync(IdentityProvider.Local, token);
        Assert.Equal(120, (await laptop.Data.LoadAsync("XP")).Get<int>("XP"));
    }

    [Theory, EachDatabase]
    public async Task InstancesThatStartTogetherShareTheirKeyAndTheirPlayers(Store store)
    {
        await using var site = new Site(store);
        var servers = await Task.WhenAll(Task.Run(() => site.StartAsync()), Task.Run(() => site.StartAsync()));
        var clients = Enumerable.Range(0, 6).Select(i => site.Client(servers[i % 2].Address, $"computer{i}")).ToArray();
        var tokens = clients.Select(_ => clients[0].LocalIdentity.CreateToken()).ToArray();

        await Task.WhenAll(clients.Select((client, i) => client.Account.SignInAsync(IdentityProvider.Local, tokens[i])));

        Assert.Single(clients.Select(client => client.Account.Player!.Id).Distinct());
        Assert.NotNull(servers[1].Get<TokenIssuer>().Verify((await clients[0].GetRelayTicketAsync()).Token, TokenUse.Relay));
    }

    [Fact]
    public async Task ForgedAndExpiredLocalTokensAreRefused()
    {
        await using var site = new Site();
        var server = await site.StartAsync();
        var victim = site.Client(server.Address, "victim").LocalIdentity.CreateToken().Split('.');
        var forger = site.Client(server.Address, "forger");
        var own = forger.LocalIdentity.CreateToken();
        const string Unsigned = "eyJhbGciOiJub25lIn0";

        foreach (var token in new[] { "", "a.b.c", $"{victim[0]}.{victim[1]}.{own.Split('.')[2]}", $"{Unsigned}.{victim[1]}." })
            await Refusal.Expect(ServiceError.Unauthorized, forger.Account.SignInAsync(IdentityProvider.Local, token));
        await Refusal.Expect(ServiceError.Invalid, forger.Account.SignInAsync(IdentityProvider.Google, own));
        site.Time.Shift = TimeSpan.FromMinutes(11);
        await Refusal.Expect(ServiceError.Unauthorized, forger.Account.SignInAsync(IdentityProvider.Local, own));
    }

    [Fact]
    public async Task AnOverLongOrReplayedLocalTokenIsRefused()
    {
        await using var site = new Site();
        var server = await site.StartAsync();
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var thief = site.Client(server.Address, "thief").Account;
        foreach (var lifetime in new[] { TimeSpan.FromDays(365 * 50), TimeSpan.FromHours(1) })
            await Refusal.Expect(ServiceError.Unauthorized, thief.SignInAsync(IdentityProvider.Local, LocalToken(key, lifetime)));

        // As an older game makes them: no id of its own.
        var token = LocalToken(key, TimeSpan.FromMinutes(4));
        await site.Client(server.Address, "owner").Account.SignInAsync(IdentityProvider.Local, token);
        foreach (var replay in new[] { token, WithOtherSignature(token) })
            await Refusal.Expect(ServiceError.Unauthorized, thief.SignInAsync(IdentityProvider.Local, replay));
    }

    [Theory]
    [InlineData(IdentityProvider.Google)]
    [InlineData(IdentityProvider.Apple)]
    public async Task AnOpenIdTokenIsCheckedForSignatureIssuerAudienceAndExpiry(IdentityProvider kind)
    {
        var key = OpenIdProvider.NewKey();
        await using var provider = await OpenIdProvider.StartAsync(key);
        await using var otherIssuer = await OpenIdProvider.StartAsync(key);
        await using var site = new Site();
        var server = await site.StartAsync(options =>
        {
            var settings = kind == IdentityProvider.Google ? options.Google : options.Apple;
            (settings.Authority, settings.ClientId) = (provider.Authority, "zephrin");
        });

        var home = (await site.GuestAsync(server.Address, "home")).Account;
        await home.LinkAsync(kind, await provider.SignInAsync("zephrin"));
        var laptop = site.Client(server.Address, "laptop").Account;
        var token = await provider.SignInAsync("zephrin");
        await laptop.SignInAsync(kind, token);
        Assert.Equal(home.Player!.Id, laptop.Player!.Id);
        await Refusal.Expect(ServiceError.Unauthorized, laptop.SignInAsync(kind, token));
        await using var lavish = await OpenIdProvider.StartAsync(key, identityTokenLifetime: TimeSpan.FromDays(365 * 50));
        await using var lavishSite = new Site();
        var lavishServer = await lavishSite.StartAsync(options =>
        {
            var settings = kind == IdentityProvider.Google ? options.Google : options.Apple;
            (settings.Authority, settings.ClientId) = (lavish.Authority, "zephrin");
        });
        await Refusal.Expect(ServiceError.Unauthorized,
            lavishSite.Client(lavishServer.Address, "home").Account.SignInAsync(kind, await lavish.SignInAsync("zephrin")));

        var otherApps = await provider.SignInAsync("another-app");
        var resigned = token[..token.LastIndexOf('.')] + otherApps[otherApps.LastIndexOf('.')..];
        foreach (var bad in new[] { otherApps, resigned, await otherIssuer.SignInAsync("zephrin") })
            await Refusal.Expect(ServiceError.Unauthorized, laptop.SignInAsync(kind, bad));
        var late = await provider.SignInAsync("zephrin");
        site.Time.Shift = TimeSpan.FromHours(1);
        await Refusal.Expect(ServiceError.Unauthorized, laptop.SignInAsync(kind, late));
    }

    [Fact]
    public async Task ABrowserSignInCanBeDeclinedAbandonedOrUnreachable()
    {
        await using var provider = await OpenIdProvider.StartAsync(OpenIdProvider.NewKey());
        provider.User = null;
        await Assert.ThrowsAsync<OperationCanceledException>(() => provider.SignInAsync("zephrin"));

        var abandoned = new BrowserSignIn(provider.Authority, "zephrin", _ => { }) { Timeout = TimeSpan.FromMilliseconds(200) };
        await Assert.ThrowsAsync<TimeoutException>(() => abandoned.GetIdTokenAsync());
        var unreachable = new BrowserSignIn("http://127.0.0.1:1", "zephrin", _ => { });
        await Refusal.Expect(ServiceError.Unavailable, unreachable.GetIdTokenAsync());
    }

    /// <summary>A token in the local format, signed by whoever holds the key, with no id and no time of issue.</summary>
    static string LocalToken(ECDsa key, TimeSpan lifetime)
    {
        var claims = new
        {
            iss = LocalIdentity.Issuer,
            aud = LocalIdentity.Audience,
            sub = Base64Url.EncodeToString(key.ExportSubjectPublicKeyInfo()),
            exp = (DateTimeOffset.UtcNow + lifetime).ToUnixTimeSeconds(),
        };
        var content = $"{Part(new { alg = "ES256", typ = "JWT" })}.{Part(claims)}";
        return $"{content}.{Base64Url.EncodeToString(key.SignData(Encoding.ASCII.GetBytes(content), HashAlgorithmName.SHA256))}";

        static string Part(object json) => Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(json));
    }

    /// <summary>The same claims under the other valid signature that ECDSA allows: s becomes n - s.</summary>
    static string WithOtherSignature(string token)
    {
        var order = BigInteger.Parse("0FFFFFFFF00000000FFFFFFFFFFFFFFFFBCE6FAADA7179E84F3B9CAC2FC632551", NumberStyles.HexNumber);
        var dot = token.LastIndexOf('.');
        var signature = Base64Url.DecodeFromChars(token.AsSpan(dot + 1));
        var s = new BigInteger(signature.AsSpan(32), isUnsigned: true, isBigEndian: true);
        (order - s).TryWriteBytes(signature.AsSpan(32), out _, isUnsigned: true, isBigEndian: true);
        return $"{token[..(dot + 1)]}{Base64Url.EncodeToString(signature)}";
    }
}
