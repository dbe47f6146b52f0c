namespace Zephrin.Engine;

/// <summary>The parts of the surface shader that a draw needs; each is a define there, such as FINISH_MAP.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Map = 1 << 0,
    FinishMap = 1 << 1,
    DetailMap = 1 << 2,
    EmissionMap = 1 << 3,
    Unlit = 1 << 4,
    Matte = 1 << 5,
    Cutout = 1 << 6,
    Blended = 1 << 7,
    Glass = 1 << 8,
    Additive = 1 << 9,
    Fog = 1 << 10,
    Shadows = 1 << 11,
    SoftShadows = 1 << 12,
    Lamps = 1 << 13,
    Probe = 1 << 14,
    DepthOnly = 1 << 15,
    CustomSurface = 1 << 16,
    CustomVertex = 1 << 17,
    VertexFog = 1 << 18,
}
