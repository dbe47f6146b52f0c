using Zephrin.Content;

namespace Zephrin.Studio;

/// <summary>
/// The stand an aircraft is parked on: an apron of the airports' concrete with its lead-in line, the stands beside it
/// and the stains that aircraft leave, and grass out to the horizon beyond.
/// </summary>
static class Floor
{
    const float HalfWidthM = 150_000;
    const float SlabM = 5;
    const float FilletRadiusM = 36;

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

    /// <summary>A field round the apron, a little below it, out to the horizon.</summary>
    static Mesh Grass()
    {
        float[] steps = [-HalfWidthM, -10_000, -1500, -400, 0, 400, 1500, 10_000, HalfWidthM];
        var rows = steps.Select(z => steps.Select(x => new Vector3(x, -0.08f, z)).ToArray()).ToList();
        var mesh = new MeshBuilder().Sheet(rows, Vector3.Up).ToMesh("Grass");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / ApronLook.GrassTileM)];
        return mesh;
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
