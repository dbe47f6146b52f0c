/*
 * Reacts to players joining and leaving a room. For the local player it starts making sure that a
 * room state exists, waits for the active aircraft, then spawns a carrier and binds it to that
 * aircraft. For another player it polls the spawned carriers until a callsign shows up and then
 * displays a greeting. Work that spans a wait checks IsGone before it touches the scene, since
 * this component may have been destroyed meanwhile.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

/// <summary>Greets and counts the players of a room, and gives the local one a room state and a carrier.</summary>
public sealed class PlayerSpawner : Component
{
    const string UnknownPlayerName = "A player";
    const float RoomStateReplicationGraceSeconds = 4, RoomStatePollSeconds = 0.25f;
    const float CallsignPatienceSeconds = 10, CallsignPollSeconds = 0.3f, GreetingSeconds = 2;

    public required Template PlayerStateCarrierAsset { get; init; }
    public required Template RoomStateManagerAsset { get; init; }

    public static string? GetCallsignForPlayer(int player) =>
        PlayerNetworkSyncManager.All.FirstOrDefault(carrier => carrier.Object.Owner == player)?.GetAircraftCallsign();

    /// <summary>
    /// Polls every 0.3 seconds, for up to 10 seconds, while there is no carrier or it still reports
    /// the default callsign. After that it takes what there is: "PILOT" if the carrier never got a
    /// name, "A player" if there is no carrier.
    /// </summary>
    public static async Task<string> ResolveCallsignAsync(int player)
    {
        var deadline = Clock.Real + CallsignPatienceSeconds;
        while (Clock.Real < deadline && GetCallsignForPlayer(player) is null or PlayerNetworkSyncManager.DefaultCallsign)
            await Delay.Real(CallsignPollSeconds);
        return GetCallsignForPlayer(player) ?? UnknownPlayerName;
    }

    public async Task PlayerJoined(SessionRunner runner, int player)
    {
        var isLocal = player == runner.LocalPlayer;
        MyUtils.Log($"Player {player} joined (local player: {runner.LocalPlayer}, same: {isLocal}, master: {runner.IsMaster}, "
            + $"room state: {RoomStateManager.Instance.IsAlive()}).", Important, this);
        // The local spawn is awaited, but the greeting is not, so another player's arrival updates
        // the count at once instead of after the callsign wait.
        if (isLocal)
            await SpawnLocalPlayer(runner);
        else
            NotifyRemotePlayerJoined(player).Forget();
        ShowPlayerCount(runner);
    }

    public void PlayerLeft(SessionRunner runner, int player)
    {
        MyUtils.Log($"Player {player} left.", Important, this);
        ShowPlayerCount(runner);
    }

    void ShowPlayerCount(SessionRunner runner)
    {
        if (!IsGone)
            Stage.Find("Text_TempRoomInfo2")?.Get<Label>()?.Text = $"Online players: {runner.ActivePlayers.Count}";
    }

    async Task NotifyRemotePlayerJoined(int player)
    {
        var callsign = await ResolveCallsignAsync(player);
        if (!IsGone)
            MyUtils.UI.CreateNotificationLabel($"{callsign} joined the room", GreetingSeconds);
    }

    async Task SpawnLocalPlayer(SessionRunner runner)
    {
        // Not awaited, so the grace period for the room state does not hold up the carrier.
        EnsureRoomStateManagerExists(runner).Forget();
        PlayerNetworkIdentity.GetOrCreate();
        if (!await this.WaitFor(() => AircraftManager.activeAircraft_GmObj.IsAlive()))
            return;

        var carrier = runner.Spawn<PlayerNetworkSyncManager>(PlayerStateCarrierAsset, spawning => spawning.OnLocalPlayerJoined());
        carrier?.BindLocalAircraftObject(AircraftManager.activeAircraft_GmObj);
    }

    /// <summary>
    /// Waits up to 4 seconds for a room state to replicate. The wait ends early if one appears, if
    /// this player is or becomes master, or if the connection or this component goes. Only a state
    /// that is still missing is spawned.
    /// </summary>
    async Task EnsureRoomStateManagerExists(SessionRunner runner)
    {
        RoomStateManager.ClearStaleInstanceForRunner(runner);
        // Read before the wait so that the log tells the two cases apart: a player who becomes
        // master during the wait is logged as spawning a fallback.
        var wasMaster = runner.IsMaster;
        var deadline = Clock.Real + RoomStateReplicationGraceSeconds;
        while (IsMissing() && !runner.IsMaster && Clock.Real < deadline)
            await Delay.Real(RoomStatePollSeconds);
        if (!IsMissing())
            return;

        MyUtils.Log(wasMaster
            ? "PlayerSpawner: the master client spawns the room state."
            : "PlayerSpawner: no RoomStateManager replicated from master; spawning a fallback so the room has state.", Important);
        runner.Spawn<RoomStateManager>(RoomStateManagerAsset, spawning => spawning.FillRecord());

        // False also when the spawner is gone or the runner has disconnected, which both stops the
        // wait and prevents the spawn.
        bool IsMissing() => !IsGone && runner.IsConnected && !RoomStateManager.HasActiveInstanceForRunner(runner);
    }
}
