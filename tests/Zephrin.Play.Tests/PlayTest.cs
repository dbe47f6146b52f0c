namespace Zephrin.Play.Tests;

/// <summary>
/// Plays the whole game. There is one game to a process, as there is for a player, so a test starts from whatever the
/// last one left: begin with <c>Game.Fly</c> or <c>Game.Menu</c>. <c>test.sh</c> gives each class its own process.
/// </summary>
public abstract class PlayTest
{
    static readonly Lazy<Driver> driver = new(() =>
    {
        var started = new Driver(new());
        AppDomain.CurrentDomain.ProcessExit += (_, _) => started.Dispose();
        return started;
    });

    protected static Driver Game => driver.Value;

    public static TheoryData<AircraftID> Fleet => [.. Enum.GetValues<AircraftID>()];
}
