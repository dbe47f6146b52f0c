using Zephrin.Content;

namespace Zephrin.Tests;

public sealed class BuildingShellTests
{
    /// <summary>A wall seen from the wrong side is culled, so a camera inside sees only the walls that face inward.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_building_open_inside_shows_its_walls_to_a_camera_inside(bool isOpenInside, bool seenInside)
    {
        var shell = new BuildingShell { IsOpenInside = isOpenInside };
        shell.Hall(new(0, 0), new(120, 88), 1, 12, 1, _ => 22);
        var mesh = shell.ToPart("Hangar", new Material()).Require<MeshRenderer>().Mesh!;
        var inside = new Vector3(60, 5, 44);

        var walls = mesh.SubMeshes[0];
        var facing = new HashSet<(bool Inward, int Wall)>();
        for (var i = walls.Start; i < walls.Start + walls.Count; i += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[i]], mesh.Positions[mesh.Indices[i + 1]], mesh.Positions[mesh.Indices[i + 2]]);
            var middle = (a + b + c) / 3;
            var wall = MathF.Abs(middle.X - inside.X) > 59 ? Math.Sign(middle.X - inside.X) : 2 * Math.Sign(middle.Z - inside.Z);

            // Front faces run clockwise as seen, which in this left-handed space puts this cross product toward the eye.
            facing.Add((Vector3.Dot(Vector3.Cross(b - a, c - a), inside - a) > 0, wall));
        }

        foreach (var wall in (int[])[-2, -1, 1, 2])
        {
            Assert.Contains((false, wall), facing);
            Assert.Equal(seenInside, facing.Contains((true, wall)));
        }
    }
}
