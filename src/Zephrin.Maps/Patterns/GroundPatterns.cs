namespace Zephrin.Maps;

/// <summary>The seamless pictures that give the ground detail finer than its tiles. Painted once, on first use.</summary>
static class GroundPatterns
{
    /// <summary>Every pattern repeats within this length.</summary>
    public const int PeriodM = 8192;

    static readonly Lazy<Texture> fields = new(FieldPattern.Paint);
    static readonly Lazy<Texture> town = new(TownPattern.Paint);
    static readonly Lazy<Texture> grain = new(GrainPattern.Paint);

    public static Texture Fields => fields.Value;

    public static Texture Town => town.Value;

    public static Texture Grain => grain.Value;
}
