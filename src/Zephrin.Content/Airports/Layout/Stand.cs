namespace Zephrin.Content;

/// <summary>A parking position: where the nose wheel stops and the way the aircraft faces.</summary>
sealed record Stand(Vector2 Stop, Vector2 Heading)
{
    /// <summary>The widest span, 80 m, and the clearance between wing tips.</summary>
    public const float PitchM = 85;

    public const float StopToWallM = 30;
    public const float StopToLaneM = 128;

    public Vector2 At(float rightM, float aheadM) => Stop + Heading.Starboard * rightM + Heading * aheadM;
}
