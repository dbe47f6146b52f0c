namespace Zephrin.Content;

/// <summary>A finished <see cref="Part"/>: one mesh with a sub-mesh for each finish that it uses.</summary>
sealed record PartMesh(
    string Name, Mesh Mesh, Finish[] Finishes, Func<AirframePose, Placement>? Motion, bool IsGear, PartMesh[] Children)
{
    public static PartMesh Of(Part part)
    {
        var finishes = Array.FindAll(Enum.GetValues<Finish>(), finish => !part[finish].IsEmpty);
        var pieces = finishes.Select((finish, slot) => new MeshPiece(part[finish].ToMesh(), Matrix4x4.Identity, Slot: slot));
        return new(part.Name, Mesh.Merge(part.Name, pieces), finishes, part.Motion, part.IsGear, [.. part.Children.Select(Of)]);
    }

    /// <summary>Joins the chosen parts into one mesh as they stand parked. Sub-mesh n is finish n.</summary>
    public static Mesh Freeze(Part body, Func<Part, bool> chosen)
    {
        var pose = new AirframePose();
        return Mesh.Merge(body.Name, Pieces(body, Matrix4x4.Identity));

        IEnumerable<MeshPiece> Pieces(Part part, Matrix4x4 parent)
        {
            var placement = part.Motion is null ? parent : part.Motion(pose).Matrix * parent;
            var own = Enum.GetValues<Finish>().Where(finish => chosen(part) && !part[finish].IsEmpty)
                .Select(finish => new MeshPiece(part[finish].ToMesh(), placement, Slot: (int)finish));
            return own.Concat(part.Children.SelectMany(child => Pieces(child, placement)));
        }
    }
}
