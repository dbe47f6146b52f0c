namespace Zephrin.Engine;

/// <summary>A lamp seen as a point of light. Black shows nothing from that side.</summary>
/// <param name="Front">Seen from where the rotation's forward axis points; from everywhere when the rotation is all zero.</param>
/// <param name="Size">1 is a runway light.</param>
public readonly record struct GlowLight(
    Vector3 Position, Color Front, Color Back = default, Quaternion Rotation = default, float Size = 1, float Brightness = 1);
