/*
 * Once the aircraft is up and running, a timer compares its distance from the scene's zero point
 * with a limit. Beyond it, Shift moves the terrain, the tagged nodes and, in multiplayer, the
 * remote aircraft by the opposite of the aircraft's position, and puts the aircraft at zero. The
 * static worldShifting adds up these moves, so that real heights can be worked out from scene
 * heights and back. Listeners are told last.
 */
namespace Zephrin;

/// <summary>The floating origin: keeps the aircraft where floats are precise by moving the world back, height included.</summary>
public sealed class FIX_FLOATINGPOINT : Component
{
    const float FirstCheckSeconds = 2, CheckSeconds = 5;

    /// <summary>The sum of all shifts: a real position is the scene position minus this.</summary>
    public static Vector3 worldShifting;

    public static FIX_FLOATINGPOINT? instance;

    /// <summary>The latest shift of this flight.</summary>
    public static Vector3 lastShift;

    /// <summary>Off while an airport is being built.</summary>
    public static bool WORLD_SHIFTING = true;

    public static readonly List<Node> multiplayerRemoteAircrafts = [];

    /// <summary>
    /// Say the aircraft is at height 1000 when the first shift comes: worldShifting.Y becomes
    /// -1000, the scene height 0, and the result is still 0 - (-1000) = 1000. An active aircraft
    /// must exist.
    /// </summary>
    public static float GetRealAircraftAltitude() => AircraftManager.activeAircraft_GmObj!.Position.Y - worldShifting.Y;

    /// <summary>The scene height of a real height.</summary>
    public static float GetShiftedAircraftAltitude(float alt) => worldShifting.Y + alt;

    protected override void OnCreated()
    {
        // The newer component replaces the older, the reverse of what Singleton does.
        instance.IfAlive()?.Destroy();
        instance = this;
    }

    protected override void OnEnabled()
    {
        ResetShift();
        GameEvents.OnReturnToMainMenu += ResetShift;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnReturnToMainMenu -= ResetShift;
        CancelTimers();
    }

    protected override void OnStart()
    {
        multiplayerRemoteAircrafts.Clear();
        WatchAircraft().Forget();
    }

    /// <summary>
    /// Only the records are cleared; no node is moved back.
    /// </summary>
    static void ResetShift() => worldShifting = lastShift = Vector3.Zero;

    async Task WatchAircraft()
    {
        // The timer starts only after this wait.
        await MyUtils.WaitForScriptLoad<Aerodynamics>();
        Every(CheckSeconds, SlowUpdate, FirstCheckSeconds);
    }

    void SlowUpdate()
    {
        // The length is three-dimensional, so height alone can trigger a shift.
        if (GlobalSettings.INIT_COMPLETED && WORLD_SHIFTING && AircraftManager.activeAircraft_GmObj.IfAlive() is { } aircraft
            && aircraft.Position.Length() > GlobalSettings.Core.MAX_DIST_FROM_WORLD_ZERO)
            Shift(aircraft);
    }

    void Shift(Node aircraft)
    {
        List<Node> world = [Stage.Require("TERRAIN"), .. Stage.FindAllTagged(Tags.MovableForFloatingFix)];
        // Must be taken before the aircraft moves, as everything below relies on it.
        lastShift = -aircraft.Position;
        worldShifting += lastShift;

        DevConsole.Info($"multiplayerRemoteAircrafts.Count: {multiplayerRemoteAircrafts.Count}");
        if (GlobalSettings.MULTIPLAYER)
            world.AddRange(LiveRemoteAircraft());
        // A node listed twice would move twice, so remote aircraft in the list must not carry the
        // movable tag as well.
        foreach (var node in world)
            node.Position += lastShift;
        aircraft.Position = Vector3.Zero;

        MyUtils.Log($"{MyUtils.PrintClassName(this, "pink")}-->> World shifted!! ---------------- by:{lastShift.Describe()}",
            MyUtils.DebugLevel.Minor);
        // Raised after all positions and sums are updated, so listeners see the finished state.
        GameEvents.submitEvent_OnWorldShift();
    }

    static List<Node> LiveRemoteAircraft()
    {
        // RemoveAll runs once, in the initialiser; the loop only logs one line for each entry
        // removed. What is returned is the shared list itself, not a copy.
        for (var gone = multiplayerRemoteAircrafts.RemoveAll(remote => !remote.IsAlive()); gone > 0; gone--)
            MyUtils.Log("multiplayerRemoteAircrafts contained a null object, removing it from the list.",
                MyUtils.DebugLevel.NoteWorthy);
        return multiplayerRemoteAircrafts;
    }
}
