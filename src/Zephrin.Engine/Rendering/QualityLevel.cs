/*
 * Names the presets that RenderQuality.Apply expands into settings; VeryHigh takes its default
 * case.
 */
namespace Zephrin.Engine;

public enum QualityLevel
{
    Low,
    Medium,
    High,
    VeryHigh,
}
