namespace Zephrin.Engine;

/// <summary>A point or ball in world space that stands for a piece of a moving collider.</summary>
readonly record struct Probe(Vector3 Centre, float Radius = 0);
