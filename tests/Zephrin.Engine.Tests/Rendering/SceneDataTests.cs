/*
 * Checks the data that scenes are made of without opening a window: merged meshes, encoded images,
 * material copies, camera rays and particle counts. The tests share nothing with one another;
 * those that need nodes or time use the Stage and Run.
 */
namespace Zephrin.Tests;

public sealed class SceneDataTests : EngineTest
{
    [Fact]
    public void MergingPlacesPiecesBySlotAndKeepsMirroredOnesFacingOut()
    {
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh();
        // Takes the unit box to x from 9 to 11 and turns its triangles inside out, which Merge has
        // to undo.
        var mirrored = Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 0);
        var merged = Mesh.Merge("Both", [new(box, mirrored, Slot: 1), new(box, Matrix4x4.Identity)]);

        // Sorted by slot, not by order given: the plain box in slot 0 comes first, each box having
        // 12 * 3 = 36 indices.
        Assert.Equal([new SubMesh(0, 36), new SubMesh(36, 36)], merged.SubMeshes);
        Assert.Equal(new Box(new(-0.5f), new(11, 0.5f, 0.5f)), merged.Bounds);
        Assert.True(merged.Positions[merged.Indices[36]].X > 8);
        var carried = merged.Normals;
        // Recalculated normals follow the winding, so they would point the opposite way had the
        // mirrored triangles not been reversed.
        Assert.Equal(carried, merged.RecalculateNormals().Normals, (a, b) => Vector3.Distance(a, b) < 1e-4f);
    }

    [Fact]
    public void AnImageSurvivesEncodingAndADamagedOneIsRefused()
    {
        var texture = Texture.Generate(64, 32, (x, y) => new(Noise.Hash01(x, y), y / 32f, 0));
        var png = texture.EncodePng();
        Assert.Equal(texture.Pixels, Texture.Decode(png)!.Pixels);
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Texture.Decode("not an image"u8));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void AnOwnMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        var shared = new Material().Set("uAngle", 1);
        var renderer = new MeshRenderer(null, shared);
        renderer.OwnMaterial.Set("uAngle", 2);
        // A second copy here would lose the value just set.
        Assert.Same(renderer.Material, renderer.OwnMaterial);
        Assert.Equal((1, 2), (shared.GetFloat("uAngle"), renderer.Material.GetFloat("uAngle")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRayThroughAPointsPixelMeetsThePoint(bool orthographic)
    {
        var camera = Stage.Create("Camera").Add(new Camera { Orthographic = orthographic });
        (camera.Node.Position, camera.Node.Euler) = (new(5, 6, 7), new(20, 130, 10));
        var point = camera.Node.ToWorld(new(2, 1, 30));

        var pixel = camera.WorldToScreen(point);
        // Right of and above the middle: screen Y grows upwards here.
        Assert.True(pixel is { X: > 640, Y: > 360 });
        Assert.Equal(30, pixel.Z, 0.001f);
        var ray = camera.ScreenRay(pixel.XY);
        Assert.True(Vector3.Distance(ray.At(Vector3.Distance(ray.Origin, point)), point) < 0.001f);
    }

    [Fact]
    public void AnEmitterKeepsItsRateAndItsParticlesDieOut()
    {
        var emitter = Stage.Create("Smoke").Add(new ParticleEmitter { Rate = 45, Lifetime = 2, Variety = 0 });
        Run(5);
        // A rate of 45 over a lifetime of 2 keeps 90 alive once 2 seconds have passed.
        Assert.InRange(emitter.Count, 88, 92);
        emitter.Stop();
        Run(2.1);
        Assert.Equal(0, emitter.Count);
    }
}
