using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using NetTopologySuite.Geometries;
using NetTopologySuite.Simplify;

namespace Zephrin.Maps;

/// <summary>
/// One file of <c>assets/airports</c>: all that the terrain and the airport's layout are derived from.
/// Local positions are metres east (x) and north (y) of the reference point.
/// </summary>
public sealed record Airfield
{
    const double MetresPerDegree = 6378137 * Math.PI / 180;
    const float StripHalfWidthM = 290;
    const float ReclaimedStripHalfWidthM = 250;
    const float ShoreToleranceM = 20;
    const float StripOverrunM = 170;
    const float SiteMarginM = 70;

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter() },
    };

    public required string Icao { get; init; }
    public required string Iata { get; init; }
    public required string Name { get; init; }
    public required string Country { get; init; }
    public required double Latitude { get; init; }
    public required double Longitude { get; init; }
    public required int ElevationM { get; init; }

    /// <summary>The name of the ground cover's style.</summary>
    public string Ground { get; init; } = "Green";

    /// <summary>The index of the terminals' facade style.</summary>
    public int Facade { get; init; }

    /// <summary>
    /// Gaps between its runways and sites in which a circle this large fits are left outside the fence: to the sea for an
    /// airport on the water, and to the town around one that a city has grown up to. Without it the outline is convex.
    /// </summary>
    public int? BayRadiusM { get; init; }

    public required AirfieldRunway[] Runways { get; init; }
    public required AirfieldSite[] Sites { get; init; }

    /// <exception cref="InvalidDataException">The file does not describe an airport that can be built.</exception>
    public static Airfield Read(string path)
    {
        try
        {
            var airfield = JsonSerializer.Deserialize<Airfield>(File.ReadAllText(path), Format);
            return airfield is not null && airfield.IsSound()
                ? airfield
                : throw new InvalidDataException("its position, runways or sites are not plausible");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException(exception.Message, exception);
        }
    }

    /// <summary>Reads a folder in order of code. A malformed file is reported by name and skipped.</summary>
    public static List<Airfield> ReadAll(string folder, Action<string>? report = null)
    {
        var airfields = new List<Airfield>();
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                airfields.Add(Read(path));
            }
            catch (Exception exception) when (exception is InvalidDataException or IOException)
            {
                report?.Invoke($"Skipping airport file {Path.GetFileName(path)}: {exception.Message}");
            }
        }
        return airfields;
    }

    public void Write(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Format) + "\n");

    public Vector2 ToLocal(double latitude, double longitude) => new(
        (float)((longitude - Longitude) * MetresPerDegree * Math.Cos(double.DegreesToRadians(Latitude))),
        (float)((latitude - Latitude) * MetresPerDegree));

    public Vector2 ToLocal(AirfieldRunwayEnd end) => ToLocal(end.Latitude, end.Longitude);

    public (double Latitude, double Longitude) ToGeographic(Vector2 local) => (
        Latitude + local.Y / MetresPerDegree,
        Longitude + local.X / (MetresPerDegree * Math.Cos(double.DegreesToRadians(Latitude))));

    /// <summary>Measures along the runway from its first end, and across it to the given side.</summary>
    public RunwayFrame FrameOf(AirfieldRunway runway, RunwaySide side) => new(ToLocal(runway.From), ToLocal(runway.To), side);

    public RunwayFrame FrameOf(AirfieldSite site) =>
        FrameOf(Runways.First(runway => runway.From.Ident == site.Runway), site.Side);

    /// <summary>The polygon, anticlockwise, that holds all pavement and buildings. The ground in it is level.</summary>
    public Vector2[] Outline()
    {
        var halfWidthM = BayRadiusM is null ? StripHalfWidthM : ReclaimedStripHalfWidthM;
        var strips = Runways.Select(runway => FrameOf(runway, RunwaySide.Left)).Select(frame =>
            frame.Rectangle(-StripOverrunM, frame.LengthM + StripOverrunM, -halfWidthM, halfWidthM));
        var sites = Sites.Select(site => FrameOf(site).Rectangle(
            site.StartM - SiteMarginM, site.StartM + site.LengthM + SiteMarginM, 0, site.DepthM + SiteMarginM));
        var plots = new MultiPolygon([.. strips.Concat(sites).Select(Area)]);
        var ring = (WithBaysOpen(plots) ?? (Polygon)plots.ConvexHull()).Shell;
        var corners = (ring.IsCCW ? ring : ring.Reverse()).Coordinates.SkipLast(1);
        return [.. corners.Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
    }

    static Polygon Area(Vector2[] corners) =>
        new(new LinearRing([.. corners.Append(corners[0]).Select(corner => new Coordinate(corner.X, corner.Y))]));

    /// <summary>Null without a radius, or with one too small to join the plots.</summary>
    Polygon? WithBaysOpen(MultiPolygon plots) => BayRadiusM is { } radiusM
        ? DouglasPeuckerSimplifier.Simplify(plots.Buffer(radiusM).Buffer(-radiusM), ShoreToleranceM) as Polygon
        : null;

    bool IsSound() =>
        Icao.Length == 4 && Math.Abs(Latitude) < 85 && Math.Abs(Longitude) <= 180
        && BayRadiusM is null or (> 0 and < 5000)
        && Runways.Length > 0 && Runways.All(IsSound)
        && Sites.Length > 0 && Sites.All(IsSound);

    bool IsSound(AirfieldRunway? runway) =>
        runway is { WidthFeet: > 50 and < 400 } && FrameOf(runway, RunwaySide.Left).LengthM is > 1000 and < 7000;

    bool IsSound(AirfieldSite? site) =>
        site is { LengthM: >= 300 and < 4000, DepthM: >= 450 and < 2000 }
        && Runways.Any(runway => runway.From.Ident == site.Runway);
}
