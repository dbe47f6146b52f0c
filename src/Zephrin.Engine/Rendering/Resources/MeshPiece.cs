namespace Zephrin.Engine;

/// <summary>One input of <see cref="Mesh.Merge"/>. Pieces with the same <paramref name="Slot"/> share a sub-mesh.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Placement, int SubMesh = MeshPiece.Whole, int Slot = 0)
{
    public const int Whole = -1;
}
