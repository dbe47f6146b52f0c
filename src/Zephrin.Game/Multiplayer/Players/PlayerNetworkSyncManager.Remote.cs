/*
 * Shows another player's carrier as an aircraft model with a label and a map icon. StartShowing
 * tries to spawn the model at once, starts a retry routine if that fails, and sets timers for the
 * icon, the lights and gear, and a lasting check that the model exists. OnUpdate moves the model
 * towards the reported state each frame. _remoteAircraftVisualObject links these paths: each one
 * treats a dead or missing node as not spawned. StopShowing ends the routine and timers before it
 * destroys what they work on.
 */
using static Zephrin.MyUtils.DebugLevel;

namespace Zephrin;

// Another player's carrier: the aircraft that stands for it, with its label and its icon on the map.
public sealed partial class PlayerNetworkSyncManager
{
    /// <summary>
    /// The retries cover about 15 s. After that the check every 20 s goes on trying, so giving up
    /// is not final.
    /// </summary>
    const int REMOTE_AIRCRAFT_SPAWN_MAX_RETRIES = 15;
    const float REMOTE_AIRCRAFT_SPAWN_RETRY_DELAY = 1;
    const float MapIconSeconds = 6, RemoteRefreshSeconds = 20, FirstVisualCheckSeconds = 5;

    readonly RemoteMotion motion = new();
    Node? _remoteAircraftVisualObject, _remoteAircraftMapIcon;
    Routine? retryRoutine;
    float yOffset;

    bool HasVisual => _remoteAircraftVisualObject.IsAlive();

    public Node? GetRemoteAircraftVisualObject() => _remoteAircraftVisualObject.IfAlive();

    protected override void OnUpdate()
    {
        if (GetRemoteAircraftVisualObject() is not { } visual || TerrainTileHandler.instance is not { } terrain)
            return;

        // yOffset lowers the model from the sender's rigid body to the model's origin: for an
        // A330, a shifted altitude of 100 gives 100 - 4.455 = 95.545.
        var height = FIX_FLOATINGPOINT.GetShiftedAircraftAltitude(_playerAircraftSyncDTO.AltitudeMeters) - yOffset;
        var reported = terrain.GeoToWorldCoordinates(_playerAircraftSyncDTO.Place) with { Y = height };
        motion.Follow(visual, _playerAircraftSyncDTO, reported, Clock.Delta);
    }

    void StartShowing()
    {
        Remote_SpawnAircraftObjAndBind();
        Node.Name = $"[RemotePlayer] {Node.Name}";
        _remoteAircraftMapIcon = FlightPlannerFrontEnd.instance.IfAlive()?.CreateRemoteAircraftIconOnMap();
        _remoteAircraftMapIcon?.Active = true;
        Every(MapIconSeconds, Remote_UpdateAircraftMapIconPosition);
        // The first spawn has already been tried above, so the routine is needed only if it left
        // no model.
        if (!HasVisual)
            retryRoutine ??= StartRoutine(RetrySpawnRemoteAircraft());
        Every(RemoteRefreshSeconds, Remote_EnsureVisualObjSpawned, FirstVisualCheckSeconds);
        Every(RemoteRefreshSeconds, Remote_UpdateAircraftLightsAndGear);
    }

    void StopShowing()
    {
        // The routine and timers stop first, since either could spawn a new aircraft after the old
        // one is destroyed. The label needs no call here: it removes itself once its aircraft is
        // gone.
        retryRoutine?.Stop();
        CancelTimers();
        _remoteAircraftVisualObject.IfAlive()?.Destroy();
        _remoteAircraftMapIcon.IfAlive()?.Destroy();
        (retryRoutine, _remoteAircraftVisualObject, _remoteAircraftMapIcon) = (null, null, null);
    }

    void Remote_SpawnAircraftObjAndBind()
    {
        if (MultiplayerAssetManager.Instance is not { } assets)
        {
            DevConsole.Error("The MultiplayerAssetManager is missing on this peer, so the remote aircraft cannot spawn.");
            return;
        }

        var (type, info) = (GetAircraftIdString(), _playerInfoDTO);
        DevConsole.Info($"Spawning remote aircraft {info.AircraftId} ({type}), livery {info.LiveryId}, for {info.Callsign}. "
            + $"Assets: {string.Join(", ", assets.RemoteAircraftAssets.Select(asset => asset.Name))}");

        // The number is the sender's word, and an unknown one such as 320 would match a model by its digits.
        var index = MyMultiplayerSettings.RemoteAircraftYoffsets.TryGetValue(type, out yOffset)
            ? assets.GetAssetIndexByAicraftId(type)
            : -1;
        // A type without an offset and a type without a matching template both arrive here as -1.
        // The field stays unset, so the later checks try again with the id that the carrier then
        // holds.
        if (index < 0)
        {
            DevConsole.Error($"There is no remote model for {type} (id {info.AircraftId}); the aircraft was not spawned.");
            return;
        }

        var visual = _remoteAircraftVisualObject = assets.RemoteAircraftAssets[index].Instantiate();
        visual.Name = $"RemoteAircraft_{visual.Name}";
        visual.Get<NonPlayerAircraftManager>()?.ApplyLivery((short)info.LiveryId);
        // Finds the model through the field assigned above, so it must come after that. Without
        // this call a new aircraft would wait for the next timed refresh to show its lights and
        // gear.
        Remote_UpdateAircraftLightsAndGear();
        if (assets.RemoteAircraftLabelAsset?.Instantiate() is { } label)
        {
            label.Name = $"RemoteAircraftLabel_{Node.Name}";
            // The label is given its own node as root, so that all of it goes when the aircraft
            // does.
            label.GetInChildren<AircraftScreenSpaceLabel>()?.Bind(this, visual, label);
        }
    }

    IEnumerator<Wait> RetrySpawnRemoteAircraft()
    {
        const int Most = REMOTE_AIRCRAFT_SPAWN_MAX_RETRIES;
        MyUtils.Log($"Starting to retry the remote aircraft spawn for {Node.Name}", Important, this);
        for (var attempt = 1; attempt <= Most && !HasVisual; attempt++)
        {
            yield return Wait.Seconds(REMOTE_AIRCRAFT_SPAWN_RETRY_DELAY);
            // The timed check may have spawned the aircraft during the wait. A second spawn would
            // overwrite the field and leave the first model with nothing to move or destroy it.
            if (HasVisual)
                break;
            MyUtils.Log($"Retrying remote aircraft spawn (attempt {attempt}/{Most}) for {Node.Name}", Important, this);
            Remote_SpawnAircraftObjAndBind();
        }

        if (!HasVisual)
            DevConsole.Error($"[REMOTE SPAWN] Gave up spawning remote aircraft for {Node.Name} after {Most} retries.");
        retryRoutine = null;
    }

    void Remote_EnsureVisualObjSpawned()
    {
        if (HasVisual)
            return;

        MyUtils.Log($"Remote aircraft is NULL for {Node.Name}, re-attempting spawn.", Important, this);
        Remote_SpawnAircraftObjAndBind();
    }

    void Remote_UpdateAircraftLightsAndGear()
    {
        // Nothing is lost by returning here, because a successful spawn applies the current lights
        // and gear itself.
        if (GetRemoteAircraftVisualObject() is not { } visual)
            return;
        if (visual.Get<NonPlayerAircraftManager>() is not { } aircraft)
        {
            DevConsole.Error("NonPlayerAircraftManager was expected but was found NULL.");
            return;
        }

        aircraft.SetBeaconLight(_aircraftLightsSyncDTO.BeaconOn);
        aircraft.SetLandingLight(_aircraftLightsSyncDTO.LandingOn);
        aircraft.SetStrobeLights(_aircraftLightsSyncDTO.StrobeOn);
        aircraft.SetLandingGear(IsGearDown);
    }

    void Remote_UpdateAircraftMapIconPosition()
    {
        // If the reported place fails the check, the icon stays where it was last drawn.
        if (FlightPlannerFrontEnd.instance.IfAlive() is not { } planner || _remoteAircraftMapIcon.IfAlive() is not { } icon
            || !RemoteMotion.IsOnEarth(_playerAircraftSyncDTO.Place))
        {
            return;
        }

        icon.Active = true;
        var place = _playerAircraftSyncDTO.Place;
        planner.UpdateRemoteAircraftIconPosition(icon, place.x, place.y, _playerAircraftSyncDTO.Heading);
    }
}
