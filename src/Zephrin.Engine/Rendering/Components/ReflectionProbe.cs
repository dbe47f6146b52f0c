namespace Zephrin.Engine;

/// <summary>Photographs its surroundings when asked. Glossy things inside its box reflect those in place of the sky.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>A bit for each object layer that is photographed.</summary>
    public int Mask { get; set; } = ~0;

    /// <summary>Of the box around the node, in metres.</summary>
    public Vector3 Size { get; set; } = new(100);

    /// <summary>Pixels along each of the six faces.</summary>
    public int Resolution { get; init; } = 256;

    internal static List<ReflectionProbe> Running { get; } = [];

    internal ProbePicture Picture { get; } = new();

    /// <summary>Takes a new photograph over the next six frames.</summary>
    public void Refresh() => Picture.Want();

    /// <summary>What the probe photographs does not reflect it, or the ground would mirror itself.</summary>
    internal bool Serves(Visual visual, Box bounds) =>
        Picture.IsTaken && (Mask & 1 << visual.Node.Layer) == 0 && Box.Around(Node.Position, Size).Contains(bounds.Center);

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
