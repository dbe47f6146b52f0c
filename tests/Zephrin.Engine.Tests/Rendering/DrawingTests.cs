/*
 * Checks the renderer by drawing small scenes into an OpenGL window and reading back pixels, draw
 * statistics or memory figures. Each test hands its body to InWindow, which opens the window,
 * attaches the driver, makes the camera and detaches at the end, so the camera field and the
 * drawing helpers are of use only inside that body. Wall, Ground and Place put things on the
 * Stage, which Renderer.Capture then draws. Centre and ChangedPixels draw a new frame at each
 * call, so a change to the scene shows in the next reading. Walls are unlit unless a test says
 * otherwise, which lets their colours be compared exactly.
 */
namespace Zephrin.Tests;

/// <summary>Draws with the real driver and looks at the pixels. The camera stands at the origin and looks along +z.</summary>
public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Width and height of the window in pixels. Sample points are mostly given as fractions of it,
    /// but a few tests use fixed pixels or counts that were chosen for 200.
    /// </summary>
    const int Size = 200;

    /// <summary>
    /// Spans -1 to 1 in x and y and faces -z, towards a camera at the origin. A half turn about y
    /// therefore shows its back. Having two triangles, it makes the triangle counts below easy to
    /// work out.
    /// </summary>
    static readonly Mesh Square = new MeshBuilder()
        .Quad(new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)).ToMesh("Square");

    /// <summary>
    /// Null until InWindow sets it, just before it runs the body of the test.
    /// </summary>
    Camera camera = null!;

    /// <summary>
    /// Two walls a small gap apart must sort correctly at each distance. The gap grows from 0.0001
    /// at 0.3 to 2 at 150,000, so depth has to resolve finely near the camera and still tell
    /// surfaces apart far away, all with one far clip.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DepthTellsSurfacesApartFromTheCockpitToTheHorizon(bool clipControl) => InWindow(clipControl, () =>
    {
        // Must lie beyond the farthest wall, which stands at 150,002.
        camera.FarClip = 200_000;
        foreach (var (distance, gap) in new[] { (0.3f, 0.0001f), (300, 0.01f), (150_000, 2) })
        {
            // Each way round, so that the order of drawing cannot be what decides.
            var (first, second) = (Wall(distance, Color.Red), Wall(distance + gap, Color.Green));
            // The red wall was placed first and is the nearer one. After the swap below the green
            // wall is nearer, so a renderer that merely let the first or the last drawn win would
            // fail one of the two checks.
            Assert.Equal(Color.Red, Centre());
            (first.Node.Position, second.Node.Position) = (second.Node.Position, first.Node.Position);
            Assert.Equal(Color.Green, Centre());
            // The next pair stands farther away and would be hidden behind this one.
            first.Enabled = second.Enabled = false;
        }
    });

    /// <summary>
    /// Both squares lie at y = -40, so depth alone cannot settle which one shows. The order must
    /// decide, and at each pixel: a single green one fails the test.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHigherOrderShowsAllOverOnePlane(bool clipControl) => InWindow(clipControl, () =>
    {
        var (paint, pavement) = (Ground(Color.Red, 9000), Ground(Color.Green, 7000));
        paint.Material.DepthOrder = 1;
        // Turns the pavement within its plane, so that its triangles do not match those of the
        // paint and rounding of depth can differ from pixel to pixel.
        pavement.Node.Rotate(new(0, 0, 30));
        var pixels = Renderer.Capture().Pixels;
        Assert.Contains(Color.Red.ToRgba32(), pixels);
        Assert.DoesNotContain(Color.Green.ToRgba32(), pixels);
    });

    /// <summary>
    /// Goes through the reasons a wall shows or not, one change at a time, with the red wall at 1
    /// standing before the green one at 5.
    /// </summary>
    [Fact]
    public void MasksBackFacesAndTheInteriorDecideWhatShows() => InWindow(() =>
    {
        var (near, far) = (Wall(1, Color.Red), Wall(5, Color.Green));
        far.Node.Layer = 3;
        // Layer 3 now counts as interior, which is drawn over the rest: green shows although red
        // is nearer.
        camera.InteriorMask = 1 << 3;
        Assert.Equal(Color.Green, Centre());
        // Clears only bit 3, so the green wall is not drawn at all, interior or not.
        camera.Mask = ~(1 << 3);
        Assert.Equal(Color.Red, Centre());
        // A negative scale on one axis reverses the winding of the triangles. The wall still faces
        // the camera, so the renderer must allow for the mirroring when it picks out back faces.
        near.Node.LocalScale = new(-1, 1, 1);
        Assert.Equal(Color.Red, Centre());
        // Now the back really is turned to the camera. With green masked out, only the black
        // background is left.
        near.Node.Euler = new(0, 180, 0);
        Assert.Equal(Color.Black, Centre());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInteriorShowsThroughItsHolesPastItsBackFacesAndItsHigherOrderOnAPlane(bool clipControl) =>
        InWindow(clipControl, () =>
        {
            // Whatever the software renderer lays down first must carve the same holes and skip the same faces.
            (Gpu.IsSoftware, camera.InteriorMask) = (true, 1 << 3);
            // One clear texel and one white one. Nearest filtering keeps a hard edge between them,
            // so the cutout removes one half of the red wall and leaves the other solid.
            var halves = Texture.Generate(2, 1, (column, _) => column == 0 ? Color.Clear : Color.White)
                .Sampled(TextureWrap.Clamp, TextureFilter.Nearest);
            var screen = Wall(1, Color.Red);
            screen.Material = new() { Color = Color.Red, Unlit = true, Blending = Blending.Cutout, Texture = halves };
            // Nearest of all, but with its back to the camera. Were it not skipped, it would cover
            // both sample points with white.
            var turned = Wall(0.5f, Color.White);
            turned.Node.Euler = new(0, 180, 0);
            // Both stand at distance 3, so only the decal's higher DepthOrder makes blue show
            // through the hole.
            var (wall, decal) = (Wall(3, Color.Green), Wall(3, Color.Blue));
            decal.Material.DepthOrder = 1;
            foreach (var part in new[] { screen, turned, wall, decal })
                part.Node.Layer = 3;

            var picture = Renderer.Capture();
            var seen = new[] { picture.GetPixel(Size / 4, Size / 2), picture.GetPixel(3 * Size / 4, Size / 2) };
            // Sorting by red puts blue (0) before red (1), so the check does not depend on which
            // half has the hole.
            Assert.Equal([Color.Blue, Color.Red], seen.OrderBy(color => color.R));
        });

    /// <summary>
    /// One camera films a wall that the main camera cannot see, and its target is the texture of a
    /// screen in the interior. The bezel before the screen must still cover it.
    /// </summary>
    [Fact]
    public void AScreenShowsThePictureOfItsOwnFrameBehindWhatStandsBeforeIt() => InWindow(() =>
    {
        // A screen is drawn after the rest of the interior, and must still show just where it did.
        (Gpu.IsSoftware, camera.InteriorMask, camera.Mask) = (true, 1 << 3, ~(1 << 4));
        var filmed = Wall(1, Color.Red);
        filmed.Node.Layer = 4;
        var filming = Place(new Camera { Background = CameraBackground.Color, Mask = 1 << 4, Target = new(16, 16) },
            Vector3.Zero);
        var (screen, bezel) = (Wall(2, Color.White), Wall(1.5f, Color.Blue));
        Wall(5, Color.Green);
        screen.Material.Texture = filming.Target;
        // The bezel spans 1.5 to each side, so moving it by -1.5 makes it reach from x = -3 to 0
        // and cover just the left half of the view.
        bezel.Node.Position += new Vector3(-1.5f, 0, 0);
        screen.Node.Layer = bezel.Node.Layer = 3;

        Color[] Seen()
        {
            var picture = Renderer.Capture();
            return [picture.GetPixel(Size / 4, Size / 2), picture.GetPixel(3 * Size / 4, Size / 2)];
        }

        Assert.Equal([Color.Blue, Color.Red], Seen());
        // The very next capture must show white. A screen that showed the target as the frame
        // before had left it would still be red.
        filmed.Material.Color = Color.White;
        Assert.Equal([Color.Blue, Color.White], Seen());
    });

    /// <summary>
    /// Row 0 is the top of a picture, both in textures and in what is read back. The test follows
    /// it on screen and then through a render texture, where a missing or doubled flip would swap
    /// the two colours.
    /// </summary>
    [Fact]
    public void TexturesStandUprightAndFollowChangesAlsoThroughARenderTexture() => InWindow(() =>
    {
        var texture = Texture.Generate(1, 2, (_, row) => row == 0 ? Color.Red : Color.Blue);
        Wall(1, Color.White).Material.Texture = texture.Sampled(TextureWrap.Clamp, TextureFilter.Nearest);
        Assert.Equal(Color.Red, Renderer.Capture().GetPixel(Size / 2, 10));

        // Writes to the array behind a texture that has already been drawn. MarkChanged tells the
        // renderer about the edit, and the wall must show it although it was given the texture
        // earlier.
        texture.Pixels[0] = Color.Green.ToRgba32();
        texture.MarkChanged(0, 1);
        camera.Target = new(16, 16);
        camera.RenderOnce();
        var copy = camera.Target.ReadBack();
        Assert.Equal([Color.Green, Color.Blue], [copy.GetPixel(8, 1), copy.GetPixel(8, 14)]);
    });

    /// <summary>
    /// Of 150 squares, 50 stand in view from z = 20 to 24.9, 50 stand behind the camera and 50 lie
    /// beyond their MaxDistance of 5. The 50 seen share mesh and material, which makes one draw of
    /// 50 * 2 = 100 triangles.
    /// </summary>
    [Fact]
    public void LikeThingsShareADrawAndUnseenOnesCostNothing() => InWindow(() =>
    {
        var material = new Material { Unlit = true };
        foreach (var z in Enumerable.Range(0, 50).Select(i => 20 + i * 0.1f))
        {
            Place(new MeshRenderer(Square, material), new(0, 0, z));
            Place(new MeshRenderer(Square, material), new(0, 0, -z));
            Place(new MeshRenderer(Square, material) { MaxDistance = 5 }, new(0, 0, z));
        }

        Renderer.Capture();
        Assert.Equal((1, 100), (Renderer.Statistics.DrawCalls, Renderer.Statistics.Triangles));
    });

    /// <summary>
    /// Measures before, during and after the life of one mesh and one texture, and compares the
    /// differences with sizes worked out from their arrays.
    /// </summary>
    [Fact]
    public void TheMemoryFiguresFollowTexturesAndMeshesOntoTheGpuAndOff() => InWindow(() =>
    {
        // An empty frame is drawn first, so that what the renderer sets up for itself is part of
        // the baseline and not put down to the wall.
        Renderer.Capture();
        var before = Settled();
        var mesh = new MeshBuilder().Surface(4, 4, (x, y) => new(2 * x - 1, 2 * y - 1, 0)).ToMesh("Grid");
        var texture = Texture.Generate(64, 32, (column, _) => column % 2 == 0 ? Color.Red : Color.Blue);
        var wall = Place(new MeshRenderer(mesh, new Material { Texture = texture, Unlit = true }), new(0, 0, 3));
        Renderer.Capture();

        var drawn = Settled();
        // Without block compression the product is taken in whole numbers from the left: 64 * 32 *
        // 4 * 4 / 3 = 32,768 / 3 = 10,922 bytes.
        var expected = Gpu.HasBlockCompression ? BlockCompression.Encode(texture.Pixels, 64, 32).Bytes : 64 * 32 * 4 * 4 / 3;
        Assert.Equal(expected, drawn.TextureBytes - before.TextureBytes);
        // The generated picture's array stays with it.
        Assert.Equal(mesh.ArrayBytes + 64 * 32 * 4, drawn.CpuCopyBytes - before.CpuCopyBytes);
        // Indices go in 16 bits where they fit.
        var onGpu = mesh.ArrayBytes - mesh.Indices.Length * sizeof(ushort);
        // ArrayBytes counts each index at four bytes; taking off two for each gives the size with
        // 16-bit indices. Up to 4096 bytes more are accepted for buffers that are not the mesh's
        // own.
        Assert.InRange(drawn.BufferBytes - before.BufferBytes, onGpu, onGpu + 4096);

        // No frame is drawn after this, so nothing can put the texture or the mesh back on the GPU
        // before the last measurement.
        wall.Enabled = false;
        texture.Dispose();
        mesh.Dispose();
        var freed = Settled();
        Assert.Equal((before.TextureBytes, before.CpuCopyBytes), (freed.TextureBytes, freed.CpuCopyBytes));
        Assert.InRange(freed.BufferBytes - before.BufferBytes, 0, 4096);
    });

    [Theory]
    [InlineData(4)]
    [InlineData(70_000)]
    public void AMeshDrawsFromItsOwnVerticesWhetherItsIndicesFitIn16BitsOrNot(int vertexCount) => InWindow(() =>
    {
        // Only the last four vertices stand in view; an index cut to 16 bits would point at one far off to the side.
        var positions = Enumerable.Repeat(new Vector3(50, 50, 0), vertexCount).ToArray();
        // With 70,000 vertices the square sits at 69,996 to 69,999. Cut to 16 bits, index 69,996
        // would become 4,460, one of the filler vertices, and the square would vanish. With 4
        // vertices the offset is 0.
        Square.Positions.CopyTo(positions, vertexCount - 4);
        var mesh = new Mesh("Large")
        {
            Positions = positions, Indices = [.. Square.Indices.Select(index => index + vertexCount - 4)],
        };
        Place(new MeshRenderer(mesh, Flat(Color.Red)), new(0, 0, 2)).Node.LocalScale = new(2);

        Assert.Equal(Color.Red, Centre());
    });

    /// <summary>Whatever earlier tests left behind to be collected is collected first, so that no finaliser moves the figures.</summary>
    static GraphicsMemory Settled()
    {
        // Collect only queues the finalisers, which run on a thread of their own. Without the wait
        // they could still be changing the figures while Measure reads them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GraphicsMemory.Measure();
    }

    /// <summary>
    /// Draws the same picture twice, first from the plain texture and then from a prepared copy,
    /// and compares the two frames as well as the memory that the copy takes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureKeptInBlocksShowsItsColoursItsWayUpAndWhereItIsClear(bool withClearCorner) => InWindow(() =>
    {
        // A driver without block compression fails here, since the comparison below would then say
        // nothing about blocks.
        Assert.True(Gpu.HasBlockCompression);
        Color[] paints = [Color.Red, Color.Hex(0x2050C0), Color.Hex(0xE0C020), Color.Hex(0x304830)];

        // Two paints to each block, in stripes, and each block a different pair.
        var texture = Texture.Generate(8, 8, (x, y) =>
            withClearCorner && x >= 4 && y < 4 ? Color.Clear : paints[(y / 4 * 2 + x / 4 + x % 2) % 4]);
        // Linear filtering and alpha blending apply to both drawings, so differences come from the
        // way the pixels are kept.
        var wall = Wall(2, Color.White);
        (wall.Material.Texture, wall.Material.Blending) = (texture.Sampled(TextureWrap.Clamp, TextureFilter.Linear), Blending.Alpha);
        var exact = Renderer.Capture();
        var copy = Texture.FromPixels(8, 8, [.. texture.Pixels]).Sampled(TextureWrap.Clamp).Prepared();
        wall.Material.Texture = copy;
        // Taken after the copy is assigned but before it is drawn, so the growth measured below is
        // its upload. It must be at least 1 byte and at most 128, half of the 256 that 64 pixels
        // take at four bytes each.
        var held = Settled().TextureBytes;
        var picture = Renderer.Capture();

        Assert.InRange(GraphicsMemory.Measure().TextureBytes - held, 1, 8 * 8 * 4 / 2);
        AssertShowsAlike(exact, picture);
    });

    [Fact]
    public void APictureWhoseAlphaIsAValueKeepsTheColourOfItsClearPixelsInBlocks() => InWindow(() =>
    {
        // Two paints in stripes, and alpha from clear to solid down each block, which an opaque wall does not show.
        Color[] paints = [Color.Red, Color.Hex(0x2050C0)];
        // The alpha goes 0, 1/3, 2/3, 1 down the four rows of a block. An encoder that dropped the
        // colour of clear pixels would spoil the first row.
        var texture = Texture.Generate(8, 8, (x, y) => paints[x % 2].WithAlpha(y % 4 / 3f));
        var wall = Wall(2, Color.White);
        wall.Material.Texture = texture.Sampled(TextureWrap.Clamp, TextureFilter.Linear);
        var exact = Renderer.Capture();
        // WithAlphaAsData marks the alpha as a value and not as coverage, so the colour has to
        // survive even where alpha is 0.
        wall.Material.Texture = Texture.FromPixels(8, 8, [.. texture.Pixels]).Sampled(TextureWrap.Clamp).WithAlphaAsData()
            .Prepared();

        AssertShowsAlike(exact, Renderer.Capture());
    });

    // Paint comes to the nearest of 65,536 colours.
    static void AssertShowsAlike(Texture exact, Texture picture)
    {
        // A step of 7 does not divide the width of 200, so the sampled columns shift from row to
        // row: row 0 ends at column 196 and row 1 starts at column 3.
        for (var i = 0; i < picture.Pixels.Length; i += 7)
        {
            var (shown, expected) = (picture.GetPixel(i % Size, i / Size), exact.GetPixel(i % Size, i / Size));
            // The limit holds for the three differences added up: 0.01 in each channel passes with
            // 0.03, while 0.02 in each fails with 0.06.
            Assert.True(Math.Abs(shown.R - expected.R) + Math.Abs(shown.G - expected.G) + Math.Abs(shown.B - expected.B) < 0.05f,
                $"Pixel {i} shows {shown} for {expected}.");
        }
    }

    [Fact]
    public void APaintedPictureLeavesTheGpuWithTheSceneAndComesBackWhenDrawn() => InWindow(() =>
    {
        var wall = Wall(2, Color.White);
        Renderer.Capture();
        // Clears out pictures already on the GPU, so that the baseline can be met exactly again
        // after the second eviction.
        ProcessMemory.EvictPictures();
        var before = Settled().TextureBytes;
        wall.Material.Texture = Texture.PaintLater(64, 64, canvas => canvas.Clear(new SkiaSharp.SKColor(255, 0, 0))).Prepared();
        Assert.Equal(Color.Red, Centre());
        Assert.True(Settled().TextureBytes > before);

        // The wall keeps its texture. Only the copy on the GPU goes, and the next drawing has to
        // paint it anew.
        ProcessMemory.EvictPictures();
        Assert.Equal(before, Settled().TextureBytes);
        Assert.Equal(Color.Red, Centre());
    });

    [Fact]
    public void ARegeneratedPictureLetsGoOfItsPixelsOnTheGpuAndPaintsThemAgainWhenTheGpuLosesIt() => InWindow(() =>
    {
        // Weak references see whether an array is still held without holding it themselves, and
        // their number tells how often the picture was painted.
        var painted = new List<WeakReference<uint[]>>();
        var texture = Texture.Regenerated(8, 8, () =>
        {
            uint[] pixels = [.. Enumerable.Repeat(Color.Red.ToRgba32(), 64)];
            painted.Add(new(pixels));
            return pixels;
        });
        Wall(2, Color.White).Material.Texture = texture.Sampled(TextureWrap.Clamp, TextureFilter.Linear);
        Assert.Equal(Color.Red, Centre());
        Settled();
        Assert.False(painted[0].TryGetTarget(out _), "The first pixels stay in memory.");

        // Takes the picture off the GPU. As its first pixels are gone from memory too, the next
        // drawing can only show red by calling the painter a second time.
        texture.Dispose();
        Assert.Equal(Color.Red, Centre());
        Assert.Equal(2, painted.Count);
    });

    /// <summary>
    /// Size on screen falls with distance: at 15 it is a fifth of that at 3, and at 45 a fifteenth.
    /// The three distances land above 0.3, between 0.3 and 0.05, and below 0.05, where nothing is
    /// drawn.
    /// </summary>
    [Fact]
    public void DetailFallsAwayWithSizeOnScreen() => InWindow(() =>
    {
        var (fine, coarse) = (new MeshRenderer(Square, Flat(Color.Red)), new MeshRenderer(Square, Flat(Color.Green)));
        var node = Stage.Add(new Node("Thing") { fine, coarse, new DetailLevels(new(0.3f, fine), new(0.05f, coarse)) });
        foreach (var (distance, seen) in new[] { (3, Color.Red), (15, Color.Green), (45, Color.Black) })
        {
            node.Position = new(0, 0, distance);
            Assert.Equal(seen, Centre());
        }
    });

    /// <summary>
    /// The camera is near enough to draw the fine grid, while the shadow map should make do with
    /// the coarse square.
    /// </summary>
    [Fact]
    public void AShadowMapTakesNoFinerDetailThanItsTexelsHold() => InWindow(() =>
    {
        var grid = new MeshBuilder().Surface(10, 10, (x, y) => new(2 * x - 1, 2 * y - 1, 0)).ToMesh("Grid");
        var (fine, coarse) = (new MeshRenderer(grid, new Material()), new MeshRenderer(Square, new Material()));
        Stage.Add(new Node("Thing") { fine, coarse, new DetailLevels(new(0.3f, fine), new(0.05f, coarse)) }).Position =
            new(0, 0, 4);
        Place(new Light { Kind = LightKind.Directional }, Vector3.Zero);

        Renderer.Capture();
        var withShadows = Renderer.Statistics.Triangles;
        RenderQuality.Shadows = false;
        Renderer.Capture();
        Assert.Equal(grid.TriangleCount, Renderer.Statistics.Triangles);
        // What is left after the grid seen by the camera is the work of the shadow map: the coarse
        // square drawn once or twice, 2 to 4 triangles. The grid drawn there would exceed that.
        Assert.InRange(withShadows - grid.TriangleCount, Square.TriangleCount, 2 * Square.TriangleCount);
    });

    [Fact]
    public void AShadowStandInIsNeverSeen() => InWindow(() =>
    {
        var (fine, standIn) = (new MeshRenderer(Square, Flat(Color.Red)), new MeshRenderer(Square, Flat(Color.Green)));
        var levels = new DetailLevels(new(0.3f, fine), new(0, standIn)) { OnlyInShadows = true };
        Stage.Add(new Node("Thing") { fine, standIn, levels }).Position = new(0, 0, 45);
        Assert.Equal(Color.Red, Centre());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSunCastsShadowsFromThingsOutOfSight(bool clipControl) => InWindow(clipControl, () =>
    {
        Wall(10, Color.White).Material.Unlit = false;
        Place(new Light { Kind = LightKind.Directional }, Vector3.Zero);
        var sunlit = Centre().R;
        // The light shines along +z, so a caster 500 behind the camera still lies between it and
        // the wall. Dropping casters by what the camera sees would lose this shadow.
        var caster = Place(new MeshRenderer(Square, new Material()), new(0, 0, -500));
        Assert.True(Centre().R < sunlit - 0.2f);
        caster.Enabled = false;
        Assert.Equal(sunlit, Centre().R, 0.01f);
        caster.Enabled = true;
        RenderQuality.Shadows = false;
        Assert.Equal(sunlit, Centre().R, 0.01f);
    });

    [Fact]
    public void AShadowFollowsItsCasterAndItsLightThoughItsMapIsKeptWhileTheyStayStill() => InWindow(() =>
    {
        Wall(10, Color.White).Material.Unlit = false;
        var sun = Place(new Light { Kind = LightKind.Directional }, Vector3.Zero);
        var sunlit = Centre().R;
        var caster = Place(new MeshRenderer(Square, new Material()), new(0, 0, -500));
        var shaded = Centre().R;
        Assert.True(shaded < sunlit - 0.2f);

        // Drawn again, the frame draws the wall alone: the map is kept as it was.
        Assert.Equal(shaded, Centre().R);
        // Two triangles are the wall's own. Drawing the caster into the shadow map again would add
        // to the count.
        Assert.Equal(Square.TriangleCount, Renderer.Statistics.Triangles);

        // Each move alone must bring the light back: the caster goes 30 aside, shrinks to a
        // twentieth, or the sun turns by 10 degrees, which over 510 units shifts the shadow by
        // about 90. Putting things back must bring back the shade, so a stale map fails either
        // way.
        foreach (var move in new Action[]
        {
            () => caster.Node.Position += new Vector3(30, 0, 0),
            () => caster.Node.LocalScale = new(0.05f),
            () => sun.Node.Euler = new(0, 10, 0),
        })
        {
            move();
            Assert.Equal(sunlit, Centre().R, 0.01f);
            (caster.Node.Position, caster.Node.LocalScale, sun.Node.Euler) = (new(0, 0, -500), Vector3.One, Vector3.Zero);
            Assert.Equal(shaded, Centre().R, 0.01f);
        }
    });

    [Fact]
    public void ALampReachesOnlyItsLayersAndItsCone() => InWindow(() =>
    {
        // With no ambient light the lamp alone can brighten the wall, and black means that it does
        // not reach it.
        Ambience.SkyColor = Ambience.HorizonColor = Ambience.GroundColor = Color.Black;
        var wall = Wall(5, Color.White);
        wall.Material.Unlit = false;
        var lamp = Place(new Light { Kind = LightKind.Spot, Range = 30, RenderingLayers = 2 }, Vector3.Zero);
        Assert.Equal(Color.Black, Centre());
        wall.RenderingLayers = 2;
        Assert.True(Centre().R > 0.5f);
        // The centre of the wall is now 40 degrees off the lamp's axis, outside its cone.
        lamp.Node.Euler = new(0, 40, 0);
        Assert.Equal(Color.Black, Centre());
    });

    [Fact]
    public void AGlowShowsItsOwnColourOnEachSideEvenFarAway() => InWindow(() =>
    {
        // The lamp's own half turn points its front, which is green, at the camera. Turning the
        // node as well brings round the red side.
        GlowLight lamp = new(new(0, 0, 8000), Color.Green, Color.Red, Quaternion.Euler(0, 180, 0));
        var node = Stage.Add(GlowSprites.Create("Threshold", [lamp], GlowSprites.NewMaterial(Color.White)));
        Assert.True(Centre() is { G: > 0.1f } front && front.G > front.R);
        node.Euler = new(0, 180, 0);
        Assert.True(Centre() is { R: > 0.1f } back && back.R > back.G);
    });

    [Fact]
    public void AnAirfieldsLampFarAwayIsASharpPointAsBrightAsATownsGlow() => InWindow(() =>
    {
        // Goes over the frame once and gives the highest red value and the number of pixels with
        // any red. The low byte of a pixel is its red.
        static (int Brightest, int Lit) Look() =>
            Renderer.Capture().Pixels.Aggregate((0, 0), (seen, pixel) => (byte)pixel is var red && red > 0
                ? (Math.Max(seen.Item1, red), seen.Item2 + 1)
                : seen);
        var node = Stage.Add(GlowSprites.Create("Lamp", [new(new(0, 0, 8000), Color.White, Color.White)],
            GlowSprites.NewMaterial(Color.White)));
        var glowing = Look();
        node.Require<MeshRenderer>().Material = GlowSprites.NewMaterial(Color.White).Sharpened();
        var sharp = Look();
        Assert.InRange(sharp.Lit, 1, 9);
        // A glow of 24 pixels peaking at 200 would allow the point at most 8 pixels and ask for a
        // peak of at least 160.
        Assert.True(glowing.Lit >= 3 * sharp.Lit && sharp.Brightest >= 0.8f * glowing.Brightest, $"{glowing} against {sharp}");
    });

    [Fact]
    public void AMirrorShowsWhatItsProbeSawBehindAndAboveTheCamera() => InWindow(() =>
    {
        var behind = Place(new MeshRenderer(Square, Flat(Color.Red)), new(-1.2f, 1.2f, -2));
        (behind.Node.Layer, behind.Material.Sides) = (1, Sides.Both);
        Wall(5, Color.White).Material = new() { Metallic = 1, Roughness = 0 };
        Place(new ReflectionProbe { Mask = 1 << 1 }, Vector3.Zero).Refresh();
        Step(6); // a face a frame
        var picture = Renderer.Capture();
        // Row 30 is near the top, so the red square, up and to the left behind the camera, belongs
        // in this corner. A reflection flipped in either direction would put it in one of the two
        // corners checked next.
        Assert.True(picture.GetPixel(30, 30) is { R: > 0.7f, B: < 0.3f });
        Assert.True(picture.GetPixel(30, Size - 30).B > 0.3f && picture.GetPixel(Size - 30, 30).B > 0.3f);
    });

    /// <summary>
    /// A white square on black has no grey unless its edges are smoothed. The case with one sample
    /// shows that smoothing must not rest on multisampling alone.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 4)]
    [InlineData(false, 1)]
    public void SlantedEdgesAreSmoothed(bool software, int samples) => InWindow(() =>
    {
        (Gpu.IsSoftware, RenderQuality.Samples, RenderQuality.AmbientOcclusion) = (software, samples, true);
        Place(new MeshRenderer(Square, Flat(Color.White)), new(0, 0, 4)).Node.Euler = new(0, 0, 20);
        Assert.InRange(Renderer.Capture().Pixels.Count(pixel => (byte)pixel is > 30 and < 225), 150, 1000);
    });

    [Fact]
    public void ABrokenShaderIsReportedOnceAndSparesTheRest() => InWindow(() =>
    {
        // The broken wall is the nearer one, so blue at the centre also shows that it is left out
        // and not drawn with some other shader.
        Wall(1, Color.Red).Material.Shader = new("Broken", "void surface(inout Surface s) { nonsense }");
        var tinted = Wall(2, Color.White).Material.Set("uTint", Color.Blue);
        tinted.Shader = new("Tint", "uniform vec3 uTint; void surface(inout Surface s) { s.albedo = uTint; }");
        // Two frames are drawn, yet the log must hold exactly one error.
        Assert.Equal([Color.Blue, Color.Blue], [Centre(), Centre()]);
        Assert.Contains("Broken", Assert.Single(Logged(DevConsole.Level.Error)));
    });

    [Fact]
    public void TheSkyIsBlueAtNoonWarmAtSunsetDarkAtNightAndGreyUnderCloud() => InWindow(() =>
    {
        var sky = Place(new Sky { Date = new(2025, 3, 20) }, Vector3.Zero);
        // The cloud lies at a heading of about 301 degrees, well aside from the camera's 262, and
        // the drops are a millionth in size. Neither should tint the centre, but both are in the
        // scene when the last line checks that no errors were logged.
        Place(new Cloud(new(new(900, 400, 900), 20, 1), new()), new(-5000, 1500, 3000));
        Place(new Precipitation { DropSize = 1e-6f }, Vector3.Zero);
        (camera.Background, camera.Node.Euler, RenderQuality.AmbientOcclusion) = (CameraBackground.Sky, new(-4, 262, 0), true);
        Assert.True(Centre() is var noon && noon.B > noon.R + 0.1f);
        sky.TimeOfDay = 18.1f;
        Assert.True(Centre() is var sunset && sunset.R > sunset.B + 0.15f);
        sky.TimeOfDay = 0;
        Assert.InRange(Centre().B, 0.02f, 0.25f);
        (sky.TimeOfDay, sky.CloudCover) = (12, 1);
        Assert.True(Centre() is { R: > 0.3f } grey && grey.B < grey.R + 0.1f);
        Assert.Empty(Logged(DevConsole.Level.Error));
    });

    [Fact]
    public void WhatLeavesTheSkyLeavesNoTraceOnIt() => InWindow(() =>
    {
        camera.Background = CameraBackground.Sky;
        Place(new Sky { Date = new(2025, 3, 20) }, Vector3.Zero);
        var open = Renderer.Capture().Pixels;
        var wall = Wall(5, Color.Red);
        Assert.True(Centre() is { R: > 0.9f, G: < 0.1f });
        wall.Enabled = false;
        // Demands equality pixel for pixel with the first frame, so nothing carried over from the
        // frame with the wall may remain.
        Assert.Equal(0, ChangedPixels(open));
    });

    [Fact]
    public void RainFadesWithItsTint() => InWindow(() =>
    {
        camera.Background = CameraBackground.Sky;
        Place(new Sky { Date = new(2025, 3, 20) }, Vector3.Zero);
        var rain = Place(new Precipitation { DropSize = 0.05f }, Vector3.Zero);
        rain.Enabled = false;
        var dry = Renderer.Capture().Pixels;
        rain.Enabled = true;
        var full = ChangedPixels(dry);
        rain.Tint = Color.White.WithAlpha(0);
        var faint = ChangedPixels(dry);
        // The first condition proves that the rain is visible at all; without it, rain that never
        // showed would pass the second.
        Assert.True(full > 100 && faint == 0, $"{full} pixels changed at full strength, {faint} with no alpha");
    });

    [Fact]
    public void ASteadyFrameAllocatesNothing() => InWindow(() =>
    {
        (camera.Background, RenderQuality.AmbientOcclusion) = (CameraBackground.Sky, true);
        Place(new Sky { CloudCover = 0.8f }, Vector3.Zero);
        Place(new Cloud(new(new(900, 400, 900), 20, 1), new()), new(0, 1500, 5000));
        Place(new MeshRenderer(Square, new Material()), new(0, 0, 5)).Node.Add(new Outline());
        Place(new ParticleEmitter { StartBurst = 10 }, new(0, 0, 4)).Node.Add(new Light());
        Place(new Precipitation(), Vector3.Zero);
        // The first frames may allocate while things are set up. DrawFrame is used because Capture
        // hands back a new picture, which would itself count as an allocation.
        for (var frame = 0; frame < 3; frame++)
            Renderer.DrawFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Renderer.DrawFrame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });

    /// <summary>
    /// Draws a frame and counts the pixels that differ in any bit from an earlier capture, which
    /// must have the same size.
    /// </summary>
    static int ChangedPixels(uint[] before) => Renderer.Capture().Pixels.Where((pixel, i) => pixel != before[i]).Count();

    static Color Centre() => Renderer.Capture().GetPixel(Size / 2, Size / 2);

    static Material Flat(Color color) => new() { Color = color, Unlit = true };

    /// <summary>
    /// Gives the component a node of its own, named after its type, and returns the component so
    /// that a test can go on changing it.
    /// </summary>
    static T Place<T>(T component, Vector3 position) where T : Component
    {
        Stage.Add(new Node(typeof(T).Name) { component }).Position = position;
        return component;
    }

    /// <summary>
    /// Scaling by the distance makes the wall reach 45 degrees to each side from the origin, so
    /// walls at different distances look equally large and cover the centre.
    /// </summary>
    static MeshRenderer Wall(float distance, Color color)
    {
        var wall = Place(new MeshRenderer(Square, Flat(color)), new(0, 0, distance));
        wall.Node.LocalScale = new(distance);
        return wall;
    }

    /// <summary>
    /// The quarter turn about x lays the square flat with its front up, 40 below the camera.
    /// </summary>
    static MeshRenderer Ground(Color color, float halfWidth)
    {
        var ground = Place(new MeshRenderer(Square, Flat(color)), new(0, -40, 0));
        (ground.Node.Euler, ground.Node.LocalScale) = (new(90, 0, 0), new(halfWidth));
        return ground;
    }

    void InWindow(Action look) => InWindow(clipControl: true, look);

    /// <summary>
    /// The window must exist before the driver can be attached, and both before anything is drawn.
    /// Detach runs even when a test fails, and before the using declarations close the window and
    /// then the display.
    /// </summary>
    void InWindow(bool clipControl, Action look)
    {
        using var display = VirtualDisplay.StartIfNeeded(Size, Size);
        using var window = GameWindow.Open("Drawing", Size, Size, exactPixels: true);
        Gpu.Attach(Silk.NET.OpenGL.GL.GetApi(window.GetProcAddress), clipControl);
        try
        {
            RenderQuality.Samples = 1;
            camera = Place(new Camera { Background = CameraBackground.Color }, Vector3.Zero);
            look();
            // Fails a test that drew the right pixels but left an OpenGL error behind.
            Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, Gpu.Gl.GetError());
        }
        finally
        {
            Renderer.Detach();
        }
    }
}
