/*
 * Runs short scripts against the live game and checks both outcomes: commands that take effect and
 * print, and failures that stop the run with an explanation. Run hands the text to a Script and
 * returns whether it passed, what it printed and what it reported.
 */
namespace Zephrin.Play.Tests;

public sealed class ScriptTests : PlayTest
{
    /// <summary>
    /// Runs before each case, so that each script starts from the menu.
    /// </summary>
    public ScriptTests() => Game.Menu();

    /// <summary>
    /// The second row shows that a # inside quotes is kept and starts no comment: "A #B" has 4
    /// characters. In the fourth, 5 on a scale from 0 to 25 gives 0.2.
    /// </summary>
    [Theory]
    [InlineData("set GlobalSettings.UserPrefs.LOCAL_TIME 6.1 # dawn\nexpect GlobalSettings.UserPrefs.LOCAL_TIME == 6.1", "")]
    [InlineData("set GlobalSettings.UserPrefs.LOCATION_ICAO \"A #B\"\nprint GlobalSettings.UserPrefs.LOCATION_ICAO.Length", "= 4")]
    [InlineData("set FIX_FLOATINGPOINT.lastShift.y 3\nprint FIX_FLOATINGPOINT.lastShift", "= (0.00, 3.00, 0.00)")]
    [InlineData("print MyUtils.Normalize01(5, 0, 2.5e1)\nexpect GameState.state != InFlight", "= 0.2")]
    [InlineData("key W down\nexpect Input.IsDown(W) == true\nkey W up\nkey , press\nuntil 2 Clock.Real > 1", "")]
    public void Commands_reach_the_game(string script, string printed)
    {
        var (passed, output, report) = Run(script);
        Assert.True(passed, report);
        Assert.Contains(printed, output);
    }

    [Theory]
    [InlineData("\nexpect Clock.Scale ~ 2 0.5\nprint Clock.Scale", "line 2: expect Clock.Scale ~ 2 0.5", "found Clock.Scale = 1")]
    [InlineData("until 1 Clock.Scale > 1", "line 1", "found Clock.Scale = 1")]
    [InlineData("print Clock.Nonsense", "line 1", "no member 'Nonsense'")]
    [InlineData("click Nonsense", "line 1", "nothing shown")]
    [InlineData("see Nonsense", "line 1", "visible texts")]
    [InlineData("soar 3", "line 1", "no command")]
    public void The_first_failure_ends_the_run_and_is_explained(string script, string where, string why)
    {
        var (passed, output, report) = Run(script);
        Assert.False(passed);
        // The first row has a print after the failing line, so empty output proves that the run
        // ended there.
        Assert.Empty(output);
        Assert.Contains(where, report);
        Assert.Contains(why, report);
    }

    [Fact]
    public void An_unhandled_exception_in_the_game_fails_the_run()
    {
        Game.Step();
        // Thrown later, from within a frame that the script's wait runs, and not here in the test.
        MainThread.Post(() => throw new InvalidOperationException("Stall"));
        Assert.Contains("Stall", Run("wait 1").Report);
    }

    static (bool Passed, string Output, string Report) Run(string script)
    {
        StringWriter output = new(), report = new();
        // Tuple items are evaluated from left to right, so the script has finished before either
        // writer is read.
        return (new Script(Game, output).Run(new StringReader(script), report), output.ToString(), report.ToString());
    }
}
