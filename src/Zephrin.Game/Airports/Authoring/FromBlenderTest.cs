/*
 * Turns GeoJSON line strings into flat coloured strips around the origin, viewed by a camera 200
 * units up. On start, GenerateAirport parses the text, projects each longitude and latitude pair
 * to metres, and takes the middle of the bounds as centerOffset. Only then can ParseCoordinates
 * shift the lines and CreateQuadStrip build a mesh for each.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zephrin;

/// <summary>An authoring aid: shows the runway and taxiway centre lines of a GeoJSON document as strips, from above.</summary>
public sealed class FromBlenderTest : Component
{
    /// <summary>
    /// Half the length of the equator in metres, which is where 180 degrees of longitude falls. So
    /// 90 degrees gives x = 10018754, and latitude 0 gives y = 0, since the logarithm of tan 45° is
    /// 0.
    /// </summary>
    const double HalfEquatorM = 20037508;

    /// <summary>The document's text.</summary>
    public required string geoJsonFile { get; init; }
    public required Material runwayMaterial { get; init; }
    public required Material taxiwayMaterial { get; init; }
    /// <summary>
    /// Higher than taxiwayHeight, so that a runway covers the taxiways crossing it and the two
    /// surfaces do not flicker.
    /// </summary>
    public float runwayHeight { get; init; } = 0.01f;
    public float taxiwayHeight { get; init; } = 0.005f;
    public float defaultWidth { get; init; } = 10;

    /// <summary>The projected middle of all the lines, which becomes the origin.</summary>
    public Vector2 centerOffset { get; private set; }

    /// <summary>Spherical Web Mercator.</summary>
    public static Vector2 LonLatToMeters(double longitude, double latitude) => new(
        (float)(longitude * HalfEquatorM / 180),
        (float)(MathF.Log(MathF.Tan((90 + (float)latitude) * MathF.PI / 360)) / Math.PI * HalfEquatorM));

    protected override void OnStart()
    {
        PositionCameraAbove();
        GenerateAirport();
    }

    static void PositionCameraAbove()
    {
        if (Camera.Main is { } camera)
            (camera.Node.Position, camera.Node.Euler) = (Vector3.Up * 200, new(90, 0, 0));
    }

    /// <summary>
    /// Only for lines that passed the filter in GenerateAirport, which rules out a null geometry or
    /// coordinates. GeoJSON puts longitude first.
    /// </summary>
    static IEnumerable<Vector2> Project(Feature line) =>
        line.geometry!.coordinates!.Select(pair => LonLatToMeters((double)pair![0]!, (double)pair[1]!));

    void GenerateAirport()
    {
        var features = JsonNode.Parse(geoJsonFile)?["features"].Deserialize<List<Feature>>() ?? [];
        var lines = features.FindAll(feature => feature.geometry is { type: "LineString", coordinates: not null });
        // Takes in each line string, also those that are neither runway nor taxiway, so they too
        // shift the origin.
        var bounds = Box.Of([.. lines.SelectMany(Project).Select(point => point.AtHeight(0))]);
        if (bounds.IsEmpty)
            return;

        centerOffset = bounds.Center.XZ;
        foreach (var line in lines)
        {
            // Map data gives widths as numbers and as texts.
            var width = float.TryParse(line.properties?["width"]?.ToString(), CultureInfo.InvariantCulture, out var given)
                ? given
                : defaultWidth;
            var aeroway = line.properties?["aeroway"]?.ToString();
            if (aeroway == "runway")
                CreateQuadStrip(aeroway, ParseCoordinates(line), width, runwayHeight, runwayMaterial);
            else if (aeroway == "taxiway")
                CreateQuadStrip(aeroway, ParseCoordinates(line), width, taxiwayHeight, taxiwayMaterial);
        }
    }

    List<Vector3> ParseCoordinates(Feature line) => [.. Project(line).Select(point => (point - centerOffset).AtHeight(0))];

    void CreateQuadStrip(string name, List<Vector3> centreLine, float width, float height, Material material)
    {
        // A single point has no direction, so there is nothing to draw.
        if (centreLine.Count < 2)
            return;

        List<Vector3> corners = [];
        // Each pair of neighbouring points gets a quad of its own, so four points give three. From
        // (0, 0, 0) to (0, 0, 100) with width 10, the side is (5, 0, 0) and the strip runs from x
        // = -5 to 5.
        foreach (var (from, to) in centreLine.Zip(centreLine.Skip(1)))
        {
            // To the right of the line, so that the strip faces up.
            var side = Vector3.Cross(Vector3.Up, (to - from).Normalized) * width / 2;
            var lift = Vector3.Up * height;
            corners.AddRange(from - side + lift, from + side + lift, to - side + lift, to + side + lift);
        }
        Stage.Add(new Node(name) { new MeshRenderer(QuadMesh.Of(name, corners, [0, 2, 1, 1, 2, 3]), material) }, Node);
    }

    /// <summary>
    /// The lowercase names must equal the GeoJSON keys, because System.Text.Json is case-sensitive
    /// by default.
    /// </summary>
    public sealed record Feature(string? type, JsonObject? properties, Geometry? geometry);

    public sealed record Geometry(string? type, JsonArray? coordinates);
}
