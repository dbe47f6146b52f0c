/*
 * Makes the flat ground that the rest of the airport stands on. Parts uses the airfield's outline
 * twice, as points for the bank and as a polygon for the grass cells and the perimeter road. The
 * first site's frame sets the direction of the grid and of the textures, so the layout must have a
 * site. Grass and bank share the outline and its height, which is what closes the seam between
 * them.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using Zephrin.Maps;
using static Zephrin.AirportDataUtils.Styles;

namespace Zephrin.Content;

/// <summary>The grass, the bank that takes it down to the terrain, the perimeter road and the taxiways' pavement.</summary>
static class GroundModel
{
    const float CellM = 150;
    const float BankWidthM = 40;
    const float BankDropM = 2.5f;
    const float RoadInsetM = 22;

    /// <summary>The generator lowers the bank by this much.</summary>
    const float BankLiftM = 0.5f;

    /// <summary>Tints of the grass, for the land that is let to farmers.</summary>
    static readonly uint[] Crops = [0xFFFFFF, 0xFFFFFF, 0xE2F2DC, 0xD2E2CE, 0xFFF2DE, 0xFFE4DC, 0xEEEEE6];

    public static IEnumerable<Node> Parts(AirportLayout layout, AirportData record)
    {
        var outline = layout.Airfield.Outline();
        var frame = layout.Sites[0].Frame;
        var aligned = ModelPart.Aligned(frame);
        var (pavement, field) = (layout.Pavement, Plan.Area(outline));
        // On sand or concrete Grass gets no estate, and so no cell takes a crop's tint.
        var farmed = record.grassStyle is not (GrassStyle.Sand or GrassStyle.DirtSand or GrassStyle.Concrete);
        var road = field.Buffer(-RoadInsetM - 60).Buffer(60, 4).Boundary.Buffer(3.5, 1);
        return
        [
            ModelPart.Flat("landuse:grass", Grass(field, frame, farmed ? layout.Estate : null), AirportMaterials.Grass),
            ModelPart.Flat(
                "AngledSideSkirts", Bank(outline, ModelPart.Aligned(frame, AirportMaterials.GrassTileM)), AirportMaterials.Grass),
            ModelPart.Flat("ServiceRoads", new MeshBuilder { Uv = aligned }.Fill(Pavement.Without(road, pavement.Shoulders)),
                AirportMaterials.Road),
            ModelPart.Flat("Taxiway_Shoulders", new MeshBuilder { Uv = aligned }.Fill(pavement.Shoulders), AirportMaterials.Kerb),
            ModelPart.Flat("Core_Taxiway", new MeshBuilder { Uv = aligned }.Fill(pavement.Taxiways),
                AirportMaterials.Taxiways[(int)record.taxiwayStyle]),
        ];
    }

    /// <summary>In cells, so that broad patches of colour on the vertices hide the texture's repeats.</summary>
    static MeshBuilder Grass(Polygon field, RunwayFrame frame, Estate? farmland)
    {
        var builder = new MeshBuilder { Uv = ModelPart.Aligned(frame, AirportMaterials.GrassTileM) };
        // Prepared once, since each cell is tested against the same polygon. Cells wholly inside
        // are filled as plain squares, and only those that cross the edge need the costlier
        // intersection.
        var prepared = PreparedGeometryFactory.Prepare(field);
        // The bounds are measured along the frame's axes, so the grid runs with the runway. A
        // field 1000 m long gets 7 columns, and the last one's overshoot is cut off at the edge.
        var corners = Plan.PointsOf(field).Select(frame.Measure).ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        for (var column = 0; min.X + column * CellM < max.X; column++)
        {
            for (var row = 0; min.Y + row * CellM < max.Y; row++)
            {
                var square = frame.Rectangle(
                    min.X + column * CellM, min.X + (column + 1) * CellM, min.Y + row * CellM, min.Y + (row + 1) * CellM);
                // Marks where this cell's vertices begin, so that Shade leaves the earlier cells
                // alone.
                var (cell, first) = (Plan.Area(square), builder.VertexCount);
                if (prepared.Contains(cell))
                    builder.Fill(square, Levels.GrassM);
                else if (prepared.Intersects(cell))
                    builder.Fill(cell.Intersection(field), Levels.GrassM);
                else
                    continue;

                // Without farmland the test is false and the cell stays white. CropAt gives whole
                // groups of cells one colour by integer division: in row 0 columns 0 and 1 share a
                // crop, while rows 2 and 3 group by three.
                var crop = farmland?.IsOpenCountry(cell) == true ? CropAt(column, row) : Color.White;
                builder.Shade(first, (position, _) => PatchAt(position) * crop);
            }
        }
        return builder;
    }

    static MeshBuilder Bank(Vector2[] outline, UvMap uv)
    {
        var builder = new MeshBuilder { Uv = uv };
        // The ring wraps round so that each corner has both neighbours for its mitre. The loop
        // makes one pair of vertices more than there are corners, and the last repeats the first
        // to close the strip.
        Vector2[] ring = [outline[^1], .. outline, outline[0], outline[1]];
        for (var i = 1; i < ring.Length - 1; i++)
        {
            // The inner edge is built at 0.45 m and the outer at -2 m. Once lowered by 0.5 m they
            // lie at -0.05 m, level with the grass, and at -2.5 m.
            builder.Vertex(ring[i].AtHeight(Levels.GrassM + BankLiftM), Vector3.Up);
            builder.Vertex((ring[i] + FlatRibbon.Mitre(ring, i) * BankWidthM).AtHeight(BankLiftM - BankDropM), Vector3.Up);
        }
        FlatRibbon.Stitch(builder, 0, ring.Length - 2);
        return builder.Shade(0, (_, _) => Color.White * 0.9f);
    }

    /// <summary>Fields are two or three cells long.</summary>
    static Color CropAt(int column, int row) =>
        Color.Hex(Crops[Noise.Hash((column + row) / (2 + row / 2 % 2), row / (1 + column / 6 % 2)) % Crops.Length]);

    /// <summary>
    /// Depends on position alone, so cells with the same crop meet without a step in colour. Warmth
    /// goes into red only, and varies over a longer distance than the shade.
    /// </summary>
    static Color PatchAt(Vector3 position)
    {
        var shade = 0.92f + 0.13f * Noise.Fractal(position.X / 520, position.Z / 520, 2, seed: 3);
        var warmth = 0.045f * Noise.Gradient(position.X / 830, position.Z / 830, seed: 5);
        return new Color(shade + warmth, shade, shade);
    }
}
