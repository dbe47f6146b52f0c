namespace Zephrin;

/// <summary>
/// A part with two poses, in its parent's space. Retracted values that are left out are taken from the node as the model stands
/// when the aircraft is created. The factories take Euler angles in degrees.
/// </summary>
public sealed record SurfaceRow(SurfaceGroup Group, string Node, float MoveSpeed)
{
    public Quaternion? RetractedRot { get; init; }

    /// <summary>None for a part that only slides.</summary>
    public Quaternion? ExtendedRot { get; init; }

    public Vector3? RetractedPos { get; init; }

    public Vector3? ExtendedPos { get; init; }

    /// <summary>For a part that only slides: how far, from where it stands.</summary>
    public Vector3? SlideOffset { get; init; }

    public static SurfaceRow Pair(SurfaceGroup group, string node, float speed, Vector3 retracted, Vector3 extended) =>
        new(group, node, speed) { RetractedRot = Euler(retracted), ExtendedRot = Euler(extended) };

    public static SurfaceRow TurnTo(SurfaceGroup group, string node, float speed, Vector3 extended) =>
        new(group, node, speed) { ExtendedRot = Euler(extended) };

    public static SurfaceRow TurnTo(SurfaceGroup group, string node, float speed, Vector3 extended, Vector3 extendedPosition) =>
        TurnTo(group, node, speed, extended) with { ExtendedPos = extendedPosition };

    public static SurfaceRow Slide(SurfaceGroup group, string node, float speed, Vector3 offset) =>
        new(group, node, speed) { SlideOffset = offset };

    public SurfaceRow Moving(Vector3 from, Vector3 to) => this with { RetractedPos = from, ExtendedPos = to };

    static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);
}
