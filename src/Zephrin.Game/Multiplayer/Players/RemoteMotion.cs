using static Zephrin_Multiplayer.Models;

namespace Zephrin;

/// <summary>Moves another player's aircraft smoothly: it chases the last snapshot, carried forward along its velocity.</summary>
public sealed class RemoteMotion
{
    const float REMOTE_SMOOTHING_RATE = 15, REMOTE_MAX_EXTRAPOLATION_SEC = 1, REMOTE_SNAP_DISTANCE = 500;

    (GeoVector2d Place, float AltitudeM)? _lastSnapshot;
    float _timeSinceLastSnapshot;

    /// <summary>False for what is not a number, too. A flight across the date line may count on past 180 degrees.</summary>
    public static bool IsOnEarth(GeoVector2d place) => Math.Abs(place.x) <= 90 && Math.Abs(place.y) <= 720;

    /// <param name="reported">Where the snapshot puts the model's origin in the scene.</param>
    public void Follow(Node visual, in PlayerAircraftSyncDTO snapshot, Vector3 reported, float seconds)
    {
        var place = (snapshot.Place, snapshot.AltitudeMeters);
        _timeSinceLastSnapshot = place == _lastSnapshot ? _timeSinceLastSnapshot + seconds : 0;
        _lastSnapshot = place;

        var target = reported + snapshot.Velocity * MathF.Min(_timeSinceLastSnapshot, REMOTE_MAX_EXTRAPOLATION_SEC);
        var distance = Vector3.Distance(visual.Position, target);
        if (!IsOnEarth(snapshot.Place) || !float.IsFinite(distance))
            return;

        var share = distance > REMOTE_SNAP_DISTANCE ? 1 : 1 - MathF.Exp(-REMOTE_SMOOTHING_RATE * seconds);
        visual.Position = Vector3.Lerp(visual.Position, target, share);
        visual.Rotation = Quaternion.Slerp(visual.Rotation, snapshot.Rotation.Normalized, share).Normalized;
    }
}
