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
        await home.Account.LinkAsync(IdentityProvider.Local, token);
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
        var token = clients[0].LocalIdentity.CreateToken();

        await Task.WhenAll(clients.Select(client => client.Account.SignInAsync(IdentityProvider.Local, token)));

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

        var otherApps = await provider.SignInAsync("another-app");
        var resigned = token[..token.LastIndexOf('.')] + otherApps[otherApps.LastIndexOf('.')..];
        foreach (var bad in new[] { otherApps, resigned, await otherIssuer.SignInAsync("zephrin") })
            await Refusal.Expect(ServiceError.Unauthorized, laptop.SignInAsync(kind, bad));
        site.Time.Shift = TimeSpan.FromHours(1);
        await Refusal.Expect(ServiceError.Unauthorized, laptop.SignInAsync(kind, token));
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
}
