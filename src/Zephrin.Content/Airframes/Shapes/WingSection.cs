namespace Zephrin.Content;

/// <summary>An aerofoil standing in space: one cut through a wing, a fin or a winglet.</summary>
/// <param name="Up">The side of the upper skin.</param>
/// <param name="Along">How far out along its surface's texture it lies, from 0 to 1.</param>
readonly record struct WingSection(Vector3 Nose, float Chord, float ThicknessM, Vector3 Up, float Along)
{
    public float IncidenceDeg { get; init; }

    /// <summary>The mean line's height as a share of the chord.</summary>
    public float Camber { get; init; }

    /// <summary>The share of the chord at which the flap, aileron or rudder begins.</summary>
    public float Hinge { get; init; }

    /// <summary>A point at a share of the chord, between the lower skin (-1) and the upper (1).</summary>
    public Vector3 Point(float chord, float level = 0)
    {
        // The four-digit thickness law, with its thickest point moved aft as on a transonic wing.
        var c = chord * (0.8f + 0.2f * chord);
        var half = 5 * ThicknessM * (0.2969f * MathF.Sqrt(c) - c * (0.126f + c * (0.3516f - c * (0.2843f - c * 0.1025f))));
        var mean = Chord * chord * (Camber * 6.75f * chord * (1 - chord) - Ramp.Slope(IncidenceDeg));
        return Nose + Up * (mean + half * level) - Vector3.UnitZ * (Chord * chord);
    }

    /// <summary>The share of the chord at a multiple of the control surface's own chord ahead of the trailing edge.</summary>
    public float Ahead(float surfaceChords) => 1 - (1 - Hinge) * surfaceChords;
}
