/*
 * Feeds MetarLoader weather files from a loopback server and checks what ends up in its static
 * station cache, its stored copy and its messages. A test sets the server's handler, and OpenScene
 * then adds a new loader and runs long enough for it to fetch. Clearing the static cache between
 * two scenes forces the second loader to rely on the copy kept on disk. Time is moved by hand to
 * make that copy stale.
 */
using System.Text;

namespace Zephrin.Tests;

public sealed class MetarTests : WorldTest
{
    /// <summary>
    /// The sky columns appear twice, as cloud layers do in such files; the loader must keep the
    /// first pair, FEW at 2500, and not BKN at 9000.
    /// </summary>
    const string Header = "raw_text,station_id,temp_c,wind_dir_degrees,sky_cover,cloud_base_ft_agl,sky_cover,cloud_base_ft_agl\n";
    const string Preamble = "No errors\nNo warnings\n412 ms\ndata source=metars\n3 results\n";
    const string Report = "LGAV 151150Z 03012KT 9999 -RA FEW025 28/14 Q1013";

    /// <summary>
    /// Answers 404 until a test installs its own handler.
    /// </summary>
    readonly LoopbackServer server = new(_ => (404, []));

    public MetarTests() => Settings.Current.MetarUrl = server.Address + "/data/cache/metars.cache.csv";

    static MetarLoader.MetarData Athens => MetarLoader.MetarDataByStationCache["LGAV"];

    public override void Dispose()
    {
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The cases cover a bare file, one with status lines ahead of the header, and a zipped one
    /// whose quoted report starts with "METAR ", a prefix that must be stripped.
    /// </summary>
    [Theory]
    [InlineData("", Report, false)]
    [InlineData(Preamble, Report, false)]
    [InlineData("", $"\"METAR {Report}\"", true)]
    public void EachKnownAirportGetsItsOwnReport(string preamble, string rawCell, bool zipped)
    {
        // The LGEL remark names LGAV inside a quoted cell with a comma, so matching on text or
        // splitting on every comma would give Athens the wrong report. The KSFO row has only three
        // cells and must not upset the rows after it.
        var file = Encoding.UTF8.GetBytes(preamble + Header
            + "\"LGEL 151150Z RMK ALTN LGAV, LGTS\",LGEL,31,10,SKC,,,\r\n"
            + "KSFO 151156Z,KSFO,15\r\n"
            + $"{rawCell},LGAV,28,30,FEW,2500,BKN,9000\r\n"
            + "\"OMDB 151200Z RMK HOT, DRY\",OMDB,41,320,CLR,,,\r\n");
        server.Handler = _ => (200, zipped ? LoopbackServer.Zip(file) : file);

        OpenScene();

        Assert.Equal(["LGAV", "OMDB"], MetarLoader.MetarDataByStationCache.Keys.Order());
        // The gust is null because the header has no such column.
        Assert.Equal(
            (Report, "28", "FEW", 2500, null),
            (Athens.raw_text, Athens.temp_c, Athens.sky_cover, Athens.cloud_base_ft_agl, Athens.wind_gust_kt));
        Assert.Null(MetarLoader.MetarDataByStationCache["OMDB"].cloud_base_ft_agl);
    }

    /// <summary>
    /// A copy aged 30 minutes is fetched again and one aged 29 is not. A clock set back by an hour
    /// does not make the copy stale either.
    /// </summary>
    [Theory]
    [InlineData(29, "20")]
    [InlineData(30, "25")]
    [InlineData(-60, "20")]
    public void OnlyAStaleCopyIsReplaced(int minutesLater, string expected)
    {
        Serve(temperature: 20);
        OpenScene();

        Serve(temperature: 25);
        Time.UtcNow += TimeSpan.FromMinutes(minutesLater);
        OpenScene();

        Assert.Equal(expected, Athens.temp_c);
    }

    [Theory]
    [InlineData(500, Header)]
    [InlineData(200, "<html>Please sign in</html>")]
    public void AFailedDownloadKeepsTheOldCopyAndItsTime(int status, string body)
    {
        Serve(temperature: 20);
        OpenScene();
        var fetched = Preferences.GetString("LastMetarFetchTime");
        // With memory emptied, the 20 expected below can only come from the stored copy.
        MetarLoader.MetarDataByStationCache.Clear();

        server.Handler = _ => (status, Encoding.UTF8.GetBytes(body));
        Time.SkipDays(1);
        OpenScene();

        Assert.Equal(("20", fetched), (Athens.temp_c, Preferences.GetString("LastMetarFetchTime")));
    }

    [Theory]
    [InlineData("cut", "the weather service's file was cut short")]
    [InlineData("binary", "the weather service sent something other than reports")]
    public void ABadFileIsExplainedInOneLineLoggedOnlyInPartAndLeavesTheLastGoodCopy(string kind, string why)
    {
        Serve(temperature: 20);
        OpenScene();
        MetarLoader.MetarDataByStationCache.Clear();

        var garbage = new byte[930_000];
        // The fixed seed produces the same bytes on every run.
        new Random(1).NextBytes(garbage);
        // The file breaks off inside the LGAV row. The OMDB row before it is complete, yet it must
        // be refused too: a cut file is rejected as a whole.
        var cut = Encoding.UTF8.GetBytes($"{Header}\"OMDB 151200Z\",OMDB,41,320,CLR,,,\n{Report},LGAV,2");
        server.Handler = _ => (200, kind == "cut" ? cut : garbage);
        Time.SkipDays(1);
        OpenScene();

        Assert.Equal("20", Athens.temp_c);
        Assert.False(MetarLoader.MetarDataByStationCache.ContainsKey("OMDB"));
        Assert.Equal($"Applied the last good METAR for LGAV: {why}.", MetarLoader.DescribeReport("LGAV"));
        Assert.Equal($"No METAR report for OMDB: {why}.", MetarLoader.DescribeReport("OMDB"));
        var logged = Enum.GetValues<DevConsole.Level>().SelectMany(Logged);
        // No log line may exceed 1,000 characters; any offender is shortened to 200 so that the
        // failure message stays readable.
        Assert.Empty(logged.Where(line => line.Length > 1000).Select(line => line[..200]));
    }

    [Fact]
    public void ACopyThatCannotBeWrittenIsNotCountedAsFetched()
    {
        Serve(temperature: 20);
        // A folder bearing the cache file's name makes writing the copy fail.
        Directory.CreateDirectory(Path.Combine(App.DataFolder, MetarLoader.CACHE_FILE_NAME));

        OpenScene();

        Assert.Single(TakeUnhandled());
        // No fetch time may be stored, or the next launch would take the missing copy for a fresh
        // one.
        Assert.False(Preferences.Has("LastMetarFetchTime"));
    }

    [Fact]
    public void OfflineThereAreNoReportsAndNoErrors()
    {
        // Replaces the settings that carry the loopback address.
        Settings.Current = new Settings();

        OpenScene();

        Assert.Empty(MetarLoader.MetarDataByStationCache);
        Assert.Empty(Logged(DevConsole.Level.Error));
    }

    /// <summary>
    /// Rain wins when snow and rain are both reported, and "-RA" without any cloud group counts as
    /// no precipitation.
    /// </summary>
    [Theory]
    [InlineData("9999 -SHRA FEW025", "Rain")]
    [InlineData("2000 SN RA OVC005", "Rain")]
    [InlineData("2000 +SN OVC005", "Snow")]
    [InlineData("0800 FG BR VV001", "None")]
    [InlineData("9999 -RA", "None")]
    public void PrecipitationIsNamedFromTheReport(string report, string word) =>
        Assert.Equal(word, MetarLoader.GetPrecipitationFromRawMetarText(report));

    /// <summary>
    /// The raw report always reads 28/14, so only the temp_c column tells one served file from
    /// another.
    /// </summary>
    void Serve(int temperature) =>
        server.Handler = _ => (200, Encoding.UTF8.GetBytes($"{Header}{Report},LGAV,{temperature},30,FEW,2500,,\n"));

    void OpenScene()
    {
        Stage.Create("Weather reports").Add(new MetarLoader());
        Run(3);
    }
}
