namespace Zephrin.Engine;

public enum Blending
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below the material's cutoff.</summary>
    Cutout,

    /// <summary>Fades by alpha, reflections included: decals, smoke, markings.</summary>
    Alpha,

    /// <summary>Fades by alpha but keeps its reflections at full strength.</summary>
    Glass,
    Additive,
}
