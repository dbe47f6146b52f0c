namespace Zephrin.Studio;

/// <summary>Concrete slabs of five metres, out to the horizon.</summary>
static class Floor
{
    const float HalfWidthM = 150_000;
    const float SlabM = 5;
    const int Pixels = 256;

    public static Mesh Plain()
    {
        // Rings that grow tenfold keep the triangles near the subject small enough to be drawn exactly.
        float[] steps = [-HalfWidthM, -10_000, -1000, -100, 100, 1000, 10_000, HalfWidthM];
        var rows = steps.Select(z => steps.Select(x => new Vector3(x, 0, z)).ToArray()).ToList();
        var mesh = new MeshBuilder().Sheet(rows, Vector3.Up).ToMesh("Floor");
        mesh.Uvs = [.. mesh.Positions.Select(position => position.XZ / SlabM)];
        return mesh;
    }

    public static Node Under(Box subject)
    {
        var slab = Texture.Generate(Pixels, Pixels, (x, y) =>
            Color.Hex(0x77766F) * (x == 0 || y == 0 ? 0.6f : 0.94f + 0.12f * Noise.Hash01(x, y)));
        var material = new Material("Floor") { Texture = slab, Roughness = 0.9f, DepthOrder = -4 };
        var floor = new Node("Floor") { new MeshRenderer(Plain(), material) { CastsShadows = false } };
        floor.LocalPosition = new(0, subject.IsEmpty ? 0 : subject.Min.Y, 0);
        return floor;
    }
}
