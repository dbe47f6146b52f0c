/*
 * Turns wing sections and their profiles into a closed mesh: two skins, a cap at each end and a
 * strip along the trailing edge. The skins come first, because the caps and strip reuse the points
 * that AddSkin returns. It needs at least two sections, as each cap takes its direction from its
 * neighbour.
 */
namespace Zephrin.Content;

static class Aerofoils
{
    /// <summary>Where a point of a section's upper or lower skin lies on the atlas.</summary>
    public delegate Vector2 Mapping(WingSection section, Vector2 point, bool upper);

    static readonly Color Cove = new(0.55f, 0.55f, 0.55f);

    /// <summary>Skins a run of sections into a closed piece of wing.</summary>
    public static void Aerofoil(
        this MeshBuilder mesh, WingSection[] sections, Func<WingSection, WingProfile> profileAt, Mapping? mapping = null)
    {
        using var scope = mesh.Push(Matrix4x4.Identity);
        var profiles = Array.ConvertAll(sections, section => profileAt(section));
        var up = sections[sections.Length / 2].Up;
        var (upper, lower) = (AddSkin(true), AddSkin(false));

        mesh.Uv = UvMaps.Point(mapping?.Invoke(sections[0], profiles[0].Lower[^1], false) ?? default);
        // The neighbour's nose takes this one's Z before the subtraction, so sweep doesn't tilt
        // the cap's direction fore or aft.
        mesh.Polygon(Ring(0), sections[0].Nose - sections[1].Nose with { Z = sections[0].Nose.Z });
        mesh.Polygon(Ring(^1), sections[^1].Nose - sections[^2].Nose with { Z = sections[^1].Nose.Z });
        mesh.Color *= Cove;
        mesh.Sheet([.. upper.Zip(lower, (above, below) => new[] { above[^1], below[^1] })], -Vector3.UnitZ);

        // Leaves out the lower skin's first point, taken as the nose that both skins share: U0 U1
        // U2 with L0 L1 L2 gives U0 U1 U2 L2 L1.
        Vector3[] Ring(Index row) => [.. upper[row], .. Enumerable.Reverse(lower[row][1..])];

        Vector3[][] AddSkin(bool isUpper)
        {
            var skins = Array.ConvertAll(profiles, profile => isUpper ? profile.Upper : profile.Lower);
            Vector3[][] rows =
                [.. sections.Zip(skins, (section, skin) => Array.ConvertAll(skin, at => section.Point(at.X, at.Y)))];
            mesh.Uv = mapping is null ? null : (_, _, own) =>
            {
                // Turns a 0 to 1 position back into a row: with three rows, 0.5 gives 1.
                // Truncating could drop to the row before.
                var row = (int)MathF.Round(own.Y * (rows.Length - 1));
                return mapping(sections[row], skins[row][(int)MathF.Round(own.X * (skins[row].Length - 1))], isUpper);
            };
            mesh.Sheet(rows, isUpper ? up : -up, MeshBuilder.Smooth);
            return rows;
        }
    }
}
