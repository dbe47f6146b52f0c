/*
 * Writes the local player's state into the carrier's networked records, from which the other
 * players draw the aircraft. OnLocalPlayerJoined fills in identity, gear and motion, and
 * NetworkTick then renews the motion just before the runner polls the relay. Lights and gear are
 * published separately, with a timer from StartPublishing as a fallback. The publishing methods
 * check HasStateAuthority, because only the owner may write these words.
 */
using static Zephrin.GlobalSettings;
using static Zephrin.MyUtils.DebugLevel;
using static Zephrin_Multiplayer.Models;

namespace Zephrin;

// The owner's side.
public sealed partial class PlayerNetworkSyncManager
{
    const float LocalRefreshSeconds = 25;

    Node? _localAircraftVisualObject;

    public static string GetLocalPlayerNameNullSafe() =>
        MyLoginManager.playerData.username is { Length: > 0 } username ? username : "Pilot Test";

    /// <summary>Fills the carrier before the other players first see it.</summary>
    public void OnLocalPlayerJoined()
    {
        LocalPlayerInstance = this;
        MyUtils.Log("OnLocalPlayerJoined()", Important, this);
        // Outside flight plan mode both airports are sent as empty text.
        var isPlanned = UserPrefs.GAME_MODE == GameMode.FlightPlan;
        // Minutes become whole hours, so 125 gives 2. The cap of 32767 keeps the figure within the
        // 16 bits that the record allows for.
        _playerInfoDTO = new()
        {
            Callsign = GetLocalPlayerNameNullSafe(),
            departureICAO = isPlanned ? UserPrefs.LOCATION_ICAO : "",
            destinationICAO = isPlanned ? FlightPlanTracker.arrivalAirportICAO : "",
            AircraftId = (int)UserPrefs.AIRCRAFT_ID,
            LiveryId = UserPrefs.LIVERY_ID,
            flyingHours = (int)Math.Min(MyLoginManager.playerData.playerStats.flyingTimeMinutes / 60, short.MaxValue),
            operatingSystem = PlayerInfoDTO.UnknownSystem,
        };
        // This call and the next do nothing without state authority, so the carrier must already
        // be bound to its room object.
        PublishGear();
        NetworkTick();
    }

    /// <summary>
    /// The first aircraft bound is kept, and later calls are ignored.
    /// </summary>
    public void BindLocalAircraftObject(Node aircraft)
    {
        if (!HasStateAuthority || _localAircraftVisualObject is not null)
            return;

        _localAircraftVisualObject = aircraft;
        MyUtils.Log($"Bound local aircraft game object: {aircraft.Name}", Important, this);
    }

    /// <summary>Puts a line in everyone's feed, ours included. It is cut to 64 characters.</summary>
    public void BroadcastRPC(string message)
    {
        if (HasStateAuthority)
            RPC_BroadcastAnnouncement(GetLocalPlayerNameNullSafe(), message);
    }

    /// <summary>
    /// Before the carrier is spawned Runner is null and nothing is sent. Ownership is not checked
    /// here but in BroadcastRPC.
    /// </summary>
    public void RPC_BroadcastAnnouncement(string playerName, string message) => Runner?.Announce(this, playerName, message);

    internal override void NetworkTick()
    {
        if (IsGone || !HasStateAuthority || Aerodynamics.rb.IfAlive() is not { } body)
            return;

        // A ref local, so the assignments below reach the record itself and not a copy.
        ref var state = ref _playerAircraftSyncDTO;
        (state.Rotation, state.Velocity) = (body.Rotation, body.Velocity);
        // Without terrain, rotation and velocity are still fresh, but place, heading and altitude
        // keep their last values.
        if (TerrainTileHandler.instance is not { } terrain)
            return;

        // Geographic coordinates and real altitude are sent instead of scene positions; the
        // receiver turns them back into positions in its own scene.
        state.Place = terrain.WorldToGeoCoordinates(body.Position);
        state.Heading = (int)MathF.Round(Aerodynamics.Heading);
        state.AltitudeMeters = FIX_FLOATINGPOINT.GetRealAircraftAltitude();
    }

    void StartPublishing()
    {
        DevConsole.Info("This is the local player, enabling manual sync.");
        Node.Name = $"[LocalPlayer] {Node.Name}";
        LocalPlayerInstance = this;
        Every(LocalRefreshSeconds, Local_PeriodicUpdateLightsAndGear);
    }

    /// <summary>Catches the changes that raised no event.</summary>
    void Local_PeriodicUpdateLightsAndGear()
    {
        // A copy taken before publishing, so the log shows what the others have been seeing until
        // now.
        var lights = _aircraftLightsSyncDTO;
        MyUtils.Log($"Updating state carrier local lights and gear for {_playerInfoDTO.Callsign} "
            + $"(Beacon={(bool)lights.BeaconOn}, Landing={(bool)lights.LandingOn}, Strobe={(bool)lights.StrobeOn}, "
            + $"GearDown={IsGearDown})", Important, this);
        PublishLights();
        PublishGear();
    }

    void PublishGear()
    {
        if (HasStateAuthority)
            IsGearDown = LandingGear.isGearDown();
    }

    void PublishLights()
    {
        if (!HasStateAuthority)
            return;

        _aircraftLightsSyncDTO = new()
        {
            BeaconOn = AircraftManager.Lights.BeaconOn,
            StrobeOn = AircraftManager.Lights.StrobeOn,
            LandingOn = AircraftManager.Lights.landingLightEnabled,
        };
    }

    void AnnounceEngines()
    {
        // Only the two transitions are announced; any other status passes in silence.
        if (ENG_handler.ENG_STATUS == ENG_handler.EngineStatus.Starting)
            BroadcastRPC("is starting engines.");
        else if (ENG_handler.ENG_STATUS == ENG_handler.EngineStatus.ShutingDown)
            BroadcastRPC("is shutting down engines.");
    }

    void AnnouncePushback()
    {
        // Only the start is news, so a call made when pushback has ended sends nothing.
        if (FlightStateManager.PUSHBACK)
            BroadcastRPC("started pushback");
    }
}
