/*
 * Joins meshes by writing each piece's placement into its vertices. Merge walks the slots in
 * ascending order and feeds their pieces to one Merger, so the indices of a slot form one unbroken
 * run that a sub-mesh can describe. The Merger appends to parallel lists, and ToMesh copies them
 * into the arrays of a new mesh, leaving the sources untouched.
 */
namespace Zephrin.Engine;

public sealed partial class Mesh
{
    /// <summary>Bakes placed pieces into one mesh whose sub-mesh n holds the pieces of slot n.</summary>
    public static Mesh Merge(string name, IEnumerable<MeshPiece> pieces)
    {
        var slots = pieces.ToLookup(piece => piece.Slot);
        var merger = new Merger();
        // Slots 0 and 2 alone give three sub-meshes; the lookup yields nothing for slot 1, which
        // gets a count of 0. No pieces give no sub-meshes.
        var subMeshes = new SubMesh[slots.Count == 0 ? 0 : slots.Max(slot => slot.Key) + 1];
        for (var slot = 0; slot < subMeshes.Length; slot++)
        {
            var start = merger.IndexCount;
            foreach (var piece in slots[slot])
                merger.Add(piece);
            subMeshes[slot] = new(start, merger.IndexCount - start);
        }

        return merger.ToMesh(name, subMeshes);
    }

    sealed class Merger
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Vector2> uvs = [];
        readonly List<uint> colors = [];
        readonly List<Vector4> extras = [];
        readonly List<int> indices = [];
        bool hasColors;
        bool hasExtras;

        public int IndexCount => indices.Count;

        public void Add(MeshPiece piece)
        {
            var mesh = piece.Mesh;
            var range = piece.SubMesh == MeshPiece.Whole ? new(0, mesh.Indices.Length) : mesh.GetSubMesh(piece.SubMesh);
            // The inverse transpose keeps normals perpendicular under uneven scaling: stretching x
            // by 2 turns (1, 1, 0) into (0.5, 1, 0) before normalizing. A flattening placement has
            // no inverse and is used as it is.
            var normalMatrix =
                Matrix4x4.Invert(piece.Placement, out var inverse) ? Matrix4x4.Transpose(inverse) : piece.Placement;
            // One piece with colours or extras is enough for the merged mesh to keep that array
            // for all its vertices.
            hasColors |= mesh.Colors.Length > 0;
            hasExtras |= mesh.Extras.Length > 0;

            // Holds each copied vertex's new index plus one, so that vertices of other sub-meshes are left behind.
            var copied = new int[mesh.Positions.Length];
            var first = indices.Count;
            foreach (var vertex in mesh.Indices.AsSpan(range.Start, range.Count))
            {
                if (copied[vertex] == 0)
                {
                    CopyVertex(mesh, vertex, piece.Placement, normalMatrix);
                    // The count after appending is the new index plus one, leaving 0 to mean not
                    // copied yet.
                    copied[vertex] = positions.Count;
                }

                indices.Add(copied[vertex] - 1);
            }

            // A mirroring placement turns triangles inside out, so this piece's corners are
            // reordered to face outwards again.
            if (piece.Placement.GetDeterminant() < 0)
                ReverseWinding(first);
        }

        public Mesh ToMesh(string name, SubMesh[] subMeshes) => new(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = hasColors ? [.. colors] : [],
            Extras = hasExtras ? [.. extras] : [],
            Indices = [.. indices],
            SubMeshes = subMeshes,
        };

        /// <summary>
        /// Appends to all five lists each time, so that they stay equally long. Missing attributes
        /// get neutral values: an up normal, zero uvs and extras, and white, which leaves the
        /// material's colour unchanged.
        /// </summary>
        void CopyVertex(Mesh mesh, int vertex, in Matrix4x4 placement, in Matrix4x4 normalMatrix)
        {
            var normal = mesh.Normals.Length > 0 ? mesh.Normals[vertex] : Vector3.UnitY;
            positions.Add(Vector3.Transform(mesh.Positions[vertex], placement));
            normals.Add(UnitOrUp(Vector3.TransformNormal(normal, normalMatrix)));
            uvs.Add(mesh.Uvs.Length > 0 ? mesh.Uvs[vertex] : default);
            colors.Add(mesh.Colors.Length > 0 ? mesh.Colors[vertex] : uint.MaxValue);
            extras.Add(mesh.Extras.Length > 0 ? mesh.Extras[vertex] : default);
        }

        /// <summary>
        /// Swaps the last two corners, (0, 1, 2) to (0, 2, 1), from the given index to the end, so
        /// it must run before another piece is added.
        /// </summary>
        void ReverseWinding(int first)
        {
            for (var i = first; i + 2 < indices.Count; i += 3)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }
    }
}
