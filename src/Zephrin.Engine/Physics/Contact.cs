namespace Zephrin.Engine;

/// <summary>The first touch between a part of a body and a collider.</summary>
/// <param name="Own">The body's collider or wheel.</param>
/// <param name="Normal">Points out of <paramref name="Other"/>.</param>
/// <param name="RelativeVelocity">The body's velocity against the other collider, before the impact.</param>
public readonly record struct Contact(Component Own, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
