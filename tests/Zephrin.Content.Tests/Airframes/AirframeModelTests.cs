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
}
