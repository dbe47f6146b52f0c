/*
 * Keeps a node's pose as local position, rotation and scale, and works out the world values from
 * them on demand. Writes end in ChangePose, which marks the node and everything below it stale;
 * reads of world values go through Posed, which brings the ancestors up to date first. World
 * setters convert into the parent's space and store only local parts, so a child follows when its
 * parent moves.
 */
namespace Zephrin.Engine;

public sealed partial class Node
{
    Vector3 localPosition, localScale = Vector3.One, worldScale;
    Quaternion localRotation = Quaternion.Identity, worldRotation;
    Matrix4x4 worldMatrix;
    /// <summary>
    /// True from the start, because the world fields hold nothing useful until ResolvePose has run;
    /// read them through Posed.
    /// </summary>
    bool poseStale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => ChangePose(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => ChangePose(ref localRotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => ChangePose(ref localScale, value);
    }

    public Vector3 LocalEuler
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under an unrotated root at x = 10 with scale 2, setting x = 14 stores (14 - 10) / 2 = 2.
        // A root stores the value as it is.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Posed.worldRotation;
        // World rotation is the parent's times the local one, so the parent's inverse goes on the
        // left to leave the local part.
        set => LocalRotation = Parent == null ? value : Parent.Rotation.Inverted * value.Normalized;
    }

    public Vector3 Euler
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scales from the root down, multiplied axis by axis; approximate under uneven, rotated parents.</summary>
    public Vector3 WorldScale
    {
        get => Posed.worldScale;
        set => LocalScale = Parent == null ? value : Unscaled(value, Parent.WorldScale);
    }

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Right => Rotation * Vector3.Right;

    /// <summary>
    /// Refers to the cached field itself, so a reference that is held on to shows later poses; copy
    /// the matrix to keep one.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix => ref Posed.worldMatrix;

    /// <summary>
    /// A scale of zero on any axis leaves no inverse, and the identity is returned instead.
    /// </summary>
    public Matrix4x4 InverseWorldMatrix => Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Vectors multiply from the left, so scale applies first, then rotation, then
            // translation.
            var matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    /// <summary>Changes whenever the world pose may have, so that what depends on it can be cached.</summary>
    public int PoseVersion => Posed.poseVersion;

    Node Posed
    {
        get
        {
            if (poseStale)
                ResolvePose();
            return this;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>
    /// Climbs to the root first, then undoes position, rotation and scale level by level on the way
    /// down, which stays exact under uneven, rotated parents where WorldScale does not.
    /// </summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Unscaled(localRotation.Inverted * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - localPosition), localScale);

    /// <summary>Turned but not scaled.</summary>
    public Vector3 DirectionToWorld(Vector3 localDirection) => Rotation * localDirection;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Rotation.Inverted * worldDirection;

    /// <summary>Moves by metres along the node's own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns by Euler angles about the node's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation *= Quaternion.Euler(degrees);

    public void RotateAround(Vector3 worldPoint, Vector3 worldAxis, float degrees)
    {
        // Half a turn about the up axis through the origin takes a node from x = 1 to x = -1 and
        // turns it by the same half.
        var turn = Quaternion.AngleAxis(degrees, worldAxis);
        Position = worldPoint + turn * (Position - worldPoint);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldPoint, Vector3? up = null)
    {
        // A point at the node's own position gives no direction to look in, so the rotation is
        // left alone.
        if (worldPoint != Position)
            Rotation = Quaternion.Look(worldPoint - Position, up ?? Vector3.Up);
    }

    /// <summary>
    /// An axis with scale 0 is divided by 1, which keeps infinities and NaN out of the local pose.
    /// </summary>
    static Vector3 Unscaled(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        // Writing an equal value leaves caches and PoseVersion untouched.
        if (part.Equals(value))
            return;
        part = value;
        NoteLocalMove();
        InvalidatePose();
    }

    // Everything below a stale node is stale already, which makes repeated moves of a large tree free.
    void InvalidatePose()
    {
        if (poseStale)
            return;
        poseStale = true;
        foreach (var child in children)
            child.InvalidatePose();
    }

    void ResolvePose()
    {
        // Resolving the parent first keeps the rule that InvalidatePose relies on: a node is never
        // fresh below a stale one.
        if (Parent?.Posed is { } parent)
        {
            worldMatrix = LocalMatrix * parent.worldMatrix;
            worldRotation = parent.worldRotation * localRotation;
            worldScale = parent.worldScale * localScale;
        }
        else
        {
            (worldMatrix, worldRotation, worldScale) = (LocalMatrix, localRotation, localScale);
        }
        poseStale = false;
        poseVersion++;
    }
}
