/*
 * Keeps the replicated record of one player's aircraft and the list of carriers that the player
 * list and the spawner read. The record is read through typed views at fixed offsets, and the
 * getters turn it into text and units for the screen. Spawned adds the carrier to the list, then
 * publishes if this machine has state authority or shows a visual copy if it does not; Despawned
 * undoes both. While enabled, the carrier also listens to game events for lights, gear, pushback
 * and engines.
 */
using Zephrin.Online;
using Zephrin_Multiplayer;
using static Zephrin_Multiplayer.Models;

namespace Zephrin;

/// <summary>
/// A player's state carrier. On that player's machine it publishes the aircraft and sends announcements; on every other it
/// drives a visual copy of the aircraft.
/// </summary>
public sealed partial class PlayerNetworkSyncManager : Replica
{
    public const string DefaultCallsign = "PILOT";

    const float FeetPerMetre = 3.28084f, NauticalMilesPerMetre = 0.000539957f;

    public static PlayerNetworkSyncManager? LocalPlayerInstance;

    static readonly List<PlayerNetworkSyncManager> all = [];

    /// <summary>The spawned carriers, oldest first.</summary>
    public static IReadOnlyList<PlayerNetworkSyncManager> All => all;

    public override ObjectKind Kind => ObjectKind.Carrier;

    /// <summary>
    /// The number is where each view starts in the record: aircraft state at 0, player info at 13,
    /// gear at 44, lights at 45. If one of these types changes size, the offsets after it must move
    /// too, on all players' machines alike.
    /// </summary>
    public ref PlayerAircraftSyncDTO _playerAircraftSyncDTO => ref Record<PlayerAircraftSyncDTO>(0);

    public ref PlayerInfoDTO _playerInfoDTO => ref Record<PlayerInfoDTO>(13);

    public bool IsGearDown { get => Record<NetworkBool>(44); private set => Record<NetworkBool>(44) = value; }

    public ref AircraftLightsSyncDTO _aircraftLightsSyncDTO => ref Record<AircraftLightsSyncDTO>(45);

    /// <summary>
    /// A blank callsign reads as DefaultCallsign, which PlayerSpawner takes to mean that the real
    /// one has not arrived yet.
    /// </summary>
    public string GetAircraftCallsign() =>
        _playerInfoDTO.Callsign.ToString() is var callsign && !string.IsNullOrWhiteSpace(callsign) ? callsign : DefaultCallsign;

    public short GetPilotFlyingHours() => (short)_playerInfoDTO.flyingHours;

    public string GetPlayerRank() => PilotRankSystem.GetPilotRankString(GetPilotFlyingHours());

    public string GetAircraftIdString() => ((AircraftID)(short)_playerInfoDTO.AircraftId).ToString();

    public string GetFPlanString()
    {
        // Both ends must be filled in; a plan with only a departure gives an empty string.
        var (departure, destination) = (_playerInfoDTO.departureICAO.ToString(), _playerInfoDTO.destinationICAO.ToString());
        return string.IsNullOrWhiteSpace(departure) || string.IsNullOrWhiteSpace(destination)
            ? ""
            : $"{departure} → {destination}";
    }

    public float GetAircraftVelocityMagnitudeMetersPerSecond() => _playerAircraftSyncDTO.Velocity.Length();

    public int GetAircraftAltitudeFeet() => (int)MathF.Round(_playerAircraftSyncDTO.AltitudeMeters * FeetPerMetre);

    /// <summary>
    /// Multiplying by 10 before rounding keeps one decimal: 5000 m is 2.6998 NM, which becomes 27
    /// and then 2.7. The result is also 0 when either aircraft is missing, so 0 does not prove that
    /// they are close.
    /// </summary>
    public float GetDistanceFromLocalPlayerNM() =>
        AircraftManager.activeAircraft_GmObj.IfAlive() is { } own && GetRemoteAircraftVisualObject() is { } other
            ? MathF.Round(Vector3.Distance(own.Position, other.Position) * NauticalMilesPerMetre * 10) / 10
            : 0;

    internal override void Spawned()
    {
        all.Add(this);
        DevConsole.Info($"Player carrier spawned (state authority: {HasStateAuthority}).");
        if (HasStateAuthority)
            StartPublishing();
        else
            StartShowing();
    }

    /// <summary>
    /// OnDestroyed comes here as well, so a carrier destroyed without a despawn still leaves the
    /// list. Removing one that is already gone does nothing.
    /// </summary>
    internal override void Despawned()
    {
        all.Remove(this);
        StopShowing();
    }

    /// <summary>The relay's client has already made both texts safe to put among tags.</summary>
    internal override void Announced(string name, string text) =>
        MultiplayerInGameUI.Instance.IfAlive()?.AddNewRPCMessage($"<color=red>{name}</color> {text}");

    protected override void OnEnabled()
    {
        GameEvents.OnAircraftLightsChange += PublishLights;
        GameEvents.OnGearToggle += PublishGear;
        GameEvents.OnPushbackToggle += AnnouncePushback;
        GameEvents.OnEngineStatusChange += AnnounceEngines;
    }

    /// <summary>
    /// Mirrors OnEnabled handler for handler; one left behind would still be called on a disabled
    /// carrier.
    /// </summary>
    protected override void OnDisabled()
    {
        GameEvents.OnAircraftLightsChange -= PublishLights;
        GameEvents.OnGearToggle -= PublishGear;
        GameEvents.OnPushbackToggle -= AnnouncePushback;
        GameEvents.OnEngineStatusChange -= AnnounceEngines;
        CancelTimers();
    }

    protected override void OnDestroyed() => Despawned();
}
