// TODO: stand-in
namespace Zephrin;

public sealed class AirportData
{
    public RunwayEnd[] GetRunwayEndsByIdent(string ident) => [];

    public record struct RunwayEnd(string ident, float lat, float lon);
    public Vector3 offsetXYZ;
    public string geoCoordinates = "";

    public int GetElevationMeters() => Scalar.RoundToInt(offsetXYZ.Y);

    public GeoVector2d GetGeoCoordsVector2d() => TerrainTileHandler.StringCoordsToVector2d(geoCoordinates);
}
