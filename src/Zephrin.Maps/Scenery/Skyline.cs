namespace Zephrin.Maps;

/// <summary>
/// The towers of the landmark table, which stand out of a city's invented buildings and are seen from far off, so they
/// are built on every tile that holds one, however coarse, and never sink into the ground.
/// </summary>
static class Skyline
{
    public const int CoarsestZoom = 9;

    /// <summary>A spire's top is this share of its foot across.</summary>
    const float SpireTop = 0.14f;

    /// <summary>Deep enough that the foot stays in the ground of a coarse tile on a slope.</summary>
    const float FoundationM = 25;

    /// <summary>A long span's deck with the truss under it, which from afar is a pale band over the water.</summary>
    const float DeckDepthM = 16;

    static readonly Color Concrete = Color.Hex(0x8C8E90);
    static readonly Color Steelwork = Color.Hex(0xB4B8BA);

    static readonly Color[] Cladding =
    [
        Color.Hex(0x6F7E8C), Color.Hex(0x8A96A0), Color.Hex(0x56606A), Color.Hex(0xB8B4AA), Color.Hex(0x9AA6AE),
    ];

    public static Material Material { get; } =
        new("Skyline") { Shader = SurfaceShader.FromFiles("buildings.frag"), Roughness = 0.45f };

    /// <param name="onGround">Gives the point of the mesh's space at a fraction of the tile.</param>
    public static Mesh? Build(TileId tile, Func<Vector2, Vector3> onGround)
    {
        var mesh = new MeshBuilder();
        static bool IsWithin(Vector2 at) => at is { X: >= 0 and < 1, Y: >= 0 and < 1 };

        foreach (var landmark in Earth.Landmarks.Where(landmark => landmark.IsTower))
        {
            foreach (var point in landmark.Points)
            {
                var at = tile.FractionOf(Mercator.Project(point));
                if (IsWithin(at))
                    mesh.AddTower(landmark, point, onGround(at));
            }
        }

        // A raised deck goes with the tile that holds the middle of each of its stretches.
        foreach (var bridge in Earth.Landmarks.Where(landmark => landmark.IsRaisedBridge))
        {
            var points = Array.ConvertAll(bridge.Points, point => tile.FractionOf(Mercator.Project(point)));
            for (var i = 1; i < points.Length; i++)
            {
                var middle = (points[i - 1] + points[i]) / 2;
                if (IsWithin(middle))
                    mesh.AddDeck(bridge, onGround(points[i - 1]), onGround(points[i]), onGround(middle).Y);
            }
        }

        return mesh.ToMesh();
    }

    sealed class MeshBuilder
    {
        static readonly Vector2[] Corners = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Vector2> uvs = [];
        readonly List<uint> colours = [];
        readonly List<Vector4> extras = [];

        /// <param name="point">Chooses its cladding and turn, the same on every tile that holds it.</param>
        public void AddTower(Landmark tower, GeoVector2d point, Vector3 foot)
        {
            var (x, z) = ((int)(point.x * 1e5), (int)(point.y * 1e5));
            var colour = Cladding[(int)(Noise.Hash01(x, z, seed: 11) * Cladding.Length)];
            var turn = Quaternion.AngleAxis(Noise.Hash01(x, z, seed: 12) * 90, Vector3.Up);
            var top = tower.Kind == LandmarkKind.Spire ? SpireTop : 1;
            var half = tower.WidthM / 2;
            var roof = Array.ConvertAll(
                Corners, corner => foot + turn * new Vector3(corner.X * top * half, tower.HeightM, corner.Y * top * half));
            var bottom = Array.ConvertAll(Corners, corner => foot + turn * new Vector3(corner.X * half, -FoundationM, corner.Y * half));

            foreach (var corner in roof)
                Add(corner, Vector3.Up, Vector2.Zero, colour, 0);

            var windows = 1 + Noise.Hash01(x, z, seed: 13);
            for (var side = 0; side < Corners.Length; side++)
            {
                var (next, width) = ((side + 1) % Corners.Length, Vector3.Distance(bottom[side], bottom[(side + 1) % 4]));
                var up = roof[side] + roof[next] - bottom[side] - bottom[next];
                var normal = Vector3.Cross(up, bottom[side] - bottom[next]).Normalized;
                var height = tower.HeightM + FoundationM;
                Add(bottom[next], normal, new Vector2(0, height), colour * 0.8f, windows);
                Add(roof[next], normal, Vector2.Zero, colour, windows);
                Add(roof[side], normal, new Vector2(width, 0), colour, windows);
                Add(bottom[side], normal, new Vector2(width, height), colour * 0.8f, windows);
            }
        }

        /// <summary>A deck of the bridge's width from one point to the next, at its height over the water.</summary>
        public void AddDeck(Landmark bridge, Vector3 start, Vector3 end, float waterM)
        {
            var along = (end - start) with { Y = 0 };
            var side = new Vector3(along.Z, 0, -along.X).Normalized * (bridge.WidthM / 2);
            var (top, bottom) = (Vector3.Up * (waterM + bridge.HeightM), Vector3.Up * (waterM + bridge.HeightM - DeckDepthM));
            (start, end) = (start with { Y = 0 }, end with { Y = 0 });
            AddFacing([start - side + top, start + side + top, end + side + top, end - side + top], Concrete, Vector3.Up);
            AddFacing([start + side + top, start + side + bottom, end + side + bottom, end + side + top], Steelwork, side);
            AddFacing([start - side + top, start - side + bottom, end - side + bottom, end - side + top], Steelwork, -side);
        }

        /// <summary>A quad turned to face the way it should, lit as it faces.</summary>
        void AddFacing(Vector3[] quad, Color colour, Vector3 outward)
        {
            var normal = Vector3.Cross(quad[2] - quad[0], quad[3] - quad[0]).Normalized;
            if (Vector3.Dot(normal, outward) < 0)
                (quad, normal) = ([quad[3], quad[2], quad[1], quad[0]], -normal);
            foreach (var corner in quad)
                Add(corner, normal, Vector2.Zero, colour, 0);
        }

        public Mesh? ToMesh()
        {
            if (positions.Count == 0)
                return null;

            int[] quad = [0, 1, 2, 0, 2, 3];
            return new Mesh("Skyline")
            {
                Positions = [.. positions],
                Normals = [.. normals],
                Uvs = [.. uvs],
                Colors = [.. colours],
                Extras = [.. extras],
                Indices = [.. Enumerable.Range(0, positions.Count / 4 * 6).Select(i => i / 6 * 4 + quad[i % 6])],
            };
        }

        /// <param name="windows">Above 1 on a wall, which then has rows of windows; see <c>buildings.frag</c>.</param>
        void Add(Vector3 position, Vector3 normal, Vector2 uv, Color colour, float windows)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
            colours.Add(colour.WithAlpha(1).ToRgba32());
            extras.Add(new Vector4(0, 0, 0, windows));
        }
    }
}
