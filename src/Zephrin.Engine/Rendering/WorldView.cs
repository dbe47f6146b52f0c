namespace Zephrin.Engine;

/// <summary>What a pass of a camera sees.</summary>
/// <param name="ViewProjection">Takes positions relative to the eye to clip space.</param>
/// <param name="Mask">A bit for each object layer that this pass draws.</param>
public readonly record struct WorldView(Vector3 Eye, Matrix4x4 ViewProjection, int Mask)
{
    public bool Sees(int layer) => (Mask & 1 << layer) != 0;

    public Matrix4x4 ToClip(Matrix4x4 worldMatrix)
    {
        worldMatrix.Translation -= Eye;
        return worldMatrix * ViewProjection;
    }
}
