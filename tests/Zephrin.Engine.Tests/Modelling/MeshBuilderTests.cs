/*
 * Builds solids from a table and judges each by its triangles alone, then checks the curve of a
 * spline. A table entry pairs a build action with the volume worked out by hand, and the test
 * finds it by name.
 */
namespace Zephrin.Engine.Tests;

public class MeshBuilderTests
{
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// The volumes follow from the arguments: the beam runs 5 along (3, 4, 0) and is 1 by 2 across,
    /// giving 10; the L outline has area 3, so a depth of 2 gives 6.
    /// </summary>
    static readonly Dictionary<string, (Action<MeshBuilder> Build, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new(5, 1, 2), new(1, 2, 3)), 6),
        ["bevelled box"] = (mesh => mesh.BevelledBox(new(5, 1, 2), new(1, 2, 3), 0.02f), 6),
        ["beam"] = (mesh => mesh.Beam(Vector3.Zero, new(3, 4, 0), 1, 2), 10),
        ["cylinder"] = (mesh => mesh.Cylinder(Vector3.One, new(1, 1, 3), 1, 64), MathF.Tau),
        ["cone"] = (mesh => mesh.Cone(Vector3.Zero, new(3, 0, 0), 1, 0, 64), MathF.PI),
        ["sphere"] = (mesh => mesh.Sphere(Vector3.One, 1, 64), MathF.PI * 4 / 3),
        ["concave prism"] = (mesh => mesh.Prism(Ell, 1, 3), 6),
        ["prism wound the other way"] = (mesh => mesh.Prism([.. Enumerable.Reverse(Ell)], 1, 3), 6),
        ["tube"] = (mesh => mesh.Tube([Vector3.Zero, new(0, 5, 0), new(0, 10, 0.5f)], 1, 64), MathF.PI * 10),
        ["mirrored pair"] = (mesh => mesh.Mirror(() => mesh.Prism(Ell, 0, 1)), 6),
        ["merged"] = (mesh => mesh.Mirror(() => mesh.Merge(new MeshBuilder().Box(Vector3.One, Vector3.One))), 2),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory, MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutward(string name)
    {
        var mesh = new MeshBuilder();
        using (mesh.At(new(3, -2, 1), Quaternion.CreateFromYawPitchRoll(1, 2, 3)))
            Solids[name].Build(mesh);

        var volume = 0f;
        foreach (var face in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[face[0]], mesh.Positions[face[1]], mesh.Positions[face[2]]);
            var front = Vector3.Cross(b - a, c - a);
            // This is the signed volume of the tetrahedron between the triangle and the origin.
            // Over a closed mesh the sum is the volume wherever the solid stands; a hole spoils
            // it, and faces turned inward make it negative.
            volume += Vector3.Dot(a, front) / 6;
            Assert.All(face, vertex => Assert.True(Vector3.Dot(mesh.Normals[vertex], front) > 0));
        }
        // The 1.5 percent leaves room for flat facets and bevels, which cut a little off the ideal
        // shape.
        Assert.Equal(Solids[name].Volume, volume, Solids[name].Volume * 0.015f);
    }

    [Fact]
    public void ASplinePassesThroughItsPointsWithoutOvershoot()
    {
        var spline = new Spline((0, 0), (1, 5), (4, 5.1f), (5, 0));
        Assert.Equal(5, spline[1], 1e-5f);
        // A t from 0 to 1 covers x from -1 to 6, so the curve is also held a unit past each end.
        Assert.All(Steps.Map(100, t => spline[t * 7 - 1]), y => Assert.InRange(y, 0, 5.1001f));
    }
}
