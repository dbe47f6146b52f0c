using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>
/// The stand an aircraft is parked on: an apron of the airports' concrete with its lead-in line, the stands beside it
/// and the stains that aircraft leave; and beyond it, behind the tails, a taxiway and a runway in grass that is mown and
/// worn in patches, hangars, a terminal, a tower and sheds far off, and a line of trees on the horizon all round.
/// </summary>
static class Floor
{
    const float HalfWidthM = 150_000;
    const float SlabM = 5;
    const float FilletRadiusM = 36;

    /// <summary>The length of the taxiway and the runway beyond the stands.</summary>
    const float LengthM = 3400;

    public static Mesh Plain()
    {
        // Rings that grow tenfold keep the triangles near the subject small enough to be drawn exactly.
        float[] steps = [-HalfWidthM, -10_000, -1000, -100, 100, 1000, 10_000, HalfWidthM];
        var rows = steps.Select(z => steps.Select(x => new Vector3(x, 0, z)).ToArray()).ToList();
        var mesh = new MeshBuilder().Sheet(rows, Vector3.Up).ToMesh("Floor");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / SlabM)];
        return mesh;
    }

    /// <summary>The subject stands with its nose toward +z and its middle over the origin.</summary>
    public static Node Under(Box subject)
    {
        // A sheet that shows one type after another is laid out for a wide-body.
        var stand = subject.IsEmpty ? new Stand(70, 35, 65) : new Stand(subject.Max.Z - subject.Min.Z, subject.Max.Z,
            subject.Max.X - subject.Min.X);
        var floor = new Node("Floor")
        {
            new MeshRenderer(Concrete(stand), ApronLook.Concrete) { CastsShadows = false },
        };
        floor.LocalPosition = new(0, subject.IsEmpty ? 0 : subject.Min.Y, 0);
        Add(floor, "Grass", Grass(), ApronLook.Grass);
        Add(floor, "Stand markings", Markings(stand), ApronLook.Paint);
        var farField = stand.Apron.Back;
        Add(floor, "Taxiway", Strip(farField - 70, 23), ApronLook.Asphalt);
        Add(floor, "Runway", Strip(farField - 330, 45), ApronLook.Runway);
        Add(floor, "Field markings", FieldMarkings(farField), ApronLook.Paint);
        Add(floor, "Buildings", Buildings(farField), ApronLook.Structure);
        Add(floor, "Tree line", TreeLine(), ApronLook.Foliage);
        return floor;
    }

    static void Add(Node floor, string name, Mesh mesh, Material material) =>
        floor.Add(new Node(name) { new MeshRenderer(mesh, material) { CastsShadows = false } });

    /// <summary>Where the nose wheel stops, the taxi lane ahead of it, and the stands' pitch.</summary>
    readonly record struct Stand(float LengthM, float NoseZ, float SpanM)
    {
        public float StopZ => NoseZ - LengthM * 0.11f;
        public float LaneZ => StopZ + 22 + FilletRadiusM;
        public float PitchM => MathF.Max(SpanM + 12, 40);

        /// <summary>The apron runs from this side of the taxi lane to well behind the tails.</summary>
        public (float Left, float Right, float Back, float Front) Apron =>
            (-PitchM * 7, PitchM * 7, NoseZ - LengthM - 320, LaneZ + 45);
    }

    static Mesh Concrete(Stand stand)
    {
        const float CellM = 4;
        var (left, right, back, front) = stand.Apron;
        var builder = new MeshBuilder();
        builder.Surface((int)((right - left) / CellM), (int)((front - back) / CellM),
            (u, v) => new Vector3(float.Lerp(left, right, u), 0, float.Lerp(back, front, v)), Vector3.Up);
        // Pours of a different age, and the oil and rubber that aircraft leave where they stand, break up the repeat of
        // the slabs.
        var spots = Stains(stand);
        builder.Shade(0, (position, _) =>
        {
            var age = 0.06f * Noise.Gradient(position.X / 70, position.Z / 70, 3)
                + 0.035f * Noise.Gradient(position.X / 19, position.Z / 19, 4);
            var dirt = spots.Sum(spot =>
            {
                var offset = (position.XZ - spot.Centre) / spot.Size;
                return spot.Depth * MathF.Exp(-offset.LengthSquared());
            });
            var grain = 0.6f + 0.8f * Noise.Gradient(position.X / 2.5f, position.Z / 2.5f, 5);
            return Color.White * (0.93f + age - MathF.Min(0.3f, dirt * grain));
        });
        var mesh = builder.ToMesh("Apron");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / ApronLook.ConcreteTileM)];
        return mesh;
    }

    /// <summary>
    /// Oil and rubber on each stand: where the nose wheel stops, under the main wheels and the engines, and at the tail.
    /// </summary>
    static List<(Vector2 Centre, Vector2 Size, float Depth)> Stains(Stand stand)
    {
        var (left, right, _, _) = stand.Apron;
        var (length, span) = (stand.LengthM, stand.SpanM);
        (float AcrossShare, float BackShare, float Width, float Length, float Depth)[] spots =
        [
            (0, 0, 2.2f, 5, 0.12f), (0, 0.52f, span * 0.09f, length * 0.08f, 0.1f), (-0.17f, 0.4f, 3, 4, 0.14f),
            (0.17f, 0.4f, 3, 4, 0.14f), (-0.3f, 0.34f, 2.5f, 3.5f, 0.1f), (0.3f, 0.34f, 2.5f, 3.5f, 0.1f),
            (0, 0.9f, 2.5f, 4, 0.1f), (0, -0.35f, 1.4f, length * 0.2f, 0.07f),
        ];
        var stains = new List<(Vector2, Vector2, float)>();
        for (var column = (int)(left / stand.PitchM) + 1; column * stand.PitchM < right; column++)
        {
            var middle = column * stand.PitchM;
            foreach (var (spot, (across, backShare, width, spotLength, depth)) in spots.Index())
            {
                var size = 0.7f + 0.6f * Noise.Hash01(column, spot, 5);
                var nudge = new Vector2(Noise.Hash01(column, spot, 6) - 0.5f, Noise.Hash01(column, spot, 7) - 0.5f) * 2;
                var centre = new Vector2(middle + across * span, stand.StopZ - backShare * length) + nudge;
                stains.Add((centre, new Vector2(width, spotLength) * size, depth * (0.6f + 0.8f * Noise.Hash01(column, spot, 8))));
            }
        }
        return stains;
    }

    /// <summary>
    /// A field round the apron, a little below it, out to the horizon: mown in broad strips and dried or greener in
    /// patches, so that it is not one green.
    /// </summary>
    static Mesh Grass()
    {
        float[] near = [0, 150, 300, 450, 600, 800, 1000, 1250, 1500, 1800, 2200, 2700, 3400, 4500, 6000, 10_000, HalfWidthM];
        float[] steps = [.. near.Skip(1).Reverse().Select(step => -step), .. near];
        var rows = steps.Select(z => steps.Select(x => new Vector3(x, -0.08f, z)).ToArray()).ToList();
        var builder = new MeshBuilder().Sheet(rows, Vector3.Up);
        builder.Shade(0, (position, _) =>
        {
            var (x, z) = (position.X, position.Z);
            var patches = 0.09f * Noise.Gradient(x / 420, z / 420, 11) + 0.05f * Noise.Gradient(x / 130, z / 130, 12);
            var mown = MathF.Abs(z) < 8000 && ((int)MathF.Floor(z / 150) & 1) == 0 ? 0.05f : 0;
            var dry = MathF.Max(0, Noise.Gradient(x / 700, z / 700, 13));
            return Color.Lerp(Color.White * (0.94f + patches + mown), new Color(1.22f, 1.08f, 0.78f), dry * 0.45f);
        });
        var mesh = builder.ToMesh("Grass");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / ApronLook.GrassTileM)];
        return mesh;
    }

    /// <summary>A paved strip across the field, square to the stands, centred at <paramref name="z"/>.</summary>
    static Mesh Strip(float z, float width)
    {
        var mesh = new MeshBuilder().Panel(new(0, -0.02f, z), new(0, 0, -width), new(LengthM, 0, 0)).ToMesh("Strip");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / ApronLook.ConcreteTileM)];
        return mesh;
    }

    /// <summary>The taxiway's yellow centre line and the runway's white dashes and edges.</summary>
    static Mesh FieldMarkings(float farField)
    {
        var paint = new MeshBuilder().Paint(ApronLook.Yellow);
        paint.Panel(new(0, 0, farField - 70), new(0, 0, -0.3f), new(LengthM, 0, 0));
        paint.Paint(Color.White * 0.92f);
        var runway = farField - 330;
        foreach (var edge in (float[])[-21.5f, 21.5f])
            paint.Panel(new(0, 0, runway + edge), new(0, 0, -0.9f), new(LengthM, 0, 0));
        for (var x = -LengthM / 2 + 30; x < LengthM / 2; x += 60)
            paint.Panel(new(x, 0, runway), new(0, 0, -0.9f), new(30, 0, 0));
        return paint.ToMesh("Field markings");
    }

    /// <summary>
    /// Far beyond the runway, where they stand small above the field: two hangars, a terminal with its glass front and a
    /// tower by it, and a scatter of sheds and low offices.
    /// </summary>
    static Mesh Buildings(float farField)
    {
        var (back, wall, roof) = (farField - 520, Color.Hex(0xEEEFEC), Color.Hex(0xB4B8BB));
        var mesh = new MeshBuilder();

        // The hangars, each with the dark face of its door toward the field.
        foreach (var (x, width, height) in ((float, float, float)[])[(-760, 95, 27), (-640, 80, 24)])
        {
            var centre = new Vector3(x, height / 2, back - 40);
            mesh.Paint(Color.Hex(0xE8ECEE)).Box(centre, new(width, height, 70));
            mesh.Paint(Color.Hex(0x9AA3AA)).Panel(new(x, height * 0.42f, back - 4.8f), new(width * 0.42f, 0, 0),
                new(0, height * 0.4f, 0));
            mesh.Paint(roof).Box(centre + new Vector3(0, height / 2 + 1, 0), new(width - 2, 2, 68));
        }

        // The terminal: a long, low hall, its glass front under a deep roof, and piers reaching out from it.
        var terminal = new Vector3(520, 8, back - 60);
        mesh.Paint(wall).Box(terminal, new(460, 16, 70));
        mesh.Paint(Color.Hex(0x7D93A4)).Box(terminal + new Vector3(0, 0.5f, 35.2f), new(452, 6, 0.5f));
        mesh.Paint(roof).Box(terminal + new Vector3(0, 8.8f, 2), new(470, 1.6f, 78));
        foreach (var pier in (float[])[-150, 20, 170])
            mesh.Paint(wall).Box(new(terminal.X + pier, 3.5f, back + 20), new(16, 7, 90));

        // The tower, beside the terminal: a shaft, and its cab of dark glass under a flat cap.
        var tower = new Vector2(210, back - 90);
        mesh.Paint(Color.Hex(0xE4E4DF)).Cylinder(tower.AtHeight(0), tower.AtHeight(32), 3.5f, 10);
        mesh.Paint(Color.Hex(0x4C5A66)).Cylinder(tower.AtHeight(32), tower.AtHeight(36.5f), 6.5f, 10);
        mesh.Paint(Color.Hex(0xCFD2D4)).Cylinder(tower.AtHeight(36.5f), tower.AtHeight(37.7f), 7.3f, 10);

        // Sheds and offices, in a loose row on either side.
        for (var i = 0; i < 26; i++)
        {
            var x = -2400 + i * 190 + 80 * (Noise.Hash01(i, 1, 21) - 0.5f);
            if (MathF.Abs(x + 700) < 120 || MathF.Abs(x - 400) < 330)
                continue;
            var size = new Vector3(30 + 60 * Noise.Hash01(i, 2, 21), 6 + 10 * Noise.Hash01(i, 3, 21),
                25 + 35 * Noise.Hash01(i, 4, 21));
            var z = back - 30 - 160 * Noise.Hash01(i, 5, 21);
            var tint = 0.82f + 0.2f * Noise.Hash01(i, 6, 21);
            mesh.Paint(Color.Lerp(wall, Color.Hex(0xB9AF9C), Noise.Hash01(i, 7, 21)) * tint).Box(new(x, size.Y / 2, z), size);
        }
        return mesh.ToMesh("Buildings");
    }

    /// <summary>
    /// A ragged line of trees all round, kilometres out, with a second, darker line a little beyond it where the first
    /// thins, so that the field ends in woods, not in a ruler-straight edge.
    /// </summary>
    static Mesh TreeLine()
    {
        const int Steps = 1440;
        var mesh = new MeshBuilder();
        foreach (var (radius, tallest, seed, shade) in ((float, float, int, float)[])[(2600, 20, 31, 1), (3300, 26, 32, 0.9f)])
        {
            var bottom = new Vector3[Steps + 1];
            var top = new Vector3[Steps + 1];
            for (var i = 0; i <= Steps; i++)
            {
                var turn = i % Steps * MathF.Tau / Steps;
                var reach = radius * (1 + 0.12f * Noise.Gradient(i / 90.0, 0.5, seed));
                var ground = new Vector3(MathF.Sin(turn) * reach, -0.1f, MathF.Cos(turn) * reach);
                // Single crowns, clumps of them and gaps between woods.
                var crowns = 0.55f + 0.22f * Noise.Gradient(i / 1.3, 1.5, seed) + 0.2f * Noise.Gradient(i / 6.0, 2.5, seed)
                    + 0.35f * Noise.Gradient(i / 40.0, 3.5, seed);
                (bottom[i], top[i]) = (ground, ground + Vector3.Up * tallest * MathF.Max(0.15f, crowns));
            }
            var first = mesh.VertexCount;
            mesh.TwoSided(() => mesh.Sheet([bottom, top]));
            mesh.Shade(first, (position, _) => Color.Lerp(Color.Hex(0x3D4C2E), Color.Hex(0x5A6A3E),
                0.5f + 0.5f * Noise.Gradient(position.X / 300, position.Z / 300, 33)) * shade);
        }
        return mesh.ToMesh("Tree line");
    }

    /// <summary>
    /// Each stand's lead-in line, turning in from the taxi lane, with its stop bars; the lane's own line; and the red
    /// lines between the stands.
    /// </summary>
    static Mesh Markings(Stand stand)
    {
        const float LineM = 0.36f, BorderM = 0.8f, Lift = 0.01f;
        var (left, right, _, _) = stand.Apron;
        var paint = new MeshBuilder();
        foreach (var (color, width) in ((Color, float)[])[(ApronLook.Black.WithAlpha(0.6f), BorderM), (ApronLook.Yellow, LineM)])
        {
            paint.Paint(color);
            Line(paint, [new(left, stand.LaneZ), new(right, stand.LaneZ)], width);
            for (var x = 0f; x < right - stand.PitchM / 2; x += stand.PitchM)
            {
                foreach (var middle in x == 0 ? [0f] : (float[])[-x, x])
                {
                    var (from, turn) = (new Vector2(middle, stand.StopZ), new Vector2(middle, stand.LaneZ - FilletRadiusM));
                    Line(paint, [from, turn], width);
                    foreach (var side in (int[])[-1, 1])
                    {
                        var centre = new Vector2(middle + side * FilletRadiusM, stand.LaneZ - FilletRadiusM);
                        Line(paint, [.. Steps.Map(10, t => centre + FilletRadiusM *
                            new Vector2(-side * MathF.Cos(t * MathF.PI / 2), MathF.Sin(t * MathF.PI / 2)))], width);
                    }
                    if (color == ApronLook.Yellow)
                    {
                        // The stop bars, across the line at the nose wheel and ahead of it for shorter types.
                        foreach (var aheadM in (float[])[0, 2.5f, 5])
                            Line(paint, [new(middle - 1.6f, stand.StopZ + aheadM), new(middle + 1.6f, stand.StopZ + aheadM)], 0.3f);
                    }
                }
            }
        }
        paint.Paint((ApronLook.Red * 0.8f).WithAlpha(0.8f));
        for (var x = stand.PitchM / 2; x < right; x += stand.PitchM)
        {
            foreach (var edge in (float[])[-x, x])
                Line(paint, [new(edge, stand.LaneZ - 12), new(edge, stand.NoseZ - stand.LengthM - 15)], 0.2f);
        }
        return paint.ToMesh("Stand markings");

        void Line(MeshBuilder builder, Vector2[] points, float width)
        {
            for (var i = 1; i < points.Length; i++)
            {
                var (from, to) = (points[i - 1], points[i]);
                var along = to - from;
                var across = Vector2.Normalize(new Vector2(along.Y, -along.X)) * width;
                // Each piece reaches a little past its ends, so that a bend shows no gap.
                var reach = Vector2.Normalize(along) * width * 0.5f;
                builder.Panel(((from + to) / 2).AtHeight(Lift), across.AtHeight(0), (along + reach).AtHeight(0));
            }
        }
    }
}
