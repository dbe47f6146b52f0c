namespace Zephrin.Content;

/// <summary>Where a model's wheels and extremes lie, in unscaled metres under the aircraft's root.</summary>
public readonly record struct AirframeFrame(
    float GroundY, float NoseGearZ, float MainGearZ, float HalfTrack, float NoseTyreRadius, float MainTyreRadius,
    float NoseZ, float TailZ, float FuselageRadius, float CentreY, float Span);
