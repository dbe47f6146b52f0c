using System.Text.Json.Serialization;
using Zephrin.Maps;

namespace Zephrin;

/// <summary>What a replay is made of. The members' names and order are those of the replay file.</summary>
public static class ReplayModels
{
    /// <summary>A place that stays true when the world's origin moves. The height is in metres.</summary>
    [method: JsonConstructor]
    public readonly record struct RecordedPosition(GeoVector2d xz_geo, float y_unshifted);

    [method: JsonConstructor]
    public readonly record struct RecordedRotation(float x, float y, float z, float w)
    {
        public static implicit operator RecordedRotation(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

        public Quaternion ToQuaternion() => new Quaternion(x, y, z, w).Normalized;
    }

    [method: JsonConstructor]
    public readonly record struct RecordedSurfaceData(float gear01, float flaps01, float rev01, float spoilers01);

    public sealed record Metadata(float stepSeconds, string icao, string aircraftID, string dateTime, int livery_id);

    public sealed record ReplayRecordingForJSON(
        RecordedPosition[] positions, RecordedRotation[] rotations, RecordedSurfaceData[] surfaceData, Metadata metadata);

    /// <summary>Where and how the aircraft was when the replay interrupted its flight.</summary>
    public readonly record struct RestoreState(
        Vector3 velocity, Vector3 angularVelocity, Vector3 position, Quaternion rotation,
        float gear01, float flaps01, float realAltitude);

    /// <summary>The newest samples, oldest first, in three queues of one length.</summary>
    public sealed class ReplayRecording
    {
        public readonly Queue<RecordedPosition> positions = [];
        public readonly Queue<RecordedRotation> rotations = [];
        public readonly Queue<RecordedSurfaceData> surfaceData = [];
    }

    public sealed record ReplayPlayback(
        RecordedPosition[] positions, RecordedRotation[] rotations, RecordedSurfaceData[] surfaceData)
    {
        /// <summary>The sample that the aircraft is moving toward; 0 starts the replay over.</summary>
        public int index;
        public bool replaySaved;
    }
}
