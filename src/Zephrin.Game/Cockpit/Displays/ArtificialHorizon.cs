namespace Zephrin;

/// <summary>Turns its node against the bank, and slides the sky, ground and pitch ladder within it against the pitch.</summary>
public sealed class ArtificialHorizon : Component
{
    /// <summary>A child with the horizon line through its origin.</summary>
    public required Node Ladder { get; init; }

    /// <summary>The spacing of the ladder, in canvas units.</summary>
    public required float UnitsPerDegree { get; init; }

    public void Show(float pitchDegrees, float rollDegrees)
    {
        Node.LocalEuler = new Vector3(0, 0, rollDegrees);
        Ladder.LocalPosition = Ladder.LocalPosition with { Y = -pitchDegrees * UnitsPerDegree };
    }
}
