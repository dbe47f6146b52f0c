using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;
using Zephrin.Maps;

namespace Zephrin.Content;

/// <summary>The kinds of node that an airport's model is made of.</summary>
static class ModelPart
{
    public static Node Flat(string name, MeshBuilder builder, Material material, float maxDistanceM = float.PositiveInfinity) =>
        OnLayer(new Node(name)
        {
            new MeshRenderer(builder.ToMesh(name), material) { CastsShadows = false, MaxDistance = maxDistanceM },
        });

    public static Node Solid(string name, MeshBuilder builder, Material material, float maxDistanceM = float.PositiveInfinity) =>
        OnLayer(new Node(name) { new MeshRenderer(builder.ToMesh(name), material) { MaxDistance = maxDistanceM } });

    public static Node Building(string name, MeshBuilder walls, MeshBuilder roofs, Material facade)
    {
        var mesh = Mesh.Merge(name, [new(walls.ToMesh(), Matrix4x4.Identity), new(roofs.ToMesh(), Matrix4x4.Identity, Slot: 1)]);
        return OnLayer(new Node(name) { new MeshRenderer(mesh, facade, AirportMaterials.Roof) });
    }

    /// <summary>One small mesh at many places.</summary>
    public static Node Repeated(string name, Mesh mesh, Material material, IEnumerable<Matrix4x4> places, float maxDistanceM) =>
        OnLayer(new Node(name) { new MeshRenderer(mesh, material) { Instances = [.. places], MaxDistance = maxDistanceM } });

    /// <summary>
    /// Turned so that whatever the generator mounts on it at that rotation stands upright and faces the heading.
    /// </summary>
    public static Node Marker(string name, Vector2 position, Vector2 heading, Quaternion mount) => new(name)
    {
        LocalPosition = position.AtHeight(Levels.PavementM),
        LocalRotation = Facing(heading) * mount.Inverted,
    };

    /// <summary>Becomes a glow light by its name. A one-sided lamp shines back against the heading.</summary>
    public static Node Lamp(string name, Vector2 position, Vector2 heading, float heightM = Levels.LampM) =>
        new(name) { LocalPosition = position.AtHeight(heightM), LocalRotation = Facing(heading) };

    public static Quaternion Facing(Vector2 heading) => Quaternion.Euler(0, heading.HeadingDeg, 0);

    public static Matrix4x4 Place(Vector2 position, Vector2 heading, float scale = 1) => Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Facing(heading))
        * Matrix4x4.CreateTranslation(position.AtHeight(Levels.PavementM));

    /// <summary>From x along and z out, to the plan. On a runway's left side this mirrors.</summary>
    public static Matrix4x4 ToPlan(RunwayFrame frame) => Matrix4x4.Create(
        new Vector4(frame.Along.AtHeight(0), 0), Vector4.UnitY, new Vector4(frame.Out.AtHeight(0), 0),
            new Vector4(frame.Origin.AtHeight(0), 1));

    /// <summary>Lays ground textures square to a runway.</summary>
    public static UvMap Aligned(RunwayFrame frame, float tileM = AirportMaterials.GroundTileM) =>
        (position, _, _) => frame.Measure(position.XZ) / tileM;

    /// <summary>Covers an area of the plan, which may have holes, with level triangles.</summary>
    public static MeshBuilder Fill(this MeshBuilder builder, Geometry area, float heightM = Levels.PavementM)
    {
        foreach (var polygon in Plan.PiecesOf<Polygon>(area))
        {
            var vertices = new Dictionary<Coordinate, int>();
            foreach (var corner in polygon.Coordinates.Distinct())
                vertices[corner] = builder.Vertex(new Vector3((float)corner.X, heightM, (float)corner.Y), Vector3.Up);

            // The triangulator's triangles run clockwise, as ours do.
            foreach (var triangle in new PolygonTriangulator(polygon).GetTriangles())
                builder.Face(vertices[triangle.GetCoordinate(0)], vertices[triangle.GetCoordinate(1)],
                    vertices[triangle.GetCoordinate(2)]);
        }
        return builder;
    }

    public static MeshBuilder Fill(this MeshBuilder builder, Vector2[] corners, float heightM = Levels.PavementM) =>
        builder.Polygon(Array.ConvertAll(corners, corner => corner.AtHeight(heightM)), Vector3.Up);

    /// <summary>A vertex colour that carries baked floodlight, from 0 for none to 1 for the most.</summary>
    public static Color Floodlit(this Color color, float light) => color.WithAlpha(1 - Scalar.Clamp01(light));

    static Node OnLayer(Node node)
    {
        node.Layer = Layers.AirportObjects;
        return node;
    }
}
