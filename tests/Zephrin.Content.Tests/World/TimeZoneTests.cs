/*
 * Checks how the sky gets its whole-hour UTC offset, by watching one `Sky` while a `TimeZoneDB`
 * runs beside it. One test leaves the settings at their defaults and expects an answer only after
 * the init-completed event. The other points the settings at a loopback server, then checks both
 * the offset and the query that was sent.
 */
using System.Text;

namespace Zephrin.Tests;

public sealed class TimeZoneTests : WorldTest
{
    const string Key = "SECRETKEY123";

    readonly Sky sky;

    public TimeZoneTests() => sky = Stage.Create("Sky").Add(new Sky());

    [Theory]
    [InlineData("LGAV", 3)]
    [InlineData("KSFO", -7)]
    [InlineData("VHHH", 8)]
    [InlineData("TNCM", -4)]
    public void WithoutAKeyTheBakedTableAnswersOnceTheFlightHasBegun(string icao, int hours)
    {
        GlobalSettings.UserPrefs.LOCATION_ICAO = icao;
        Stage.Add(new Node("World") { new TimeZoneDB(), new GameState() });
        Run(1);
        Assert.Null(sky.UtcOffset);

        GameEvents.submitEvent_InitCompleted();
        Run(0.2);

        Assert.Equal(hours, sky.UtcOffset);
    }

    /// <summary>
    /// The service answers in seconds, and halves round to the even hour: 19800 s is 5.5 h and
    /// gives 6, while 16200 s is 4.5 h and gives 4. A failed status or a reply that isn't JSON
    /// leaves the offset null.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"OK","gmtOffset":19800}""", 6)]
    [InlineData("""{"status":"OK","gmtOffset":-12600}""", -4)]
    [InlineData("""{"status":"OK","gmtOffset":16200}""", 4)]
    [InlineData("""{"status":"FAILED","gmtOffset":3600}""", null)]
    [InlineData("Bad gateway", null)]
    public void TheServiceIsAskedWithAKeyThatIsNeverLogged(string reply, int? hours)
    {
        using var server = new LoopbackServer(_ => (200, Encoding.UTF8.GetBytes(reply)));
        Settings.Current = new Settings { TimeZoneUrl = server.Address + "/v2.1/get-time-zone", TimeZoneKey = Key };
        (GlobalSettings.UserPrefs.LOCATION_ICAO, GameState.state) = ("KSFO", GameState.State.InFlight);

        Stage.Create("World").Add(new TimeZoneDB());
        Run(1);

        Assert.Equal(hours, sky.UtcOffset);
        Assert.Matches(
            $@"^/v2.1/get-time-zone\?key={Key}&format=json&by=position&lat=37\.6\d*&lng=-122\.3\d*$",
            Assert.Single(server.Requests));
        Assert.Contains(Logged(DevConsole.Level.Info), line => line.Contains("TimeZoneDB query: "));
        Assert.DoesNotContain(Logged(DevConsole.Level.Info), line => line.Contains(Key));
    }
}
