namespace Zephrin.Bake;

/// <summary>A way of speaking.</summary>
/// <param name="Voice">One of flite's: "awb", "rms" or "slt".</param>
/// <param name="Stretch">Below 1 is quicker.</param>
/// <param name="Effects">What sox then does to it.</param>
sealed record Speaker(string Voice, float Stretch, string Effects);
