/*
 * Collects places for three kinds of roadside object by walking both ends of each runway, then
 * hands each list with one shared mesh to ModelPart.Repeated. Places are measured in the end's own
 * frame, along from the runway end and out from the centre line, and dropped where they come too
 * near paving. The mesh methods model around a local origin that ModelPart.Place sets at pavement
 * height.
 */
using NetTopologySuite.Geometries.Prepared;
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>What stands in the grass around the runways: approach-light masts, landing-system aerials and windsocks.</summary>
static class RunwayFurniture
{
    static readonly Color Orange = Color.Hex(0xE0561C);
    static readonly Color White = Color.Hex(0xE8E8E4);

    public static IEnumerable<Node> Parts(AirportLayout layout, AirportData record)
    {
        var paved = PreparedGeometryFactory.Prepare(layout.Pavement.Shoulders);
        // One segment per quadrant makes the tested shape a diamond, with its corners radiusM from
        // the point.
        bool IsOpen(Vector2 point, float radiusM) => !paved.Intersects(Plan.Spot(point).Buffer(radiusM, 1));

        var (masts, aerials, socks) = (new List<Matrix4x4>(), new List<Matrix4x4>(), new List<Matrix4x4>());
        foreach (var runway in layout.Runways)
        {
            foreach (var (end, thresholdM) in runway.Ends)
            {
                // The record is looked up by the From ident for both ends, so they have masts or
                // lack them together. Rows too near paving drop out one by one.
                if (record.GetRunwayByIdent(runway.Data.From.Ident).approachLights)
                    masts.AddRange(Barrettes(end, thresholdM).Where(point => IsOpen(point, 4))
                        .Select(point => ModelPart.Place(point, end.Along)));
                if (IsOpen(end.At(thresholdM + 320, 115), 30))
                    aerials.Add(ModelPart.Place(end.At(thresholdM + 320, 115), end.Along));
                // The negative offset puts the windsock across the runway from the aerial.
                if (IsOpen(end.At(thresholdM + 190, -72), 20))
                    socks.Add(ModelPart.Place(end.At(thresholdM + 190, -72), end.Along));
            }
        }
        return
        [
            ModelPart.Repeated("Approach masts", Barrette(), AirportMaterials.Structure, masts, maxDistanceM: 1500),
            ModelPart.Repeated("Glide-path aerials", GlidePathAerial(), AirportMaterials.Structure, aerials, maxDistanceM: 2500),
            ModelPart.Repeated("Windsocks", Windsock(), AirportMaterials.Structure, socks, maxDistanceM: 1500),
        ];
    }

    /// <summary>
    /// With the threshold 100 m in, a row 300 m before it gets -200, which is beyond the runway's
    /// end.
    /// </summary>
    static IEnumerable<Vector2> Barrettes(RunwayFrame end, float thresholdM) =>
        ThresholdTemplate.ApproachRowsM.Select(beforeM => end.At(thresholdM - beforeM, 0));

    /// <summary>Its legs are long, because beyond the fence the ground may fall away.</summary>
    static Mesh Barrette()
    {
        var builder = new MeshBuilder().Paint(Color.Hex(0xD9A520));
        builder.Box(new Vector3(0, 0.15f, 0), new Vector3(5, 0.25f, 0.25f));
        return builder.Cylinder(Vector3.Down * 12, Vector3.Zero, 0.15f, segments: 3, caps: false).ToMesh("Barrette");
    }

    static Mesh GlidePathAerial()
    {
        var builder = new MeshBuilder();
        // Boxes 2.8 m high centred at 1.4, 4.2 and so on touch each other, making a mast 14 m
        // tall.
        for (var band = 0; band < 5; band++)
            builder.Paint(band % 2 == 0 ? Orange : White)
                .Box(new Vector3(0, 1.4f + band * 2.8f, 0), new Vector3(0.6f, 2.8f, 0.6f));
        foreach (var heightM in (float[])[5, 9, 13])
            builder.Paint(White).Box(new Vector3(0, heightM, -0.5f), new Vector3(2.4f, 0.7f, 0.3f));
        for (var panel = 0; panel < 3; panel++)
            builder.Paint(panel % 2 == 0 ? Orange : White)
                .Box(new Vector3(0, 1.3f, 3 + panel * 1.4f), new Vector3(2.6f, 2.6f, 1.4f));
        return builder.ToMesh("Glide-path aerial");
    }

    static Mesh Windsock()
    {
        var builder = new MeshBuilder().Paint(White).Cylinder(Vector3.Zero, Vector3.Up * 6.5f, 0.09f, segments: 4, caps: false);
        // The droop grows with the square of the band, so the tip at 5 hangs at 4.95 m. Each cone
        // starts with the radius the last one ended on, such as 0.44 between the first two.
        Vector3 Along(int band) => new(0.35f * band, 6.2f - 0.05f * band * band, -0.65f * band);
        for (var band = 0; band < 5; band++)
            builder.Paint(band % 2 == 0 ? Orange : White)
                .Cone(Along(band), Along(band + 1), 0.5f - 0.06f * band, 0.44f - 0.06f * band, segments: 6);
        return builder.ToMesh("Windsock");
    }
}
