// TODO: stand-in
namespace Zephrin;

public sealed class AirportData
{
    public RunwayEnd[] GetRunwayEndsByIdent(string ident) => [];

    public record struct RunwayEnd(string ident, float lat, float lon);
    public Vector3 offsetXYZ;

    public int GetElevationMeters() => Scalar.RoundToInt(offsetXYZ.Y);
}
