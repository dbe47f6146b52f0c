/*
 * Checks rounding, parsing, stored preferences, the cipher, CSV tables and the settings file. The
 * constructor switches the thread to a culture with a decimal comma, so code that forgets the
 * invariant culture fails here. Restart stands for a new run of the program: what is read after it
 * must have come from storage. Dispose restores both the culture and the current settings, which
 * tests replace.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace Zephrin.Game.Tests.Core;

/// <summary>Conversions, text and stored values, all under a culture that writes 1,5.</summary>
public sealed class ValueTests : EngineTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public ValueTests() => CultureInfo.CurrentCulture = new("de-DE");

    public override void Dispose()
    {
        (CultureInfo.CurrentCulture, Settings.Current) = (culture, new());
        base.Dispose();
    }

    /// <summary>
    /// 2.1f lies just below 2.1, so cutting off gives 05 minutes and rounding 06. Past 24 hours the
    /// first format wraps, 25.5 to 01:30, and the second counts on. For -0.5 the first drops the
    /// sign, while the second floors the hour to -1 and is left with 30 minutes.
    /// </summary>
    [Theory]
    [InlineData(2.1f, "02:06", "02:05")]
    [InlineData(23.999f, "23:59", "23:59")]
    [InlineData(25.5f, "01:30", "25:30")]
    [InlineData(-0.5f, "00:30", "-01:30")]
    public void The_two_time_formats_differ_in_rounding_wrapping_and_sign(float hours, string wrapped, string plain) =>
        Assert.Equal((wrapped, plain), (MyConversions.TimeFloatToHHMM(hours), MyUtils.ConvertFloatTimeToString(hours)));

    [Fact]
    public void Ties_round_to_even_and_to_the_first_key()
    {
        // A tie goes to the even multiple: 150 and 250 both give 200, and 2500 gives 2000 but 3500
        // gives 4000.
        Assert.Equal([200, 200, 300, -200], new[] { 150, 250, 251, -250 }.Select(MyUtils.RoundToNearestHundred));
        Assert.Equal([2000, 4000], new[] { 2500, 3500 }.Select(MyUtils.RoundToNearestThousand));
        // 15 is equally far from both keys, so the one listed first wins.
        Assert.Equal(20, MyUtils.RoundToNearestKey(15, new Dictionary<int, bool> { [20] = true, [10] = true }));
    }

    [Fact]
    public void Positions_in_the_log_are_written_with_points() =>
        Assert.Equal("(1.50, 0.00, -2.25)", new Vector3(1.5f, 0, -2.25f).Describe());

    [Fact]
    public void Enums_are_read_by_name_only_and_step_round()
    {
        Assert.Equal(MyQualitySettings.VeryHigh, TypeConversions.ToEnum<MyQualitySettings>("veryhigh"));
        // Enum.Parse alone would accept numbers such as "1" and lists such as "Low,Medium", so the
        // conversion has to be stricter than that.
        Assert.All(["Ultra", "77", "1", "Low,Medium", "", null],
            text => Assert.Throws<ArgumentException>(() => TypeConversions.ToEnum<MyQualitySettings>(text)));
        Assert.Equal((AircraftID.A320, AircraftID.BelugaXL),
            (MyUtils.Next(AircraftID.BelugaXL), MyUtils.Previous(AircraftID.A320)));
    }

    [Fact]
    public void Preferences_get_defaults_once_and_survive_a_restart_into_another_language()
    {
        Assert.Equal(0, PrefsKeys.SENSITIVITY.GetValuefromPrefs());
        // Written before the defaults and under a decimal comma. The defaults must not overwrite
        // it, and it must read as 12.5 under the English culture too.
        PrefsKeys.FLYING_TIME_MINUTES.WriteValueToPrefs(12.5f);
        PrefsKeys.InitPrefsKeysIfDontExist();
        CultureInfo.CurrentCulture = new("en-GB");
        Restart();

        Assert.Equal((12.5f, -99),
            (PrefsKeys.FLYING_TIME_MINUTES.GetValuefromPrefs(), PrefsKeys.SMOOTHEST_LANDING.GetValuefromPrefs()));
        Assert.Equal((30, "Joystick"), (PrefsKeys.FRAME_RATE.GetValuefromPrefs(), PrefsKeys.INPUT_TYPE.GetValuefromPrefs()));
    }

    [Fact]
    public void Clearing_the_preferences_leaves_the_defaults_of_a_fresh_install_in_force()
    {
        PrefsKeys.InitPrefsKeysIfDontExist();
        PrefsKeys.FRAME_RATE.WriteValueToPrefs(45);
        PrefsKeys.LANDINGS.WriteValueToPrefs(7);
        MainMenu.Debug_ClearPrefs();
        // Applying the settings right after clearing must find the defaults in place, not zeros or
        // false.
        SettingsPanel.ApplySettingsFromPrefs();

        Assert.Equal((30, 0), (PrefsKeys.FRAME_RATE.GetValuefromPrefs(), PrefsKeys.LANDINGS.GetValuefromPrefs()));
        Assert.Equal((30, 1f, true, true, true), (GlobalSettings.Graphics.FRAMERATE, GlobalSettings.UserInput.Sensitivity,
            GlobalSettings.UserInput.INVERTED_PITCH, GlobalSettings.UserPrefs.SOUND_ON, GlobalSettings.UserPrefs.HUD_ON));
    }

    [Fact]
    public void The_cipher_keeps_its_own_private_key_across_a_restart_and_refuses_another()
    {
        var secret = MyUtils.Encrypt("1250 ★");
        Restart();
        // Equal ciphertexts before and after the restart show that the key was stored and that
        // encryption is deterministic.
        Assert.Equal((secret, "1250 ★"), (MyUtils.Encrypt("1250 ★"), MyUtils.Decrypt(secret)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(App.DataFolder, "cipher.key")));

        Settings.Current = new() { CipherKey = "aviation" };
        // The literal pins the output for a given key, so a change to the algorithm that would
        // make stored text unreadable fails here.
        Assert.Equal("Qi0kzSfcMIM=", MyUtils.Encrypt("XP"));
        Settings.Current = new() { CipherKey = "airliner" };
        Assert.ThrowsAny<CryptographicException>(() => MyUtils.Decrypt("Qi0kzSfcMIM="));
    }

    /// <summary>
    /// Blank lines are skipped, and quotes and slashes are stripped from cells. A line that ends
    /// early leaves the default, so C gets 0, but an empty or unparsable number ends the reading:
    /// after "B,x" the row for C is not read.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ident,lat\n\n\"A/B\",51.5\nC\n", "AB 51.5; C 0")]
    [InlineData("ident,lat\nA,1\nB,x\nC,2", "A 1")]
    [InlineData("ident,lat\nA,\nB,2", "")]
    [InlineData("ident,lat\r\nA,1\r\n", "A 0")]
    public void A_table_is_read_up_to_its_first_bad_line(string text, string expected)
    {
        var records = CSVReader.ReadCSVFromString<Beacon>(text, ["ident", "lat", "absent"]);
        Assert.Equal(expected,
            string.Join("; ", records.Select(record => FormattableString.Invariant($"{record.Ident} {record.Lat}"))));
    }

    [Fact]
    public void A_missing_table_or_cell_is_an_error_and_a_missing_column_is_not()
    {
        Assert.Throws<FileNotFoundException>(() => CSVReader.ReadCSVFile<Beacon>("Nowhere", []));
        // Column names match regardless of case, and spaces and the trailing carriage return are
        // trimmed.
        Assert.Equal("12", CSVReader.GetColumnValueFromCSVLine("station, wind", "EGLL, 12\r", "WIND"));
        Assert.Null(CSVReader.GetColumnValueFromCSVLine("station", "EGLL", "wind"));
        Assert.Throws<IndexOutOfRangeException>(() => CSVReader.GetColumnValueFromCSVLine("station,wind", "EGLL", "wind"));
    }

    [Fact]
    public void Variables_override_the_settings_file_and_no_password_opens_nothing()
    {
        Assert.False(GlobalSettings.Developer.Accepts(""));
        var settings = LoadSettings("""{ "ServerAddress": "http://a", "ProbeMarker": "x" }""",
            new() { ["ZEPHRIN_SERVER_ADDRESS"] = "http://b", ["ZEPHRIN_OFFLINE"] = "1" });
        // A variable wins over the file, a value set only in the file stays, and "1" counts as
        // true.
        Assert.Equal(("http://b", "x", true), (settings.ServerAddress, settings.ProbeMarker, settings.Offline));
    }

    [Theory]
    [InlineData("{\n  \"Offline\": true\n  \"ProbeUrl\": \"\"\n}", "line 3")]
    [InlineData("{ \"Offline\": \"perhaps\" }", "Offline")]
    [InlineData("{ \"CipherKey\": \"short\" }", "8 bytes")]
    [InlineData("", "settings.json")]
    public void Unusable_settings_are_explained(string json, string explanation) =>
        Assert.Contains(explanation, Assert.Throws<InvalidDataException>(() => LoadSettings(json, [])).Message);

    /// <summary>
    /// Variables come in as a dictionary, so the tests need not touch the environment of the
    /// process.
    /// </summary>
    static Settings LoadSettings(string json, Dictionary<string, string> variables)
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "settings.json"), json);
        return Settings.Load([App.DataFolder], variables);
    }

    sealed class Beacon
    {
        public string Ident { get; set; } = "";

        public float Lat { get; set; }
    }
}
