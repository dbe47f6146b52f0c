namespace Zephrin.Engine;

/// <summary>Tells the <see cref="WorldMarker"/>s below it whose eyes and whose position count.</summary>
public sealed class MarkerLayer : Component
{
    /// <summary>Distances are measured from here; without one, from the camera.</summary>
    public Node? Player { get; set; }

    /// <summary>Used while it runs; otherwise the main camera is.</summary>
    public Camera? Camera { get; set; }
}
