// TODO: stand-in
namespace Zephrin.Engine;

/// <summary>Axis-aligned bounds.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    public static Box FromMinMax(Vector3 min, Vector3 max) => new(min, max);
}
