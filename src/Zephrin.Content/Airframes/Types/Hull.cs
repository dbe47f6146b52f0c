namespace Zephrin.Content;

/// <summary>A fuselage's cross-section, nose, tail cone and flight-deck glass, which a family of types shares.</summary>
public sealed record Hull
{
    public required float WidthM { get; init; }
    public required float HeightM { get; init; }

    /// <summary>The height at which the barrel is widest.</summary>
    public float WaistY { get; init; }

    /// <summary>The exponent of the barrel's outline: 2 is an ellipse, and more gives straighter, more upright flanks.</summary>
    public float Squareness { get; init; } = 2;

    /// <summary>From the tip to where the barrel begins.</summary>
    public required (float Station, float Top, float Bottom, float HalfWidth)[] Nose { get; init; }

    /// <summary>A second, circular lobe above the barrel: a hump or a freight bay.</summary>
    public (float Station, float Top, float Radius)[] UpperLobe { get; init; } = [];

    public required float TailConeM { get; init; }
    public required (float Y, float HalfHeight, float HalfWidth) TailEnd { get; init; }

    /// <summary>The station of the upright axis from which the panes' bearings are taken.</summary>
    public required float GlassStation { get; init; }

    /// <summary>One side's panes, front first; each corner is (degrees from dead ahead, height).</summary>
    public required Vector2[][] Panes { get; init; }

    /// <summary>The share of each pane's edges over which its corners are rounded: small for flat, sharp-cornered panes.</summary>
    public float PaneRounding { get; init; } = 0.16f;

    /// <summary>A black surround to all the panes, in the same terms.</summary>
    public Vector2[] Mask { get; init; } = [];

    public Vector2 CabinWindowM { get; init; } = new(0.24f, 0.34f);

    /// <summary>
    /// The barrel is wound in a few one-piece sections, so its skin shows only the joints between them, with no frames
    /// or laps riveted across it.
    /// </summary>
    public bool WoundSections { get; init; }
}
