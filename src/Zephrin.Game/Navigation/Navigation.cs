// TODO: stand-in
namespace Zephrin;

public static class Navigation
{
    public static List<NavAid>? navAids;
    public static List<NavAid> navAids_availableAirports = [];
    public static GeoVector2d aircraftGeoCoordinates;

    public static Task<BasicResponse> Init() => Task.FromResult(BasicResponse.Success(""));

    public static Task<int> TestReadWaypointsAssetAsync() => Task.FromResult(0);

    public static float GetRelativeAngle(float currentHeading, float targetHeading) =>
        Scalar.Repeat(targetHeading - currentHeading + 180, 360) - 180;

    public sealed class NavAid
    {
        public string ident { get; set; } = "";
        public string type { get; set; } = "";
        public float latitude_deg { get; set; }
        public float longitude_deg { get; set; }
        public string iso_country { get; set; } = "";
        public string associated_airport { get; set; } = "";
    }
}
