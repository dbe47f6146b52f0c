/*
 * Carries a ray's result; a default value has no Collider, so Node throws.
 */
namespace Zephrin.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}
