namespace Zephrin.Engine;

public enum ColliderRole
{
    /// <summary>Stops bodies, carries wheels and is hit by rays.</summary>
    Solid,

    /// <summary>Marks a region. Only rays that ask for triggers hit it.</summary>
    Trigger,

    /// <summary>Hit by rays and by nothing else, so it may ride on a body without touching anything.</summary>
    RayOnly,
}
