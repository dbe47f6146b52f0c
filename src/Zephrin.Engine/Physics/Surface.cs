namespace Zephrin.Engine;

/// <summary>The tangent plane of a collider near a probe, in world space.</summary>
readonly record struct Surface(Vector3 Point, Vector3 Normal)
{
    /// <summary>Negative when the probe is in the surface.</summary>
    public float GapTo(Probe probe) => Vector3.Dot(probe.Centre - Point, Normal) - probe.Radius;
}
