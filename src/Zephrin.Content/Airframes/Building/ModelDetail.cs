namespace Zephrin.Content;

/// <summary>How finely a model is built.</summary>
/// <param name="Fineness">Scales the number of segments in every curve.</param>
/// <param name="Tolerance">How far the fuselage's skin may stray from its true shape, as a share of its radius.</param>
/// <param name="Fittings">Whether small things are built: blades, braces, aerials, glass.</param>
/// <param name="Articulated">Whether the control surfaces and doors are cut out.</param>
sealed record ModelDetail(float Fineness, float Tolerance, bool Fittings, bool Articulated)
{
    public static readonly ModelDetail Full = new(1, 0.002f, Fittings: true, Articulated: true);
    public static readonly ModelDetail Reduced = new(0.55f, 0.007f, Fittings: true, Articulated: true);
    public static readonly ModelDetail Near = new(0.5f, 0.007f, Fittings: true, Articulated: false);
    public static readonly ModelDetail Middle = new(0.3f, 0.03f, Fittings: false, Articulated: false);
    public static readonly ModelDetail Far = new(0.14f, 0.12f, Fittings: false, Articulated: false);

    public int Segments(int atFull, int least = 1) => Math.Max(least, (int)MathF.Round(atFull * Fineness));
}
