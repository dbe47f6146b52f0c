namespace Zephrin_Multiplayer;

/// <summary>A carrier's records. They lie directly over its words: field order and widths are the wire format.</summary>
public static class Models
{
    public struct PlayerAircraftSyncDTO
    {
        public float LatDegrees, LatFraction, LongDegrees, LongFraction;
        public int Heading;
        public float AltitudeMeters;
        public Quaternion Rotation;
        public Vector3 Velocity;

        public GeoVector2d Place
        {
            readonly get => new(
                GeoNetworkHelper.UnpackDouble(LatDegrees, LatFraction), GeoNetworkHelper.UnpackDouble(LongDegrees, LongFraction));
            set
            {
                (LatDegrees, LatFraction) = GeoNetworkHelper.PackDouble(value.x);
                (LongDegrees, LongFraction) = GeoNetworkHelper.PackDouble(value.y);
            }
        }
    }

    public struct PlayerInfoDTO
    {
        public const int IOS = 0, Android = 1, UnknownSystem = 2;

        public NetworkString16 Callsign;
        public NetworkString4 destinationICAO, departureICAO;

        /// <summary>16-bit values, a word each.</summary>
        public int AircraftId, LiveryId, flyingHours, operatingSystem;
    }

    public struct AircraftLightsSyncDTO
    {
        public NetworkBool BeaconOn, StrobeOn, LandingOn;
    }

    /// <summary>One float would round a longitude to the metre; whole degrees and a fraction keep centimetres.</summary>
    public static class GeoNetworkHelper
    {
        public static (float High, float Low) PackDouble(double value) =>
            ((float)Math.Truncate(value), (float)(value - Math.Truncate(value)));

        public static double UnpackDouble(float high, float low) => (double)high + low;
    }
}
