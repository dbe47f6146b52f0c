/*
 * Checks the generated aircraft against their types' published figures, and the scene objects and
 * liveries made from them. The geometry tests take meshes from AirframeAssets and measure their
 * vertices in metres, with Y up, the nose towards positive Z and the left side at negative X. The
 * later tests assemble nodes, add some to the stage and step frames through EngineTest, which
 * gives each test a freshly started engine.
 */
using Zephrin.Content;

namespace Zephrin.Tests;

public class AirframeModelTests : EngineTest
{
    public static TheoryData<AircraftID> Types => [.. Enum.GetValues<AircraftID>()];

    [Theory, MemberData(nameof(Types))]
    public void EveryLevelOfDetailHasThePublishedSizeAndStandsOnItsTyres(AircraftID id)
    {
        var (type, assets) = (Fleet.Of(id), AirframeAssets.Of(id));
        Assert.Equal(id, type.Id);
        (ModelDetail Detail, int Triangles)[] budgets =
            [(ModelDetail.Full, 55_000), (ModelDetail.Near, 16_000), (ModelDetail.Middle, 6_500), (ModelDetail.Far, 2_500)];
        foreach (var (detail, budget) in budgets)
        {
            // Body and gear are fetched apart: only the gear may reach the ground, while the
            // height runs from the lowest tyre to the top of the body.
            var (body, gear) = (assets.Rigid(detail, gear: false), assets.Rigid(detail, body: false));
            Assert.All(body.Positions.Concat(body.Normals), vector => Assert.True(float.IsFinite(vector.Length())));
            Assert.Equal(type.LengthM, body.Bounds.Size.Z, type.LengthM * 0.03f);
            Assert.Equal(type.SpanM, body.Bounds.Size.X, type.SpanM * 0.03f);
            Assert.Equal(type.HeightM, body.Bounds.Max.Y - gear.Bounds.Min.Y, type.HeightM * 0.03f);
            Assert.Equal(type.GroundY, gear.Bounds.Min.Y, 0.1f);
            Assert.True(body.Bounds.Min.Y > type.GroundY + 0.3f, "Only the wheels may come near the ground.");
            Assert.InRange(body.TriangleCount + gear.TriangleCount, 1, budget);
        }
    }

    [Theory, MemberData(nameof(Types))]
    public void InboardEnginesHangAtTheirPublishedGroundClearance(AircraftID id)
    {
        var (type, assets) = (Fleet.Of(id), AirframeAssets.Of(id));
        var nacelle = type.Nacelle;
        var intake = assets.Shape.Intake(type.EnginesX[0], 1);
        var body = assets.Rigid(ModelDetail.Full, gear: false);

        // Keeps the points within half a nacelle's diameter of the engine's axis sideways, and
        // from the intake back along the cowl, towards smaller Z. Wing points above do no harm, as
        // only the lowest Y counts.
        var lowest = body.Positions
            .Where(point => MathF.Abs(point.X - intake.X) < nacelle.DiameterM / 2 && point.Z < intake.Z
                && point.Z > intake.Z - nacelle.CowlM)
            .Min(point => point.Y);

        Assert.Equal(type.GroundY + nacelle.GroundClearanceM, lowest, 0.08f);
    }

    /// <summary>The 737's lower lip is flattened to clear the ground: seen from ahead, it hides the foot of the fan.</summary>
    [Fact]
    public void TheFlattenedIntakeLipStandsAboveTheFootOfTheFan()
    {
        var (type, assets) = (Fleet.Of(AircraftID.B737), AirframeAssets.Of(AircraftID.B737));
        var nacelle = type.Nacelle;
        var intake = assets.Shape.Intake(type.EnginesX[0], 1);
        var body = assets.Rigid(ModelDetail.Full, gear: false);

        // Only vertices within 0.15 m fore or aft of the intake's plane count as the lip, which
        // leaves out the lower cowl further behind.
        var lip = body.Positions
            .Where(point => MathF.Abs(point.X - intake.X) < nacelle.DiameterM / 2 && MathF.Abs(point.Z - intake.Z) < 0.15f)
            .Min(point => point.Y);

        Assert.True(lip > intake.Y - nacelle.FanM / 2, $"The lip is {intake.Y - lip:F3} m below the axis.");
    }

    /// <summary>
    /// Seen from straight ahead, a fan's blades overlap into one disc: no line of sight passes between two of them to the
    /// dark behind, so each sight line meets a blade as well as the backing behind them all.
    /// </summary>
    [Theory, MemberData(nameof(Types))]
    public void FanBladesOverlapIntoOneDiscSeenFromAhead(AircraftID id)
    {
        var (type, assets) = (Fleet.Of(id), AirframeAssets.Of(id));
        var intake = assets.Shape.Intake(type.EnginesX[0], -1);
        // A type with several engines on a side may have more than one part of this name, so the
        // one nearest the intake in X is taken.
        var fan = Parts(assets.Articulated(ModelDetail.Full)).Where(part => part.Name == "Left fan")
            .MinBy(part => MathF.Abs(part.Mesh.Bounds.Center.X - intake.X))!.Mesh;
        var radius = type.Nacelle.FanM / 2;

        var open = new List<string>();
        foreach (var share in (float[])[0.45f, 0.6f, 0.8f, 0.95f])
        {
            for (var step = 0; step < 360; step++)
            {
                // The 0.37 keeps the sight lines off whole degrees: on each ring they run from
                // 0.37 to 359.37 degrees.
                var angle = (step + 0.37f) * MathF.Tau / 360;
                var sight = new Vector2(intake.X, intake.Y) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * share;
                if (Layers(fan, sight) < 2)
                    open.Add($"{share} of the radius at {angle * 180 / MathF.PI:F0} degrees");
            }
        }
        Assert.Empty(open);

        static IEnumerable<PartMesh> Parts(PartMesh part) => part.Children.SelectMany(Parts).Prepend(part);

        // The surfaces at different depths that a line along the axis through a point crosses.
        static int Layers(Mesh mesh, Vector2 point)
        {
            // Depths are rounded to 5 mm, so neighbouring triangles of one surface that share the
            // crossed edge count once: mean depths of 1.000 and 1.002 m both give 200, while 1.010
            // m gives 202.
            var depths = new HashSet<int>();
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]],
                    mesh.Positions[mesh.Indices[i + 2]]);
                var (ab, bc, ca) = (Side(a, b, point), Side(b, c, point), Side(c, a, point));
                // The three signs agree when the point is inside the triangle, whichever way it is
                // wound; zero means on an edge's line and counts for either side.
                if ((ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0))
                    depths.Add((int)MathF.Round((a.Z + b.Z + c.Z) / 3 * 200));
            }
            return depths.Count;
        }

        // Twice the signed area of the triangle, seen along Z: positive when the point lies to the
        // left of the edge. From (0, 0) to (1, 0), the point (0, 1) gives 1.
        static float Side(Vector3 from, Vector3 to, Vector2 point) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
    }

    /// <summary>Thinner than this, a blade seen edge-on from the fleet sheet's distance is less than a pixel across.</summary>
    [Theory, InlineData(AircraftID.B777), InlineData(AircraftID.B779), InlineData(AircraftID.B787)]
    public void RakedTipsStayThickToTheirEnds(AircraftID id)
    {
        const float LeastM = 0.06f, EndM = 0.1f;
        var body = AirframeAssets.Of(id).Rigid(ModelDetail.Full, gear: false);
        var end = body.Positions.Where(point => point.X > body.Bounds.Max.X - EndM).Select(point => point.Y).ToList();

        Assert.True(end.Max() - end.Min() > LeastM, $"The tip is {end.Max() - end.Min():F3} m thick.");
    }

    /// <summary>Seen from below, a stripe that runs down into the belly crosses it square instead of smearing along it.</summary>
    [Theory, InlineData(AircraftID.A320), InlineData(AircraftID.B747)]
    public void TheBellyWearsOnePaintAcrossAtEachStation(AircraftID id)
    {
        var assets = AirframeAssets.Of(id);
        var (mesh, fuselage) = (assets.Rigid(ModelDetail.Full, gear: false), assets.Shape.Fuselage);
        var livery = mesh.GetSubMesh(0);
        // Each group is one station on one side of the keel. The texture's X is part of the key
        // because vertices at the same Z can belong to different views in the livery. A lone
        // vertex has nothing to be compared with and is dropped.
        var belly = mesh.Indices.AsSpan(livery.Start, livery.Count).ToArray().Distinct().Where(UnderBelly)
            .GroupBy(vertex =>
                (MathF.Round(mesh.Positions[vertex].Z, 3), MathF.Round(mesh.Uvs[vertex].X, 4), MathF.Sign(mesh.Positions[vertex].X)))
            .Where(across => across.Count() > 1)
            .ToList();

        // Assert.All passes on an empty list, so this makes sure that the filter found stations to
        // compare.
        Assert.True(belly.Count > 20, $"Only {belly.Count} stations were found under the belly.");
        Assert.All(belly, across =>
            Assert.Equal(0, across.Max(vertex => mesh.Uvs[vertex].Y) - across.Min(vertex => mesh.Uvs[vertex].Y), 1e-4f));

        // The keel's own vertices belong to both sides' views, and those at the split to both lengths'.
        bool UnderBelly(int vertex)
        {
            var (point, across) = (mesh.Positions[vertex], MathF.Abs(mesh.Positions[vertex].X));
            // A normal with Y below -0.95 points within about 18 degrees of straight down. The
            // limits on X leave out the keel and the outer 40% of the half-width. Stations count
            // aft, hence the negated Z.
            return mesh.Normals[vertex].Y < -0.95f && across > 0.01f && across < fuselage.At(-point.Z).HalfWidth * 0.6f;
        }
    }

    [Theory, MemberData(nameof(Types))]
    public void RetractedWheelsAreInsideTheFuselage(AircraftID id)
    {
        var assets = AirframeAssets.Of(id);
        var model = AirframeRig.Assemble(assets.Articulated(ModelDetail.Reduced), assets.Livery, new() { Gear = 0 });
        // Vertices are moved into world space, so that the transforms of the retracted gear's
        // nodes count, and each is then held against the fuselage's section at its own station.
        var points = model.Descendants().Where(node => node.Name == "Wheel pair")
            .SelectMany(wheels => wheels.Require<MeshRenderer>().Mesh!.Positions.Select(wheels.ToWorld));

        Assert.DoesNotContain(points, point => !assets.Shape.Fuselage.At(-point.Z).Holds(point.X, point.Y));
    }

    [Fact]
    public void TrafficAndRemoteModelsHaveWhatTheirManagerLooksFor()
    {
        var (traffic, remote) = (AirframeModels.Traffic(AircraftID.B777), AirframeModels.Remote(AircraftID.B777));
        foreach (var aircraft in (Node[])[traffic, remote])
        {
            Assert.Equal(AircraftID.B777, aircraft.Require<NonPlayerAircraftManager>().aircraftType);
            Assert.NotNull(aircraft.Child("beacon")?.GetInChildren<BeaconLight>());
            Assert.NotNull(aircraft.Child("Landing Light")?.Get<Light>());
            Assert.True(aircraft.Child("nav_red")!.LocalPosition.X < 0 && aircraft.Child("nav_green")!.LocalPosition.X > 0);
            var materials = aircraft.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.Materials).Distinct();
            Assert.All(materials.Where(material => material.Name.Contains("main")), paint => Assert.NotNull(paint.Texture));
            // Without this, the check above would also pass for an aircraft with no such material,
            // since Assert.All accepts an empty collection.
            Assert.Contains(materials, material => material.Name.Contains("main"));
        }
        Assert.NotNull(traffic.Get<BoxCollider>());
        Assert.Empty(remote.GetAllInChildren<Collider>());
        Assert.NotNull(remote.Require<NonPlayerAircraftManager>().landingGearObject);
    }

    [Fact]
    public void OnlyTheShownPreviewIsBuiltAndItWearsTheChosenLivery()
    {
        AirframeContent.Register();
        var lists = Stage.Add(AirframeContent.LiveryLists());
        var previews = Stage.Add(Showroom.MenuPreviews());
        // Set before the livery is applied and the frames are stepped, so that only the active
        // preview has had a reason to build. Having children is the sign of a built preview.
        foreach (var preview in previews.Children)
            preview.Active = preview.Name == "A380_Menu";
        Await(lists.Child("A380_liv")!.Require<Liveries>().ApplyLivery(1));
        Step(3);

        var built = Assert.Single(previews.Children, preview => preview.Children.Count > 0);
        Assert.Equal("Meltemi", built.GetInChildren<MeshRenderer>()!.Material.Texture?.Name);
    }

    [Fact]
    public void TheMenuLetsGoOfTheTrafficsParkedModelsAndAFlightBuildsThemAgain()
    {
        AirframeContent.Register();
        var assets = AirframeAssets.Of(AircraftID.A359);
        var parked = assets.Rigid(ModelDetail.Full);
        // Getting the same instance twice shows that the mesh is cached, without which the NotSame
        // below would prove nothing.
        Assert.Same(parked, assets.Rigid(ModelDetail.Full));

        GameEvents.submitEvent_ReturnToMainMenu();
        var again = assets.Rigid(ModelDetail.Full);
        Assert.NotSame(parked, again);
        Assert.Equal(parked.Positions, again.Positions);
    }

    [Fact]
    public void EachAirlineLeavesNothingUnpaintedAndHasItsOwnTail()
    {
        const int Size = 128;
        var shape = AirframeAssets.Of(AircraftID.B747).Shape;
        var finTip = shape.Atlas.Fin(1).Uv(shape.Tail.Fin(shape.Tail.FinTopY - 0.6f).Point(0.5f)) * Size;
        var atlases = Airlines.All.Select(airline => LiveryPainter.Paint(shape, airline, Size)).ToList();

        // The top byte is the alpha, so every pixel has to be fully opaque.
        Assert.All(atlases, atlas => Assert.DoesNotContain(atlas.Pixels, pixel => pixel >> 24 < 255));
        // Pixel rows count from the opposite end to the texture's Y, hence the flip: a Y of 100
        // out of 128 reads row 28. Two airlines with the same colour at this point of the fin fail
        // the test.
        Assert.Distinct(atlases.Select(atlas => atlas.GetPixel((int)finTip.X, Size - (int)finTip.Y)));
    }
}
